using Zandrel.Core.PowerUp;
using Zandrel.Core.Providers;
using Zandrel.Core.Riddles.Dictionaries;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Riddles.Infrastructure;
using Zandrel.Core.Riddles.Services;
using Zandrel.Core.Settings;
using Zandrel.EngineDelivery.Utilities;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    public static IRiddles Riddles() => Provider.GetOrInstanciate(() => new InMemoryRiddles(TranslatorService()));

    public static InMemoryRiddleImagesService RiddleImagesCache() =>
        Provider.GetOrInstanciate(() => new InMemoryRiddleImagesService(new UrlImageService(), limit: 15));

    public static QueueRiddleImageService RiddleImagesQueue() =>
        Provider.GetOrInstanciate(() => new QueueRiddleImageService(RiddleImagesCache(), new UrlImageService(), concurrentDownloads: 3));

    public static IRiddleAPI RiddleAPI() => Provider.GetOrInstanciate<IRiddleAPI>(() =>
        new BackendRiddleAPI(UserProfileService(), TranslatorService(), RiddleImagesQueue(), RiddleImagesCache(), Region()));

    public static CsvRiddleProvider CsvRiddleProvider() =>
        Provider.GetOrInstanciate(() => new CsvRiddleProvider("no-riddle-solution", UserProfileService()));

    public static IRiddleService RiddleService() => Provider.GetOrInstanciate<IRiddleService>(() =>
    {
        var supply = new DefaultRiddleService(Riddles(), RiddleAPI(), RiddleImagesQueue(), TranslatorService());
        return QdxSettings.GetBoolOrDefault("FTUE_ContentEnabled")
            ? new RiddleServiceProxy(TutorialProgressService(), supply, new FtueRiddleService(TutorialProgressService(), TranslatorService()))
            : supply;
    });

    public static IRiddleFactoryAPI RiddleFactoryAPI() =>
        Provider.GetOrInstanciate<IRiddleFactoryAPI>(() => new BackendRiddleFactoryAPI(UserProfileService(), TranslatorService(), Region()));

    public static CustomLevenshteinCalculator WordsCalculator() =>
        Provider.GetOrInstanciate(() => new CustomLevenshteinCalculator("solution-options", Resources.LoadText), "words");

    public static CustomLevenshteinCalculator NamesCalculator() =>
        Provider.GetOrInstanciate(() => new CustomLevenshteinCalculator("solution-options-names", Resources.LoadText), "names");

    public static PowerUpService PowerUpService() => Provider.GetOrInstanciate(() => new PowerUpService(WalletService()));
}
