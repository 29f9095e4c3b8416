/*
 * Defines the game's sound effects as recipes: each pairs a file name with a Mix of instrument
 * voices and a target loudness. The recipes are grouped by where they are heard and joined in All.
 * Most layer short voices directly, while the longer celebrations share the Fanfare builder. Times
 * are in seconds and pitches are note names or frequencies.
 */
using static Quiddlet.Assets.Sounds.Instruments;

namespace Quiddlet.Assets.Sounds;

/// <summary>
/// Loudness is in decibels below full scale, so the default of -13 is 5 louder than Soft at -18.
/// </summary>
internal sealed record Effect(string Name, Mix Mix, double Loudness = -13);

/// <summary>Every sound effect, under the name by which the game loads it.</summary>
internal static class Effects
{
    // For sounds that come many times a minute.
    private const double Soft = -18;

    /// <summary>
    /// The groups are properties that build their mixes when read, so each read of All makes the
    /// whole set anew.
    /// </summary>
    public static IEnumerable<Effect> All => [.. Interface, .. Board, .. Riddles, .. Rewards];

    /// <summary>
    /// Notes takes the instrument, the notes, the step between their starts, how long each rings,
    /// then the start time and gain. In the error sound, two A3 start 0.11 apart and ring for 0.1,
    /// so a short gap separates them.
    /// </summary>
    private static Effect[] Interface =>
    [
        new("Button_generic_SFX", new Mix().Add(Slide(420, 760, 0.08)).Add(WoodBlock(1100, 0.04), gain: 0.3), Soft),
        new("Button_error_SFX", new Mix().Notes(Pluck, "A3 A3", step: 0.11, ring: 0.1)),
        new("Button_appears_SFX", new Mix().Add(Slide(500, 1100, 0.09)).Notes(Bell, "E6 A6", 0.05, 0.25, at: 0.06, gain: 0.5)),
        new("Swish_high_SFX", new Mix().Add(Whoosh(1200, 4600, 0.32)), Soft),
        new("Tab", new Mix().Notes(Marimba, "G4 D5", step: 0.035, ring: 0.11), Soft),
        new("Toggle", new Mix().Notes(WoodBlock, "E5 B5", step: 0.045, ring: 0.06), Soft),
        new("PopupOpen", new Mix().Add(Slide(280, 720, 0.16)).Add(Whoosh(700, 1900, 0.16), gain: 0.4), Soft),
        new("PopupClose", new Mix().Add(Slide(620, 280, 0.13)).Add(Whoosh(1600, 700, 0.13), gain: 0.4), Soft),
        new("Notification", new Mix().Notes(Bell, "A5 D6", step: 0.13, ring: 0.55)),
    ];

    /// <summary>
    /// A step of 0 sounds the notes together as a chord. Layers are timed against each other by
    /// hand: in Versus the whoosh lasts 0.3 and the kick and horns enter at 0.28, just before it
    /// ends. The wheel's tick repeats fastest, so it sits lowest, at -18 - 3 = -21.
    /// </summary>
    private static Effect[] Board =>
    [
        // The wheel: a tick as each peg passes the pointer, and a chime when it stops.
        new("Cancel_button_SFX", new Mix().Add(WoodBlock(1250, 0.045)).Add(Hiss(3200, 0.02), gain: 0.3), Soft - 3),
        new("Button_Glitch_SFX", new Mix().Add(WoodBlock(620, 0.08)).Notes(Bell, "G5 D6 G6", 0.025, 0.5, at: 0.03, gain: 0.6)),
        new("Footstep_generic_2_SFX", new Mix().Add(Slide(340, 190, 0.09)).Add(Hiss(1300, 0.05), gain: 0.3), Soft),
        new("Stairs_up_SFX", new Mix().Notes(Marimba, "C4 E4 D4 F4 E4 G4 A4 B4 C5 E5 G5 C6", step: 0.075, ring: 0.25)),

        // These two start together, so one is the gulp and the other the long way down.
        new("Tubes_in_SFX", new Mix().Add(Slide(520, 150, 0.14)).Add(Slide(180, 460, 0.1), at: 0.12, gain: 0.7)),
        new("Tubes_out_SFX", new Mix().Add(Slide(1300, 240, 0.85, wobble: 1.8), at: 0.1).Add(Whoosh(2200, 500, 0.9), gain: 0.3)),

        // The shield: taking a blow, then being raised.
        new("Stars_loseone_SFX", new Mix().Add(Kick()).Notes(Bell, "D5 A5", 0, 0.5).Notes(Bell, "A6 F#6 D6", 0.08, 0.3, 0.12, 0.5)),
        new("Duplicador_activate", new Mix().Add(Whoosh(500, 2400, 0.3), gain: 0.7).Notes(Flute, "D5 A5 D6", 0.06, 0.4, 0.12, 0.5)),

        new("Versus", new Mix().Add(Whoosh(500, 2600, 0.3)).Add(Kick(), at: 0.28).Notes(Horn, "G3 D4 G4", 0, 0.5, at: 0.28, gain: 0.4)),
    ];

    /// <summary>
    /// Start times of later layers follow from the notes before them, so a changed step needs a
    /// changed start. In LoseTurn three notes 0.17 apart fill 0.51, which is where the closing
    /// chord begins, its notes spread by 0.015. In TimeUp eight notes 0.055 apart fill 0.44, and
    /// the last E5 comes at 0.46.
    /// </summary>
    private static Effect[] Riddles =>
    [
        new("Text_input_SFX", new Mix().Add(WoodBlock(780, 0.06)).Add(Hiss(2400, 0.025), gain: 0.25), Soft - 2),
        new("Correct_answer_SFX", new Mix().Notes(Bell, "G5 C6 E6", 0.085, 0.6).Notes(Marimba, "C5 E5", 0, 0.5, at: 0.17, gain: 0.5)),
        new("Wrong_answer_SFX", new Mix().Add(Horn(Pitch.Of("Eb4"), 0.17)).Notes(Horn, "A3", 0, 0.42, at: 0.18)),
        new("Countdown_single_wet_SFX", new Mix().Add(Marimba(Pitch.Of("A5"), 0.16)).Echo(0.09, 0.25).Echo(0.14, 0.15), Soft + 2),
        new("Tiles", new Mix().Notes(WoodBlock, "C5 E5 D5 G5 E5 C6", step: 0.05, ring: 0.07).Add(Whoosh(600, 2000, 0.25), gain: 0.3), Soft),
        new("Hint", new Mix().Notes(Bell, "D6 E6 A6 B6", step: 0.045, ring: 0.3).Echo(0.12, 0.3)),
        new("TimeUp", new Mix().Notes(Bell, "B5 G5 B5 G5 B5 G5 B5 G5", 0.055, 0.14).Notes(Bell, "E5", 0, 0.6, at: 0.46)),
        new("StrikeOff", new Mix().Add(Kick()).Add(Hiss(1500, 0.14), gain: 0.7).Notes(Pluck, "E3 Bb3", 0, 0.25, gain: 0.5)),
        new("LoseTurn", new Mix().Notes(Pluck, "G4 Eb4 D4", 0.17, 0.3).Notes(Pluck, "C3 Eb4 C4", 0.015, 0.8, at: 0.51, gain: 0.6)),
    ];

    /// <summary>
    /// The plain rewards are layered by hand; the last four are fanfares, which differ only in
    /// their notes and pace. Each run has its own length, so the time at which its chord lands is
    /// worked out rather than written here.
    /// </summary>
    private static Effect[] Rewards =>
    [
        new("Gold_pickup_single_SFX", new Mix().Notes(Bell, "D6 F#6 D7", step: 0.04, ring: 0.28).Add(Hiss(7000, 0.06), gain: 0.3)),
        new("Coins", new Mix().Notes(Bell, "D6 A6 F#6 B6 E6 A6 F#6 D7 A6 D7", step: 0.06, ring: 0.18).Echo(0.035, 0.3)),
        new("Purchase", new Mix().Add(Hiss(3000, 0.08)).Add(WoodBlock(500, 0.08)).Notes(Bell, "E6 G#6 B6", 0.02, 0.65, 0.1, 0.5)),
        new("Daily_reward", new Mix().Notes(Bell, "F5 A5 C6 F6 A6", 0.06, 0.45).Notes(Pluck, "F4 C5", 0, 0.6, gain: 0.5).Echo(0.15, 0.25)),
        new("Reward", new Mix().Add(Slide(300, 900, 0.1)).Notes(Marimba, "E5 G5 C6 G5 C6 E6", 0.07, 0.45, at: 0.09).Echo(0.16, 0.2)),
        new("Unlock", new Mix().Notes(WoodBlock, "C5 G5", 0.07, 0.07).Notes(Bell, "Eb5 G5 Bb5 D6 F6 Bb6", 0.07, 0.8, at: 0.2, gain: 0.6)),
        new("Reward_earn_achievement_SFX", Fanfare("C5 D5 E5 G5 A5", step: 0.09, chord: "C4 G4 E5 C6", sparkle: "C6 E6 G6 C7")),
        new("LevelUp", Fanfare("D4 F#4 A4 E4 G4 B4 F#4 A4 C#5", step: 0.075, chord: "D4 A4 F#5 D5", sparkle: "D6 F#6 A6 D7")),
        new("WinMatch", Fanfare("G4 C5 E5 D5 F5 A5 G5 B5", step: 0.13, chord: "C3 G4 E5 C6", sparkle: "G6 E6 C7 G6 E6 C7")),
        new("winTemp", Fanfare("A4 C5 A4 C5 D5 E5", step: 0.12, chord: "F3 A4 C5 F5", sparkle: "F6 A6 C7 A6 C7")),
    ];

    /// <summary>A run of horn notes that lands on a held chord, with bells on top.</summary>
    private static Mix Fanfare(string run, double step, string chord, string sparkle)
    {
        // The chord falls one step after the last note of the run begins: five notes at 0.09 land
        // at 0.45. Notes must be parted by single spaces, since an extra space would count as a
        // note and delay the landing.
        var landing = run.Split(' ').Length * step;
        // Run notes ring for 1.2 steps, so each overlaps the next and the last one reaches into
        // the chord. The chord, kick and hiss share the landing time, and the bells follow 0.1
        // later.
        return new Mix()
            .Notes(Horn, run, step, ring: step * 1.2, gain: 0.8)
            .Notes(Horn, chord, step: 0, ring: 0.85, landing, gain: 0.45)
            .Notes(Bell, sparkle, step: 0.09, ring: 0.55, landing + 0.1, gain: 0.35)
            .Echo(0.13, 0.18)
            .Add(Kick(), landing, gain: 0.7)
            .Add(Hiss(6500, 0.7), landing, gain: 0.2);
    }
}
