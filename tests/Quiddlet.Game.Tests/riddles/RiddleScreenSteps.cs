namespace Quiddlet.Game.Tests.Riddles;

internal static class RiddleScreenSteps
{
    /// <summary>Draws the screen at both ends of the range of window shapes, and checks that every text is whole and translated.</summary>
    public static TestGame Inspect(this TestGame game, string name)
    {
        foreach (var (suffix, width) in new[] { ("-wide", 720), ("", 540) })
        {
            game.Host.SetWindowSize(width, 960);
            game.Snapshot($"riddles-{name}-{ServiceProvider.TranslatorService().GetLanguage()}{suffix}", settleSeconds: 0.35);
            Assert.DoesNotContain(game.Labels, label => label.IsCut || label.Text.StartsWith("TID_", StringComparison.OrdinalIgnoreCase));
        }

        return game;
    }

    public static string Shown(this TestGame game, string labelName) => game.Find(labelName).Get<Label>()!.Text;
}
