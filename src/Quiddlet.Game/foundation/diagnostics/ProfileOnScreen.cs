namespace Zandrel.Presentation.Utils;

/// <summary>Times named operations and, in a development build, lists them in a corner. Put one on an object that fills a canvas.</summary>
public sealed class ProfileOnScreen : Graphic
{
    private static readonly PerRun<ProfileOnScreen?> Registered = new(() => null);
    private static readonly Color Green = new(0, 1, 0);

    private readonly OrderedDictionary<string, TimeProfiler> _timers = [];
    private string _report = "";

    public static ProfileOnScreen Instance => Registered.Value ??= Scenes.Find<ProfileOnScreen>(includeInactive: true)
        ?? throw new InvalidOperationException($"No scene holds a {nameof(ProfileOnScreen)}.");

    public static TimeProfiler Time(string id)
    {
        Instance._timers.TryAdd(id, new TimeProfiler());
        return Instance._timers[id];
    }

    /// <summary>Yields a unit as the timer starts, then the source's values, then a unit as it ends.</summary>
    public static IObservable<Unit> Time(string id, IObservable<Unit> observable) =>
        Observable.Concat(TimeStartAsObservable(id).AsUnit(), observable, TimeEndAsObservable(id).AsUnit());

    public static IObservable<TimeProfiler> TimeStartAsObservable(string id) =>
        CreateObservable.FromFunction(() => Time(id)).Do(timer => timer.Start());

    public static IObservable<TimeProfiler> TimeEndAsObservable(string id) =>
        CreateObservable.FromFunction(() => Time(id)).Do(timer => timer.End());

    protected override void OnCreated() => Enabled = (Registered.Value ??= this) == this && App.IsDevelopmentBuild;

    protected override void OnLateUpdate() => SetVisual(ref _report, string.Join('\n', _timers.Select(timer => $"{timer.Key}={timer.Value}")));

    protected override void OnDestroyed()
    {
        if (Registered.Value == this) Registered.Value = null;
    }

    protected override void Draw(Painter painter) => painter.DrawLabel(_report, Green, Anchor.TopRight);
}
