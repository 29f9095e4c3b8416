using System.Text.RegularExpressions;

namespace Quiddlet.Game.Tests.Gallery;

/// <summary>Looks at screens in one language, at both ends of the range of window shapes, and notes the texts that are wrong.</summary>
internal sealed partial class Album(string language, bool savesPictures)
{
    private const int Height = 960;

    // The narrow shape comes last because the game goes on in it.
    private static readonly (string Name, int Width)[] Shapes = [("3x4", 720), ("9x16", 540)];

    private readonly List<string> _faults = [];

    public IReadOnlyList<string> Faults => _faults;

    public string Language => language;

    /// <summary>Takes what is on the screen once its entrance has settled.</summary>
    public TestGame Add(TestGame game, string name, double settleSeconds = 0.6)
    {
        game.Run(settleSeconds);
        foreach (var (shape, width) in Shapes)
        {
            game.Host.SetWindowSize(width, Height);
            foreach (var label in game.Step(2).Labels)
            {
                if (label.IsCut)
                    _faults.Add($"{shape}/{name}: \"{label.Text}\" is cut");
                if (IdOrPlaceholder().IsMatch(label.Text))
                    _faults.Add($"{shape}/{name}: \"{label.Text}\" is not a finished text");
            }

            if (savesPictures)
                game.SavePng(Path.Combine(TestGame.Artifacts, "gallery", language, shape, name + ".png"));
        }

        return game;
    }

    [GeneratedRegex(@"(?i)\btid_|^[a-z]+(_[a-z0-9]+)+$|\{\w+\}|@%\d")]
    private static partial Regex IdOrPlaceholder();
}
