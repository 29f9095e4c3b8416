using Zandrel.Core.Lives.Domain;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Progressions;
using Zandrel.Core.Progressions.Infrastructure;
using Zandrel.Core.SecondChance.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.Translator.Domain;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.TurnBased.Services;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Services;
using Zandrel.TurnBased.EngineDelivery.Avatar.Services;
using Zandrel.Utils.UI;
using Zandrel.Web.Utilities;

namespace Zandrel.Cartridges.Host;

/// <summary>The services of the application that stand behind every cartridge host.</summary>
public sealed record CartridgeHostServices(
    ISecondChanceProvider SecondChanceProvider,
    IUserLivesService UserLivesService,
    IMatchService MatchService,
    IMatches Matches,
    IWalletApi WalletApi,
    IProgressionService ProgressionService,
    IProfiles Profiles,
    IAvatarService AvatarService,
    ISpriteUtilities SpriteUtilities,
    IProgressionApi ProgressionApi,
    ITranslatorService TranslatorService,
    IPlayerPrefs PlayerPrefs,
    IQdxWalletService WalletService,
    PendingChanges PendingChanges);
