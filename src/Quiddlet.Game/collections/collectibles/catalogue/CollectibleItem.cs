namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>The name and the description are text ids.</summary>
public sealed record CollectibleItem(string Id, string Name, string Description);
