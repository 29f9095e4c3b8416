namespace Zideder.Core.Domain.Timer;

/// <summary>
/// Counts down a question in whole seconds of real time, also while the window is minimised and no frame runs: hiding the game
/// buys no time to think. It shows 0 for a full second, so 30 s run out after 31.
/// </summary>
public sealed class TurnTimer(float turnTime, Action onTimeout, Action<float> onTimePassed)
{
    public const float LOW_TIME_THRESHOLD_IN_SECONDS = 6;

    private readonly Disposer _ticks = new();
    private float _elapsedTime;
    private float _lastTick;
    private double? _runningSince;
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
        _runningSince = Clock.RealTime;
        Tick(0);
        if (_runningSince is not null) ScheduleNextTick();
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
        _runningSince = null;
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

    /// <summary>
    /// At the next whole second of the running part. A timer that comes late, as the first frame after a minimised spell does,
    /// still tells the seconds that have really gone by.
    /// </summary>
    private void ScheduleNextTick()
    {
        DestroyTimer();
        var running = Clock.RealTime - _runningSince!.Value;
        MainThread.Timer(TimeSpan.FromSeconds(Math.Max(_lastTick + 1 - running, 0))).Subscribe(_ => OnTick()).AddTo(_ticks);
    }

    private void OnTick()
    {
        if (_runningSince is not { } since) return;

        Tick(Math.Max(_lastTick, (float)Math.Floor(Clock.RealTime - since)));
        if (_runningSince is not null) ScheduleNextTick();
    }

    private void Tick(float tick)
    {
        if (_elapsedTime + tick <= turnTime)
        {
            Report(tick);
            return;
        }

        _runningSince = null;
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
