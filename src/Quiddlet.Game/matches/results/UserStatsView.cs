/*
 * Draws one player's side of a match board. The caller opens it with a player id and a trinket
 * count. That overload fills in what it already knows, then starts a presenter that gets this
 * object as its profile view, and the profile overload fills in name, level and portrait. While
 * there is no profile to draw, a translated text stands in for the name and the level is hidden.
 * The trinket count is kept here between calls, so it can be raised or redrawn without being
 * passed in again.
 */
using System.Globalization;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Modules.Profiles;
using Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;

namespace Zandrel.Presentation.Modules.MatchBoard.EngineDelivery;

/// <summary>A player's name, level, portrait and trinkets on the board of a classic match.</summary>
public sealed class UserStatsView : Component, IProfileView
{
    private int _trinketsCount;

    public required Label UserName { get; init; }
    public required AvatarView Avatar { get; init; }
    public required Label Level { get; init; }
    public required SceneObject LevelContainer { get; init; }
    public required Label Trinkets { get; init; }

    /// <summary>Has the image keep the shape that it has now.</summary>
    public static void CorrectAspectRatio(Image image) =>
        image.Object.GetOrAdd<AspectRatioFitter>().AspectRatio = image.Object.Size.X / image.Object.Size.Y;

    public void Show(string playerId, int trinkets, bool showLevel)
    {
        LevelContainer.SetActive(showLevel);
        ShowTrinkets(trinkets);
        // Tied to this component, so the presenter's work ends along with it.
        new ProfileViewPresenter(this, ServiceProvider.Profiles()).OnStart(playerId).AddTo(this);
    }

    public void ShowLoading() => ShowNobody("TID_loading");

    public void Show(Profile profile)
    {
        UserName.Text = profile.Name;
        Level.Text = profile.Level.ToString(CultureInfo.InvariantCulture);
        // A level of 0 or less counts as no level, and its badge is hidden.
        LevelContainer.SetActive(profile.Level > 0);
        Avatar.Initialize();
        Avatar.GetAvatarFrom(profile.PictureUrl, profile.UserId);
    }

    public void ShowRandom()
    {
        ShowNobody("TID_awaiting_opponent");
        // Redraws the count held in the field, which is 0 until a caller has given one, so the
        // label never keeps its template text.
        ShowTrinkets(_trinketsCount);
        Avatar.ShowDefault();
    }

    public void IncrementTrinket() => ShowTrinkets(_trinketsCount + 1);

    private void ShowNobody(string nameTid)
    {
        UserName.Text = TranslatorProvider.GetTranslator().Translate(nameTid);
        LevelContainer.SetActive(false);
    }

    private void ShowTrinkets(int count)
    {
        // Stored before drawing because IncrementTrinket builds on it: after a count of 1, one
        // call stores and shows 2.
        _trinketsCount = count;
        Trinkets.Text = FormattableString.Invariant($"{count}/{Match.MaxScore}");
    }
}
