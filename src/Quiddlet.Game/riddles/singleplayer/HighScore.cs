using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;

namespace Zandrel.Presentation.Screens.SinglePlayer.Presentation;

/// <summary>The best single-player score of whoever is logged in.</summary>
public sealed class HighScore(IPlayerPrefs prefs, IUserProfileService userProfileService)
{
    public int Value
    {
        get => prefs.GetInt(Key);
        set => prefs.Set(Key, value);
    }

    private string Key => $"{userProfileService.Get().Value.Id}.SinglePlayer.Highscore";
}
