namespace Zandrel.Web.Utilities;

/// <summary>The engine's transfers, with the access token of the moment.</summary>
internal sealed class EngineChangeSender(Func<string> accessToken) : IChangeSender
{
    public void Send(PendingChange change, TimeSpan timeout, Action<WebResponse> done)
    {
        var request = change.ToRequest(accessToken);
        if (request.Timeout > timeout) request.Timeout = timeout;
        App.Web.Send(request, done);
    }
}
