namespace Zankeyboard.Runtime;

public static class TypingRule
{
    /// <summary>Whether a key's code is a printable Latin-1 character.</summary>
    public static bool IsAppendable(int code) => code is >= 28 and <= 255;

    /// <summary>The word after a key has been typed into it.</summary>
    public static string AppliedTo(this KeyboardInputEvent input, string word, int maxLength)
    {
        if (input.AsciiCode == Keys.Key.Backspace) return word == "" ? word : word[..^1];
        if (word.Length >= maxLength || !IsAppendable(input.AsciiCode)) return word;
        return word + (input.Shift || input.Caps ? input.UnicodeCharacter.ToUpperInvariant() : input.UnicodeCharacter);
    }
}
