/*
 * Assembles riddle supply, riddle images, answer comparison and power-ups. DefaultRiddleService
 * draws on the riddle repository, the backend API and the image queue, and Riddle() may put a
 * tutorial proxy in front of it. The queue and the backend API share one InMemoryRiddleImages
 * object, so an image stored by one can be found by the other.
 */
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
    public static IRiddles RiddlesRepository() => Provider.GetOrInstanciate(() => new InMemoryRiddles(TranslatorService()));

    public static InMemoryRiddleImagesService InMemoryRiddleImages() =>
        Provider.GetOrInstanciate(() => new InMemoryRiddleImagesService(new UrlImageService(), limit: 15));

    public static QueueRiddleImageService QueueRiddleImages() =>
        Provider.GetOrInstanciate(() => new QueueRiddleImageService(InMemoryRiddleImages(), new UrlImageService(), concurrentDownloads: 3));

    /// <summary>
    /// The factory is the accessor below, so asking by interface or by class gives the same backend
    /// object.
    /// </summary>
    public static IRiddleAPI RiddlesApi() => Provider.GetOrInstanciate<IRiddleAPI>(BackendRiddleApi);

    public static BackendRiddleAPI BackendRiddleApi() => Provider.GetOrInstanciate(() =>
        new BackendRiddleAPI(UserProfileService(), TranslatorService(), QueueRiddleImages(), InMemoryRiddleImages(), Region()));

    public static CsvRiddleProvider CsvRiddleProvider() =>
        Provider.GetOrInstanciate(() => new CsvRiddleProvider("no-riddle-solution", UserProfileService()));

    /// <summary>
    /// The explicit IRiddleService gives the conditional its type, since its two branches make
    /// different classes.
    /// </summary>
    public static IRiddleService Riddle() => Provider.GetOrInstanciate<IRiddleService>(() =>
    {
        var supply = new DefaultRiddleService(RiddlesRepository(), RiddlesApi(), QueueRiddleImages(), TranslatorService());
        // The setting is read once, so the choice holds for the run. When it is on, the proxy gets
        // both riddle sources and the tutorial progress to choose between them by; when it is off,
        // the default service is returned bare.
        return QdxSettings.GetBoolOrDefault("FTUE_ContentEnabled")
            ? new RiddleServiceProxy(TutorialProgressService(), supply, new FtueRiddleService(TutorialProgressService(), TranslatorService()))
            : supply;
    });

    public static IRiddleFactoryAPI RiddleFactoryApi() =>
        Provider.GetOrInstanciate<IRiddleFactoryAPI>(() => new BackendRiddleFactoryAPI(UserProfileService(), TranslatorService(), Region()));

    /// <summary>
    /// Both calculators have the same class, so the extra "words" and "names" arguments keep them
    /// apart; without them, one object would serve both lists. LoadText is passed as a method,
    /// which leaves the reading to the calculator.
    /// </summary>
    public static CustomLevenshteinCalculator CustomLevenshteinCalculator() =>
        Provider.GetOrInstanciate(() => new CustomLevenshteinCalculator("solution-options", Resources.LoadText), "words");

    public static CustomLevenshteinCalculator CustomLevenshteinCalculatorNames() =>
        Provider.GetOrInstanciate(() => new CustomLevenshteinCalculator("solution-options-names", Resources.LoadText), "names");

    public static PowerUpService PowerUpService() => Provider.GetOrInstanciate(() => new PowerUpService(WalletService()));
}
