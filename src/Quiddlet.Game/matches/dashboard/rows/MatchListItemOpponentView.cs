/*
 * Shows a row's opponent by acting as the view of a profile presenter, which is started with the
 * opponent's id.
 */
using Zandrel.Core.Profiles.Domain;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Modules.Profiles;
using Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;
using Zandrel.Presentation.Screens.HomeDashboardView.Presentation;

namespace Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;

public sealed class MatchListItemOpponentView : Component, IProfileView
{
    public required Label Title { get; init; }

    public required AvatarView Avatar { get; init; }

    /// <summary>
    /// The presenter's work is tied to this component and ends with it. With no opponent, no
    /// profile is requested: only the title is set, and the avatar stays as the template has it.
    /// </summary>
    public void Initialize(Maybe<MatchPlayerDataView> opponent) => opponent
        .Do(known => new ProfileViewPresenter(this, ServiceProvider.Profiles()).OnStart(known.Id).AddTo(this))
        .DoWhenAbsent(() => Title.Text = TranslatorProvider.GetTranslator().Translate("TID_random_opponent"));

    public void ShowLoading() => Title.Text = TranslatorProvider.GetTranslator().Translate("TID_loading");

    public void Show(Profile profile)
    {
        Avatar.Initialize();
        Avatar.GetAvatarFrom(profile.PictureUrl, profile.UserId);
        Title.Text = profile.Name;
    }
}
