namespace Quiddlet.Engine;

internal interface IKeyboardFocus : INode
{
    /// <summary>Whether the key was used up.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnFocusLost();
}
