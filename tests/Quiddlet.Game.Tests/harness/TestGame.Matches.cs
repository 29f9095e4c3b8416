using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;
using Zideder.Core.EngineDelivery.Result;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>The dashboard's rows, each as its texts: "Hazel/It's your turn!/23-17/Play".</summary>
    public IEnumerable<string> Rows =>
        All<MatchListItem>().Select(row => string.Join('/', row.Object.GetAllInChildren<Label>().Select(label => label.Text)));

    /// <summary>Goes from the result screen to the home screen, past an advertisement if one comes.</summary>
    public TestGame LeaveResult()
    {
        Click(Find<ResultView>().ContinueButton).Until(() => Shows("CloseAd") || !Shows<CartridgeView>());
        return (Shows("CloseAd") ? CloseAd() : this).UntilGone<CartridgeView>().AcceptAnyWonItem();
    }

    /// <summary>From a match that is opening: spins, answers wrongly, takes no second chance and goes home.</summary>
    public TestGame LoseTurn() => SkipBoardTutorial().SpinToRiddle().AnswerWrong().DeclineSecondChance().LeaveResult();

    public TestGame UntilRow(string text) => Until(() => Rows.Any(row => row.Contains(text)), what: $"a row with \"{text}\"");
}
