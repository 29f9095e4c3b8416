using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quiddlet.Server.Accounts;
using Quiddlet.Server.Economy;
using Quiddlet.Server.Friends;
using Quiddlet.Server.Game;
using Quiddlet.Server.Missions;
using Quiddlet.Server.Riddles;
using Quiddlet.Server.Shop;
using Quiddlet.Server.Zideder;

namespace Quiddlet.Server.Hosting;

/// <summary>
/// The contracts of every request and reply that the routes bind, and of what ships with the server, built at compile time so
/// that none of them costs the JIT or emitted accessors inside the game's process. It stands at the front of the resolvers of the
/// routes' options, of <see cref="Content"/>'s and of <see cref="Web"/>: their options decide names, numbers and nulls as before, and a type left out
/// here is still read by reflection.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ChangePasswordRequest))]
[JsonSerializable(typeof(Credentials))]
[JsonSerializable(typeof(GuestReply))]
[JsonSerializable(typeof(IdentityReply))]
[JsonSerializable(typeof(LinkReply))]
[JsonSerializable(typeof(LinkRequest))]
[JsonSerializable(typeof(LoginReply))]
[JsonSerializable(typeof(LoginRequest))]
[JsonSerializable(typeof(PushTokenRequest))]
[JsonSerializable(typeof(RecoverRequest))]
[JsonSerializable(typeof(RefreshReply))]
[JsonSerializable(typeof(UnlinkReply))]
[JsonSerializable(typeof(UserIdReply))]
[JsonSerializable(typeof(UserProfileReply))]
[JsonSerializable(typeof(UserReply))]
[JsonSerializable(typeof(Capital[]))]
[JsonSerializable(typeof(LevelReply))]
[JsonSerializable(typeof(LivesReply))]
[JsonSerializable(typeof(LivesSettingsReply))]
[JsonSerializable(typeof(PricesReply))]
[JsonSerializable(typeof(ProgressionReply))]
[JsonSerializable(typeof(TakenProgressionReply))]
[JsonSerializable(typeof(TakenWalletReply))]
[JsonSerializable(typeof(WalletReply))]
[JsonSerializable(typeof(XpRequest))]
[JsonSerializable(typeof(FriendListReply))]
[JsonSerializable(typeof(FriendListRequest))]
[JsonSerializable(typeof(InviteReply))]
[JsonSerializable(typeof(CampaignReply))]
[JsonSerializable(typeof(PostulateRequest))]
[JsonSerializable(typeof(ProfileReply))]
[JsonSerializable(typeof(SettingsReply))]
[JsonSerializable(typeof(TimeReply))]
[JsonSerializable(typeof(GameEvent))]
[JsonSerializable(typeof(MissionListReply))]
[JsonSerializable(typeof(MissionProgressReply))]
[JsonSerializable(typeof(AnswerRequest))]
[JsonSerializable(typeof(ClueReply))]
[JsonSerializable(typeof(RateRequest))]
[JsonSerializable(typeof(ReportRequest))]
[JsonSerializable(typeof(RiddleListReply))]
[JsonSerializable(typeof(RiddleMetadataReply))]
[JsonSerializable(typeof(RiddleReply))]
[JsonSerializable(typeof(UploadRequest))]
[JsonSerializable(typeof(SaleRequest))]
[JsonSerializable(typeof(ShopItem[]))]
[JsonSerializable(typeof(ShopProduct[]))]
[JsonSerializable(typeof(IReadOnlyList<ShopProduct>))]
[JsonSerializable(typeof(TradeRequest))]
[JsonSerializable(typeof(MatchListView))]
[JsonSerializable(typeof(MatchView))]
[JsonSerializable(typeof(StartMatchRequest))]
[JsonSerializable(typeof(TurnReport))]
[JsonSerializable(typeof(MissionDefinition[]))]
[JsonSerializable(typeof(RiddleLibrary.PictureEntry[]))]
[JsonSerializable(typeof(Dictionary<string, RiddleLibrary.TriviaEntry[]>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Board.BoardFile))]
[JsonSerializable(typeof(Bot.Roster))]
[JsonSerializable(typeof(InviteCode))]
[JsonSerializable(typeof(TileRule[]))]
internal sealed partial class ServerJsonContext : JsonSerializerContext
{
    // Built at first use: the generated half's Default may not be set yet while this half's statics are.
    private static readonly Lazy<JsonSerializerOptions> WebOptions = new(() =>
        new JsonSerializerOptions(JsonSerializerOptions.Web) { TypeInfoResolver = JsonTypeInfoResolver.Combine(Default, new DefaultJsonTypeInfoResolver()) });

    /// <summary>The framework's web defaults, for what the server writes and reads on its own: an invitation, a board's rules.</summary>
    public static JsonSerializerOptions Web => WebOptions.Value;
}
