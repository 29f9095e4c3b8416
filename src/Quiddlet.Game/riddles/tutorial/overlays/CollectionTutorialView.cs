/*
 * An overlay that closes on "next" at its last stage, where the base class would stay put.
 */
namespace Zandrel.Presentation.Modules.FTUE;

public sealed class CollectionTutorialView : FTUETutorialView
{
    // The mascot stands on the lifted bar.
    public CollectionTutorialView(Widgets widgets)
        : base(widgets) => widgets.MascotContainer.AnchoredPosition = widgets.MascotContainer.AnchoredPosition with { Y = -20 };

    /// <summary>
    /// Keeps the button the default at the last stage, so that Enter reaches Close.
    /// </summary>
    protected override bool ClosesItself => true;

    protected override void OnNextStage()
    {
        if (IsLastStage()) Close();
        else base.OnNextStage();
    }
}
