namespace Quiddlet.Game.Tests.Gallery;

/// <summary>
/// Walks through every screen and popup. An ordinary run does so in German, whose words are the longest. With QUIDDLET_GALLERY=all
/// it takes every language and draws them all to artifacts/gallery.
/// </summary>
public sealed class GalleryTests
{
    private static readonly bool IsFullRun = Environment.GetEnvironmentVariable("QUIDDLET_GALLERY") == "all";

    private static readonly string[] Languages = IsFullRun ? ["en", "es", "pt", "de", "fr", "it"] : ["de"];

    private static readonly Dictionary<string, Action<Album>> Tours = new()
    {
        ["start"] = StartTours.LaunchAndLogin,
        ["start-failed"] = StartTours.BuiltInServerDown,
        ["tutorials"] = StartTours.Tutorials,
        ["home"] = HomeTours.Dashboard,
        ["economy"] = HomeTours.Economy,
        ["progress"] = HomeTours.MissionsAndCollections,
        ["popups"] = HomeTours.Popups,
        ["challenges"] = HomeTours.Challenges,
        ["turn"] = BoardTours.LostTurn,
        ["win"] = BoardTours.WonMatch,
        ["variants"] = BoardTours.TriviaAndPictures,
        ["failures"] = BoardTours.Failures,
        ["factory"] = RiddleTours.Factory,
        ["solo"] = RiddleTours.SinglePlayer,
    };

    public static IEnumerable<object[]> Cases =>
        from language in Languages
        from tour in Tours.Keys
        select new object[] { language, tour };

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_is_cut_or_a_bare_id(string language, string tour)
    {
        var album = new Album(language, savesPictures: IsFullRun);

        Tours[tour](album);

        Assert.True(album.Faults.Count == 0, string.Join('\n', album.Faults));
    }
}
