namespace Zandrel.Web.Utilities;

/// <summary>When a row of <see cref="ChangeTable"/> applies, besides its state and signal.</summary>
public enum ChangeGuard
{
    Always,

    /// <summary>The change's player is the one logged in.</summary>
    PlayerHere,

    /// <summary>Another player is logged in, or nobody.</summary>
    PlayerAway,

    /// <summary>The round has a try left (see <see cref="RetryPolicy.HasTryLeft"/>).</summary>
    TryLeft,

    /// <summary>The backend answered something since the change's round began.</summary>
    BackendAnswers,
}
