namespace Quiddlet.Engine;

/// <summary>What a host needs to know before its first frame.</summary>
public sealed record EngineOptions
{
    /// <summary>Where this player's files are kept.</summary>
    public required string DataFolder { get; init; }

    public string AssetsFolder { get; init; } = DefaultAssetsFolder;

    public string Version { get; init; } = "1.0.0";

    public bool IsDevelopmentBuild { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    /// <summary>Stands in for the network, or wraps it. Whoever made it disposes of it.</summary>
    public HttpMessageHandler? WebHandler { get; init; }

    internal static string DefaultAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");
}
