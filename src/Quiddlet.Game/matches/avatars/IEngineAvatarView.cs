/*
 * Lets the presenter deliver an avatar without knowing the widget.
 */
using UserAvatar = Zandrel.TurnBased.EngineDelivery.Avatar.Domain.Avatar;

namespace Zandrel.Presentation.Modules.Profiles.Avatar.Presentation;

public interface IEngineAvatarView
{
    void SetAvatar(UserAvatar avatar);
}
