/*
 * Sends lines through the shipped logger and through one built from custom settings, then reads
 * what reached the headless host, which each test gets anew.
 */
using Zandrel.Logger.Builders;
using Zandrel.Logger.EngineDelivery;
using TaggedLog = Zandrel.Logger.Log;

namespace Quiddlet.Game.Tests.Foundation;

public sealed class LoggerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_shipped_settings_write_every_line_and_tag_it_with_its_caller()
    {
        // The placeholder sits in the message itself and must survive, so filling in the format
        // may not touch the text it inserts.
        TaggedLog.Error("{SEVERITY} stays");

        var line = Assert.Single(_host.Logged);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Matches(@"^\[ERROR] \(\d\d:\d\d:\d\d\) \[[\w.]+\.LoggerTests\.\d+]: \{SEVERITY} stays$", line.Message);
    }

    [Fact]
    public void Tag_settings_admit_by_prefix_in_any_case()
    {
        // Zandrel.Web admits zandrel.web.client by prefix, Off is listed but disabled, and the
        // entry without a tag must not let Other through.
        var logger = EngineLoggerBuilder.Create().WithSettings(new LoggerSettings
        {
            LogFormatSettings = new(MessageFormat: "{MESSAGE}"),
            Debug = new("Debug") { LogAll = false, Tags = [new() { Tag = "Zandrel.Web" }, new() { Tag = "Off", Enable = false }, new()] },
        }).Build();

        logger.Debug("zandrel.web.client", "admitted");
        logger.Debug("Off", "disabled");
        logger.Debug("Other", "unlisted");

        // A debug line is the console's normal one, and a player's log keeps it.
        var line = Assert.Single(_host.Logged);
        Assert.Equal(("admitted", LogLevel.Info), (line.Message, line.Level));
    }
}
