namespace Quiddlet.Engine;

/// <summary>The keyboard and the pointer as they are in this frame. Escape is the back key.</summary>
public static class Input
{
    /// <summary>The keys that went down in this frame, in order.</summary>
    public static IReadOnlyList<Key> KeysDown => Dispatcher.Pressed;

    public static Vector2 PointerPosition => Dispatcher.PointerPosition;

    /// <summary>Whether a text field has the keyboard.</summary>
    public static bool IsTyping => Dispatcher.Focus is not null;

    private static InputDispatcher Dispatcher => EngineHost.Current.Input;

    public static bool KeyDown(Key key) => Dispatcher.Pressed.Contains(key);

    public static bool KeyUp(Key key) => Dispatcher.Released.Contains(key);

    public static bool KeyHeld(Key key) => Dispatcher.Held.Contains(key);

    /// <summary>Whether a click on the middle of a node would land on it or inside it, and not on something that covers it.</summary>
    public static bool IsReachable(INode node) =>
        node.Object.ActiveInHierarchy && HitTest.At(node.Object.WorldBounds.Center) is { } hit && hit.IsWithin(node);

    /// <summary>Whether something else lies over the middle of a node, which need not catch the pointer itself.</summary>
    public static bool IsCovered(INode node) => HitTest.At(node.Object.WorldBounds.Center) is { } hit && !hit.IsWithin(node) && !node.Object.IsWithin(hit);
}
