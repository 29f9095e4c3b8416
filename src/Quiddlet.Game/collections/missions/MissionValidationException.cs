namespace Zandrel.Core.Missions.Exception;

/// <summary>A claim or a discard of a mission that doesn't allow it.</summary>
public sealed class MissionValidationException : System.Exception;
