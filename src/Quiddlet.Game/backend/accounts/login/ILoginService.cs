/*
 * Logs a user in on the backend; LoginWebService does it over HTTP.
 */
namespace Zandrel.PlatformLogin.Login.Domain;

public interface ILoginService
{
    IObservable<LoginResponse> Login(LoginRequest request);
}
