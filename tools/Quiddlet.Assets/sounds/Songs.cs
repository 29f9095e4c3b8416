/*
 * Holds the tunes as data: each song property pairs a tempo and one-bar patterns with a list of
 * chords and melodies, and All hands the songs to SoundWriter. The strings are only read by
 * Song.Render, so a bar with the wrong number of steps throws when its song is rendered, not when
 * it is built. Tempo and bar count fix the loop length: Home has 16 bars of 8 eighths at 30 / 100
 * = 0.3 s, giving 38.4 s, while Race has 20 bars at 0.25 s, giving 40 s.
 */
namespace Quiddlet.Assets.Sounds;

/// <summary>
/// A melody needs exactly eight steps split by spaces; extra spaces only align the columns.
/// BassLine, Strum and Drums are indexed by step modulo eight, so each needs at least eight
/// characters. A "-" that opens a bar holds the last note of the bar before, because the bars are
/// joined before lengths are counted. Strum digits count up from the lowest voiced note, not from
/// the root: over F the voicing is A3, C4, F4, so "1" plucks A.
/// </summary>
internal static class Songs
{
    /// <summary>
    /// Reading this builds new Song objects, since the properties behind it are expression-bodied.
    /// A song must be listed here to be written, and its name must be unique because it becomes the
    /// file name in the music folder.
    /// </summary>
    public static IEnumerable<Song> All => [Home, Thinking, Race];

    /// <summary>An easy stroll in F major.</summary>
    private static Song Home => new("dashboard_music_loop", Tempo: 100)
    {
        Swing = 0.28,
        Lead = Instruments.Marimba,
        BassLine = "1..15...",
        Strum = "..x..xx.",
        Drums = "k.s.k.s.",
        Bars =
        [
            ("F",   "A4  C5  .   F5  -   .   E5  F5"),
            ("Dm",  "A5  -   F5  D5  -   -   .   ."),
            ("Bb",  "Bb4 D5  .   G5  -   F5  D5  F5"),
            ("C",   "E5  -   C5  G4  -   -   .   ."),
            ("F",   "A4  C5  .   F5  -   .   G5  A5"),
            ("Am",  "C6  -   A5  E5  -   -   .   C5"),
            ("Bb",  "D5  F5  .   D5  Bb5 -   A5  F5"),
            ("C",   "G5  -   -   -   .   .   C5  C#5"),
            ("Bb",  "D5  -   .   F5  Bb5 -   A5  G5"),
            ("C",   "E5  -   .   G5  C6  -   Bb5 G5"),
            ("Am",  "A5  -   E5  C5  .   E5  G5  E5"),
            ("Dm",  "F5  -   D5  A4  -   -   .   ."),
            ("Gm",  "Bb4 D5  .   G5  -   .   A5  Bb5"),
            ("C",   "G5  -   E5  C5  .   D5  E5  G5"),
            ("F",   "F5  -   -   C5  A5  -   F5  -"),
            ("C",   ".   .   G5  E5  C5  -   G4  ."),
        ],
    };

    /// <summary>A light tiptoe in A minor, sparse enough to think over.</summary>
    private static Song Thinking => new("gameplay_music_loop", Tempo: 108)
    {
        Lead = Instruments.Bell,
        BassLine = "1...5..5",
        Strum = "1.231.32",
        Drums = "k.w...w.",
        Bars =
        [
            ("Am",  "E5  -   .   A5  .   .   B5  C6"),
            ("Am",  "B5  -   A5  -   E5  -   -   ."),
            ("F",   "F5  -   .   A5  .   .   C6  A5"),
            ("E",   "G#5 -   -   E5  -   -   .   ."),
            ("Am",  "E5  -   .   A5  .   .   B5  C6"),
            ("C",   "E6  -   C6  -   G5  -   -   ."),
            ("Dm",  "F5  -   A5  .   D6  -   C6  A5"),
            ("E",   "B5  -   -   -   .   .   .   ."),
            ("F",   "A5  -   -   C6  .   A5  F5  ."),
            ("G",   "G5  -   -   B5  .   G5  D5  ."),
            ("C",   "E5  -   G5  -   C6  -   B5  G5"),
            ("Am",  "A5  -   -   -   .   .   .   ."),
            ("Dm",  "D5  -   F5  .   A5  -   F5  ."),
            ("Am",  "C5  -   E5  .   A5  -   E5  ."),
            ("F",   "F5  -   .   C5  .   .   D5  F5"),
            ("E",   "E5  -   -   -   B4  -   .   ."),
        ],
    };

    /// <summary>A bouncing run in G major for the board.</summary>
    private static Song Race => new("Shootsandzideder_MSC", Tempo: 120)
    {
        Swing = 0.12,
        Lead = Instruments.Flute,
        BassLine = "1.5.8.5.",
        Strum = ".x.x.x.x",
        Drums = "k.s.kks.",
        Bars =
        [
            ("G",   "D5  .   G5  .   B5  A5  G5  ."),
            ("C",   "E5  -   G5  E5  .   C5  -   ."),
            ("G",   "B4  D5  G5  .   D5  .   B4  D5"),
            ("D",   "A4  -   -   .   F#5 .   A5  ."),
            ("G",   "D5  .   G5  .   B5  A5  G5  ."),
            ("C",   "E5  -   G5  C6  .   B5  A5  G5"),
            ("D",   "F#5 .   A5  .   D5  E5  F#5 ."),
            ("G",   "G5  -   -   .   .   .   .   ."),
            ("Em",  "B4  -   E5  -   G5  -   F#5 E5"),
            ("Bm",  "F#5 -   -   D5  B4  -   .   ."),
            ("C",   "C5  -   E5  -   A5  -   G5  E5"),
            ("G",   "G5  -   -   D5  B4  -   .   ."),
            ("Am",  "A4  C5  E5  .   A5  .   E5  ."),
            ("Em",  "G4  B4  E5  .   G5  .   E5  ."),
            ("C",   "E5  .   E5  F#5 G5  .   E5  G5"),
            ("D",   "A5  -   -   -   F#5 -   .   ."),
            ("C",   "G5  .   E5  .   .   .   C5  E5"),
            ("G",   "D5  .   B4  .   .   .   G4  B4"),
            ("Am",  "C5  .   E5  .   A5  .   G5  E5"),
            ("D",   "F#5 -   D5  .   A4  .   C5  ."),
        ],
    };
}
