namespace Zandrel.Core.Email.Domain;

public interface IEmailService
{
    IObservable<Unit> ResetPassword(string email);

    IObservable<Unit> ChangePassword(string email, EmailPassword emailPassword);
}
