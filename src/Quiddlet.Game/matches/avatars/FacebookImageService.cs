/*
 * Turns the callback of a Facebook picture request into a stream of one texture or an error, with
 * a new request for each subscription.
 */
using Zandrel.EngineDelivery.Utilities;
using Zandrel.Facebook.Infrastructure;
using Zandrel.Web.Utilities;

namespace Zandrel.TurnBased.EngineDelivery.Avatar.Infrastructure;

/// <summary>Fetches a Facebook user's picture. What it takes for an address is that user's id.</summary>
public sealed class FacebookImageService(int width, int height) : IImageService
{
    public IObservable<Texture> Get(string? url) => Observable.Defer(() =>
    {
        Log.Info($"Downloading {url} picture from FB!");
        // It holds its value until completion and then gives it to late subscribers too, so a
        // callback that runs before the return below isn't lost.
        var picture = new AsyncSubject<Texture>();
        FacebookProvider.Sdk().GetPicture($"{UrlText.PathSegment(url ?? "")}/picture?width={width}&height={height}", result =>
        {
            if (!string.IsNullOrEmpty(result.Error) || result.Texture is null)
            {
                picture.OnError(new InvalidOperationException(result.Error));
                return;
            }

            picture.OnNext(result.Texture);
            picture.OnCompleted();
        });
        return picture;
    });
}
