namespace Quiddlet.Server.Missions;

/// <summary>Something that happened in the game, or in a mission's goal the pattern that such a thing must fit.</summary>
internal sealed record GameEvent(string Id, IReadOnlyDictionary<string, string?>? Parameters = null)
{
    /// <summary>Without regard to letter case: the game writes a boolean as "True".</summary>
    public bool Fits(GameEvent? pattern) =>
        pattern is not null
        && Same(Id, pattern.Id)
        && (pattern.Parameters?.All(wanted => Same(Parameters?.GetValueOrDefault(wanted.Key), wanted.Value)) ?? true);

    private static bool Same(string? left, string? right) => string.Equals(left, right, StringComparison.OrdinalIgnoreCase);
}
