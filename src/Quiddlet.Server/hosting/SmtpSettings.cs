using System.ComponentModel.DataAnnotations;

namespace Quiddlet.Server.Hosting;

/// <summary>The mail relay; without a <see cref="Host"/>, mail goes to the outbox folder.</summary>
internal sealed class SmtpSettings
{
    public string? Host { get; set; }
    [Range(1, 65535)] public int Port { get; set; } = 587;
    [Required, EmailAddress] public string From { get; set; } = "quiddlet@localhost";
    public string? User { get; set; }
    public string? Password { get; set; }
    public bool UseTls { get; set; } = true;
}
