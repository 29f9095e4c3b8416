using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Login;
using Zideder.Core.EngineDelivery.Versus;

namespace Quiddlet.Game.Tests.Faults;

/// <summary>Runs one errand, takes whatever way on each error offers, and stops once the home screen has stayed clear for a while.</summary>
internal sealed class PatientPlayer(TestGame game, Errand errand)
{
    private const int SecondsAllowed = 150;
    private const int QuietSeconds = 2;
    private const int FramesPerGlance = 15;

    /// <summary>How long the player goes on trying again from the notice that changes wait once under way, before letting it be.</summary>
    private const int NoticeSeconds = 60;

    private bool _hasSetOut = errand is Errand.Register or Errand.Return;
    private bool _hasPaidSecondChance;
    private double _busyAt;
    private double _noticeAnsweredAt;
    private double _noticeFirstAnsweredAt;

    /// <summary>How many errors the player has been told of.</summary>
    public int Errors { get; private set; }

    /// <summary>How many of them were the notice that kept changes wait, which reloads nothing.</summary>
    public int Notices { get; private set; }

    /// <param name="interrupt">Stops the errand early, as soon as this holds.</param>
    public PatientPlayer Run(Func<bool>? interrupt = null)
    {
        _busyAt = Clock.RealTime;
        game.Until(() => interrupt?.Invoke() == true || IsDone(), SecondsAllowed, "the way home");
        return this;
    }

    private bool IsDone()
    {
        game.Step(FramesPerGlance);
        if (Act() || game.Requests.Held > 0 || ServiceProvider.PendingChanges().IsBusy)
            _busyAt = Clock.RealTime;
        return Clock.RealTime - _busyAt > QuietSeconds;
    }

    /// <summary>Does the next obvious thing. False when there is nothing left to do or to wait for.</summary>
    private bool Act()
    {
        if (game.Shows<DefaultPopupView>())
        {
            // The notice that changes wait comes back while they wait on a failure. A patient player tries again from it, a few
            // seconds apart, for a minute, and then lets it be; before setting out, it has to try until it goes.
            if (IsChangesWaitNotice() && Notices > 0)
            {
                if (_hasSetOut && Clock.RealTime - _noticeFirstAnsweredAt > NoticeSeconds) return false;
                if (Clock.RealTime - _noticeAnsweredAt < 5) return true;
            }

            AnswerPopup();
        }
        else if (game.Shows<LoginView>())
        {
            LogIn();
        }
        else if (game.Shows<CartridgeView>())
        {
            _hasSetOut = true;
            Play();
        }
        else if (!game.All<Button>().Any(button => button.Object.Name == "PlayTab" && Input.IsReachable(button)))
        {
            _ = game.TryClick("Start") || game.TryClick("Buy") || game.TryClick("Continue") || game.TryClick("Close");
        }
        else if (!_hasSetOut)
        {
            SetOut();
        }
        else
        {
            return false;
        }

        return true;
    }

    private void AnswerPopup()
    {
        var (isError, isNotice) = (game.Run(0.5).Shows("Oops!"), IsChangesWaitNotice());
        if (game.TryClick("Confirm") || game.TryClick("Cancel"))
        {
            if (isNotice && Notices == 0) _noticeFirstAnsweredAt = Clock.RealTime;
            if (isNotice) _noticeAnsweredAt = Clock.RealTime;
            (Errors, Notices) = (Errors + (isError ? 1 : 0), Notices + (isNotice ? 1 : 0));
        }
        else
            game.TryClick("Close");
        game.Run(0.5);
    }

    private bool IsChangesWaitNotice() => game.All<DefaultPopupView>().Any(popup =>
        ((string[])["TID_changes_wait_for_server", "TID_changes_wait_for_server_error"]).Any(id => popup.MessageText.Text == TranslatorProvider.GetTranslator().Translate(id)));

    private void SetOut()
    {
        if (errand is Errand.Buy or Errand.Trade)
            _hasSetOut = game.Run(0.5).TryClick(errand == Errand.Buy ? "starter_bundle" : "coins_120");
        if (!_hasSetOut && !game.TryClick(errand is Errand.Buy or Errand.Trade ? "ShopTab" : "TID_new_game"))
            game.TryClick("PlayTab");
    }

    private void LogIn()
    {
        if (game.TryClick("Password"))
            Submit("Password", TestGame.Password);
        else if (game.TryClick("Email"))
            Submit("Email", game.Email);
        else
            game.TryClick("TID_login_with_email");
        game.Run(0.5);

        void Submit(string field, string text) => game.Fill(field, text).Press(Key.Enter);
    }

    private void Play()
    {
        if (game.Shows<VersusView>() && errand == Errand.WinTurn)
        {
            foreach (var match in Zideder.Core.Infrastructure.ServiceProvider.MatchRepository().GetAll().Where(match => !match.IsFinished()))
                match.MovePlayerTo(match.EndPosition - 1);
        }

        if (game.TryClick("CloseAd"))
            return;

        if (game.IsOfferingSecondChance)
        {
            if (_hasPaidSecondChance)
                game.Press(Key.Escape);
            else
                _hasPaidSecondChance = game.Run(0.5).TryClick("PayCoins");
        }
        else if (game.Shows<VersusView>())
        {
            if (game.TryClick("Back"))
                Errors++;
        }
        else if (game.IsAsking)
        {
            _ = errand == Errand.WinTurn ? game.AnswerRight() : game.AnswerWrong();
        }
        else
        {
            _ = game.TryClick("Continue") || game.TryClick("Spin");
        }
    }
}
