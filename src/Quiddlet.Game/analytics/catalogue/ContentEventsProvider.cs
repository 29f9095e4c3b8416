/*
 * Builds the events about writing, rating and reporting riddles, with keys that start with "cnt_".
 * Ratings and reports meet in Vote, which gives them one event id and one set of parameters.
 */
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.Riddles.Domain;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

public static class ContentEventsProvider
{
    public const AnalyticType EventType = AnalyticType.Content;

    public static AnalyticEvent TapPhotoLibrary() => EventType.Event("factory_photo_library");

    /// <summary>
    /// A null validation error is sent as empty text, so failed_reason is present for accepted
    /// riddles too.
    /// </summary>
    public static AnalyticEvent UploadedRiddle(string riddleText, string solution, bool hasImage, string? validationError) => EventType.Event(
        "factory_upload_riddle",
        ("riddle_text", riddleText),
        ("has_image", hasImage),
        ("riddle_solution", solution),
        ("failed_reason", validationError ?? ""));

    public static AnalyticEvent ExitedCreateView(string riddleText) => EventType.Event("factory_exit", ("riddle_text", riddleText));

    public static AnalyticEvent RiddleRate(string voteType, string riddleId, string from) => Vote(voteType, riddleId, "none", from);

    /// <summary>
    /// A report is a riddle_rate event whose vote is "report". Its reason is the option's name,
    /// where a plain rating sends "none"; an absent source becomes empty text.
    /// </summary>
    public static AnalyticEvent RiddleReport(ReportOption report, string riddleId, Maybe<ReportSourceEnum> from) =>
        Vote("report", riddleId, report.ToString(), from.Select(source => source.ToString()).OrElse(""));

    private static AnalyticEvent Vote(string vote, string riddleId, string reason, string from) =>
        EventType.Event("riddle_rate", ("vote", vote), ("riddle_id", riddleId), ("report_reason", reason), ("from", from));
}
