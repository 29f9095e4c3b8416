/*
 * Builds the on-screen keyboard and the tray that holds it. Keyboard has Map turn each entry of
 * Layouts into a hidden set of keys, of which the keyboard later shows one. Map puts the keys into
 * cells sized as fractions of the whole, and KeyButton gives each key its button and an animator
 * with two layers. Other components steer those layers through the parameter names HintFlag,
 * NudgeTrigger and the highlighter's default.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;
using Key = Zankeyboard.Runtime.Keys.Key;

namespace Zankeyboard.Runtime;

/// <summary>The keyboard in the game's look, with a layout for each language.</summary>
public static class KeyboardTemplate
{
    /// <summary>The bool that marks a key as a hint.</summary>
    public const string HintFlag = "hinted";

    /// <summary>The trigger that makes a key hop.</summary>
    public const string NudgeTrigger = "nudge";

    /// <summary>How much of the screen a <see cref="Tray"/> covers.</summary>
    public const float TrayHeight = 648;

    /// <summary>
    /// Tied to TrayHeight: three rows make 438, with a margin of 32, and the button takes 124 and
    /// stands 34 above the bottom, which leaves 20 of the 648 between keys and button.
    /// </summary>
    private const float RowHeight = 146;
    private const float KeyRadius = 24;
    private const int BackspaceColumns = 2;

    private static readonly Swatch BackspaceSwatch = new(Color.Hex(0xA27BFF), Color.Hex(0x7A52E0), Color.White);

    /// <summary>
    /// The codes name no region, so "es" with "AR" finds no "esAR" and falls back to "es". Each
    /// letter's character value becomes its key's code, as 241 for ñ.
    /// </summary>
    private static readonly (string Code, string[] Rows)[] Layouts =
    [
        ("en", ["qwertyuiop", "asdfghjkl", "zxcvbnm"]),
        ("es", ["qwertyuiop", "asdfghjklñ", "zxcvbnm"]),
        ("pt", ["qwertyuiop", "asdfghjklç", "zxcvbnm"]),
        ("de", ["qwertzuiopü", "asdfghjklöä", "yxcvbnm"]),
        ("fr", ["azertyuiop", "qsdfghjklm", "wxcvbn"]),
        ("it", ["qwertyuiop", "asdfghjkl", "zxcvbnm"]),
    ];

    /// <summary>Three rows of keys, as wide as their parent. Nothing shows until <c>Init</c> has picked a layout.</summary>
    public static EmbeddedInGameKeyboard Keyboard()
    {
        var maps = Array.ConvertAll(Layouts, layout => Map(layout.Code, layout.Rows));
        return Group("Keyboard").Holding(maps.Select(map => map.Root)).Height(3 * RowHeight).With(new EmbeddedInGameKeyboard { KeyMaps = maps });
    }

    /// <summary>The dark panel along the bottom of the screen, with the keys above a button.</summary>
    public static SceneObject Tray(EmbeddedInGameKeyboard keyboard, Button confirm) => Group(
            "KeyboardTray",
            Box(Palette.Violet.Lip, radius: 64).Inset(bottom: -160),
            keyboard.DockTop(3 * RowHeight, margin: 32, sides: 16),
            confirm.Sized(552, 124).Pin(Anchor.Bottom, y: 34))
        .DockBottom(TrayHeight);

    private static KeyMap Map(string code, string[] rows)
    {
        var root = Group(code).Inactive();
        var keys = new List<Key>();
        // The widest row sets the width of a column. It is a float so that the divisions below
        // keep their fractions.
        float columns = rows.Max(row => row.Length);
        foreach (var (line, letters) in rows.Index())
        {
            var isLast = line == rows.Length - 1;
            // Centres the row, counting Backspace as part of the last one. In "en", with 10
            // columns, the 9 letters of the middle row start at 0.5; the last row has 7 letters
            // and Backspace, so it also starts at (10 - 7 - 2) / 2 = 0.5, and Backspace spans 7.5
            // to 9.5.
            var indent = (columns - letters.Length - (isLast ? BackspaceColumns : 0)) / 2;
            foreach (var (index, letter) in letters.Index()) Place(LetterKey(letter), line, indent + index, 1);
            if (isLast) Place(BackspaceKey(), line, indent + letters.Length, BackspaceColumns);
        }

        return new KeyMap(code, root, keys);

        void Place(Key key, int line, float column, int span)
        {
            var cell = Group("Cell", key.Inset(6, 6, 8, 8)).Under(root);
            cell.AnchorMin = new(column / columns, 1 - ((line + 1f) / rows.Length));
            cell.AnchorMax = new((column + span) / columns, 1 - ((float)line / rows.Length));
            keys.Add(key);
        }
    }

    private static Key LetterKey(char letter)
    {
        // Only the caption is in capitals; the key's code stays that of the small letter. The
        // invariant form keeps a Turkish system from turning i into a dotted capital.
        var caption = Label(TextStyle.Heading.OneLine.OfSize(58), char.ToUpperInvariant(letter).ToString());
        // The caption is passed twice, as the face to draw and as the label that DisplayText reads
        // and writes.
        return KeyButton(letter, caption, Palette.Cream, caption).Named($"Key {letter}");
    }

    /// <summary>
    /// Has no caption, so its DisplayText is empty.
    /// </summary>
    private static Key BackspaceKey() => KeyButton(Key.Backspace, Icon("backspace", 92), BackspaceSwatch).Named("Backspace");

    private static Key KeyButton(int code, INode face, Swatch swatch, params IReadOnlyList<Label> captions)
    {
        var hint = Box(Palette.Sky, KeyRadius);
        var glow = Box(Palette.Main, KeyRadius);
        var button = TileButton(Group(hint, glow, face), swatch, KeyRadius);
        // Two layers let a hinted key light up under a press without losing its hint.
        var animator = new Animator(HintLayer(button, hint), HighlightLayer(button, glow));
        return button.Also(animator).With(new Key(code, button, animator, captions));
    }

    /// <summary>
    /// Nudge ends in Idle, from where a key whose HintFlag is still true fades its hint in again.
    /// </summary>
    private static AnimatorLayer HintLayer(INode key, Shape hint) => new AnimatorLayer()
        .State("Idle", new Clip(0.1f).Tween(alpha => hint.Alpha = alpha, 0, 0))
        .State("Hinted", new Clip(0.25f).Tween(alpha => hint.Alpha = alpha, 0, 1))
        .Transition("Idle", "Hinted", When.True(HintFlag))
        .Transition("Hinted", "Idle", When.False(HintFlag))
        .OnTrigger(NudgeTrigger, "Nudge", new Clip(0.3f).Move(key, Vector2.Zero, new(0, 24), Ease.Pulse), then: "Idle");

    /// <summary>
    /// A press lights the key from whatever state it is in, even halfway through fading, and the
    /// release lets the glow fade out.
    /// </summary>
    private static AnimatorLayer HighlightLayer(INode key, Shape glow)
    {
        // A highlighter that is given another parameter name doesn't reach this layer.
        const string flag = EmbeddedInGameKeyHighlighter.DefaultParameter;
        return new AnimatorLayer("Highlight")
            .State("Off", Glow(0.1f, 0, 0))
            .State("On", Glow(0.05f, 1, 1))
            .State("Fading", Glow(0.18f, 1, 0))
            .FromAny("On", When.True(flag))
            .Transition("On", "Fading", When.False(flag));

        // Ties the size to the glow: at 1 the key is 1.1 times its size, so Fading shrinks it from
        // 1.1 back to 1.
        Clip Glow(float seconds, float from, float to) =>
            new Clip(seconds).Tween(alpha => glow.Alpha = alpha, from, to).Scale(key, 1 + (from * 0.1f), 1 + (to * 0.1f));
    }
}
