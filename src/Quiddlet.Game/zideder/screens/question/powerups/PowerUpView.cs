/*
 * Builds and runs a single power-up button out of two stacked looks, one bright and pulsing and
 * one faded, which UpdatedEnabled swaps. Create assembles it with the faded look showing;
 * PowerUpsView then finds it by its PowerUp, gives it a price and a click action through
 * Initialize, and switches it with Enable and Disable. After a purchase ShowFx sets off the
 * sparkles.
 */
using Zandrel.Theme;
using Zideder.Core.Domain.PowerUp;
using Zideder.Utils;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay.PowerUps;

/// <summary>One power-up's button, with its price.</summary>
public sealed class PowerUpView : Component
{
    private const float Side = 160;

    public required PowerUp PowerUp { get; init; }
    public required Label CostLabel { get; init; }
    public required SceneObject EnabledContainer { get; init; }
    public required SceneObject DisabledContainer { get; init; }
    public required Button Button { get; init; }
    public Particles? Particles { get; init; }

    public static PowerUpView Create(PowerUp powerUp)
    {
        var (enabled, disabled) = (Look(powerUp, Palette.Violet with { Face = Color.Hex(0x7A4DF5) }, 1), Look(powerUp, Palette.Off, 0.55f));
        enabled.Plays(new Clip(0.3f).Scale(enabled, 1, 1.14f, Ease.Pulse));
        var burst = Sparkles.Create(Palette.Main, speed: 700, playOnEnable: true).Also(new ParticleSystemAutoDisable()).Inactive();

        var root = Group(powerUp.ToString(), enabled.Inactive(), disabled, PriceTag(out var price).At(Anchor.Bottom, 0, 2), burst).Sized(Side);
        return root.With(new PowerUpView
        {
            PowerUp = powerUp,
            CostLabel = price,
            EnabledContainer = enabled,
            DisabledContainer = disabled,
            Button = Clickable(root),
            Particles = burst,
        });
    }

    /// <summary>The slab with a power-up's picture on it.</summary>
    public static SceneObject Look(PowerUp powerUp, Swatch swatch, float pictureAlpha = 1) =>
        Group("Look", Slab(swatch, 44), Picture($"Art/PowerUps/{powerUp}").Inset(22, 22, 10, 34).Faded(pictureAlpha));

    /// <summary>
    /// Adds its click action to those already there, so call it once per button: a second call
    /// would make one click run the action twice.
    /// </summary>
    public void Initialize(int price, bool isEnabled, Action onExecuted)
    {
        UpdatedEnabled(isEnabled);
        CostLabel.Text = $"{price}";
        Button.Clicked += onExecuted;
    }

    /// <summary>
    /// Changes clicking and look together, whereas SetInteractable changes clicking alone and
    /// leaves the look as it is.
    /// </summary>
    public void UpdatedEnabled(bool isEnabled)
    {
        SetInteractable(isEnabled);
        EnabledContainer.SetActive(isEnabled);
        DisabledContainer.SetActive(!isEnabled);
    }

    public void Enable() => UpdatedEnabled(true);

    public void Disable() => UpdatedEnabled(false);

    public void SetInteractable(bool state) => Button.Interactable = state;

    /// <summary>The particles start afresh on waking, and switch themselves off when they have died.</summary>
    public void ShowFx()
    {
        // Activating an object that is already active does nothing, so it goes off first to let a
        // second purchase restart a burst still in flight.
        Particles?.SetActive(false);
        Particles?.SetActive(true);
    }
}
