namespace Zandrel.Core.AsyncEvents.Domain;

/// <summary>An event kept on the device until the game can act on it, such as an invitation received before login.</summary>
public sealed record AsyncEvent(string Name, string Data);
