/*
 * Names the stores as shared values that MarketSettings compares to choose a download address. As
 * a record, a Market equals another when the id, name and Profitable flag all match, not by
 * reference.
 */
namespace Zandrel.Core.Settings;

/// <summary>A store that the game is distributed through.</summary>
public sealed record Market(string Id, string Name, bool Profitable)
{
    public static readonly Market ZuviruvStore = new("zuviruv", "ZuviruvStore", Profitable: false);
    public static readonly Market GoogleStore = new("android", "GooglePlay", Profitable: true);
    public static readonly Market AppleStore = new("ios", "AppleAppStore", Profitable: true);
    public static readonly Market AmazonStore = new("amazon", "AmazonApps", Profitable: true);
    public static readonly Market None = new("none", "NoneStore", Profitable: false);

    /// <summary>
    /// Replaces the record's generated text, so GoogleStore prints as "GooglePlay".
    /// </summary>
    public override string ToString() => Name;
}
