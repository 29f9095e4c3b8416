using Zandrel.Facebook.Infrastructure;

namespace Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;

/// <summary>A bench for trying avatar widgets outside the game.</summary>
public sealed class AvatarDemo : Component
{
    public required Button Button { get; init; }

    public required IReadOnlyList<AvatarView> Avatars { get; init; }

    public void DownloadPictures()
    {
        // The bench has no users of its own to fetch.
    }

    protected override void OnStart() => FacebookProvider.Sdk().Init(() => Button.Clicked += DownloadPictures);
}
