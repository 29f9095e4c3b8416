namespace Zandrel.EngineDelivery.Utilities;

/// <summary>Sets an animator's "show" trigger when a button is clicked.</summary>
public sealed class Tooltip(Button button, Animator animator) : Component
{
    private static readonly int ShowParamHash = Animator.Hash("show");

    public void Show() => animator.SetTrigger(ShowParamHash);

    protected override void OnStart() => button.Clicked += Show;

    protected override void OnDestroyed() => button.Clicked -= Show;
}
