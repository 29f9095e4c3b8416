/*
 * Plays the animator states of a single strike; the constants must match the state names set up in
 * StrikeTemplates.
 */
using Zandrel.Presentation.Audio;

namespace Zandrel.Presentation.Modules.Strikes;

/// <summary>One of the mistakes that a player may make.</summary>
public sealed class StrikeView : Component
{
    public const string On = "ItemStrikeOn";
    public const string Off = "ItemStrikeOff";
    public const string OffOpen = "ItemStrikeOffOpen";
    public const string Stamp = "ContainerStrikeStamp";

    public required Animator Animator { get; init; }

    public void SetState(bool on) => Animator.Play(on ? On : Off);

    public void PlayStamp() => Animator.Play(Stamp);

    public void PlayOff()
    {
        Animator.Play(OffOpen);
        // This clip carries no sound event, unlike the stamp, so the sound is timed here, shortly
        // before the 0.6-second clip ends.
        MainThread.Timer(TimeSpan.FromMilliseconds(500)).Subscribe(_ => Sfx.Play("StrikeOff")).AddTo(this);
    }
}
