/*
 * Turns a texture into a sprite, either by a static call or through an interface whose adapter
 * forwards to it.
 */
namespace Zandrel.Utils.UI;

public interface ISpriteUtilities
{
    Sprite CreateSpriteFrom(Texture texture);
}

public static class SpriteUtilities
{
    public static Sprite CreateSpriteFrom(Texture texture) => texture.ToSprite();
}

public sealed class SpriteUtilitiesAdapter : ISpriteUtilities
{
    public Sprite CreateSpriteFrom(Texture texture) => SpriteUtilities.CreateSpriteFrom(texture);
}
