namespace Quiddlet.Engine;

/// <summary>Gives a button its key, in a template.</summary>
public static class ButtonKeys
{
    public static T OnEnter<T>(this T button)
        where T : Button
    {
        button.IsDefault = true;
        return button;
    }

    public static T OnEscape<T>(this T button)
        where T : Button
    {
        button.IsCancel = true;
        return button;
    }
}
