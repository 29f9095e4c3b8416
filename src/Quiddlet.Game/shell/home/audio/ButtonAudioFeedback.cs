namespace Zandrel.Presentation.Audio;

/// <summary>Plays a sound at each click of the button on its object.</summary>
public sealed class ButtonAudioFeedback : Component
{
    public string Sound { get; set; } = Sfx.Click;

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    protected override void OnCreated() => Object.Get<Button>()?.Clicked += () => Sfx.Play(Sound, Volume, Pitch);
}
