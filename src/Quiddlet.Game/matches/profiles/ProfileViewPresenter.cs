using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Presentation.Modules.Profiles;

public sealed class ProfileViewPresenter(IProfileView view, IProfiles profiles)
{
    /// <summary>Dispose of the result when the view goes. A failure leaves it loading: the gateway has told the player already.</summary>
    public IDisposable OnStart(string userId) => profiles.Get(userId).DoOnSubscribe(view.ShowLoading).CatchIgnore(Log.Exception).Subscribe(view.Show);
}
