/*
 * Builds the parts of a clue from templates and passes solution calls on to the text part. A
 * riddle always gets a text part, and a picture part only if it has an image. Configuring adds new
 * parts without removing old ones, so ClearPreviousClue must come first when a riddle is replaced.
 */
using Zandrel.Core.Riddles.Domain;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles.Clues;

/// <summary>A riddle's clue: its text with the solution masked, and its picture if it has one.</summary>
public sealed class ClueContent : Component
{
    private TextClueContent? _text;
    private ImageClueContent? _image;

    public required Func<TextClueContent> TextTemplate { get; init; }

    public required Func<ImageClueContent> ImageTemplate { get; init; }

    public static bool HasRiddleImage(Riddle riddle) => riddle.HasImageClue();

    public void Configure(Riddle riddle)
    {
        ConfigureText(riddle);
        if (HasRiddleImage(riddle))
            ConfigureImage(riddle);
    }

    public void ConfigureText(Riddle riddle)
    {
        _text = TextTemplate().Under(this);
        // A text that shares the card with a picture takes the narrower of its two widths.
        _text.Configure(riddle, smallText: HasRiddleImage(riddle));
    }

    public void ConfigureImage(Riddle riddle)
    {
        _image = ImageTemplate().Under(this);
        _image.Configure(riddle);
    }

    /// <summary>
    /// Does nothing while there is no text part, as before the first riddle or after clearing.
    /// </summary>
    public void ShowSolution() => _text?.ShowSolution();

    public void HideSolution() => _text?.HideSolution();

    public void ShowSolutionAnimated() => _text?.ShowSolutionAnimated();

    public void HideSolutionAnimated() => _text?.HideSolutionAnimated();

    public void ClearPreviousClue()
    {
        ClearTextContentIfNeeded();
        ClearImageContentIfNeeded();
    }

    public void ClearTextContentIfNeeded()
    {
        _text?.Object.Destroy();
        // Forgotten as well as destroyed, so later solution calls skip it and a second clear does
        // nothing.
        _text = null;
    }

    public void ClearImageContentIfNeeded()
    {
        _image?.Object.Destroy();
        _image = null;
    }
}
