namespace Zandrel.AppleSignIn.Core;

public sealed class SignInError(string message, Exception? inner = null) : Exception(message, inner)
{
    private const string CancelledCode = "1001";

    public bool UserCancelled() => Message.Contains(CancelledCode, StringComparison.Ordinal);
}

public sealed class CredentialStateError(string message, Exception inner) : Exception(message, inner);
