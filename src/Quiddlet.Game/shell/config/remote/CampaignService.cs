/*
 * Obtains the campaign name, reports it to analytics and derives the experiment switches from it.
 * Postulate must deliver a name first: until then Segment is empty and the switches that test it
 * are false. Nothing derived is stored, so each call reflects the current Campaign.
 */
using System.Globalization;
using Zandrel.Analytics;
using Zandrel.Core.Analytics;

namespace Zandrel.Core.Settings;

/// <summary>The player's A/B campaign. "QDX-AB017-LEMMAS_WITH_IMAGES" has the number 17 and the segment LEMMAS_WITH_IMAGES.</summary>
public sealed class CampaignService(ICampaignAPI api, EventTagger eventTagger)
{
    /// <summary>Null until a postulation has succeeded.</summary>
    public string? Campaign { get; private set; }

    /// <summary>
    /// The part after the last "-"; a name without one is its own segment.
    /// </summary>
    public string Segment => Campaign?.Split('-')[^1] ?? "";

    /// <summary>
    /// The error is logged before it is wrapped, so the log shows the original cause.
    /// </summary>
    public IObservable<Unit> Postulate() => api.Postulate()
        .DoOnError(error => Log.Error(error.ToString()))
        .Do(Join)
        .DoOnCompleted(() => Log.Info("Postulation to AB Tester succeed"))
        .AsUnit()
        .SelectError(error => new InitializationException("Postulate", error));

    /// <summary>Null without a campaign, and for a name that isn't of the numbered form, such as "SPRING-PROMO".</summary>
    public int? GetCampaignNumber() =>
        int.TryParse(Campaign?.Replace("QDX-", "").Split('-')[0].Replace("AB", ""), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    public bool IsRiddleHidden() => Segment == "NO_RIDDLE";

    public bool IsQuestionRiddleEnabled() => Segment == "TRIVIA";

    public bool IsXLevel() => Segment == "XLEVEL";

    /// <summary>
    /// Looks in the whole name, not the segment, and ignores case: "qdx-ab017-x" matches.
    /// </summary>
    public bool IsVivadevuVozuABTest() => ContainsAny(Campaign?.ToUpperInvariant() ?? "", "AB016", "AB017", "AB018");

    /// <summary>
    /// On for everyone, whatever the campaign.
    /// </summary>
    public bool IsZidederEnabled() => true;

    public bool IsVersusRoomBEnabled() => Segment == "CLASSIC_VERSUS_ROOM_B";

    /// <summary>
    /// Matches part of the segment, so "TRIVIA_B" counts here but not in IsQuestionRiddleEnabled,
    /// which needs the exact word.
    /// </summary>
    public bool IsTriviaZidederEnabled() => Segment.Contains("TRIVIA");

    public bool IsAmericanLemmaBagExperimentEnabled() => Segment.Contains("USA_FTUE_LEMMAS");

    public bool IsInExperimentalFtueForNewLanguages() => ContainsAny(Segment, "IT_FTUE_LEMMAS", "FR_FTUE_LEMMAS", "DE_FTUE_LEMMAS");

    public bool IsLemmaWithImageEnabled() => Segment.Contains("LEMMAS_WITH_IMAGES");

    public bool HasInfiniteLives() => Segment.Contains("INFINITE_LIVES");

    /// <summary>
    /// Analytics is told first; if that throws, Campaign keeps its earlier value.
    /// </summary>
    private void Join(string campaign)
    {
        eventTagger.SetUserProperty(eventTagger.GetUserPropertyKeys().AB_TEST_GROUP, campaign);
        Campaign = campaign;
    }

    private static bool ContainsAny(string text, params string[] markers) => markers.Any(text.Contains);
}
