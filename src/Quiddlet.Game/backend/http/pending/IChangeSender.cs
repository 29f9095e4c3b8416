namespace Zandrel.Web.Utilities;

/// <summary>Where a kept change goes: one try at a time, the reply coming back on the main thread.</summary>
internal interface IChangeSender
{
    void Send(PendingChange change, TimeSpan timeout, Action<WebResponse> done);
}
