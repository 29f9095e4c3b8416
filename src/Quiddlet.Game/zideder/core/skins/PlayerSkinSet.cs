namespace Zideder.Core.Domain.Skin;

/// <summary>A board token's look: the name of the drawing that its view is built from.</summary>
public sealed record PlayerSkin(string ViewTemplate);

public sealed record PlayerSkinSet(string SkinSetId, PlayerSkin PlayerSkin, PlayerSkin OpponentSkin);
