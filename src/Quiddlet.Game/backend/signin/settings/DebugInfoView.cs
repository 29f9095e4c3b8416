using Zandrel.Core.Settings;

namespace Zandrel.Presentation.Popups.SettingsProfilePopup;

/// <summary>The line that tells support who is playing which build.</summary>
public sealed class DebugInfoView(Label text) : Component
{
    protected override void OnCreated() => ServiceProvider.UserProfileService().GetAccountId()
        .Subscribe(accountId => text.Text = $"{accountId}-v{App.Version}{QdxSettings.GetEnvironment()[0]}");
}
