/*
 * Fills the invite code into the link template and asks the link service for a short form, falling
 * back to the long address when none comes back.
 */
using System.Globalization;
using Zandrel.Core.Settings;
using Zandrel.Friends.Domain;

namespace Zandrel.Core.Friends;

/// <param name="dynamicLink">An address with "{0}" where the invite code goes.</param>
public sealed class ShareMessageService(string appStoreId, string dynamicLink, IDynamicLinks dynamicLinks) : IShareMessageService
{
    public IObservable<string> GetInviteLink(string code) => Observable.Create<string>(observer =>
    {
        // Built anew for each subscriber, so a malformed template fails on subscription, not in
        // the call itself.
        var longLink = MakeLongUrl(code);
        dynamicLinks.GetShortLink(longLink, shortLink => observer.OnNext((shortLink ?? longLink).AbsoluteUri));
        return Disposable.Empty;
    });

    private Uri MakeLongUrl(string code)
    {
        // Escaping keeps the code in its place: "a/b" goes in as "a%2Fb" and adds no path segment.
        var link = new Uri(string.Format(CultureInfo.InvariantCulture, dynamicLink, Uri.EscapeDataString(code)));
        var applicationId = QdxSettings.GetStringOrDefault("AndroidPackage", "");
        return dynamicLinks.GetLongLink(new DynamicLinkComponents(link, link.Host, applicationId, appStoreId));
    }
}
