namespace Zandrel.Core.Email.Domain;

public sealed class EmailPassword(string? password)
{
    public string Password { get; } = password is { Length: > 6 } ? password : throw new InvalidEmailPassword();
}

public sealed class InvalidEmailPassword() : Exception("Password cannot be empty and must have more than 6 characters");
