namespace Zandrel.EngineDelivery.Utilities;

public interface IImageService
{
    /// <summary>The picture at an address; empty when it can't be fetched.</summary>
    IObservable<Texture> Get(string? url);
}

public sealed class UrlImageService : IImageService
{
    private readonly TextureDownloader _downloader = new();

    public IObservable<Texture> Get(string? url) =>
        string.IsNullOrEmpty(url) ? Observable.Throw<Texture>(new ArgumentException("Missing url")) : _downloader.Get(url);
}
