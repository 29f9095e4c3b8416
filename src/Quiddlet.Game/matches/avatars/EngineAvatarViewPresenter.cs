/*
 * Passes the avatar that the service yields for a request to the view, until the returned
 * subscription is disposed.
 */
using Zandrel.TurnBased.EngineDelivery.Avatar.Services;

namespace Zandrel.Presentation.Modules.Profiles.Avatar.Presentation;

public sealed class EngineAvatarViewPresenter(IEngineAvatarView view, IAvatarService avatarService)
{
    public IDisposable OnRequestAvatar(string? url, string userId) => avatarService.Get(url, userId).Subscribe(view.SetAvatar);
}
