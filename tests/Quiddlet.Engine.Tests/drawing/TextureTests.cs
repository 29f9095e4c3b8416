/*
 * Tests decoding, encoding and resizing of pictures, on small solid textures encoded in memory.
 */
namespace Quiddlet.Engine.Tests;

public sealed class TextureTests
{
    /// <summary>
    /// 40 by 20 is 800 pixels, the exact limit that the decoding test tries from both sides.
    /// </summary>
    private static readonly byte[] Wide = Texture.Solid(40, 20, Color.Black).EncodeJpeg();

    [Fact]
    public void A_picture_that_is_cut_short_or_too_large_does_not_decode()
    {
        Assert.NotNull(Texture.Decode(Wide, maxPixels: 800));
        Assert.Null(Texture.Decode(Wide, maxPixels: 799));
        Assert.Null(Texture.Decode(Wide.AsSpan(0, Wide.Length / 2)));
    }

    [Fact]
    public void A_photograph_taken_on_its_side_is_turned_upright()
    {
        // An Exif segment whose one entry is the orientation: a quarter turn clockwise.
        var exif = Convert.FromHexString("FFE10022" + "457869660000" + "4D4D002A00000008" + "0001" + "011200030000000100060000" + "00000000");

        // The segment goes right after the two-byte marker that opens a JPEG. The turn swaps the
        // sides, 40 by 20 becoming 20 by 40.
        var photograph = Texture.Decode([.. Wide[..2], .. exif, .. Wide[2..]])!;

        Assert.Equal((20, 40), (photograph.Width, photograph.Height));
    }

    [Fact]
    public void A_decoded_picture_keeps_its_pixels_and_follows_its_new_size()
    {
        var file = Texture.Solid(40, 20, new Color(0.2f, 0.6f, 0.9f, 0.5f)).EncodePng();
        var picture = Texture.Decode(file)!;

        Assert.Equal(file, picture.EncodePng());
        // Asked twice, since encoding must not use up or alter what the picture holds. After the
        // resize the old file must no longer be returned.
        Assert.Equal(file, picture.EncodePng());

        picture.Resize(10, 5);
        var smaller = Texture.Decode(picture.EncodePng())!;

        Assert.Equal((10, 5), (picture.Width, picture.Height));
        Assert.Equal((10, 5), (smaller.Width, smaller.Height));
    }
}
