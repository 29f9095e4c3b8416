using Zandrel.Presentation.Audio;
using Zandrel.Theme;

namespace Zandrel.Presentation.Popups.Shared;

/// <summary>The way every popup sounds as it opens, and shrinks away on the "close" trigger.</summary>
public static class PopupAnimation
{
    public const string CloseTrigger = "close";
    public const string OutState = "Out";

    /// <summary>An animator for the popup's root, which a <see cref="CloseWhenOutAnimationEndsBehaviour"/> can wait on.</summary>
    public static Animator For(INode dialog, string outState = OutState, Action? onShown = null) => new(new AnimatorLayer()
        .State("Shown", new Clip(Motion.Entrance).Event(0, () => Sfx.Play("PopupOpen")).AtEnd(() => onShown?.Invoke()))
        .OnTrigger(CloseTrigger, outState, new Clip(0.16f)
            .Event(0, () => Sfx.Play("PopupClose"))
            .Scale(dialog, 1, 0.8f, Ease.In)
            .Fade(dialog, 1, 0, Ease.In)));
}
