using Zandrel.Apple;
using Zandrel.EngineTranslationClient;
using Zandrel.Facebook.Infrastructure;
using Zandrel.PlatformLogin.Login.Infrastructure;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.Login;

public static class LoginTemplate
{
    private const float ColumnWidth = 960;

    public static LoginView Create()
    {
        var facebook = FacebookButtonTemplate.Create("TID_login_with_facebook", height: 156);
        var apple = IconTextButton("key", "TID_login_with_apple", Palette.Cream, height: 156);
        var emailLink = IconTextButton("mail", "TID_login_with_email", Palette.Main, height: 156).OnEnter();
        var emailButton = IconTextButton("mail", "TID_login_with_email", Palette.Panel, height: 156);
        var choices = VStack(Text("TID_login_tagline", TextStyle.Heading.Light.OneLine).Height(160), emailLink, facebook, apple, emailButton)
            .Named("Choices").Spaced(32).Width(ColumnWidth - 80).FitHeight().Pin(Anchor.Top, y: 1060).SlidesIn(0, -120);

        var email = Field("TID_login_email_placeholder").Named("Email");
        email.CharacterLimit = 254;
        var cancelEmail = BackButton();
        var emailStep = Step(cancelEmail, "TID_login_email_title", "TID_login_email_hint", email);

        var password = Field("TID_login_password_placeholder").Named("Password");
        password.IsPassword = true;
        var cancelPassword = BackButton();
        var passwordStep = Step(cancelPassword, "TID_login_password_title", "TID_login_password_hint", password);

        var reset = Link("TID_forgot_password");
        var resetSent = Text("TID_password_reset_sent", TextStyle.Caption.In(Palette.Go.Lip)).Inactive();
        var resetFailed = Text("TID_password_reset_failed", TextStyle.Caption.In(Palette.Stop.Lip)).Inactive();
        var recovery = Group("Recovery", reset, resetSent, resetFailed).Height(100);

        var accept = Button("TID_continue_", Palette.Go).Named("Accept").OnEnter();
        var form = Card(emailStep, passwordStep, accept, recovery).Named("Form")
            .Padded(new Insets(56, 56, 48, 48 + Lip)).Spaced(32).Width(ColumnWidth).FitHeight().Pin(Anchor.Top, y: 1040).Inactive().PopsIn();

        var privacy = Link("TID_privacy_policy", Palette.Lilac);
        var terms = Link("TID_terms_of_use", Palette.Lilac);

        var screen = Backdrop().Holding(
            Picture("Art/logo").Sized(900, 320).Pin(Anchor.Top, y: 130).PopsIn(),
            Mascot("wave", 500).Pin(Anchor.Top, y: 490).Bobs(),
            choices,
            form,
            HStack(privacy.Grow(), terms.Grow()).DockBottom(80, margin: 56, sides: 96));

        var steps = new AnimatorLayer();
        var view = screen.With(new LoginView
        {
            PlatformLoginView = screen.With(new PlatformLoginView { FacebookLoginButton = facebook }),
            AppleLogin = apple.With(new AppleLoginButton(apple)),
            EmailButtonContainer = emailButton.Object,
            EmailLinkContainer = emailLink.Object,
            ShowEmailLoginButton = emailButton,
            ShowEmailLoginLink = emailLink,
            EmailInput = email,
            PasswordInput = password,
            AcceptButton = accept,
            AcceptLabel = accept.Caption.Object.Get<LocalizedRichText>()!,
            CancelEmailButton = cancelEmail,
            CancelPasswordButton = cancelPassword,
            PrivacyPolicyButton = privacy,
            TermsButton = terms,
            ResetPasswordButton = reset,
            ResetPasswordContainer = reset.Object,
            ResetPasswordSuccessContainer = resetSent.Object,
            ResetPasswordFailedContainer = resetFailed.Object,
            Animator = screen.With(new Animator(steps)),
        });

        steps.State("Start", new Clip(Motion.Entrance).Activate(form, false).Activate(choices))
            .FromAny("Start", When.Trigger(LoginView.CloseLoginTrigger))
            .OnTrigger(LoginView.LoginWithMailTrigger, "Email", Open(emailStep, view.OpenKeyboardForEmail))
            .FromAny("Email", When.Trigger(LoginView.ClosePasswordTrigger))
            .OnTrigger(LoginView.AskPasswordTrigger, "Password", Open(passwordStep, view.OpenKeyboardForPassword));
        return view;

        Clip Open(StackLayout step, Action focus) => new Clip(Motion.Entrance)
            .Activate(choices, false)
            .Activate(emailStep, step == emailStep)
            .Activate(passwordStep, step == passwordStep)
            .Activate(recovery, step == passwordStep)
            .Activate(form)
            .Fade(step, 0, 1)
            .Event(0, focus);
    }

    private static SlabButton BackButton() => IconButton("back", Palette.Sand, 100).Named("Back").OnEscape();

    private static StackLayout Step(Button back, string titleId, string hintId, TextField field) => VStack(
        HStack(back, Text(titleId, TextStyle.Title.OfSize(64).OneLine).Grow(), Spacer(100)),
        Text(hintId, TextStyle.Caption).Height(100),
        field).Named("Step");
}
