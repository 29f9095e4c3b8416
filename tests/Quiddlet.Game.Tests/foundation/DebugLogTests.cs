using Zandrel.Logger;
using Zandrel.Logger.Builders;
using Zandrel.Logger.EngineDelivery;
using Zandrel.Logger.Severities;

namespace Quiddlet.Game.Tests.Foundation;

/// <summary>Detail is dropped outside a development build, and must then cost nothing: neither its words nor its caller.</summary>
public sealed class DebugLogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_build_that_keeps_detail_words_it(bool isDevelopmentBuild)
    {
        var folder = Directory.CreateTempSubdirectory("quiddlet-");
        try
        {
            using var host = new HeadlessHost(new EngineOptions { DataFolder = folder.FullName, IsDevelopmentBuild = isDevelopmentBuild });
            var (formatter, worded) = (new CountingFormatter(), 0);
            var logger = EngineLoggerBuilder.Create().WithSettings(new LoggerSettings()).WithLogFormatter(formatter).Build();

            logger.Debug("a tagged line");
            Quiddlet.Engine.Log.Debug($"a body: {++worded}");

            Assert.Equal(isDevelopmentBuild ? 1 : 0, formatter.Calls);
            Assert.Equal(isDevelopmentBuild ? 1 : 0, worded);
            Assert.Equal(isDevelopmentBuild ? ["a tagged line", "a body: 1"] : [], host.Logged.Select(entry => entry.Message));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private sealed class CountingFormatter : ILogFormatterService
    {
        public int Calls { get; private set; }

        public string FormatLog(LogCaller logCaller, string message, Severity severity)
        {
            Calls++;
            return message;
        }
    }
}
