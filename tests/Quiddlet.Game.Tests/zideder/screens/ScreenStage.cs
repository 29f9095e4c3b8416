/*
 * Gives a single screen the surroundings it needs without a whole game. The constructor builds a
 * canvas, fills the mode's static service provider and registers this object there as host and as
 * audio host. Calls that a screen makes to its host then land in the methods below, which answer
 * at once or note the call for a test to check. The provider is shared static state, so a stage
 * must exist before a screen is created, and a later stage replaces these settings.
 */
using Cartridge.Core.Domain.Audio;
using Cartridge.Core.Domain.Host;
using Cartridge.Core.Domain.User;
using Quiddlet.Game.Tests.ZidederCore;
using Zandrel.Core.Providers;
using Zandrel.Core.WebClient.Providers;
using Zandrel.EngineTranslationClient;
using Zandrel.Theme;
using Zandrel.Web.Utilities;
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.Matches;
using Mode = Zideder.Core.Infrastructure.ServiceProvider;

namespace Quiddlet.Game.Tests.ZidederScreens;

/// <summary>An empty canvas with the mode's services, and a host that only takes notes, for trying one screen at a time.</summary>
internal sealed class ScreenStage : Driver<ScreenStage>, ICartridgeHost, ICartridgeHostAudio, IDisposable
{
    public ScreenStage(int coins = 500, string language = "en")
    {
        Canvas = Scenes.Add(new SceneObject("Canvas").With(new Canvas()));
        TranslatorProvider.InitTranslator(language);
        Mode.SetCurrentUserId("me");
        Mode.SetBackendUrl("http://localhost/game");
        Mode.SetLanguage(() => language);
        Mode.SetWebClient(WebClientProvider.WebClient());
        Mode.SetRegion(() => "");
        Mode.SetNotifyEvent(EventsProvider.NotifyEvent());
        Mode.SetHost(this);
        Mode.SetHostAudio(this);
        Mode.Configs().Put(VuzedavIzaded.Default
            .WithEconomy(EconomyConfig.Default.WithInitialSoftCurrency(coins))
            .WithGame(GameConfig.Default.WithLemmaWithImagesConfiguration(1, 1, 5)));
        Mode.MatchRepository().Put(Match);
        // The service takes its parts from the provider when it is constructed, so the notifier
        // has to be set before this point.
        Provider.Set(new Zideder.Core.Infrastructure.Matches.MatchService(
            Mode.CreateTurnBaseMatches(), Mode.MatchRepository(), Mode.NotifyEvent(), Mode.TurnEconomyTracker(), () => this));
        EventsProvider.EventObservable().Subscribe(Events.Add);
    }

    public override HeadlessHost Host { get; } = new();

    public Canvas Canvas { get; }

    public Match Match { get; } = Sample.Match();

    public List<Event> Events { get; } = [];

    public List<string> Sounds { get; } = [];

    public string? UnknownUser { get; set; }

    public List<Event> Published(string eventId) => Events.FindAll(each => each.EventId == eventId);

    /// <inheritdoc cref="TestGame.TakesInput"/>
    protected override bool TakesInput(SceneObject shown) => !ShutWhileOpening.IsOpening(shown);

    /// <summary>
    /// Waits for completion, not for a value: a step that emits but does not complete leaves isDone
    /// false and Until waiting.
    /// </summary>
    public ScreenStage Await<T>(IObservable<T> step)
    {
        var isDone = false;
        step.DoOnCompleted(() => isDone = true).Subscribe();
        return Until(() => isDone);
    }

    /// <summary>
    /// The user named in UnknownUser fails with an IOException. Others get their id behind a
    /// "&lt;b&gt;" as name, so a test can look for "&lt;b&gt;rival" on the screen.
    /// </summary>
    public IObservable<ICartridgeUser> GetUser(string userId) => userId == UnknownUser
        ? Observable.Throw<ICartridgeUser>(new IOException("No such player"))
        : Observable.Return(new CartridgeUser(userId, 1, 5, $"<b>{userId}", Resources.LoadSprite(userId == "me" ? "Avatars/avatar-01" : "Avatars/avatar-04")));

    public Dictionary<string, object> GetMatchMetadata(string matchId, Maybe<string> opponentId) => [];

    public void PlayFx(AudioClip? clip, float volume, float pitch)
    {
        // A missing clip fails the test here. Only the last part of the clip's path is noted,
        // which is what tests compare with.
        Assert.NotNull(clip);
        Sounds.Add(Path.GetFileName(clip.Name));
    }

    public void PlayMusic(AudioClip? clip, float volume) => Assert.NotNull(clip);

    public void StopMusic()
    {
    }

    public bool IsPlayingMusic() => false;

    public bool IsPlayingFx() => false;

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Declines at once, so a turn on this stage goes on as if the player had refused the offer.
    /// </summary>
    void ICartridgeHost.ShowSecondChance(Action<long> used, Action skipped, long coins, string title, string text, string placement) => skipped();

    void ICartridgeHost.UpdateEconomy(int xp, int coinsWon, int coinsLost)
    {
    }

    /// <summary>
    /// The group is closed before the upload receives it, and the xp and coins passed in are not
    /// booked.
    /// </summary>
    IObservable<T> ICartridgeHost.SettleTurn<T>(Func<ChangeGroup, IObservable<T>> upload, int xp, int coinsWon, int coinsLost)
    {
        var turn = Zandrel.Core.MainApplication.Infrastructure.Providers.ServiceProvider.PendingChanges().Group();
        turn.Close();
        return upload(turn);
    }

    string ICartridgeHost.GetLanguage() => Mode.GetLanguage()();

    Dictionary<string, object> ICartridgeHost.GetMatchMetadata(string matchId) => [];
}
