namespace Zandrel.Web.Utilities;

/// <summary>How hard the game tries to get a request through. See <see cref="PendingChanges"/>.</summary>
public enum ChangeDelivery
{
    /// <summary>Sent once, as it is: a read, or a request that may simply be made again.</summary>
    Once,

    /// <summary>
    /// A change with an idempotency key, sent again under it after a failure that may pass. Once the player has been told of
    /// the failure it is given up on, for the player may well make it again: a purchase, an upload.
    /// </summary>
    Retried,

    /// <summary>Retried too, and kept on record until the backend has acknowledged it, also across a restart.</summary>
    Kept,
}
