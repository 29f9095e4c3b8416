using Zandrel.AppleSignIn.Core;

namespace Zandrel.AppleSignIn.Infrastructure;

public sealed class ReactiveSignInWithApple(ISignInWithApple platform)
{
    public IObservable<AppleLoginReply> Login() => FromCallback<AppleLoginReply>(platform.Login);

    public IObservable<CredentialState> GetCredentialState(string userId) =>
        FromCallback<CredentialState>(callback => platform.GetCredentialState(userId, callback));

    private static IObservable<T> FromCallback<T>(Action<Action<T>> call) => Observable.Defer(() =>
    {
        var answer = new AsyncSubject<T>();
        call(value =>
        {
            answer.OnNext(value);
            answer.OnCompleted();
        });
        return answer;
    });
}
