/*
 * Keeps the list of open overlays, latest last, and one sheet that is created for the first
 * overlay, moved as others come and go, and destroyed after the last has faded out. FadeIn and
 * FadeOut are deferred: nothing changes until the returned stream is subscribed to, and each
 * subscription runs the steps again. The streams carry no values, only completion.
 */
using ViewNavigator.Infrastructure;
using Zandrel.Utilities;

namespace ViewNavigator.Domain;

/// <summary>The one dimmed sheet that all overlays share. It lies just under the topmost and keeps the pointer from what is below.</summary>
internal sealed class OverlayBackground
{
    public const string ObjectName = "_OverlayBackgroundTransition";
    private const float InitialValue = 0;
    private const float MaxOverlayValue = 0.8f;
    private const float OverlayTransitionTime = 0.1f;

    private static readonly PerRun<OverlayBackground> Instance = new(() => new OverlayBackground());

    private readonly List<SceneObject> _overlays = [];
    private readonly Subject<Unit> _interrupted = new();
    private Image? _sheet;

    public static OverlayBackground Shared => Instance.Value;

    public IObservable<Unit> FadeIn(SceneObject overlay) => Observable.Defer(() =>
    {
        // An overlay shown again moves to the end of the list instead of being held twice. If no
        // other is left, a sheet that may still be fading out is destroyed, so that a fresh one
        // starts from zero.
        _overlays.RemoveAll(shown => shown == overlay || shown.IsMarkedForDestruction);
        if (_overlays.Count == 0)
            DestroySheet();
        _overlays.Add(overlay);

        // A sheet already in place is only moved, so a second popup does not make the dimming
        // start over.
        if (_sheet is { Object.IsMarkedForDestruction: false })
            return MoveUnder(_sheet, overlay);

        _sheet = new SceneObject(ObjectName).Add(new Image { Color = Color.Black.WithAlpha(InitialValue), BlocksInput = true });
        return MoveUnder(_sheet, overlay).Concat(Fade(_sheet, InitialValue, MaxOverlayValue, onEnd: null));
    });

    public IObservable<Unit> FadeOut(SceneObject overlay) => Observable.Defer(() =>
    {
        if (!_overlays.Remove(overlay) || _sheet is null)
            return Observable.Empty<Unit>();

        _overlays.RemoveAll(shown => shown.IsMarkedForDestruction);
        // With A and B open, removing B moves the sheet under A; removing A then fades it from its
        // present alpha, which may be below the maximum if the fade-in was cut short.
        return _overlays.Count > 0 ? MoveUnder(_sheet, _overlays[^1]) : Fade(_sheet, _sheet.Alpha, InitialValue, DestroySheet);
    });

    private static IObservable<Unit> MoveUnder(Image sheet, SceneObject overlay)
    {
        if (overlay.Parent is { } parent)
        {
            sheet.Object.FillParent(parent);
            // Going last first makes the next step come out right: with the overlay at index 2,
            // the sheet takes 2 and pushes the overlay to 3. Coming from below, it could end up
            // above the overlay.
            sheet.Object.SetAsLastSibling();
            sheet.Object.SiblingIndex = overlay.SiblingIndex;
        }

        return Observable.Empty<Unit>();
    }

    private IObservable<Unit> Fade(Image sheet, float from, float to, Action? onEnd)
    {
        // Stops a running fade before the new one starts, so two never drive the same sheet. A
        // stopped fade still completes for its subscriber but skips onEnd, because Do stands
        // before TakeUntil.
        _interrupted.OnNext(Unit.Default);
        return RxTween.Make(from, to, OverlayTransitionTime, Easings.Linear)
            .Do(alpha => sheet.Alpha = alpha, () => onEnd?.Invoke())
            .TakeUntil(_interrupted)
            .Select(_ => Unit.Default)
            .IgnoreElements();
    }

    private void DestroySheet()
    {
        _interrupted.OnNext(Unit.Default);
        _sheet?.Object.Destroy();
        _sheet = null;
    }
}
