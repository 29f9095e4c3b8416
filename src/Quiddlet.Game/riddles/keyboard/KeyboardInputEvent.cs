/*
 * Describes one event of an on-screen key, with the modifiers that were latched when it was sent.
 */
using Key = Zankeyboard.Runtime.Keys.Key;

namespace Zankeyboard.Runtime;

[Flags]
public enum EventModifiers
{
    /// <summary>
    /// Each flag is one bit, so Shift with Alt is 5.
    /// </summary>
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Command = 8,
    Numeric = 16,
    CapsLock = 32,
    FunctionKey = 64,
}

public sealed record KeyboardInputEvent(Key Key, int AsciiCode, EventModifiers Modifiers)
{
    /// <summary>
    /// Ignores the modifiers: code 97 gives "a" even with Shift on.
    /// </summary>
    public string UnicodeCharacter => ((char)AsciiCode).ToString();
    public bool Shift => Modifiers.HasFlag(EventModifiers.Shift);
    public bool Control => Modifiers.HasFlag(EventModifiers.Control);
    public bool Alt => Modifiers.HasFlag(EventModifiers.Alt);
    public bool Command => Modifiers.HasFlag(EventModifiers.Command);
    public bool Caps => Modifiers.HasFlag(EventModifiers.CapsLock);
}
