/*
 * Keeps the player's tutorial counts and first-time riddle state in the preferences, under keys
 * that begin with the current user's id. Counters go up by reading the stored number and writing
 * it back plus one. First-time content and its state are stored per language: the content is read
 * for the language passed in, the state for the game's current one.
 */
using System.Text.Json;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.Translator.Domain;
using Zandrel.Json;

namespace Zandrel.Core.Tutorial;

public sealed class TutorialProgressService(IPlayerPrefs prefs, IUserProfileService userProfileService, ITranslatorService translatorService)
    : ITutorialProgressService
{
    private const string NoContent = "{}";

    /// <summary>
    /// Looked up anew for each key, so the keys follow a change of user.
    /// </summary>
    private string UserId => userProfileService.Get().Value.Id;

    private string LostTurnsKey => $"{UserId}.Zandrel.Tutorial.TurnLost";

    public void AddLostTurn() => prefs.Set(LostTurnsKey, GetLostTurns() + 1);

    public int GetLostTurns() => prefs.GetInt(LostTurnsKey);

    public void Add(FTUETutorialTypes type) => prefs.Set(HitsKey(type), Get(type) + 1);

    public void Clear(FTUETutorialTypes type) => prefs.Set(HitsKey(type), 0);

    public int Get(FTUETutorialTypes type) => prefs.GetInt(HitsKey(type));

    public void ClearAllFTUE() => Array.ForEach(Enum.GetValues<FTUETutorialTypes>(), Clear);

    public IObservable<FtueContent> GetFtueContent(string language) => CreateObservable.FromFunction(() =>
    {
        // Missing and empty text both become an empty object, because the deserializer throws on
        // empty input.
        var json = prefs.GetString(ContentKey(language)) is { Length: > 0 } stored ? stored : NoContent;
        return JsonSerializer.Deserialize<FtueContentDto>(json, JsonRules.Lenient)?.toModel() ?? new FtueContent([]);
    });

    /// <summary>
    /// The stored number is cast as it is, so reordering the enum would change what saved states
    /// mean.
    /// </summary>
    public FtueContentState GetFtueContentState() => (FtueContentState)prefs.GetInt(StateKey(translatorService.GetLanguage()));

    public void ClearFtueContent(List<string> languages)
    {
        foreach (var language in languages)
        {
            // Content and state are reset together, so that no language keeps a state without its
            // content.
            prefs.Set(ContentKey(language), NoContent);
            prefs.Set(StateKey(language), (int)FtueContentState.NEW_USER);
        }
    }

    public void SaveFtueContent(FtueContent content, string language) => throw new NotImplementedException("First-time riddles can't be saved.");

    public void AdvanceFtueContentMinigame(string language) => throw new NotImplementedException("First-time riddles can't be advanced.");

    private string HitsKey(FTUETutorialTypes type) => $"{UserId}.Zandrel.Tutorial.Shown.{type}";

    private string ContentKey(string language) => $"{UserId}.{language}.Zandrel.Ftue.Content";

    /// <summary>
    /// Extends the content key: user 7 and language en give 7.en.Zandrel.Ftue.Content.State.
    /// </summary>
    private string StateKey(string language) => $"{ContentKey(language)}.State";
}
