namespace Zandrel.Facebook.Infrastructure;

public sealed class FaceboolLoginInfo
{
    public required string Id { get; set; }

    public required string Name { get; set; }

    public required string LastName { get; set; }

    public required string Gender { get; set; }

    public required string AccessToken { get; set; }
}
