/*
 * Pins down how JsonObject and JsonArray write, share, convert and unwrap values. Documents are
 * built with Add or parsed with FromJson, then checked through their text, their typed getters or
 * the plain collections they turn into.
 */
using Zandrel.Json;
using Zandrel.Json.Errors;
using Zandrel.Json.Extensions;

namespace Quiddlet.Game.Tests.Foundation;

public class JsonTests
{
    /// <summary>
    /// URLValue shows how a leading acronym is converted, to urlValue, and the record's value
    /// equality lets the object read back be compared whole.
    /// </summary>
    private sealed record Link(string Name, string URLValue);

    [Fact]
    public void Keys_stay_as_given_while_nested_names_become_camel_case()
    {
        // Keys passed to Add stay as written, also in the nested object that holds Kept, while
        // dictionary keys and record members change to camel case. The float must come out as 0.1,
        // without the digits that widening to double would add.
        var json = JsonObject.Create()
            .Add("UserId", 5)
            .Add("ratio", 0.1f)
            .Add("data", new Dictionary<string, object> { ["UserId"] = "ñ\"", ["Inner"] = JsonObject.Create().Add("Kept", true) })
            .Add("link", new Link("a", "b"))
            .Add("at", new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc));

        Assert.Equal(
            """{"UserId":5,"ratio":0.1,"data":{"userId":"ñ\"","inner":{"Kept":true}},"link":{"name":"a","urlValue":"b"},"at":"2024-05-06T07:08:09Z"}""",
            json.ToString());
        Assert.Equal(new Link("a", "b"), json.GetObject<Link>("link"));
    }

    [Fact]
    public void A_refused_pair_leaves_the_document_alone()
    {
        var json = JsonObject.FromJson("""{"a":null}""");

        // A key whose value is null still counts as taken.
        Assert.Throws<DuplicatedKeyInJsonObjectException>(() => json.Add("a", 1));
        // A double is refused although a float is accepted, and so is a null string, although a
        // null parsed from text is kept.
        Assert.Throws<ArgumentException>(() => json.Add("b", 1.5));
        Assert.Throws<ArgumentException>(() => json.Add<string?>("b", null));
        Assert.Equal("""{"a":null}""", json.ToString());
    }

    [Fact]
    public void Children_are_shared_by_identity_even_between_parents()
    {
        var child = JsonObject.Create();
        var parent = JsonObject.Create().Add("child", child);
        var list = JsonArray<JsonObject>.Create().Add(child);

        // The child changes after it was added to both parents, so the list shows the new pair
        // only if it holds the same object and not a copy.
        parent.GetJsonObject("child").Add("n", 1);

        Assert.Equal("""[{"n":1}]""", list.ToString());
        Assert.True(list.Contains(child));
        Assert.False(list.Contains(JsonObject.FromJson("""{"n":1}""")));
    }

    [Fact]
    public void Getters_convert_what_they_can_and_name_the_key_when_they_cannot()
    {
        var json = JsonObject.FromJson("""
            {"big":4294967297,"digits":"12","word":"x","none":null,"at":"2024-05-06T07:08:09.500Z","link":{"name":"a","extra":1}}
            """);

        // 4294967297 is 2^32 + 1, and the conversion keeps the low 32 bits, which leaves 1.
        Assert.Equal(1, json.GetInt("big"));
        Assert.Equal(12, json.GetInt("digits"));
        Assert.Equal("4294967297", json.GetString("big"));
        Assert.Null(json.GetString("none"));
        Assert.Equal("2024-05-06T07:08:09.500Z", json.GetString("at"));
        // DateTime equality compares ticks and ignores the kind, so this fixes the clock reading,
        // not its UTC mark.
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9, 500), json.GetDateTime("at"));
        Assert.Contains("gone", Assert.Throws<ObjectNotFoundException>(() => json.GetString("gone")).Message);
        Assert.All(["none", "word", "link"], key => Assert.Throws<InvalidObjectTypeException>(() => json.GetInt(key)));
        // The stored link has a member that the record lacks and misses urlValue; it is refused,
        // not filled in part.
        Assert.Throws<InvalidObjectTypeException>(() => json.GetObject<Link>("link"));
        Assert.Throws<InvalidObjectTypeException>(() => json.GetJsonObject("word"));
    }

    [Fact]
    public void Arrays_nest_and_unwrap_into_plain_collections()
    {
        Assert.Equal([[1, 2], [3]], JsonArray<JsonArray<int>>.FromJson("[[1,2],[3]]").Select(row => row.ToArray()));
        Assert.True(JsonArray<int>.FromJson("""["5"]""").Contains(5));
        // A date without a kind gets seven decimals and no zone here, whereas the UTC date added
        // to an object above ends in Z.
        Assert.Equal("""["2024-05-06T00:00:00.0000000"]""", new[] { new DateTime(2024, 5, 6) }.ToJsonArray().ToString());

        var plain = JsonObject.FromJson("""{"a":[1,{"c":true}]}""").ToDictionary();
        var items = Assert.IsType<List<object?>>(plain["a"]);
        // Whole numbers unwrap to long, not int.
        Assert.Equal(1L, items[0]);
        Assert.Equal(true, Assert.IsType<Dictionary<string, object?>>(items[1])["c"]);
    }
}
