using System.Text.RegularExpressions;
using Zandrel.Core.Email.Domain.Exceptions;

namespace Zandrel.Core.Email.Domain;

public static partial class EmailValidator
{
    [GeneratedRegex(
        """^(?!\.)("([^"\r\\]|\\["\r\\])*"|([-a-z0-9!#$%&'*+/=?^_`{|}~]|(?<!\.)\.)*)(?<!\.)@[a-z0-9]([\w\.-]*[a-z0-9])?\.[a-z][a-z\.]*[a-z]$""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Pattern { get; }

    /// <summary>Emits when the text looks like an e-mail address, and fails when it doesn't.</summary>
    public static IObservable<Unit> IsValid(string email) =>
        Pattern.IsMatch(email) ? Streams.ReturnUnit() : Observable.Throw<Unit>(new InvalidEmailPatternException());
}
