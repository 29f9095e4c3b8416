/*
 * Hands Log.Debug an interpolated message with a side effect in its hole, under a host of each
 * build kind, to tell whether the text was ever put together.
 */
namespace Quiddlet.Game.Tests.Foundation;

/// <summary>Detail is dropped outside a development build, and must then cost nothing: not even its words.</summary>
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
            var worded = 0;

            // The increment runs only if the hole is evaluated, so a count of zero proves that no
            // wording was done.
            Log.Debug($"a body: {++worded}");

            Assert.Equal(isDevelopmentBuild ? 1 : 0, worded);
            Assert.Equal(isDevelopmentBuild ? ["a body: 1"] : [], host.Logged.Select(entry => entry.Message));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
