/*
 * Gives the short prefix that AnalyticEvent.EventKey puts before the event id: Gameplay with
 * "new_game" becomes "gpy_new_game". A type without an arm here throws, and does so when the key
 * is read, not when the event is created.
 */
namespace Zandrel.Core.Events.Infrastructure.Analytics;

public static class AnalyticPrefix
{
    public static string For(AnalyticType type) => type switch
    {
        AnalyticType.Connection => "con",
        AnalyticType.Content => "cnt",
        AnalyticType.Conversion => "cnv",
        AnalyticType.Economy => "ecn",
        AnalyticType.Error => "err",
        AnalyticType.Gameplay => "gpy",
        AnalyticType.Monetization => "mon",
        AnalyticType.Navigation => "nav",
        AnalyticType.Notifications => "nti",
        AnalyticType.Progress => "prg",
        AnalyticType.Social => "soc",
        AnalyticType.Technical => "tec",
        AnalyticType.UA => "ua",
        _ => throw new AnalyticTypeNotFoundException(type),
    };
}

public sealed class AnalyticTypeNotFoundException(AnalyticType type) : Exception($"The AnalyticType: [{type}] was not found.");
