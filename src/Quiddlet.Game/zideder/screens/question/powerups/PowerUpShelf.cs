using Zandrel.Theme;

namespace Zideder.Core.EngineDelivery.Gameplay.PowerUps;

/// <summary>Power-up buttons that come and go together. They stay active while they are away, so the bar keeps them up to date.</summary>
public sealed class PowerUpShelf(Func<bool> isShown) : Component
{
    private const float Drop = 60;

    private float _presence;

    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var group = Object.GetOrAdd<CanvasGroup>();
        group.Interactable = group.BlocksInput = isShown();
        group.Alpha = _presence = Motion.Approach(_presence, isShown() ? 1 : 0, perSecond: 5);
        Object.Shift = new(0, (Ease.Overshoot(_presence) - 1) * Drop);
    }
}
