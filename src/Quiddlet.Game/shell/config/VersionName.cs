namespace Zandrel.Core.Settings;

/// <summary>The version label that the build tooling stamps into the assets.</summary>
public sealed class VersionName
{
    private const string ResourceName = "VersionName";

    public string Get { get; } = Resources.LoadText(ResourceName) ?? "no version";

    public static void Save(string vname, string assetsFolder = "assets")
    {
        Directory.CreateDirectory(assetsFolder);
        File.WriteAllText(Path.Combine(assetsFolder, $"{ResourceName}.txt"), vname);
    }
}
