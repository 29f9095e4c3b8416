namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Fades a button away while it is off: greyed out over the board, it would look broken.</summary>
internal sealed class HiddenWhileOff(Button button) : Component
{
    private const float FadeSeconds = 0.15f;

    protected override void OnUpdate()
    {
        var group = Object.GetOrAdd<CanvasGroup>();
        group.Alpha = Math.Clamp(group.Alpha + ((button.Interactable ? 1 : -1) * Clock.DeltaTime / FadeSeconds), 0, 1);
    }
}
