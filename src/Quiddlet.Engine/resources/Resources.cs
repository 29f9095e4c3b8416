using System.Collections.Concurrent;

namespace Quiddlet.Engine;

/// <summary>
/// The files shipped under assets/, each named by its path less the extension. Names are looked up in an index of that
/// folder and never joined to a path, so none can lead outside it. A missing resource is null.
/// </summary>
public static class Resources
{
    // Assets don't change while the process lives, so these two outlive a run.
    private static readonly ConcurrentDictionary<string, ILookup<string, string>> Indexes = new();
    private static readonly ConcurrentDictionary<string, Sprite?> Sprites = new();

    private static ILookup<string, string> Index =>
        Indexes.GetOrAdd(EngineHost.CurrentOrNone?.Options.AssetsFolder ?? EngineOptions.DefaultAssetsFolder, ReadIndex);

    public static bool Exists(string name) => Index.Contains(name);

    /// <summary>The names of all resources in a folder and below it, sorted.</summary>
    public static IReadOnlyList<string> List(string folder) =>
        [.. Index.Select(entry => entry.Key).Where(name => name.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    public static string? LoadText(string name) => PathOf(name) is { } path ? File.ReadAllText(path) : null;

    public static byte[]? LoadBytes(string name) => PathOf(name) is { } path ? File.ReadAllBytes(path) : null;

    /// <summary>An SVG, PNG or JPEG picture, shared by all who ask for it.</summary>
    public static Sprite? LoadSprite(string name) => PathOf(name) is { } path ? Sprites.GetOrAdd(path, ReadSprite) : null;

    /// <summary>Reads every drawing, so that no screen has to as it opens. It takes a moment: call it in the background.</summary>
    public static void PreloadDrawings()
    {
        foreach (var path in Index.SelectMany(paths => paths).Where(IsDrawing))
        {
            Sprites.GetOrAdd(path, ReadSprite)?.Preload();
        }
    }

    /// <summary>Writes the compiled picture beside each drawing under a folder, and returns how many there are.</summary>
    public static int CompileDrawings(string folder)
    {
        var drawings = Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        foreach (var drawing in drawings)
        {
            File.WriteAllBytes(Path.ChangeExtension(drawing, VectorSprite.CompiledExtension), VectorSprite.Compile(drawing));
        }

        return drawings.Count;
    }

    /// <summary>A drawing's picture as it would be compiled now, to compare with the one that is shipped.</summary>
    public static byte[] CompileDrawing(string path) => VectorSprite.Compile(path);

    private static bool IsDrawing(string path) => path.EndsWith(".svg", StringComparison.Ordinal);

    // A compiled picture is a form of its drawing, not a resource of its own.
    private static bool IsResource(string path) => !path.EndsWith(VectorSprite.CompiledExtension, StringComparison.Ordinal);

    private static string? PathOf(string name) => Index[name].FirstOrDefault();

    private static Sprite? ReadSprite(string path) => IsDrawing(path)
        ? new VectorSprite(path) { Name = Path.GetFileNameWithoutExtension(path) }
        : Texture.Decode(File.ReadAllBytes(path))?.ToSprite(Path.GetFileNameWithoutExtension(path));

    private static ILookup<string, string> ReadIndex(string folder) =>
        (Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories) : [])
            .Where(IsResource)
            .ToLookup(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'));
}
