/*
 * Exposes a tab button's clicks as a stream and shows its selection through a boolean animator
 * parameter, which TabSet sets on the chosen button and clears on the previous one.
 */
namespace ViewNavigator.Domain;

public class TabBarButton : Component
{
    public const string ActiveParameter = "Active";

    public required SceneObject Badge { get; init; }
    public required Label BadgeText { get; init; }
    public required Button DockNavButton { get; init; }
    public required Animator ButtonAnimator { get; init; }

    public IObservable<Unit> OnClick() => DockNavButton.OnClickAsObservable();

    public void Activate() => ButtonAnimator.SetBool(ActiveParameter, true);

    public void Deactivate() => ButtonAnimator.SetBool(ActiveParameter, false);
}
