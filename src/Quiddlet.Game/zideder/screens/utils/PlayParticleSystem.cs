namespace Zideder.Utils;

/// <summary>Gives a clip's event something to call that throws particles.</summary>
public sealed class PlayParticleSystem(Particles? particles) : Component
{
    public void Play()
    {
        if (particles is null) Log.Warning("PlayParticleSystem :: WARNING >> No particle system assigned to play");
        else particles.Play();
    }
}
