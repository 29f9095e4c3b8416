using Zandrel.Json;
using Zandrel.Web.Utilities;
using HttpMethod = Zandrel.Web.Client.Methods.HttpMethod;

namespace Zandrel.Web.Client;

/// <summary>A request that is shaped by chained calls and then sent. A reply of 400 or more fails the stream.</summary>
public interface IHttpWebRequest
{
    string GetRawUrl();

    /// <summary>The address with its path parameters filled in.</summary>
    string GetUrl();

    /// <summary>The address with its path parameters and its query.</summary>
    string GetAbsUrl();

    Dictionary<string, string> GetPathParams();

    string? GetBody();

    HttpMethod GetMethod();

    int GetTimeout();

    Dictionary<string, string> GetHeaders();

    Dictionary<string, string> GetQueryParams();

    bool GetUseHttpContinue();

    ChangeDelivery GetDelivery();

    /// <summary>What the change is in its group of kept changes, if it belongs to one.</summary>
    ChangeRole? GetChangeRole();

    IHttpWebRequest Url(string uri);

    IHttpWebRequest Method(HttpMethod method);

    IHttpWebRequest AddBearerAuthentication(string token);

    IHttpWebRequest AddQueryParam(string name, string value);

    /// <summary>Fills a mark such as ":userId". The value is escaped.</summary>
    IHttpWebRequest ReplacePathParam(string key, string value);

    IHttpWebRequest Timeout(int seconds);

    IHttpWebRequest PutHeaders(string name, string value);

    IHttpWebRequest PutHeaders(IReadOnlyDictionary<string, string> headers);

    IHttpWebRequest UseHttpContinue();

    /// <summary>Makes it a change that is retried, and kept on the device until the backend has acknowledged it.</summary>
    /// <param name="role">Names the group of kept changes that it belongs to, and its part there.</param>
    IHttpWebRequest KeepUntilAcknowledged(ChangeRole? role = null) => AsChange(ChangeDelivery.Kept, role);

    /// <summary>Makes it a change that is retried until the player is told of its failure.</summary>
    IHttpWebRequest RetryUntilAnswered() => AsChange(ChangeDelivery.Retried);

    IHttpWebRequest AsChange(ChangeDelivery delivery, ChangeRole? role = null);

    IObservable<HttpWebResponse> Send() => SendJson("");

    IObservable<HttpWebResponse> Send(JsonObject body) => SendJsonObject(body);

    IObservable<HttpWebResponse> Send(JsonArrayObject body) => SendJsonArray(body);

    IObservable<HttpWebResponse> Send(string json) => SendJson(json);

    IObservable<HttpWebResponse> SendJsonObject(JsonObject body) => SendJson(body.ToString());

    IObservable<HttpWebResponse> SendJsonArray(JsonArrayObject body) => SendJson($"{body}");

    IObservable<HttpWebResponse> SendJson(string json);

    IHttpWebRequest SetRequestProxy(IRequestProxy? proxy);

    IHttpWebRequest SetResponseProxy(IResponseProxy? proxy);
}
