using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Quiddlet.Tests.Shared;
using Zandrel.Core.Lives.Infrastructure;
using Zandrel.Core.Missions.Infraestructure;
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
    public static TheoryData<string> Options => ["lenient", "strict", "missions", "match replies", "kept changes", "stored user"];

    [Theory]
    [MemberData(nameof(Options))]
    public void The_compiled_contracts_are_those_that_reflection_builds(string name)
    {
        var (options, context) = Find(name);
        var reflected = new JsonSerializerOptions(options) { TypeInfoResolver = ReflectionAlone(context) };
        var roots = JsonContracts.Listed(context);

        var compiled = JsonContracts.Describe(options, roots);
        Assert.Equal(JsonContracts.Describe(reflected, roots), compiled);
        Assert.All(roots, type => Assert.IsType(context, options.GetTypeInfo(type).OriginatingResolver));
    }

    [Theory]
    [InlineData("lenient", typeof(TurnProgressDetail),
        """{"MatchId":"m1","correctStreak":"2","wonTiles":[3,4],"claimedTiles":[],"position":7,"correctAmount":1,"hasSeenTutorial":true}""")]
    [InlineData("strict", typeof(UserLivesDTO), """{"currentQuantity":3,"remainingTimeInSeconds":null,"livesSettings":{"maxQuantity":5}}""")]
    [InlineData("kept changes", typeof(List<PendingChange>),
        """[{"key":"k","METHOD":"POST","Url":"/u","Headers":{"A":"b"},"Body":null,"TimeoutSeconds":10,"IsAuthorized":true,"User":"u1"}]""")]
    [InlineData("stored user", typeof(User), """{"Id":"u1","Profile":{"Name":"Ann","Country":null},"Identities":[]}""")]
    public void Records_read_and_write_as_with_reflection(string name, Type type, string json)
    {
        var (options, context) = Find(name);
        var reflected = new JsonSerializerOptions(options) { TypeInfoResolver = ReflectionAlone(context) };

        Assert.Equal(
            JsonSerializer.Serialize(JsonSerializer.Deserialize(json, type, reflected), type, reflected),
            JsonSerializer.Serialize(JsonSerializer.Deserialize(json, type, options), type, options));
    }

    private static (JsonSerializerOptions Options, Type Context) Find(string name) => name switch
    {
        "lenient" => (JsonRules.Lenient, typeof(JsonRulesContext)),
        "strict" => (JsonRules.Strict, typeof(JsonRulesContext)),
        "missions" => (Field(typeof(MissionJson), "Rules"), typeof(JsonRulesContext)),
        "match replies" => (Field(typeof(Zandrel.Core.TurnBased.Infrastructure.BackendTurnBasedApi), "Replies"), typeof(JsonRulesContext)),
        "kept changes" => (Field(typeof(ChangeJournal), "Json"), typeof(PlainJsonContext)),
        _ => (Field(typeof(StoredRecord<User>), "Json"), typeof(PlainJsonContext)),
    };

    // The game's rules have always given explicit names the same camel case as the others.
    private static IJsonTypeInfoResolver ReflectionAlone(Type context) => context == typeof(JsonRulesContext)
        ? new DefaultJsonTypeInfoResolver().WithAddedModifier(type =>
        {
            foreach (var property in type.Properties) property.Name = JsonNamingPolicy.CamelCase.ConvertName(property.Name);
        })
        : new DefaultJsonTypeInfoResolver();

    private static JsonSerializerOptions Field(Type owner, string name) =>
        (JsonSerializerOptions)owner.GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
}
