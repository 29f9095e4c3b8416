namespace Zandrel.Rx.EngineDelivery.Widgets;

/// <summary>A component that tweens one property of its object. Playing it again starts a second tween beside the first.</summary>
public abstract class Tweener<T>(T from, T to) : Component
{
    private bool _isPlaying;

    public T From { get; set; } = from;

    public T To { get; set; } = to;

    public Curve Curve { get; set; } = Curve.Linear;

    public bool PingPong { get; set; }

    public bool Loop { get; set; }

    /// <summary>In seconds; a loop doesn't repeat it.</summary>
    public float StartDelay { get; set; }

    public float Duration { get; set; } = 1;

    public bool PlayOnCreate { get; set; } = true;

    /// <summary>Set it to have the tween start in the next frame.</summary>
    public bool PlayNow { get; set; }

    /// <summary>Stretches a curve of any length over the progress from 0 to 1.</summary>
    public static Func<float, float> CurveToFunction(Curve curve) => progress => curve.Evaluate(curve.Length * progress);

    /// <summary>Tweens once subscribed, yielding a unit for each value it applies.</summary>
    public IObservable<Unit> Play()
    {
        _isPlaying = true;
        return PlayTween();
    }

    public void PlayWithSubscription() => Play().Subscribe();

    /// <summary>Ends every running tween at its next value, which is not applied.</summary>
    public void Stop() => _isPlaying = false;

    protected abstract IObservable<T> Make(Func<float, float> easing);

    protected abstract void Apply(T value);

    protected virtual IObservable<Unit> PlayTween() => Tween().TakeUntilDestroyed(this).Do(Apply).AsUnit();

    protected override void OnCreated()
    {
        if (PlayOnCreate) PlayWithSubscription();
    }

    protected override void OnUpdate()
    {
        if (!PlayNow) return;

        PlayNow = false;
        PlayWithSubscription();
    }

    protected override void OnDestroyed() => Stop();

    private IObservable<T> Tween() =>
        RxTween.BeginWith(From, TimeSpan.FromSeconds(StartDelay)).Concat(CreateTween()).TakeWhile(_ => _isPlaying);

    private IObservable<T> CreateTween()
    {
        var easing = CurveToFunction(Curve);
        var lap = PingPong ? Make(easing).Concat(Make(progress => easing(1 - progress))) : Make(easing);
        return Loop ? lap.Repeat() : lap;
    }
}

public abstract class FloatTweener() : Tweener<float>(0, 1)
{
    protected override IObservable<float> Make(Func<float, float> easing) => RxTween.Make(From, To, Duration, easing);
}

public abstract class VectorTweener() : Tweener<Vector2>(Vector2.One, new Vector2(1.5f))
{
    protected override IObservable<Vector2> Make(Func<float, float> easing) => RxTween.Make(From, To, Duration, easing);
}

public abstract class ColorTweener() : Tweener<Color>(new Color(0.8f, 0.2f, 0.2f), new Color(0.2f, 0.5f, 0.8f))
{
    protected override IObservable<Color> Make(Func<float, float> easing) => RxTween.Make(From, To, Duration, easing);
}
