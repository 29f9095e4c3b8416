using Zandrel.EngineDelivery.Utilities;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>Lets the player choose a picture file, and brings it down to the size of a clue.</summary>
public static class PhotoGallery
{
    public const int MaxFileBytes = 24 * 1024 * 1024;

    // Room for a camera's photograph.
    private const int MaxPixels = 6144 * 4096;

    private static readonly Vector2 ClueSize = new(960, 420);
    private static readonly string[] Extensions = ["png", "jpg", "jpeg", "webp", "gif", "bmp"];

    /// <summary>Empty when the player cancels; fails when the file is no picture, or too large a one.</summary>
    /// <param name="kind">What the dialog calls these files.</param>
    public static IObservable<Texture> Pick(string kind) => Observable
        .Create<FileChoice>(observer =>
        {
            App.Device.ChooseFile(kind, Extensions, observer.OnNext);
            return Disposable.Empty;
        })
        .Take(1)
        .SelectMany(choice => choice switch
        {
            { Error: { } error } => Observable.Throw<Texture>(new IOException(error)),
            { Path: { } path } => MainThread.InBackground(() => LoadTextureAt(path)).DoOnError(_ => LogFailure(path)),
            _ => Observable.Empty<Texture>(),
        });

    /// <summary>The size that fits a clue, in the same proportions and never larger than before.</summary>
    public static (int Width, int Height) GetOptimizedResolution(int width, int height)
    {
        var factor = Math.Min(1, Math.Min(ClueSize.X / width, ClueSize.Y / height));
        return (Math.Max(1, (int)MathF.Round(width * factor)), Math.Max(1, (int)MathF.Round(height * factor)));
    }

    private static void LogFailure(string path) => Log.Error($"There was an error loading texture at {path}");

    private static Texture LoadTextureAt(string path)
    {
        // The failure goes to analytics, so it doesn't name the player's file.
        var texture = Texture.Decode(Read(path), MaxPixels) ?? throw new InvalidDataException("The file is not a usable picture.");
        var (width, height) = GetOptimizedResolution(texture.Width, texture.Height);
        if ((width, height) != (texture.Width, texture.Height))
            Texture2dScaler.Scale(texture, width, height);

        return texture;
    }

    /// <summary>Nothing, for a file that is too long or can't be read.</summary>
    private static byte[] Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var bytes = new byte[file.CanSeek && file.Length <= MaxFileBytes ? file.Length : 0];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
