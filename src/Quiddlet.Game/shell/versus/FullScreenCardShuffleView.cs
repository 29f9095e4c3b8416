using System.Globalization;
using Zandrel.EngineTranslationClient;

namespace Zandrel.Presentation.Transitions;

/// <summary>The texts of the card shuffle that covers the screen while a round loads: a ticket count and a loading line.</summary>
public sealed class FullScreenCardShuffleView : Component
{
    public required Label CurrentAmountText { get; init; }
    public required Label PreviousAmountText { get; init; }
    public required LocalizedRichText LoadingText { get; init; }

    public void RefreshLoadingText() => LoadingText.Refresh();

    public void SetCurrent(int count) => CurrentAmountText.Text = count.ToString(CultureInfo.InvariantCulture);

    public void SetPrevious(int count) => PreviousAmountText.Text = count.ToString(CultureInfo.InvariantCulture);
}
