/*
 * Builds the stars switched off and set to play when enabled, so Create shows nothing by itself
 * and Show starts the burst just by making their object active.
 */
using Zandrel.Theme;
using Zideder.Utils;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The sparkle on a letter slot that a hint reveals.</summary>
public sealed class DisplaySlotHint(SceneObject hintParticles) : Component
{
    public static DisplaySlotHint Create()
    {
        var sparkles = Sparkles.Create(Palette.Main, speed: 380, playOnEnable: true).Also(new ParticleSystemAutoDisable()).Inactive();
        return Group("Hint", sparkles).With(new DisplaySlotHint(sparkles.Object));
    }

    public void Show() => hintParticles.SetActive(true);
}
