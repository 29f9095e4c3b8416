namespace Zandrel.Core.Analytics;

/// <summary>A failure together with the name of the job or screen it happened in, as error reports show it.</summary>
public abstract class BusinessException(string placement, Exception? innerException) : Exception(innerException?.Message, innerException)
{
    public string Placement { get; set; } = placement;

    /// <summary>The id of the error event that reports this failure.</summary>
    public abstract string GetEventKey();
}

/// <summary>A failure of something the player asked for.</summary>
public sealed class InAppException(string placement, Exception? innerException) : BusinessException(placement, innerException)
{
    public override string GetEventKey() => "in_app";
}

/// <summary>A failure of a loading or synchronisation job.</summary>
public sealed class InitializationException(string placement, Exception? innerException) : BusinessException(placement, innerException)
{
    public override string GetEventKey() => "initialization";
}
