using System.Net;
using Zandrel.EngineDelivery.Utilities;

namespace Quiddlet.Game.Tests.Foundation;

public sealed class UrlImageServiceTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quiddlet-");
    private readonly PictureSite _site = new();
    private readonly HeadlessHost _host;

    public UrlImageServiceTests() => _host = new HeadlessHost(new EngineOptions { DataFolder = _folder.FullName, WebHandler = _site });

    public void Dispose()
    {
        _host.Dispose();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("https://pictures.test/picture", "3x5 |")]
    [InlineData("https://pictures.test/empty", "!Response is empty")]
    [InlineData("https://pictures.test/text", "!Response is not a picture")]
    [InlineData("https://pictures.test/huge", "|")]
    [InlineData("https://pictures.test/missing", "|")]
    [InlineData("file:///picture", "|")]
    [InlineData("", "!Missing url")]
    public void Only_a_real_picture_is_delivered(string url, string expected) => Assert.Equal(expected, Fetch(url));

    [Fact]
    public void Credentials_are_not_sent_and_the_query_is_not_logged()
    {
        Fetch("https://ada:secret@pictures.test/missing?token=secret");

        Assert.Equal("https://pictures.test/missing?token=secret", _site.Asked?.OriginalString);
        Assert.Contains(_host.Logged, line => line.Message.StartsWith("Error downloading image https://pictures.test/missing "));
        Assert.DoesNotContain(_host.Logged, line => line.Message.Contains("secret"));
    }

    private string Fetch(string url)
    {
        var seen = new UrlImageService().Get(url).Select(texture => $"{texture.Width}x{texture.Height}").Record();
        _host.Step(2);
        return seen.Text();
    }

    private sealed class PictureSite : HttpMessageHandler
    {
        public Uri? Asked { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked = request.RequestUri;
            byte[]? body = Asked?.AbsolutePath switch
            {
                "/picture" => Texture.Solid(3, 5, Color.White).EncodePng(),
                "/empty" => [],
                "/text" => [.. "<html>"u8],
                "/huge" => new byte[9 * 1024 * 1024],
                _ => null,
            };
            return Task.FromResult(new HttpResponseMessage(body is null ? HttpStatusCode.NotFound : HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(body ?? []),
            });
        }
    }
}
