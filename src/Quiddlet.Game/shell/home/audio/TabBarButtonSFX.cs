using ViewNavigator.Domain;

namespace Zandrel.Presentation.Audio;

/// <summary>Plays a sound at each click of the tab button on its object.</summary>
public sealed class TabBarButtonSFX : Component
{
    public string Sound { get; init; } = "Tab";

    public float Volume { get; init; } = 1;

    public float Pitch { get; init; } = 1;

    protected override void OnStart() => Object.Get<TabBarButton>()?.OnClick().Subscribe(_ => Sfx.Play(Sound, Volume, Pitch)).AddTo(this);
}
