namespace Zideder.Core.Domain.Timer;

/// <summary>Counts down a question in whole seconds. It shows 0 for a full second, so 30 s run out after 31.</summary>
public sealed class TurnTimer(float turnTime, Action onTimeout, Action<float> onTimePassed)
{
    public const float LOW_TIME_THRESHOLD_IN_SECONDS = 6;

    private readonly Disposer _ticks = new();
    private float _elapsedTime;
    private float _lastTick;
    private bool _lowTimeStarted;

    public event Action? OnStartLowTime;
    public event Action? OnStopLowTime;

    /// <summary>Starts counting from the time already used.</summary>
    public void StartTimer()
    {
        if (_lowTimeStarted)
        {
            OnStopLowTime?.Invoke();
            _lowTimeStarted = false;
        }

        ResumeTimer();
    }

    public void ResumeTimer()
    {
        ClearTimer();
        MainThread.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => Tick(_lastTick + 1)).AddTo(_ticks);
        Tick(0);
    }

    /// <summary>Only whole seconds count as used.</summary>
    public void PauseTimer()
    {
        _elapsedTime += _lastTick;
        ClearTimer();
    }

    /// <summary>Gives the full time back and starts again.</summary>
    public void ResetTimer()
    {
        StopTimer();
        StartTimer();
    }

    public void StopTimer()
    {
        ClearTimer();
        InitTimer();
    }

    public void ClearTimer()
    {
        _lastTick = 0;
        DestroyTimer();
    }

    public void InitTimer()
    {
        _elapsedTime = 0;
        Report(0);
    }

    public float GetRemaining() => turnTime - (_elapsedTime + _lastTick);

    public void DestroyTimer() => _ticks.Dispose();

    public void Destroy() => DestroyTimer();

    private void Tick(float tick)
    {
        if (_elapsedTime + tick <= turnTime)
        {
            Report(tick);
            return;
        }

        DestroyTimer();
        onTimeout();
    }

    private void Report(float tick)
    {
        _lastTick = tick;
        var remaining = GetRemaining();
        if (remaining < LOW_TIME_THRESHOLD_IN_SECONDS && !_lowTimeStarted)
        {
            _lowTimeStarted = true;
            OnStartLowTime?.Invoke();
        }

        onTimePassed(remaining);
    }
}
