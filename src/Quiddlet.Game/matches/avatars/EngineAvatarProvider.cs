/*
 * Joins a view to the avatar service by making a new presenter at each call.
 */
using Zandrel.Presentation.Modules.Profiles.Avatar.Presentation;
using Zandrel.TurnBased.EngineDelivery.Avatar.Services;

namespace Zandrel.TurnBased.EngineDelivery.Avatar.Presentation;

public static class EngineAvatarProvider
{
    public static EngineAvatarViewPresenter Presenter(IEngineAvatarView view) => new(view, AvatarServiceProvider.Get());
}
