using Zandrel.Core.Email.Domain;

namespace Zandrel.Core.Email.Actions;

public interface IResetPassword
{
    IObservable<Unit> Execute(string email);
}

public sealed class ResetPassword(IEmailService emailService) : IResetPassword
{
    public IObservable<Unit> Execute(string email) => emailService.ResetPassword(email);
}

public sealed class ChangePassword(IEmailService emailService)
{
    /// <summary>An e-mail login's <paramref name="userId"/> is its address.</summary>
    public IObservable<Unit> Execute(string userId, string? newPassword) =>
        Observable.Defer(() => emailService.ChangePassword(userId, new EmailPassword(newPassword)));
}

public sealed class ValidateEmail
{
    public IObservable<Unit> Validate(string emailAddress) => EmailValidator.IsValid(emailAddress);
}
