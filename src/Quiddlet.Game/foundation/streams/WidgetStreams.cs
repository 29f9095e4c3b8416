/*
 * Wraps each widget event in a cold stream: every subscription attaches a handler of its own and
 * detaches it when the subscriber leaves or the widget's object is destroyed. Plain events go
 * through Events, while those that report a state go through Values, which puts the current state
 * in front.
 */
namespace Zandrel.Utilities.Rx;

/// <summary>Widget events as streams. Those of a value begin with the current one. All complete when the widget is destroyed.</summary>
public static class WidgetStreams
{
    /// <summary>
    /// Clicked carries no argument, so this repeats what Events does with the overload of From that
    /// yields units.
    /// </summary>
    public static IObservable<Unit> OnClickAsObservable(this Button button) =>
        EventStream.From(handler => button.Clicked += handler, handler => button.Clicked -= handler).TakeUntilDestroyed(button);

    public static IObservable<bool> OnValueChangedAsObservable(this Toggle toggle) =>
        Values(toggle, () => toggle.IsOn, handler => toggle.Changed += handler, handler => toggle.Changed -= handler);

    /// <summary>
    /// With the slider at 0.3, a new subscriber gets 0.3 at once and, after a move to 0.5, 0.5.
    /// </summary>
    public static IObservable<float> OnValueChangedAsObservable(this Slider slider) =>
        Values(slider, () => slider.Value, handler => slider.Changed += handler, handler => slider.Changed -= handler);

    public static IObservable<int> OnValueChangedAsObservable(this Dropdown dropdown) =>
        Values(dropdown, () => dropdown.Value, handler => dropdown.Changed += handler, handler => dropdown.Changed -= handler);

    public static IObservable<string> OnValueChangedAsObservable(this TextField field) =>
        Values(field, () => field.Text, handler => field.Changed += handler, handler => field.Changed -= handler);

    /// <summary>The normalised position, only as it changes.</summary>
    public static IObservable<Vector2> OnValueChangedAsObservable(this ScrollView view) =>
        Events<Vector2>(view, handler => view.Scrolled += handler, handler => view.Scrolled -= handler);

    public static IObservable<string> OnEndEditAsObservable(this TextField field) =>
        Events<string>(field, handler => field.EditingEnded += handler, handler => field.EditingEnded -= handler);

    public static IObservable<string> OnSubmitAsObservable(this TextField field) =>
        Events<string>(field, handler => field.Submitted += handler, handler => field.Submitted -= handler);

    /// <summary>
    /// The add and remove callbacks receive the same delegate instance, without which the handler
    /// could not be detached.
    /// </summary>
    private static IObservable<T> Events<T>(Component widget, Action<Action<T>> add, Action<Action<T>> remove) =>
        EventStream.From(add, remove).TakeUntilDestroyed(widget);

    /// <summary>
    /// Defer makes current() run for each subscription; without it, late subscribers would get the
    /// value from when the stream was built. StartWith lies outside the destruction limit, so the
    /// current value comes first even if that limit then completes the stream.
    /// </summary>
    private static IObservable<T> Values<T>(Component widget, Func<T> current, Action<Action<T>> add, Action<Action<T>> remove) =>
        Observable.Defer(() => Events(widget, add, remove).StartWith(current()));
}
