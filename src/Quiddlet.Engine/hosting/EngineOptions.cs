namespace Quiddlet.Engine;

/// <summary>What a host needs to know before its first frame.</summary>
public sealed partial record EngineOptions
{
    /// <summary>Where this player's files are kept.</summary>
    public required string DataFolder { get; init; }

    public string AssetsFolder { get; init; } = DefaultAssetsFolder;

    public string Version { get; init; } = "1.0.0";

    public bool IsDevelopmentBuild { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    internal static string DefaultAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");
}
