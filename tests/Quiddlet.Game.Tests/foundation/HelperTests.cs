/*
 * Pins down the edge cases of small helpers for optional values, maps, text, enums, shuffling and
 * the event bus. Each test calls them directly and shares no state with the others. Many inputs
 * sit where a simpler helper would differ, such as a stored null, a repeated key or an accent.
 */
using System.ComponentModel;
using System.Text.RegularExpressions;
using Zandrel.EventBus;
using Zandrel.Utils.Extensions;

namespace Quiddlet.Game.Tests.Foundation;

public class HelperTests
{
    private enum Reason
    {
        [Description("tid_rude")] Rude,
        Other,
    }

    [Fact]
    public void Null_is_absent_but_zero_is_not()
    {
        Assert.Equal(Maybe.Some(0), new[] { 0 }.FirstMaybe());
        Assert.Equal(Maybe<int>.None, Array.Empty<int>().FirstMaybe());
        Assert.False(Maybe.Some("a").Select(_ => (string?)null).HasValue);
        Assert.Equal("value is not present", Assert.Throws<InvalidOperationException>(() => Maybe<int>.None.Value).Message);
    }

    [Fact]
    public void A_map_counts_a_stored_null_but_does_not_hand_it_out()
    {
        var shared = new Dictionary<string, string?>();
        var map = shared.ToMap();
        map.Put("a", null);

        Assert.True(shared.ContainsKey("a"));
        Assert.False(map.Get("a").HasValue);
        // Removing a stored null also returns nothing, so only the emptied map on the next line
        // shows that the key went.
        Assert.False(map.Remove("a").HasValue);
        Assert.True(map.IsEmpty);
        // A repeated key takes the last entry's value, while groups give their first: 'a' yields
        // "ab", not "ac".
        Assert.Equal([2], Map.Of(Map.Entry.Create("a", 1), Map.Entry.Create("a", 2)).Values());
        Assert.Equal(["ab", "cd"], new[] { "ab", "ac", "cd" }.GroupBy(word => word[0]).ToMap().Values());
    }

    [Fact]
    public void Texts_compare_and_clean_without_regard_to_accents()
    {
        Assert.Equal("nandu", "Ñandú".IgnoreDiacritics());
        Assert.True("Árbol".StartsWithIgnoringDiacritics("ar"));
        Assert.False("Á".StartsWithIgnoringDiacritics("ar"));
        Assert.True("el camión".ContainsIgnoringDiacriticsAndCase("MION"));
        Assert.Equal("a-b-c-", "a, b_c!".ReplaceSymbols("-"));
    }

    [Fact]
    public void ReplaceAll_takes_a_pattern_but_gives_up_on_a_runaway_one()
    {
        Assert.Equal("__ c", "Aa c".ReplaceAll("a|b", "_"));
        // The nested quantifiers can split 60 letters in exponentially many ways before the "!"
        // defeats them all, so only a time limit ends the match.
        Assert.Throws<RegexMatchTimeoutException>(() => (new string('a', 60) + "!").ReplaceAll(@"^(\w+\w?)+$", ""));
    }

    [Fact]
    public void Descriptions_fall_back_to_the_default() =>
        Assert.Equal(["tid_rude", "none", "none"], new[] { Reason.Rude, Reason.Other, (Reason)9 }.Select(reason => reason.GetDescription("none")));

    [Fact]
    public void A_lazy_shuffle_keeps_every_element_and_draws_anew_each_time()
    {
        var shuffled = Enumerable.Range(0, 20).Shuffle(new Random(1));

        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
        // Both passes draw from the one seeded generator, and the second goes on where the first
        // stopped.
        Assert.NotEqual(shuffled.ToList(), shuffled.ToList());
    }

    [Fact]
    public void The_bus_delivers_by_exact_topic_and_a_bad_payload_ends_only_that_subscription()
    {
        var bus = new SingleStreamEventBus();
        var texts = bus.Get<string>("Topic").Record();
        var otherCase = bus.Get("topic").Record();
        // "hello" is no JSON object, so reading userName fails there and ends this stream before
        // the null, while the text subscription receives all three.
        var names = bus.GetJsonObject("Topic").Select(json => json.GetString("userName")).Record();

        bus.Publish("Topic", new { UserName = "Ada" });
        bus.Publish("Topic", "hello");
        bus.Publish("Topic", null);

        Assert.Equal("""{"userName":"Ada"} hello null""", texts.Text());
        Assert.Empty(otherCase);
        Assert.Collection(names, first => Assert.Equal("Ada", first), second => Assert.StartsWith("!", second));
    }
}
