using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Core.Navigators;

namespace Zandrel.Brimlo.Scripts.View;

public sealed class EngineFullScreenView : Component
{
    public const string FadeInTrigger = "fadeIn";
    public const string FadeOutTrigger = "fadeOut";

    private static readonly TimeSpan FadeOutTime = TimeSpan.FromSeconds(0.5);

    public required Button CloseButton { get; init; }
    public Button? SkipButton { get; init; }
    public required Button Button { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>Closed, and fading away with the pointer passing through it.</summary>
    public bool IsHiding { get; private set; }

    public static EngineFullScreenView Instantiate(AdSpaceType type) => (type switch
    {
        AdSpaceType.INTERSTITIAL => AdTemplates.Interstitial(),
        AdSpaceType.REWARDED_VIDEO => AdTemplates.RewardedVideo(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a full-screen space."),
    }).OnAdLayer();

    public void Show()
    {
        Object.With(new BackBehaviour { IsExclusive = true }).CloseWhenBackButton(Leave);
        Object.SetActive(true);
        Animator.SetTrigger(FadeInTrigger);
    }

    public IObservable<Unit> OnClick() => Button.OnClickAsObservable();

    public IObservable<Unit> OnClose() => CloseButton.OnClickAsObservable().Do(_ => Hide());

    public IObservable<Unit> OnSkip() => SkipButton?.OnClickAsObservable().Do(_ => Hide()) ?? Observable.Never<Unit>();

    /// <summary>
    /// Fades out, letting the pointer through at once: the screen below is already showing, and a click on it must not be lost
    /// on a card that is only fading away.
    /// </summary>
    public void Hide()
    {
        var group = Object.GetOrAdd<CanvasGroup>();
        (group.BlocksInput, group.Interactable) = (false, false);
        IsHiding = true;
        Animator.SetTrigger(FadeOutTrigger);
        MainThread.Timer(FadeOutTime).Subscribe(_ => Object.Destroy()).AddTo(this);
    }

    private void Leave() => (CloseButton.Object.ActiveSelf ? CloseButton : SkipButton)?.Click();
}
