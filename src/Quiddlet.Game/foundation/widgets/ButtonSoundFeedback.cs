namespace Zandrel.AssetLibrary.Button.Feedback;

using Button = Quiddlet.Engine.Button;

/// <summary>Plays a sound when the button on the same object is clicked.</summary>
public sealed class ButtonSoundFeedback : Component
{
    public required AudioSource SoundFeedback { get; init; }

    protected override void OnStart() => Object.Get<Button>()?.Clicked += SoundFeedback.Play;
}
