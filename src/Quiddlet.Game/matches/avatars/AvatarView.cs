/*
 * Shows a user's picture in an image. Initialize makes the presenter and has to come before
 * GetAvatarFrom, which throws without it. The presenter asks the avatar service and hands what it
 * yields to SetAvatar.
 */
using Zandrel.Presentation.Modules.Profiles.Avatar.Presentation;
using Zandrel.Theme;
using Zandrel.TurnBased.EngineDelivery.Avatar.Presentation;
using Zandrel.Utils.UI;
using UserAvatar = Zandrel.TurnBased.EngineDelivery.Avatar.Domain.Avatar;

namespace Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;

/// <summary>A player's portrait. It shows a silhouette until a picture arrives.</summary>
public sealed class AvatarView : Component, IEngineAvatarView
{
    private EngineAvatarViewPresenter? _presenter;
    private Sprite? _defaultPicture;

    public required Image Image { get; init; }

    public static AvatarView Create(float size, Color? ring = null)
    {
        var image = Kit.Picture("Art/unknown-player");
        return Kit.Portrait(image, size, ring).With(new AvatarView { Image = image });
    }

    public void Initialize()
    {
        // OnCreated does this too; whichever runs first keeps the sprite, so the order of the two
        // doesn't matter.
        RememberDefault();
        _presenter = EngineAvatarProvider.Presenter(this);
    }

    public void GetAvatarFrom(string? avatarUrl, string userId) =>
        (_presenter ?? throw new InvalidOperationException("EngineAvatarView was not initiaized, please call Iniitialize()"))
        .OnRequestAvatar(avatarUrl, userId);

    public void SetAvatar(UserAvatar avatar)
    {
        // A download may outlast the row that asked for it, and still fills the cache.
        if (!Object.IsDestroyed)
            Image.Sprite = SpriteUtilities.CreateSpriteFrom(avatar.Picture);
    }

    /// <summary>
    /// If no default was remembered, the current sprite stays.
    /// </summary>
    public void ShowDefault() => Image.Sprite = _defaultPicture ?? Image.Sprite;

    protected override void OnCreated() => RememberDefault();

    /// <summary>
    /// Once a sprite is held, later calls change nothing, so a downloaded picture can't take the
    /// place of the silhouette as the default.
    /// </summary>
    private void RememberDefault() => _defaultPicture ??= Image.Sprite;
}
