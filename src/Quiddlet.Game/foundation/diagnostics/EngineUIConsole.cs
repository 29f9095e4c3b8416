/*
 * Collects log entries into a scrolling list of rows that can be filtered, searched and resized.
 * Initialize registers with the log, and each entry then goes through Append, which fills a row,
 * filters it and queues it. Show connects the controls, whose changes refilter the queued rows;
 * Hide disconnects them but leaves the log registration running. Neither switches the object on or
 * off, which is up to the caller.
 */
namespace Zandrel.Utilities.EngineDelivery.UIConsole;

/// <summary>The log viewer's panel. It collects from <see cref="Initialize"/> on, also while it is hidden.</summary>
public sealed class EngineUIConsole : Component
{
    private const int MinSearchLength = 3;
    private const float MinHeight = 520;

    private readonly Queue<EngineUILogMessage> _messages = [];
    private readonly Disposer _disposables = new();
    /// <summary>
    /// Assigning a new registration disposes the old one, so initializing again does not record
    /// entries twice.
    /// </summary>
    private readonly SerialDisposable _logRegistration = new();
    private int _maxQuantity = 100;
    private bool _swap;

    public required SceneObject Panel { get; init; }

    public required Func<EngineUILogMessage> RowTemplate { get; init; }

    public required ScrollView Scroll { get; init; }

    public required Button ClearButton { get; init; }

    public required Button CloseButton { get; init; }

    public required DragHandle Handle { get; init; }

    public required Toggle DebugToggle { get; init; }

    public required Toggle WarningToggle { get; init; }

    public required Toggle ErrorToggle { get; init; }

    public required Toggle StackTraceToggle { get; init; }

    public required TextField SearchInput { get; init; }

    public void Initialize(int maxLogs)
    {
        // At least one row is needed: with 0, Append would dequeue from an empty queue and throw.
        _maxQuantity = Math.Max(1, maxLogs);
        _logRegistration.Disposable = EventStream.From<LogEntry>(handler => Log.MessageLogged += handler, handler => Log.MessageLogged -= handler)
            .ObserveOnMainThread()
            .TakeUntilDestroyed(this)
            .Subscribe(Append);
    }

    public IObservable<Unit> OnClose() => CloseButton.OnClickAsObservable();

    public void Show()
    {
        // Drops the connections of an earlier Show, so that one click is not handled twice.
        Hide();
        ClearButton.OnClickAsObservable().Subscribe(_ => Clear()).AddTo(_disposables);
        Handle.Moves.Subscribe(movement => Resize(movement.Y)).AddTo(_disposables);
        new[] { DebugToggle, WarningToggle, ErrorToggle, StackTraceToggle }
            .Select(toggle => toggle.OnValueChangedAsObservable().AsUnit())
            .Append(SearchInput.OnValueChangedAsObservable().AsUnit())
            .Merge()
            .Subscribe(_ => Refresh())
            .AddTo(_disposables);
    }

    public void Hide() => _disposables.Dispose();

    protected override void OnDestroyed() => Hide();

    private void Append(LogEntry entry)
    {
        // Once the list is full the oldest row is reused: with a limit of 100, entry 101 takes the
        // first row, which then moves to the end.
        var row = _messages.Count < _maxQuantity ? RowTemplate().Under(Scroll.Content) : _messages.Dequeue();
        row.Object.SetAsLastSibling();
        row.SetMessage(entry.Level, entry.Message, entry.StackTrace);
        row.ShowAlternativeBackground(_swap = !_swap);
        Filter(row);
        _messages.Enqueue(row);
    }

    private void Clear()
    {
        while (_messages.TryDequeue(out var row)) row.Object.Destroy();
    }

    private void Resize(float worldDistance)
    {
        // Subtracting the converted zero point leaves only the length of the movement, without the
        // panel's position.
        var height = Panel.Size.Y + Panel.ToLocal(new Vector2(0, worldDistance)).Y - Panel.ToLocal(Vector2.Zero).Y;
        // The minimum wins: if the object is 400 high, the panel still gets 520.
        Panel.Size = Panel.Size with { Y = Math.Max(MinHeight, Math.Min(height, Object.Size.Y)) };
        Layout.Rebuild(Panel);
        Scroll.NormalizedPosition = Vector2.Zero;
    }

    private void Refresh()
    {
        _messages.ForEach(Filter);
        Layout.Rebuild(Panel);
    }

    private void Filter(EngineUILogMessage row)
    {
        var search = SearchInput.Text;
        // One or two letters don't filter yet: "er" lets every row pass, "err" only rows
        // containing it in any case.
        var isFound = search.Length < MinSearchLength || row.MessageText.Text.Contains(search, StringComparison.OrdinalIgnoreCase);
        row.ShowStackTrace(StackTraceToggle.IsOn);
        row.Show(isFound && ToggleFor(row.LogType).IsOn);
    }

    private Toggle ToggleFor(LogLevel kind) => kind switch
    {
        LogLevel.Error or LogLevel.Exception => ErrorToggle,
        LogLevel.Warning => WarningToggle,
        _ => DebugToggle,
    };
}
