using Zandrel.EngineTranslationClient;
using Zandrel.Theme;

namespace Zandrel.Brimlo.Scripts.View;

/// <summary>What a simulated space shows in place of an advertisement: one tip about the game at a time.</summary>
internal sealed class TipCard : Component
{
    private static readonly (string Id, string Icon)[] Tips =
    [
        ("shield", "shield"),
        ("letter", "bulb"),
        ("bonus", "gift"),
        ("missions", "target"),
        ("friends", "friends"),
        ("trinkets", "trinket"),
    ];

    // Starts anywhere, without drawing on the game's own chance.
    private int _index = (int)(Clock.FrameCount % Tips.Length);

    public required Image Picture { get; init; }
    public required Label Text { get; init; }

    public void ShowNext()
    {
        _index = (_index + 1) % Tips.Length;
        Picture.Sprite = Kit.Art($"Art/Icons/{Tips[_index].Icon}");
        Text.Text = TranslatorProvider.GetTranslator().Translate($"TID_ad_tip_{Tips[_index].Id}");
    }

    protected override void OnCreated() => ShowNext();
}
