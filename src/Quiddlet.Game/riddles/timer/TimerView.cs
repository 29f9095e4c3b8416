namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views;

/// <summary>The bar that is eaten up as the time for a riddle runs out.</summary>
public sealed class TimerView : Component
{
    private const float PreTimeOutTarget = 0.89f;
    private const float TimeOutTarget = 0.99f;

    private readonly List<Subscriber> _subscribers = [];
    private float _totalTime;
    private float _currentTime;
    private Action? _onTimeOut;
    private TimerAnimState _currentTimerState;
    private bool _initialized;
    private bool _paused;

    // There is one run at most: the frame in which it began, or null.
    private long? _runningSince;

    private enum TimerAnimState
    {
        IDLE,
        PRE_TIME_OUT,
        TIME_OUT,
    }

    public required Animator Animator { get; init; }

    /// <summary>The share of the time that is gone.</summary>
    public required Slider Slider { get; init; }

    // False once a callback has stopped the run or begun another.
    private bool RunsThisFrame => _runningSince < Clock.FrameCount;

    public void StartTimer(float seconds, Action? onTimeOut)
    {
        (_totalTime, _onTimeOut, _initialized) = (seconds, onTimeOut, true);
        Restart();
    }

    /// <summary>Runs on from an elapsed time. Does nothing before the first <see cref="StartTimer"/>.</summary>
    public void Init(float startTime, Action? onTimeOut)
    {
        if (!_initialized)
            return;

        (_currentTime, _onTimeOut, _paused, _runningSince) = (startTime, onTimeOut, false, Clock.FrameCount);
        Animator.SetTrigger("TimerIdle");
        EndIfTimeIsUp();
    }

    public void Pause()
    {
        (_paused, _runningSince) = (true, null);
        Animator.SetTrigger("TimerIdle");
    }

    public void Resume()
    {
        if (_paused)
            Init(_currentTime, _onTimeOut);
    }

    public void Restart()
    {
        _currentTimerState = TimerAnimState.IDLE;
        Init(0, _onTimeOut);
    }

    public void Stop() => (_runningSince, Slider.Value) = (null, 0);

    public void Subtract(float seconds) => _currentTime += seconds;

    public float GetTimeLeft() => _totalTime - _currentTime;

    public float GetElapsedTime() => _currentTime;

    /// <summary>Calls back in the first frame whose time left meets the condition.</summary>
    public void SubscribeOnce(Func<float, bool> condition, Action callback) => _subscribers.Add(new(condition, callback));

    public void Unsubscribe(Action callback) => _subscribers.RemoveAll(subscriber => subscriber.Callback == callback);

    protected override void OnUpdate()
    {
        if (!RunsThisFrame)
            return;

        _currentTime += Clock.DeltaTime;
        Slider.Value = _currentTime / _totalTime;
        Advance(TimerAnimState.IDLE, TimerAnimState.PRE_TIME_OUT, PreTimeOutTarget, "PreTimeOut");
        Advance(TimerAnimState.PRE_TIME_OUT, TimerAnimState.TIME_OUT, TimeOutTarget, "TimeOut");
        NotifySubscribers();
        if (RunsThisFrame)
            EndIfTimeIsUp();
    }

    private void Advance(TimerAnimState from, TimerAnimState to, float target, string trigger)
    {
        if (_currentTimerState != from || Slider.Value < target)
            return;

        _currentTimerState = to;
        Animator.SetTrigger(trigger);
    }

    // Walks a copy: a callback may subscribe or unsubscribe.
    private void NotifySubscribers()
    {
        foreach (var subscriber in _subscribers.ToArray())
        {
            if (subscriber.Condition(GetTimeLeft()) && _subscribers.Remove(subscriber))
                subscriber.Callback();
        }
    }

    private void EndIfTimeIsUp()
    {
        if (_currentTime < _totalTime)
            return;

        _runningSince = null;
        _onTimeOut?.Invoke();
    }

    private sealed record Subscriber(Func<float, bool> Condition, Action Callback);
}
