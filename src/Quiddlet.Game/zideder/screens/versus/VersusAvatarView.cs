/*
 * Lays out a portrait above a name plate, using a label and picture supplied by the caller, so the
 * same card serves real users and nameless strangers.
 */
using Cartridge.Core.Domain.User;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Versus;

/// <summary>A player's portrait and name.</summary>
public sealed class VersusAvatarView : Component
{
    public required Label NameLabel { get; init; }
    public required Image PictureImage { get; init; }

    public static VersusAvatarView Create(Label name, Image picture)
    {
        var plate = Slab(Palette.Cream, 56).Sized(680, 140).At(Anchor.Bottom, 0, 60).Holding(name.Inset(36, 36, 4, 4 + Lip));
        return Group("Player", Portrait(picture, 440).At(Anchor.Top, 0, -220), plate).Sized(680, 540)
            .With(new VersusAvatarView { NameLabel = name, PictureImage = picture });
    }

    /// <summary>
    /// A user without an avatar keeps the picture already shown.
    /// </summary>
    public void ShowUser(ICartridgeUser user) => (NameLabel.Text, PictureImage.Sprite) = (user.Name, user.AvatarSprite ?? PictureImage.Sprite);
}
