namespace Zandrel.EngineReactiveX.Observables;

/// <summary>Plays a clip for each subscriber and yields one unit when it reaches its end.</summary>
public sealed class AnimationObservable : IObservable<Unit>
{
    private const string EndEvent = "RxEnd";

    private readonly Clip _clip;
    private readonly ClipPlayer _player;
    private readonly ObservableAnimationTrigger _trigger;

    public AnimationObservable(Clip clip, ClipPlayer player)
    {
        (_clip, _player) = (clip, player);
        _trigger = player.Object.GetOrAdd<ObservableAnimationTrigger>();
        if (!clip.HasEvent(EndEvent)) clip.AtEnd(_trigger.RxEnd, EndEvent);
    }

    public IDisposable Subscribe(IObserver<Unit> observer)
    {
        _player.Play(_clip);
        return _trigger.OnAnimationEnd().Subscribe(observer);
    }
}
