/*
 * Tests the operators that supply a fallback, project values or lift plain calls into streams,
 * along with the Disposer. Stream turns a short script into an observable and Record turns the
 * outcome back into text, so most cases read as script in, text out. Scripts run synchronously at
 * subscription, which is why results can be compared without any clock.
 */
using Zandrel.EngineReactiveX.Observables;

namespace Quiddlet.Game.Tests.Foundation;

public class OneShotOperatorTests
{
    /// <summary>
    /// Plays the words in order: "..." never ends, "!null" fails with the null-value exception, "!"
    /// plus text fails with that text, and other words are values. An empty script completes at
    /// once, and nothing after a failure or "..." is reached. The "!null" arm must precede the
    /// general "!" one, which would match it too.
    /// </summary>
    private static IObservable<string> Stream(string script) => script.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(step => step switch
        {
            "..." => Observable.Never<string>(),
            "!null" => Observable.Throw<string>(new MaybeNullValueException()),
            ['!', .. var message] => Observable.Throw<string>(new InvalidOperationException(message)),
            _ => Observable.Return(step),
        })
        .Concat();

    /// <summary>
    /// In the first row the source never ends, yet each operator completes after "a". An empty
    /// source hands over only in SwitchIfEmpty, and then the whole fallback is passed on, "x y". A
    /// fallback that fails isn't replaced again, and "!odd" gets past CatchErrorWhere because its
    /// message isn't "known".
    /// </summary>
    [Theory]
    [InlineData("a b ...", "x y", "a |", "a |", "a |")]
    [InlineData("", "x y", "x y |", "|", "|")]
    [InlineData("", "!late", "!late", "|", "|")]
    [InlineData("!known", "x y", "!known", "x y |", "x y |")]
    [InlineData("!known", "!known", "!known", "!known", "!known")]
    [InlineData("!odd", "x", "!odd", "x |", "!odd")]
    public void Fallbacks_end_at_the_first_value_or_hand_over_once(string source, string other, string ifEmpty, string ifError, string ifKnown)
    {
        Assert.Equal(ifEmpty, Stream(source).SwitchIfEmpty(() => Stream(other)).Record().Text());
        Assert.Equal(ifError, Stream(source).SwitchIfError(() => Stream(other)).Record().Text());
        Assert.Equal(ifKnown, Stream(source).CatchErrorWhere(failure => failure.Message == "known", () => Stream(other)).Record().Text());
    }

    [Fact]
    public void Only_the_backend_form_takes_a_null_value_failure_for_empty()
    {
        // Two extensions share this name. The static call selects the one that treats the
        // null-value failure as empty, while the call below binds to the one that passes it on.
        Assert.Equal("x |", EngineRxExtensions.SwitchIfEmpty(Stream("!null"), () => Stream("x")).Record().Text());
        Assert.Equal("!Value cannot be null", Stream("!null").SwitchIfEmpty(() => Stream("x")).Record().Text());
    }

    [Fact]
    public void Each_subscription_decides_for_itself_and_leaving_ends_the_fallback()
    {
        // The first subscription plays "a" and the second the empty script, so a decision kept
        // across subscriptions would leave the fallback without its observer.
        var scripts = new Queue<string>(["a", ""]);
        var fallback = new Subject<string>();
        var stream = Observable.Defer(() => Stream(scripts.Dequeue())).SwitchIfEmpty(() => fallback);

        Assert.Equal("a |", stream.Record().Text());
        var second = stream.Subscribe();
        Assert.True(fallback.HasObservers);
        second.Dispose();
        Assert.False(fallback.HasObservers);
    }

    [Fact]
    public void Projections_end_a_stream_only_when_they_find_nothing()
    {
        // "b" is the first value to yield nothing, so the stream completes there and the later "a"
        // isn't reached.
        Assert.Equal("a |", Stream("a b a ...").SelectMaybe(text => text.ToMaybe().Where(found => found == "a")).Record().Text());
        Assert.Equal("a", Stream("a ...").SelectError(_ => new Exception("other")).Record().Text());
        Assert.Equal("a !other", Stream("a !first").SelectError(_ => new Exception("other")).Record().Text());
        Assert.Equal("a b |", new object?[] { "a", null, 1, "b" }.ToObservable().SelectWhere<object?, string>().Record().Text());
    }

    [Fact]
    public void Lifted_work_runs_for_each_subscriber_and_reports_what_either_side_throws()
    {
        var calls = 0;
        // The counter rises with each subscription: 1, 2, then an exception, which arrives as a
        // failure and isn't thrown at the subscriber.
        var counted = CreateObservable.FromFunction(() => ++calls < 3 ? calls : throw new Exception("spent"));
        Assert.Equal(["1 |", "2 |", "!spent"], [counted.Record().Text(), counted.Record().Text(), counted.Record().Text()]);

        Exception? reported = null;
        CreateObservable.FromAction(() => { }).Subscribe(_ => throw new Exception("handler"), failure => reported = failure);
        Assert.Equal("handler", reported?.Message);
    }

    [Fact]
    public void ToCold_starts_at_once_and_replays()
    {
        var source = new Subject<int>();
        // The source is subscribed to here, before there is an observer, so the 1 sent next is
        // kept for the later recording.
        var replay = source.ToCold();
        source.OnNext(1);
        var seen = replay.Record();
        source.OnNext(2);

        Assert.Equal("1 2", seen.Text());
    }

    [Fact]
    public void A_disposer_goes_in_order_and_can_be_filled_again()
    {
        var order = new List<int>();
        var disposer = Disposer.Create().Add(Disposable.Create(() => order.Add(1))).Add(null).Add(Disposable.Create(() => order.Add(2)));

        disposer.Dispose();
        // Disposing empties the disposer but doesn't close it: this entry waits for the next
        // Dispose, which doesn't run the first two again.
        disposer.Add(Disposable.Create(() => order.Add(3)));
        Assert.Equal([1, 2], order);
        disposer.Dispose();
        Assert.Equal([1, 2, 3], order);
    }
}
