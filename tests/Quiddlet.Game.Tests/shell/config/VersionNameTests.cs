/*
 * Checks that a version label saved into an assets folder is the one a host started on that folder
 * reads back, and what is read when there is none. All of it happens in a temporary folder, which
 * Dispose deletes.
 */
using Zandrel.Core.Settings;

namespace Quiddlet.Game.Tests.Shell;

public sealed class VersionNameTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quiddlet-version-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The label is read while the host is alive, since its AssetsFolder option is what names the
    /// place to look.
    /// </summary>
    private string LabelShippedFrom(string assets)
    {
        using var host = new HeadlessHost(new EngineOptions { DataFolder = Path.Combine(_folder.FullName, "data"), AssetsFolder = assets });
        return new VersionName().Get;
    }

    [Fact]
    public void The_label_that_the_tooling_saved_is_the_one_the_next_build_reads()
    {
        var assets = Path.Combine(_folder.FullName, "project", "assets");

        VersionName.Save("2.7.1 (418)", assets);

        Assert.Equal("2.7.1 (418)", File.ReadAllText(Path.Combine(assets, "VersionName.txt")));
        Assert.Equal("2.7.1 (418)", LabelShippedFrom(assets));
    }

    [Fact]
    public void A_build_that_ships_no_label_says_so() =>
        Assert.Equal("no version", LabelShippedFrom(Path.Combine(_folder.FullName, "empty")));
}
