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
        : this(Enum.Parse<AdSpaceEventType>(typeName), space)
    {
    }

    public bool Is(params ReadOnlySpan<AdSpaceEventType> types) => types.Contains(Type);
}
