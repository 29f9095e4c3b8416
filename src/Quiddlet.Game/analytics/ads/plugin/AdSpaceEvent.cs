namespace Zandrel.Brimlo.Scripts;

/// <summary>The names travel as texts across the native bridges.</summary>
public enum AdSpaceEventType
{
    Requested,
    Prebid,
    Loaded,
    FailedLoad,
    StatusNotReady,
    StatusReady,
    Show,
    FailedShow,
    Click,
    Canceled,
    Closed,
    Completed,
    Impression,
    IntentionShow,
    Relocated,
}

public sealed record AdSpaceEvent(AdSpaceEventType Type, string Space)
{
    public AdSpaceEvent(string typeName, string space)
        : this(Parse(typeName), space)
    {
    }

    public bool Is(params ReadOnlySpan<AdSpaceEventType> types) => types.Contains(Type);

    // Enum.Parse alone would also take digits and lists of names.
    private static AdSpaceEventType Parse(string typeName) => Enum.IsDefined(typeof(AdSpaceEventType), typeName)
        ? Enum.Parse<AdSpaceEventType>(typeName)
        : throw new ArgumentException($"'{typeName}' is not an event of an ad space.", nameof(typeName));
}
