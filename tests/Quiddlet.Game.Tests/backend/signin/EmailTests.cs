/*
 * Checks which email addresses are valid and that a password too short is refused before a request
 * is made.
 */
using Quiddlet.Game.Tests.Foundation;
using Zandrel.Core.Email.Actions;
using Zandrel.Core.Email.Domain;
using EmailActions = Zandrel.Core.Email.Infrastructure.Provider.ActionsProvider;

namespace Quiddlet.Game.Tests.Backend;

public sealed class EmailTests
{
    /// <summary>
    /// The refused ones have a dot at the start, at the end or doubled before the @, no dot in the
    /// domain, or a hyphen ending a domain label. A valid address gives a value and completes; a
    /// refused one gives an error.
    /// </summary>
    [Theory]
    [InlineData("a@b.co", true)]
    [InlineData("First.Last+tag@Mail.Example.ORG", true)]
    [InlineData("\"a b\"@b.co", true)]
    [InlineData(".a@b.co", false)]
    [InlineData("a.@b.co", false)]
    [InlineData("a..b@b.co", false)]
    [InlineData("a@bco", false)]
    [InlineData("a@b-.co", false)]
    public void Addresses(string address, bool isValid) =>
        Assert.Equal(isValid ? "() |" : "!Invalid email pattern", new ValidateEmail().Validate(address).Record().Text());

    [Fact]
    public void A_new_password_is_sent_only_with_seven_characters_or_more()
    {
        using var backend = new ScriptedBackend().Reply(200);

        // Six characters must fail without using the one queued reply, which the seven below then
        // get; the single request sent proves it.
        Assert.Throws<InvalidEmailPassword>(() => backend.Await(EmailActions.ChangePassword().Execute("a@b.co", "123456")));
        backend.Await(EmailActions.ChangePassword().Execute("a@b.co", "1234567"));

        var request = Assert.Single(backend.Sent);
        Assert.Equal($"POST {ScriptedBackend.Services}/change-password", request.Line);
        Assert.Equal("""{"email":"a@b.co","password":"1234567"}""", request.Body);
    }
}
