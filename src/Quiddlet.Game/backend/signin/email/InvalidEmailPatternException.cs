namespace Zandrel.Core.Email.Domain.Exceptions;

public sealed class InvalidEmailPatternException() : Exception("Invalid email pattern");
