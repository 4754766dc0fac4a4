/*
 * Checks that TextureCache.DecodeAhead leaves decoded pixels on the cached texture only while
 * DecodesAhead is on and the texture has no GPU handle, and that TakeDecoded hands them over once.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class TextureCacheTests
{
    [Fact]
    public void A_sprite_decoded_ahead_hands_its_pixels_to_its_first_upload_once_and_only_where_a_window_draws()
    {
        const string sprite = "Texture/mission_04/m4opn";
        var texture = TextureCache.Get(sprite)!;
        TextureCache.DecodeAhead(sprite);
        Assert.False(texture.HasDecoded);
        try
        {
            TextureCache.DecodesAhead = true;
            TextureCache.DecodeAhead(sprite);
            var decoded = texture.TakeDecoded();
            Assert.NotNull(decoded);
            Assert.Equal((texture.Width, texture.Height), (decoded.Width, decoded.Height));
            Assert.Equal(DecodedImage.FromFile(texture.SourceFile!)!.Pixels, decoded.Pixels);
            Assert.Null(texture.TakeDecoded());

            // Once on the GPU, a read-ahead of its level decodes nothing more.
            texture.GpuHandle = new object();
            TextureCache.DecodeAhead(sprite);
            Assert.False(texture.HasDecoded);
        }
        finally
        {
            // The switch is static and the texture is shared through the cache, so both are put
            // back even when an assertion fails, or later tests would see them.
            TextureCache.DecodesAhead = false;
            texture.GpuHandle = null;
        }
    }

    [Fact]
    public void Decoding_ahead_a_sprite_that_is_no_picture_does_nothing()
    {
        TextureCache.DecodesAhead = true;
        try
        {
            // Neither a null name nor one without a picture may throw, as the test has no other
            // check on these calls.
            TextureCache.DecodeAhead(null);
            TextureCache.DecodeAhead("Texture/no_such_sprite");
        }
        finally { TextureCache.DecodesAhead = false; }
        Assert.Null(TextureCache.Get("Texture/no_such_sprite"));
    }
}
