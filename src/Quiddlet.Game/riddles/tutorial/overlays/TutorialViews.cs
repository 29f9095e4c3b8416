namespace Zandrel.Presentation.Modules.FTUE;

/// <summary>Has no way out of its own: its last stage lifts the new-match button, whose screen then closes it.</summary>
public sealed class FirstMatchTutorialView : FTUETutorialView
{
    public FirstMatchTutorialView(Widgets widgets)
        : base(widgets) => widgets.MascotContainer.AnchoredPosition = widgets.MascotContainer.AnchoredPosition with { Y = -256 };

    protected override void NotifyTutorialStepShown() => NotifyDialogShown("tuto_main_");
}

public sealed class FirstTrinketTutorialView(FTUETutorialView.Widgets widgets) : FTUETutorialView(widgets)
{
    protected override void NotifyTutorialStepShown() => NotifyDialogShown("tuto_slott_");
}

public sealed class FirstTrinketWonTutorialView(FTUETutorialView.Widgets widgets) : FTUETutorialView(widgets)
{
    protected override void NotifyTutorialStepShown() => NotifyDialogShown("tuto_trinket_");
}
