using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Modules.MainHud.EngineDelivery;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.SettingsProfilePopup;
using Zandrel.Presentation.Screens.Login;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>Goes from the login screen's first step to its password step.</summary>
    public TestGame EnterEmail(string address) => Click("TID_login_with_email").Fill("Email", address).Click("Accept");

    public TestGame EnterPassword(string password) => Fill("Password", password).Click("Accept");

    /// <summary>Answers the dialog that a Facebook button opens.</summary>
    public TestGame UseLocalProfile(string name) => Fill("Name", name).Click("UseProfile");

    public TestGame OpenSettings() => Click(Find<MainHudView>().SettingsButton).Until<SettingsProfilePopupView>();

    public TestGame LogOut() => OpenSettings().Click("TID_logout").AnswerPopup().Until<LoginView>();

    /// <summary>Waits for the standard popup, checks its message if one is named, and presses its main button.</summary>
    public TestGame AnswerPopup(string? messageId = null)
    {
        var popup = Find<DefaultPopupView>();
        if (messageId is not null) Assert.Equal(TranslatorProvider.GetTranslator().Translate(messageId), popup.MessageText.Text);
        return Click(popup.PositiveButton).UntilGone<DefaultPopupView>();
    }
}
