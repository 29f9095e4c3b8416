using Zandrel.Core.Email.Actions;
using Zandrel.Core.Email.Domain;
using Zandrel.Core.WebClient.Providers;
using Locator = Zandrel.Core.Providers.Provider;

namespace Zandrel.Core.Email.Infrastructure.Provider;

public static class ActionsProvider
{
    public static ResetPassword ResetPassword() => Locator.GetOrInstanciate(() => new ResetPassword(ServicesProvider.GetEmailServiceProvider()));

    public static ChangePassword ChangePassword() =>
        Locator.GetOrInstanciate(() => new ChangePassword(ServicesProvider.GetEmailServiceProvider()));

    public static ValidateEmail ValidateEmail() => Locator.GetOrInstanciate(() => new ValidateEmail());
}

public static class ServicesProvider
{
    public static IEmailService GetEmailServiceProvider() => Locator.GetOrInstanciate<IEmailService>(() =>
        new PlatformEmailService(WebClientProvider.WebClient(), ServiceProvider.ApplicationSettings().ServicesUrl));
}
