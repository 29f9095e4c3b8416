/*
 * Forwards events, user facts and purchases to Amplitude. The constructor sets up and starts the
 * service, so an instance is ready before it is added to the hub.
 */
using Zandrel.Analytics.Data;
using Zandrel.Analytics.Taggers.Design;
using Zandrel.Analytics.User;

namespace Zandrel.Analytics.Taggers;

public sealed class AmplitudeTagger : TrackerAdapter, IRevenueEvent
{
    private readonly IAmplitude _amplitude;

    public AmplitudeTagger(IAmplitude amplitude, string apiKey) : base("amplitude")
    {
        _amplitude = amplitude;
        // Session events and logging are set before Init, so they already apply when the service
        // starts.
        amplitude.TrackSessionEvents(true);
        amplitude.SetLogging(App.IsDevelopmentBuild);
        amplitude.Init(apiKey);
    }

    public override void TagEvent(string eventKey, Properties properties) => _amplitude.LogEvent(eventKey, properties.Data);

    public override void UpdateUserInfo(UserInfo user)
    {
        _amplitude.SetUserId(user.Id);
        // Sends the whole bag on each update, not only what changed.
        _amplitude.SetUserProperties(user.Properties.Data);
    }

    public void RevenueTagEvent(RevenueProperties revenue)
    {
        // The longer call needs both values. A receipt without a signature is therefore logged by
        // the shorter call, without the receipt.
        if (revenue is { Receipt: { } receipt, ReceiptSignature: { } signature })
            _amplitude.LogRevenue(revenue.ProductId, revenue.Quantity, revenue.Price, receipt, signature);
        else
            _amplitude.LogRevenue(revenue.ProductId, revenue.Quantity, revenue.Price);
    }
}
