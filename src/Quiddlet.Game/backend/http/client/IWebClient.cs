/*
 * Starts a request for a verb and address, and takes the proxies that may rewrite the traffic.
 */
namespace Zandrel.Web.Client;

public interface IWebClient
{
    void SetRequestProxy(IRequestProxy? proxy);

    void SetResponseProxy(IResponseProxy? proxy);

    IHttpWebRequest Get(string uri);

    IHttpWebRequest Post(string uri);

    IHttpWebRequest Delete(string uri);

    IHttpWebRequest Put(string uri);
}
