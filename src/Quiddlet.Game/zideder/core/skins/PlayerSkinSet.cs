namespace Zideder.Core.Domain.Skin;

/// <summary>A board token's look: the name of the drawing that its view is built from, and the "#RRGGBB" of its arms and feet.</summary>
public sealed record PlayerSkin(string ViewTemplate, string LimbColor);

public sealed record PlayerSkinSet(string SkinSetId, PlayerSkin PlayerSkin, PlayerSkin OpponentSkin);
