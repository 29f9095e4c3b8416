/*
 * Delivers mail without making the caller wait for a relay. Post starts DeliverAsync and drops its
 * task, so a failure on either route, relay or outbox file, ends in that method's catch and is
 * logged. Nothing is queued or retried: a mail that fails is lost.
 */
using System.Globalization;
using System.Net;
using System.Net.Mail;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Accounts;

/// <summary>Sends by SMTP where a relay is configured, otherwise into the outbox folder.</summary>
internal sealed class Mailer(ServerSettings settings, DataFolder folder, TimeProvider clock, ILogger<Mailer> log)
{
    /// <summary>Doesn't wait for the relay and never fails: either would tell a stranger that the address is registered.</summary>
    public void Post(string to, string subject, string body) => _ = DeliverAsync(to, subject, body);

    private async Task DeliverAsync(string to, string subject, string body)
    {
        try
        {
            // Nothing is awaited on the outbox branch, so its file is written on the caller's
            // thread before Post returns.
            if (string.IsNullOrEmpty(settings.Smtp.Host))
                WriteToOutbox(to, subject, body);
            else
                await RelayAsync(to, subject, body);
        }
        catch (Exception error)
        {
            log.LogError(error, "A mail could not be delivered");
        }
    }

    private void WriteToOutbox(string to, string subject, string body)
    {
        // UTC time comes first, so names sort by second; the id's eight characters tell apart
        // mails of the same second.
        var name = string.Create(CultureInfo.InvariantCulture, $"{clock.GetUtcNow():yyyyMMdd-HHmmss}-{Ids.New()[..8]}.txt");
        DataFolder.WritePrivateFile(Path.Combine(folder.CreateOutbox(), name), $"To: {to}\nSubject: {subject}\n\n{body}\n");
    }

    private async Task RelayAsync(string to, string subject, string body)
    {
        var smtp = settings.Smtp;
        using var client = new SmtpClient(smtp.Host, smtp.Port) { EnableSsl = smtp.UseTls };
        if (smtp.User is not null)
            client.Credentials = new NetworkCredential(smtp.User, smtp.Password);

        using var message = new MailMessage(new MailAddress(smtp.From), new MailAddress(to))
        {
            Subject = subject,
            Body = body.ReplaceLineEndings("\r\n"),
        };
        // Awaited here, because returning the task would dispose the client and message while the
        // send still runs.
        await client.SendMailAsync(message);
    }
}
