/*
 * Turns the steps of an exchange into log text for an ILogger. HttpWebRequest calls Request before
 * it sends, then Response for a reply or Failure when the service's stream fails. Replies and
 * refusals share one layout through Reply, and addresses pass through LogMask before they are
 * written.
 */
using System.Text;
using Zandrel.Web.Client.Error;
using Zandrel.Web.Utilities;

namespace Zandrel.Web.Client.Loggers;

/// <summary>
/// Words the web client's log lines, with every credential masked. A player's log keeps each line, but not its headers and
/// bodies, which only a development build writes.
/// </summary>
internal sealed class RequestLog(ILogger logger)
{
    private const string Tag = "Zandrel.Web.Client";

    /// <summary>
    /// Decides whether headers and bodies are put into the text at all; the address and status are
    /// written either way.
    /// </summary>
    private static bool ShowsContent => App.IsDevelopmentBuild;

    public void Request(IHttpWebRequest request)
    {
        var line = new StringBuilder($"[REQ] {Target(request)}");
        if (ShowsContent)
        {
            if (request.GetHeaders().Count > 0) line.Append("\n--------HEADERS--------\n");
            foreach (var (name, value) in request.GetHeaders()) line.Append($"{name} : {LogMask.Header(name, value)}");
            if (request.GetBody() is { Length: > 0 } body) line.Append($"\n--------PAYLOAD----------\n{LogMask.Body(body)}");
        }

        logger.Write(Tag, $"{line}\n\n");
    }

    public void Response(IHttpWebRequest request, HttpWebResponse response) => Reply("[RES]", request, response.StatusCode, response.Body);

    /// <summary>
    /// A refusal is written like a reply, and a connection failure as a line without a status. Both
    /// also give a short warning with the method and address, for the log that players keep.
    /// Exceptions of other types write nothing here.
    /// </summary>
    public void Failure(IHttpWebRequest request, Exception error)
    {
        var method = request.GetMethod().ToString().ToUpperInvariant();
        if (error is HttpWebResponseError refusal)
        {
            Reply("[RES ERROR]", request, refusal.StatusCode, refusal.Body);
            logger.Warn(LogMask.Refused(method, request.GetAbsUrl(), refusal.StatusCode));
        }
        else if (error is NetworkException or NetworkNotReachable)
        {
            logger.Write(Tag, $"Could not reach {LogMask.Url(request.GetAbsUrl())} .Check connection.");
            logger.Warn(LogMask.Unreachable(method, request.GetAbsUrl(), error.Message));
        }
    }

    /// <summary>
    /// The status appears as number and name, such as "404 NotFound"; a number that the enum
    /// doesn't name is printed twice.
    /// </summary>
    private void Reply(string prefix, IHttpWebRequest request, int status, string body) => logger.Write(Tag,
        $"{prefix} {Target(request)}\n-----STATUS-CODE------\n{status} {(HttpStatusCode)status}\n"
        + (ShowsContent ? $"--------BODY----------\n{LogMask.Body(body)}\n" : "") + "\n");

    private static string Target(IHttpWebRequest request) =>
        $"{request.GetMethod().ToString().ToUpperInvariant()} -> {LogMask.Url(request.GetAbsUrl())}";
}
