namespace Zandrel.Theme;

/// <summary>The game's colours, named for what they mean.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2B1B5A);

    /// <summary>Secondary text on a card.</summary>
    public static readonly Color InkSoft = Color.Hex(0x6F639B);

    /// <summary>Secondary text on violet.</summary>
    public static readonly Color Lilac = Color.Hex(0xD9CCFF);

    public static readonly Color BackdropTop = Color.Hex(0x7A4DF5);

    /// <summary>A hollow that holds a counter or a bar.</summary>
    public static readonly Color Well = Ink.WithAlpha(0.45f);

    public static readonly Swatch Violet = Slab(0x6A3DE8, 0x4A25B8);

    /// <summary>A raised area on the violet backdrop.</summary>
    public static readonly Swatch Panel = Slab(0x8560F2, 0x4A25B8);

    /// <summary>Amber: the player, and the main action of a screen.</summary>
    public static readonly Swatch Main = Slab(0xFBAB00, 0xC97C00) with { Text = Ink };

    /// <summary>Green: go, and right.</summary>
    public static readonly Swatch Go = Slab(0x2FC46E, 0x1C9450);

    /// <summary>Coral: wrong, lives, and close.</summary>
    public static readonly Swatch Stop = Slab(0xFF5D6C, 0xD23A4E);

    /// <summary>The opponent, and second choices.</summary>
    public static readonly Swatch Sky = Slab(0x35B6F5, 0x1B86C4);

    /// <summary>Cards.</summary>
    public static readonly Swatch Cream = Slab(0xFFF8EC, 0xE4D5BA) with { Text = Ink };

    /// <summary>A quiet button or a hollow on a card.</summary>
    public static readonly Swatch Sand = Slab(0xF1E6D0, 0xD6C4A3) with { Text = Ink };

    /// <summary>A widget that is switched off.</summary>
    public static readonly Swatch Off = Slab(0xB7B0CC, 0x8F87AA);

    public static readonly IReadOnlyList<Color> Festive = [Main, Go, Stop, Sky, Color.Hex(0xB36BFF), Color.White];

    private static Swatch Slab(uint face, uint lip) => new(Color.Hex(face), Color.Hex(lip), Color.White);
}
