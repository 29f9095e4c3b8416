/*
 * Fills the picture, name and level of one card, with two presenters doing the lookups. Show with
 * an id asks the profile presenter; Show with a profile writes the texts and asks the avatar
 * presenter for the picture, which SetAvatar puts in place. Until Initialize has run the
 * presenters are null, and these requests do nothing.
 */
using System.Globalization;
using Zandrel.Core.Profiles.Domain;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Modules.Profiles;
using Zandrel.Presentation.Modules.Profiles.Avatar.Presentation;
using Zandrel.Translation;
using Zandrel.TurnBased.EngineDelivery.Avatar.Domain;
using Zandrel.Utils.UI;

namespace Zandrel.Presentation.Transitions;

/// <summary>One player's card on the versus screen.</summary>
public sealed class VersusProfileView(Image userAvatar, Label userNick, Label userLevel) : IProfileView, IEngineAvatarView
{
    private Sprite? _defaultSprite;
    private ProfileViewPresenter? _profilePresenter;
    private EngineAvatarViewPresenter? _avatarPresenter;

    private static Translator Translator => TranslatorProvider.GetTranslator();

    public void Initialize()
    {
        // Taken on the first call only: the versus screen initialises its cards for each
        // animation, when the image may already hold an earlier player's picture.
        _defaultSprite ??= userAvatar.Sprite;
        _profilePresenter = new ProfileViewPresenter(this, ServiceProvider.Profiles());
        _avatarPresenter = new EngineAvatarViewPresenter(this, ServiceProvider.AvatarService());
    }

    public void Show(string userId) => _profilePresenter?.OnStart(userId);

    /// <summary>Shows that player, or an empty seat when there is none yet.</summary>
    public void ShowOpponent(Maybe<string> opponentId)
    {
        // The card is reused from match to match, so the earlier picture is cleared before the new
        // one is requested.
        ShowDefault();
        if (opponentId.TryGet(out var id))
            Show(id);
        else
            ShowLoading();
    }

    public void ShowLoading() => (userNick.Text, userLevel.Text) = (Translator.Translate("TID_awaiting_opponent"), "");

    public void Show(Profile profile)
    {
        userNick.Text = profile.Name;
        userLevel.Text = string.Create(CultureInfo.InvariantCulture, $"{Translator.Translate("TID_level_")} {profile.Level}");
        _avatarPresenter?.OnRequestAvatar(profile.PictureUrl, profile.UserId);
    }

    public void SetAvatar(Avatar avatar) => userAvatar.Sprite = SpriteUtilities.CreateSpriteFrom(avatar.Picture);

    public void ShowDefault() => userAvatar.Sprite = _defaultSprite;
}
