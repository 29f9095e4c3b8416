using System.Text.Json;
using System.Text.Json.Serialization;
using Package.Zideder.Core.Infrastructure;
using Zandrel.Core.Bots;
using Zandrel.Core.Lives.Infrastructure;
using Zandrel.Core.Missions.Infraestructure;
using Zandrel.Core.Progressions;
using Zandrel.Core.Progressions.Infrastructure;
using Zandrel.Core.Settings;
using Zandrel.Core.Wallet.Infrastructure;
using Zandrel.Friends.Infrastructure;
using Zandrel.Sessions.Domain;
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Matches.Infrastructure.Data;
using Zideder.Core.Domain.Skin;

namespace Zandrel.Json;

/// <summary>
/// The contracts of the records that a returning player reads and writes at every start and turn, built at compile time so that
/// none of them costs the JIT or emitted accessors. The options of <see cref="JsonRules"/> (and those built on them) and of the
/// ad settings put it at the front of their resolvers: those options decide names, cases and numbers as before, and a type left
/// out here is still read by reflection.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(TriviaListDTO))]
[JsonSerializable(typeof(List<TriviaDTO>))]
[JsonSerializable(typeof(Dictionary<int, LevelDefinition>))]
[JsonSerializable(typeof(Dictionary<string, double>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<Bot>))]
[JsonSerializable(typeof(BotsFileProvider.Roster))]
[JsonSerializable(typeof(List<CapitalDTO>))]
[JsonSerializable(typeof(MissionsDTO))]
[JsonSerializable(typeof(MissionDTO), TypeInfoPropertyName = "BackendMission")]
[JsonSerializable(typeof(PlayerPrefsMissionRepository.MissionDTO), TypeInfoPropertyName = "StoredMission")]
[JsonSerializable(typeof(List<MissionDTO>), TypeInfoPropertyName = "BackendMissionList")]
[JsonSerializable(typeof(MissionProgressDTO))]
[JsonSerializable(typeof(IEnumerable<PlayerPrefsMissionRepository.MissionDTO>), TypeInfoPropertyName = "StoredMissions")]
[JsonSerializable(typeof(List<PlayerPrefsMissionRepository.MissionDTO>), TypeInfoPropertyName = "StoredMissionList")]
[JsonSerializable(typeof(IReadOnlyList<FriendDTO>))]
[JsonSerializable(typeof(FriendListDTO))]
[JsonSerializable(typeof(ShippedBoards.BoardFile))]
[JsonSerializable(typeof(List<ShippedBoard>))]
[JsonSerializable(typeof(IReadOnlyList<RuleDetail>))]
[JsonSerializable(typeof(MatchesDto), TypeInfoPropertyName = "MatchDetails")]
[JsonSerializable(typeof(List<MatchDetail>))]
[JsonSerializable(typeof(TurnProgressDetail))]
[JsonSerializable(typeof(StartMatchDetail))]
[JsonSerializable(typeof(UserLivesDTO))]
[JsonSerializable(typeof(LivesSettings))]
[JsonSerializable(typeof(ProgressionDTO))]
[JsonSerializable(typeof(Zandrel.Core.Wallet.Domain.Currency))]
[JsonSerializable(typeof(EconomyConfigurationDto))]
[JsonSerializable(typeof(EconomyConfigurationDto.CapitalDto), TypeInfoPropertyName = "EconomyCapital")]
[JsonSerializable(typeof(WalletDto))]
[JsonSerializable(typeof(TokenRefreshedEvent))]
[JsonSerializable(typeof(Zandrel.Shop.Domain.Item))]
[JsonSerializable(typeof(Zandrel.Core.Profiles.Domain.Profile))]
[JsonSerializable(typeof(BackendCampaignAPI.Reply), TypeInfoPropertyName = "CampaignReply")]
[JsonSerializable(typeof(BackendGameSettingsApi.Reply), TypeInfoPropertyName = "GameSettingsReply")]
[JsonSerializable(typeof(PlayerSkinSet))]
[JsonSerializable(typeof(Zandrel.Brimlo.Scripts.Infrastructure.Config.BrimloSettings))]
internal sealed partial class JsonRulesContext : JsonSerializerContext;
