namespace Zandrel.Web.Client;

/// <summary>May rewrite every request before it leaves.</summary>
public interface IRequestProxy
{
    IObservable<IHttpWebRequest> Proxy(IHttpWebRequest request);
}

/// <summary>May rewrite every response before its status is judged.</summary>
public interface IResponseProxy
{
    IObservable<HttpWebResponse> Proxy(IHttpWebRequest request, HttpWebResponse response);
}

/// <summary>Carries a request to the server and back.</summary>
public interface IRequestService
{
    IObservable<HttpWebResponse> Execute(IHttpWebRequest request);
}
