namespace Zankeyboard.Runtime;

/// <summary>Turns the keyboard's presses and repeats into a word, and shows it.</summary>
public interface IInGameKeyboardDisplay
{
    EmbeddedInGameKeyboard Keyboard { get; }
    string Text { get; set; }
    int MaxLength { get; }

    void Init(int maxLetters);

    void Clear();
}
