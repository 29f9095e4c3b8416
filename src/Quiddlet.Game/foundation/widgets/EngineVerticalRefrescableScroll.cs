namespace Zandrel.Utils.UI;

/// <summary>Pull to refresh. Add it after the scroll view, on the same object. Both streams carry the normalised position.</summary>
public sealed class EngineVerticalRefrescableScroll : Component, IDragHandler
{
    private readonly Subject<float> _onRefresh = new();
    private readonly Subject<float> _onRefreshThreshold = new();
    private ScrollView? _scrollView;

    public float ScrollThreshold { get; init; } = 200;

    public void Initialize() =>
        _scrollView = Object.Get<ScrollView>() ?? throw new InvalidOperationException($"'{Object}' has no scroll view.");

    /// <summary>Yields at each step of a drag that has pulled far enough.</summary>
    public IObservable<float> OnRefreshThreshold() => _onRefreshThreshold;

    /// <summary>Yields when such a drag is let go.</summary>
    public IObservable<float> OnRefresh() => _onRefresh;

    public void ResetScrollPosition() => _scrollView?.VerticalPosition = 1;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (_scrollView is { } view && Pull(view) > ScrollThreshold) _onRefreshThreshold.OnNext(view.VerticalPosition);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (_scrollView is { } view && Pull(view) >= ScrollThreshold) _onRefresh.OnNext(view.VerticalPosition);
    }

    // The content hangs from the top of the view, so it lies below zero only while it is pulled down past its first row.
    private static float Pull(ScrollView view) => -view.Content.AnchoredPosition.Y;
}
