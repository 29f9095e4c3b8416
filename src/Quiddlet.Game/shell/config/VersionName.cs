namespace Zandrel.Core.Settings;

/// <summary>
/// A build's version label, which the build tooling writes into the shipped resources. Nothing in the running game reads it;
/// the version that requests carry is the host's.
/// </summary>
public sealed class VersionName
{
    private const string ResourceName = "VersionName";

    public VersionName() => Get = Resources.LoadText(ResourceName) ?? "no version";

    public string Get { get; } = "NoVersion";

    /// <summary>
    /// Writes the label where the next build ships it, as "VersionName.txt" in the folder of shipped resources (by default the
    /// project's assets/, as seen from where the tooling runs), making the folder if it is missing.
    /// </summary>
    public static void Save(string vname, string resourcesFolder = "assets")
    {
        Directory.CreateDirectory(resourcesFolder);
        File.WriteAllText(Path.Combine(resourcesFolder, ResourceName + ".txt"), vname);
    }
}
