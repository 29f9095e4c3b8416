/*
 * Keeps riddles, rates and reports in memory for the lifetime of the object. Both fetches return
 * the one list, and IsRated and IsReported let a caller check which verdicts arrived.
 */
using Zandrel.Core.Riddles.Domain;

namespace Zandrel.Core.Riddles.Infrastructure;

/// <summary>A fixed list of riddles, for trying the rating screen without a backend.</summary>
/// <param name="count">How many riddles to make up when no list is given.</param>
public sealed class InMemoryRiddleAPI(List<Riddle>? riddles, int count) : IRiddleAPI
{
    /// <summary>
    /// A list that is given is used itself, not copied, so AddRiddles also changes the caller's
    /// list. Math.Max is there because Enumerable.Range throws on a negative count.
    /// </summary>
    private readonly List<Riddle> _riddles = riddles ?? [.. Enumerable.Range(1, Math.Max(0, count)).Select(Forced)];
    private readonly Dictionary<string, RiddleRate> _rates = [];
    private readonly Dictionary<string, ReportOption> _reports = [];

    public IObservable<List<Riddle>> GetRiddles(string language) => GetUnrated();

    /// <summary>
    /// Rated riddles stay in the list, and a list handed out earlier grows with AddRiddles.
    /// </summary>
    public IObservable<List<Riddle>> GetUnrated() => Observable.Return(_riddles);

    /// <summary>
    /// A later rate for the same riddle replaces the earlier one.
    /// </summary>
    public IObservable<Unit> TinderRate(string riddleId, RiddleRate rate) => CreateObservable.FromAction(() => _rates[riddleId] = rate);

    public IObservable<Unit> Report(string riddleId, ReportOption report, Maybe<ReportSourceEnum> reportSource) =>
        CreateObservable.FromAction(() => _reports[riddleId] = report);

    public IObservable<Unit> AnswerRiddle(Riddle[] riddles, bool correct, RiddleRate rate) => Streams.ReturnUnit();

    public void AddRiddles(IEnumerable<Riddle> more) => _riddles.AddRange(more);

    public bool IsRated(string riddleId, RiddleRate rate) => _rates.TryGetValue(riddleId, out var given) && given == rate;

    public bool IsReported(string riddleId, ReportOption option) => _reports.TryGetValue(riddleId, out var given) && given == option;

    private static Riddle Forced(int number) => Riddle.OfText($"id{number}", "nothing", $"riddle number {number}", "TWITTER");
}
