using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>
/// One tile of the board. It shows its number, a coin or its owner's pennant, and only near the player. What it shows is kept in
/// <see cref="Marks"/>, which the board lays above its ladders and chutes, so that none of them hides it.
/// </summary>
public sealed class TileView : Component
{
    private const int SightRange = 5;
    private const float FadeSeconds = 0.15f;

    /// <summary>The colour of the tile's top, which its number is written on.</summary>
    private static readonly Color Face = Color.Hex(0xFFF8EC);

    private int _number;
    private (float From, float To, float Elapsed) _fade = (1, 1, FadeSeconds);

    public required Label Text { get; init; }

    public required Image StateImage { get; init; }

    public required Image Pennant { get; init; }

    public required Image BoardCoin { get; init; }

    public required CanvasGroup Opacity { get; init; }

    /// <summary>The number, the pennant and the coin, over the tile's place and faded with it.</summary>
    public required SceneObject Marks { get; init; }

    public static TileView Create()
    {
        var text = Label(TextStyle.Heading.OneLine.OfSize(58).In(Color.Hex(0x8A6A3B))).Inset(bottom: Lip);

        // A halo of the tile's own face keeps the number clear of a ladder's rails or a chute that passes under it.
        (text.OutlineColor, text.OutlineWidth) = (Face, 9);
        var (slab, opacity) = (Picture("Art/Board/tile"), new CanvasGroup());
        var pennant = Picture().Named("Pennant").Sized(92, 110).At(Anchor.Center, 10, 36).Inactive().PopsIn();
        var coin = Icon("coin", 88).Named("Coin").At(Anchor.Center, 0, 12).Inactive().Bobs(height: 5, seconds: 1.6f);

        var marks = Group("Marks", text, pennant, coin).Sized(152, 132).Also(new CanvasGroup());

        return Group("Tile", slab, marks).Sized(152, 132).Also(opacity)
            .With(new TileView { Text = text, StateImage = slab, Pennant = pennant, BoardCoin = coin, Opacity = opacity, Marks = marks });
    }

    public bool HasNumber(int number) => _number == number;

    public void SetNumber(int number) => (_number, Text.Text) = (number, $"{number}");

    public void EnableText() => Text.SetActive(true);

    public void DisableText() => Text.SetActive(false);

    public void MarkUserCorrect() => MarkOwner("user");

    public void MarkOpponentCorrect() => MarkOwner("opponent");

    public void SetState(Sprite picture) => StateImage.OverrideSprite = picture;

    public void MarkCoin()
    {
        BoardCoin.SetActive(true);
        DisableText();
    }

    public void UnmarkCoin()
    {
        BoardCoin.SetActive(false);
        if (!Pennant.Object.ActiveSelf) EnableText();
    }

    public void CalculateAlpha(int playerPosition)
    {
        var alpha = Math.Clamp((SightRange + 1 - Math.Abs(playerPosition - _number)) * 0.25f, 0, 1);
        _fade = (Opacity.Alpha, alpha, 0);
    }

    protected override void OnUpdate()
    {
        if (_fade.Elapsed >= FadeSeconds) return;

        _fade.Elapsed += Clock.DeltaTime;
        Opacity.Alpha = Marks.Get<CanvasGroup>()!.Alpha = float.Lerp(_fade.From, _fade.To, Math.Min(1, _fade.Elapsed / FadeSeconds));
    }

    private void MarkOwner(string owner)
    {
        Pennant.Sprite = Art($"Art/Board/pennant-{owner}");
        Pennant.SetActive(true);
        DisableText();
        SetState(Art($"Art/Board/tile-{owner}"));
    }
}
