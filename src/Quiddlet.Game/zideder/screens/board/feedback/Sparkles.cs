using Zandrel.Presentation.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The stars and rays that mark something gained.</summary>
public static class Sparkles
{
    public static Particles Create(Color color, float speed = 520, bool playOnEnable = false) => Group("Sparkles").Sized(40).With(new Particles
    {
        Sprite = Art("Art/Icons/star-plain"),
        Colors = [color, Color.White],
        Burst = 14,
        Speed = speed,
        Gravity = 400,
        Lifetime = 0.65f,
        ParticleSize = 44,
        PlayOnEnable = playOnEnable,
    });

    /// <summary>Slowly turning rays that die away towards their ends.</summary>
    public static RisingSun Rays(Color color) =>
        Group("Rays").With(new RisingSun { EffectGradient = (color.WithAlpha(0), color) }).Spins(seconds: 16);
}
