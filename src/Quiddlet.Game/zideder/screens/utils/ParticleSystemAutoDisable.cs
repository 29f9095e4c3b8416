using System.Collections;

namespace Zideder.Utils;

/// <summary>Switches its object off once the particles on and below it have died. Add it after them, so that they start first.</summary>
public sealed class ParticleSystemAutoDisable : Component
{
    private Routine? _checkRoutine;

    protected override void OnEnabled()
    {
        if (Object.Get<Particles>() is not null) _checkRoutine = StartRoutine(DisableWhenDead());
    }

    protected override void OnDisabled() => _checkRoutine?.Stop();

    private IEnumerator DisableWhenDead()
    {
        var systems = Object.GetAllInChildren<Particles>();
        while (systems.Exists(particles => particles.IsAlive)) yield return null;
        Object.SetActive(false);
    }
}
