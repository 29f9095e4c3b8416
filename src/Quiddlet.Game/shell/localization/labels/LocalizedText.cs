using Zandrel.Translation;

namespace Zandrel.EngineTranslationClient;

/// <summary>Shows a fixed text. Its screen refreshes it after a change of language.</summary>
public class LocalizedText : LocalizedTextBehaviour
{
    private (string Tid, Translator Translator)? _shown;

    public void Refresh()
    {
        TextComponent.Text = GetLocalizedText();
        _shown = (Tid, Translator);
    }

    /// <summary>Switches to another text, now and for later refreshes.</summary>
    public void Show(string tid)
    {
        Tid = tid;
        Refresh();
    }

    // Translating early gives layout the real text from the first frame.
    protected override void OnCreated()
    {
        if (_shown is null && Object.Get<Label>() is not null) Refresh();
    }

    protected override void OnStart()
    {
        if (_shown != (Tid, Translator)) Refresh();
    }
}

/// <summary>Shows a fixed text, and follows the language whenever its view's texts are refreshed.</summary>
public sealed class LocalizedRichText : LocalizedText;
