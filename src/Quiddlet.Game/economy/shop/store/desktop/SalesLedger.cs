using System.Text.Json;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Json;
using Zandrel.Web.Client;
using Zandrel.Web.Client.Error;
using Zandrel.Web.Utilities;

namespace Zandrel.Shop.Store;

/// <summary>
/// Reports the desktop store's sales to the backend, and keeps each on disk until the game has confirmed it. The backend
/// credits a transaction once however often it hears of it, so when in doubt it is reported again.
/// </summary>
public sealed class SalesLedger(string baseUrl, IWebClient webClient, IUserProfileService userProfileService)
{
    private string UserId => userProfileService.Get().Select(user => user.Id).OrElse("");

    private string Key => $"OpenSales_{UserId}";

    /// <summary>Buying again after a failure repeats the open transaction, which the backend may have credited already.</summary>
    public IObservable<Unit> Sell(string storeProductId) => Observable.Defer(() =>
    {
        var open = Read();
        if (open.TryAdd(storeProductId, Guid.NewGuid().ToString()))
            Write(open);
        return Report(storeProductId, open[storeProductId]);
    });

    /// <summary>Yields the store product ids of the open sales that got through. The others stay open.</summary>
    public IObservable<IList<string>> ReportInterrupted() =>
        Read().Select(sale => Report(sale.Key, sale.Value).Select(_ => sale.Key).CatchIgnore()).Concat().ToList();

    public void Close(string storeProductId)
    {
        var open = Read();
        if (open.Remove(storeProductId))
            Write(open);
    }

    private IObservable<Unit> Report(string storeProductId, string transactionId) => webClient.Post(baseUrl + "/users/:userId/sales")
        .ReplacePathParam(":userId", UserId)
        .RetryUntilAnswered()
        .Send(JsonObject.Create().Add("transactionId", transactionId).Add("storeProductId", storeProductId))
        .DoOnError(error =>
        {
            // The product has left the catalogue, so no later report can succeed.
            if (error is HttpWebResponseError { StatusCode: 404 })
                Close(storeProductId);
        })
        .Confirmed();

    /// <summary>Transaction ids by store product id.</summary>
    private Dictionary<string, string> Read()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(App.Prefs.GetString(Key, "{}")) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning("The record of open sales is damaged and starts afresh.");
            return [];
        }
    }

    private void Write(Dictionary<string, string> open)
    {
        App.Prefs.SetString(Key, JsonSerializer.Serialize(open));
        App.Prefs.Save();
    }
}
