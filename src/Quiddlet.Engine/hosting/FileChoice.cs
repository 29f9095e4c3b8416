namespace Quiddlet.Engine;

/// <summary>How a file dialog ended: with a path, with an error when it could not be shown, or with neither when cancelled.</summary>
public sealed record FileChoice(string? Path = null, string? Error = null);
