namespace Zandrel.EngineDelivery.Utilities;

/// <summary>
/// Fetches pictures from addresses that other people chose, so it sends no credentials and bounds bytes, pixels and time.
/// </summary>
public sealed class TextureDownloader
{
    private const int MaxBytes = 8 * 1024 * 1024;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <summary>Completes empty when the download fails; fails when what arrives is not a picture.</summary>
    public IObservable<Texture> Get(string url) => Download(url).Select(bytes => bytes.Length == 0
        ? throw new InvalidDataException("Response is empty")
        : Texture.Decode(bytes) ?? throw new InvalidDataException("Response is not a picture"));

    private static IObservable<byte[]> Download(string url) => Observable.Create<byte[]>(observer =>
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            GiveUp("(withheld)", "Not an http or https address");
            return Disposable.Empty;
        }

        // The query may hold a signature or a token.
        var shown = address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        Log.Info($"Downloading image: {shown}");

        var request = WebRequest.Get(address.GetComponents(UriComponents.HttpRequestUrl, UriFormat.UriEscaped));
        (request.Timeout, request.MaxResponseBytes) = (Timeout, MaxBytes);
        return App.Web.Send(request, response =>
        {
            if (response.IsNetworkError || response.IsHttpError)
            {
                GiveUp(shown, response.Error ?? $"HTTP {response.StatusCode}");
                return;
            }

            observer.OnNext(response.Bytes);
            observer.OnCompleted();
        });

        void GiveUp(string what, string reason)
        {
            Log.Warning($"Error downloading image {what} - message {reason}");
            observer.OnCompleted();
        }
    });
}
