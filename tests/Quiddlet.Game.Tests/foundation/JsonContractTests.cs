/*
 * Checks that the game's JSON options give the same results with compiled contracts as with
 * reflection alone. Find turns a name into the live options, a copy of them that resolves types by
 * reflection, and the context type expected to supply the contracts. The theories then compare the
 * two sets of options, once by the described contracts and once by reading and writing a sample.
 * Options kept in private static fields are fetched by field name, so renaming such a field shows
 * up only when the tests run.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Quiddlet.Tests.Shared;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Core.Lives.Infrastructure;
using Zandrel.Core.Missions.Infraestructure;
using Zandrel.Core.TurnBased.Infrastructure;
using Zandrel.Encryptions.Infrastructure;
using Zandrel.Json;
using Zandrel.PlatformLogin.UserProfiles.Domain;
using Zandrel.Web.Utilities;
using Zideder.Core.Domain.Matches.Infrastructure.Data;

namespace Quiddlet.Game.Tests.Foundation;

/// <summary>
/// The compiled contracts stand in front of reflection only where they read and write exactly as reflection did: stored files
/// and the backend's replies must keep their meaning.
/// </summary>
public class JsonContractTests
{
    /// <summary>
    /// Each name selects an arm of Find, whose last arm takes whatever the others don't, so a new
    /// name needs its own arm or it checks the stored user's options.
    /// </summary>
    public static TheoryData<string> Options =>
        ["lenient", "strict", "missions", "match replies", "ad settings", "kept changes", "stored user"];

    [Theory]
    [MemberData(nameof(Options))]
    public void The_compiled_contracts_are_those_that_reflection_builds(string name)
    {
        var (options, reflected, context) = Find(name);
        var roots = JsonContracts.Listed(context);

        var compiled = JsonContracts.Describe(options, roots);
        Assert.Equal(JsonContracts.Describe(reflected, roots), compiled);
        // Equal descriptions don't show who supplied the contract: reflection behind the context
        // would match itself. The originating resolver does.
        Assert.All(roots, type => Assert.IsType(context, options.GetTypeInfo(type).OriginatingResolver));
    }

    /// <summary>
    /// The samples hold what the options must put up with: a quoted number, a null, and property
    /// names in mixed case such as METHOD beside Url.
    /// </summary>
    [Theory]
    [InlineData("lenient", typeof(TurnProgressDetail),
        """{"MatchId":"m1","correctStreak":"2","wonTiles":[3,4],"claimedTiles":[],"position":7,"correctAmount":1,"hasSeenTutorial":true}""")]
    [InlineData("strict", typeof(UserLivesDTO), """{"currentQuantity":3,"remainingTimeInSeconds":null,"livesSettings":{"maxQuantity":5}}""")]
    [InlineData("kept changes", typeof(List<PendingChange>),
        """[{"key":"k","METHOD":"POST","Url":"/u","Headers":{"A":"b"},"Body":null,"TimeoutSeconds":10,"IsAuthorized":true,"User":"u1"}]""")]
    [InlineData("stored user", typeof(User), """{"Id":"u1","Profile":{"Name":"Ann","Country":null},"Identities":[]}""")]
    public void Records_read_and_write_as_with_reflection(string name, Type type, string json)
    {
        var (options, reflected, context) = Find(name);

        // Each side reads and writes with its own options, and the two results are compared with
        // each other, not with the sample.
        Assert.Equal(
            JsonSerializer.Serialize(JsonSerializer.Deserialize(json, type, reflected), type, reflected),
            JsonSerializer.Serialize(JsonSerializer.Deserialize(json, type, options), type, options));
    }

    [Fact]
    public void A_match_is_asked_for_in_the_words_it_always_was()
    {
        // An anonymous type can't be named in a compiled context, so reflection supplies this
        // side. Texts are compared, so the order of the properties counts too.
        var anonymous = new { data = new { lang = "es", type = "zideder", host = "zizerede", opponentType = "RANDOM" } };

        Assert.Equal(
            JsonSerializer.Serialize(anonymous, JsonRules.Lenient),
            JsonSerializer.Serialize(new StartMatchDetail(new("es", "zideder", "zizerede", "RANDOM")), JsonRules.Lenient));
    }

    // Each set of options the game reads with, the same without its compiled contracts, and the context it puts in front.
    private static (JsonSerializerOptions Options, JsonSerializerOptions Reflected, Type Context) Find(string name) => name switch
    {
        "lenient" => Rules(JsonRules.Lenient),
        "strict" => Rules(JsonRules.Strict),
        "missions" => Rules(Field(typeof(MissionJson), "Rules")),
        "match replies" => Rules(Field(typeof(BackendTurnBasedApi), "Replies")),
        "ad settings" => Plain(Field(typeof(BrimloSettings), "Format"), typeof(JsonRulesContext)),
        "kept changes" => Plain(Field(typeof(ChangeJournal), "Json"), typeof(PlainJsonContext)),
        _ => Plain(Field(typeof(StoredRecord<User>), "Json"), typeof(PlainJsonContext)),
    };

    // The game's rules have always given explicit names the same camel case as the others.
    private static (JsonSerializerOptions, JsonSerializerOptions, Type) Rules(JsonSerializerOptions options) => (
        options,
        new JsonSerializerOptions(options)
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver().WithAddedModifier(type =>
            {
                // A naming policy skips names set by attribute, so the modifier runs over the
                // finished contract and converts those as well; a name already in camel case stays
                // as it is.
                foreach (var property in type.Properties) property.Name = JsonNamingPolicy.CamelCase.ConvertName(property.Name);
            }),
        },
        typeof(JsonRulesContext));

    /// <summary>
    /// The copy keeps every other setting and can still be changed, even where the source options
    /// are already locked by use.
    /// </summary>
    private static (JsonSerializerOptions, JsonSerializerOptions, Type) Plain(JsonSerializerOptions options, Type context) =>
        (options, new JsonSerializerOptions(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() }, context);

    /// <summary>
    /// Finds non-public static fields only; a field that is renamed or made public yields null and
    /// fails here.
    /// </summary>
    private static JsonSerializerOptions Field(Type owner, string name) =>
        (JsonSerializerOptions)owner.GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
}
