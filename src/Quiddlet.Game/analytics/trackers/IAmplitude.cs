/*
 * Lists the calls that AmplitudeTagger makes. The settings come before Init, and the longer
 * LogRevenue is for purchases that have both receipt and signature.
 */
namespace Zandrel.Analytics.Taggers;

public interface IAmplitude
{
    void TrackSessionEvents(bool enabled);

    void SetLogging(bool enabled);

    void Init(string apiKey);

    void LogEvent(string name, IReadOnlyDictionary<string, object> properties);

    void SetUserId(string userId);

    void SetUserProperties(IReadOnlyDictionary<string, object> properties);

    void LogRevenue(string productId, int quantity, double price);

    void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature);
}
