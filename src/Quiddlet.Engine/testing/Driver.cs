namespace Quiddlet.Engine;

/// <summary>Plays a headless host as a person would: it finds things by name or by their text, and only clicks what can be reached.</summary>
/// <typeparam name="TSelf">The subclass, so that its own steps chain with these.</typeparam>
public abstract class Driver<TSelf>
    where TSelf : Driver<TSelf>
{
    /// <summary>How many virtual seconds a wait may take.</summary>
    protected const double DefaultTimeout = 20;

    /// <summary>How many frames something that has moved must stand still to count as at rest.</summary>
    private const int FramesToSettle = 3;

    public abstract HeadlessHost Host { get; }

    /// <summary>Every text on the screen, covered or not.</summary>
    public IReadOnlyList<string> Texts => [.. Labels.Select(label => label.Text)];

    /// <summary>The labels that are drawn and hold something.</summary>
    public IEnumerable<Label> Labels => Scenes.FindAll<Label>().Where(label => label.Text.Length > 0 && label.Enabled && IsShown(label.Object));

    private TSelf Self => (TSelf)this;

    public TSelf Step(int frames = 1)
    {
        Host.Step(frames);
        return Self;
    }

    public TSelf Run(double seconds)
    {
        Host.Run(seconds);
        return Self;
    }

    public TSelf Until(
        Func<bool> condition,
        double timeout = DefaultTimeout,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Clock.RealTime + timeout; !condition(); Host.Step())
        {
            if (Clock.RealTime > end)
            {
                var log = string.Join("\n", Host.Logged.TakeLast(8).Select(entry => entry.Message[..Math.Min(300, entry.Message.Length)]));
                throw new TimeoutException($"Waited {timeout} s for {what}.\nOn screen: {string.Join(" | ", Texts)}\nLast logged:\n{log}");
            }
        }

        return Self;
    }

    /// <summary>
    /// Waits until a component of this type is on the screen and takes input (<see cref="TakesInput"/>), so that a key pressed
    /// or a click made next reaches it.
    /// </summary>
    public TSelf Until<T>(double timeout = DefaultTimeout)
        where T : Component => Until(() => All<T>().Any(shown => TakesInput(shown.Object)), timeout, $"{typeof(T).Name} to take input");

    /// <summary>Waits until something of this name or text is on the screen and takes input, as <see cref="Until{T}"/> does.</summary>
    public TSelf Until(string nameOrText, double timeout = DefaultTimeout) =>
        Until(() => Matches(nameOrText).Any(TakesInput), timeout, $"\"{nameOrText}\" to take input");

    public TSelf UntilGone<T>(double timeout = DefaultTimeout)
        where T : Component => Until(() => !Shows<T>(), timeout, $"{typeof(T).Name} to go");

    public bool Shows<T>()
        where T : Component => All<T>().Any();

    public bool Shows(string nameOrText) => Matches(nameOrText).Any();

    public IEnumerable<T> All<T>()
        where T : Component => Scenes.FindAll<T>().Where(component => IsShown(component.Object));

    /// <summary>Waits for a component to be on the screen, whether it takes input yet or not, and returns it.</summary>
    public T Find<T>()
        where T : Component => Until(Shows<T>, what: typeof(T).Name).All<T>().First();

    /// <summary>Waits for something of this name or text to be on the screen, whether it takes input yet or not, and returns it.</summary>
    public SceneObject Find(string nameOrText) => Until(() => Shows(nameOrText), what: $"\"{nameOrText}\"").Matches(nameOrText).First();

    /// <summary>Waits until something of this name or text is uncovered, switched on and at rest, and clicks it.</summary>
    public TSelf Click(string nameOrText) => ClickAt(Reach(() => Matches(nameOrText), $"\"{nameOrText}\""));

    public TSelf Click(INode node) => ClickAt(Reach(() => [node.Object], node.Object.ToString()));

    /// <summary>Clicks something of this name or text if it can be clicked right now.</summary>
    public bool TryClick(string nameOrText)
    {
        if (Matches(nameOrText).Select(ClickPoint).FirstOrDefault(each => each is not null) is not { } point)
            return false;

        ClickAt(point);
        return true;
    }

    public TSelf ClickAt(Vector2 point)
    {
        Host.Input.PressPointer(point);
        Host.Step();
        Host.Input.ReleasePointer(point);
        return Step();
    }

    public TSelf Drag(INode node, Vector2 travel, int frames = 10) => Drag(node.Object.WorldBounds.Center, travel, frames);

    public TSelf Drag(Vector2 from, Vector2 travel, int frames = 10)
    {
        Host.Input.PressPointer(from);
        for (var i = 1; i <= frames; i++)
        {
            Host.Input.MovePointer(from + (travel * i / frames));
            Host.Step();
        }

        Host.Input.ReleasePointer(from + travel);
        return Step();
    }

    public TSelf Wheel(INode node, float notches)
    {
        Host.Input.MovePointer(node.Object.WorldBounds.Center);
        Host.Input.TurnWheel(notches);
        return Step();
    }

    public TSelf Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Host.Input.PressKey(key, modifiers);
        Host.Step();
        Host.Input.ReleaseKey(key);
        return Step();
    }

    /// <summary>Presses the key of each character; a field that has the focus also gets the character.</summary>
    public TSelf Type(string text)
    {
        foreach (var character in text)
        {
            Host.Input.EnterText(character.ToString());
            Press((Key)char.ToLowerInvariant(character));
        }

        return Self;
    }

    /// <summary>Clicks a field and replaces its text.</summary>
    public TSelf Fill(string field, string text)
    {
        Click(field).Press(Key.A, KeyModifiers.Shortcut);
        Host.Input.EnterText(text);
        return Step();
    }

    public TSelf SavePng(string path)
    {
        Host.SavePng(path);
        return Self;
    }

    /// <summary>Whether what is shown takes input yet, or is still coming in. The engine knows of no entrance that shuts it.</summary>
    protected virtual bool TakesInput(SceneObject shown) => true;

    private static bool IsShown(SceneObject item) =>
        item.ActiveInHierarchy && item.Root.Get<Canvas>() is not null && CanvasGroup.AlphaOf(item) > 0 && !IsGoing(item);

    private static bool IsGoing(SceneObject? item) => item is not null && (item.IsMarkedForDestruction || IsGoing(item.Parent));

    /// <summary>The middle of the widget that an object belongs to, if a click there would reach it.</summary>
    private static Vector2? ClickPoint(SceneObject item)
    {
        var widget = (item.GetInParents<IPointerHandler>() as Component)?.Object ?? item;
        return Input.IsReachable(widget) && widget.Get<Selectable>() is not { IsInteractable: false } ? widget.WorldBounds.Center : null;
    }

    private IEnumerable<SceneObject> Matches(string nameOrText) =>
        Scenes.Objects().Where(item => (item.Name == nameOrText || item.Get<Label>()?.Text == nameOrText) && IsShown(item));

    /// <summary>
    /// Waits until something can be clicked and has come to rest as the screen's content loads: it stands where it stood a frame
    /// before, no reply is on its way that may yet fill the screen and move it, and once it has been seen to move, it has stood
    /// still for a few frames. A click made sooner may land where it was.
    /// </summary>
    private Vector2 Reach(Func<IEnumerable<SceneObject>> candidates, string what)
    {
        Vector2? point = null;
        var (framesStill, hasMoved) = (0, false);
        Until(
            () =>
            {
                (var before, point) = (point, candidates().Select(ClickPoint).FirstOrDefault(each => each is not null));
                var isStill = before is { } a && point is { } b && Vector2.Distance(a, b) < 4;
                hasMoved |= before is not null && point is not null && !isStill;
                framesStill = isStill ? framesStill + 1 : 0;
                return framesStill >= (hasMoved ? FramesToSettle : 1) && !Host.AwaitsReplies;
            },
            what: $"{what} to be clickable and at rest");
        return point!.Value;
    }
}

/// <summary>A driver with a host and an empty canvas of its own, for trying out one widget or template.</summary>
public sealed class Driver : Driver<Driver>, IDisposable
{
    public Driver() => Canvas = Scenes.Add(new SceneObject("Canvas").With(new Canvas()));

    public override HeadlessHost Host { get; } = new();

    public Canvas Canvas { get; }

    /// <summary>Puts a node on the canvas and runs its first frame.</summary>
    public T Show<T>(T node)
        where T : INode
    {
        node.Under(Canvas);
        Step();
        return node;
    }

    public void Dispose() => Host.Dispose();
}
