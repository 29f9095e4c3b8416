/*
 * Adds the opponent's name to the mascot's dialogue and reports each stage as it is shown.
 */
namespace Zandrel.Presentation.Modules.FTUE;

public sealed class FirstInstantMatchTutorialView(FTUETutorialView.Widgets widgets) : FTUETutorialView(widgets)
{
    private string _opponentName = "";

    /// <summary>
    /// Call this before Initialize, which shows the first stage and reads the name at once.
    /// </summary>
    public FirstInstantMatchTutorialView WithOpponentName(string name)
    {
        _opponentName = name;
        return this;
    }

    protected override void AddExtraParametersToDialogText(Map<string, object> parameters) => parameters.Put("opponentName", _opponentName);

    protected override void NotifyTutorialStepShown() => NotifyDialogShown("tuto_instant_match_");
}
