namespace Quiddlet.Game.Tests;

/// <summary>How a test's game and server differ from a normal installation.</summary>
public sealed record TestGameOptions
{
    /// <summary>The first player's name; the e-mail address is made from it.</summary>
    public string Player { get; init; } = "Ana";

    /// <summary>Overrides of the settings asset: bool, int, float or string values.</summary>
    public Dictionary<string, object> Settings { get; init; } = [];

    /// <summary>Overrides of the server's settings, by the names in docs/server.md.</summary>
    public Dictionary<string, string?> ServerSettings { get; init; } = [];

    /// <summary>Whether a new player's home screen opens under the first-match tutorial, as it does outside tests.</summary>
    public bool FirstMatchTutorial { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    public string Locale { get; init; } = "en-US";

    /// <summary>The link that the first launch is opened with.</summary>
    public string? Link { get; init; }

    /// <summary>Whether the game takes its server for one inside itself, as the desktop's own is.</summary>
    public bool IsServerBuiltIn { get; init; }

    /// <summary>Seeds the game's chance and the server's.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Runs at each launch before the game starts: the place to store preferences or replace a service in the locator.</summary>
    public Action<TestGame>? BeforeStart { get; init; }
}
