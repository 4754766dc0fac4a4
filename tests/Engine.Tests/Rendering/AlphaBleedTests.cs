/*
 * Checks on one-row images that AlphaBleed.Apply changes the colour of clear pixels in place but
 * not their alpha.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class AlphaBleedTests
{
    [Fact]
    public void Transparent_pixels_take_their_visible_neighbours_colour_and_stay_transparent()
    {
        uint red = Texture2D.Pack(new Color(1, 0, 0)), blue = Texture2D.Pack(new Color(0, 0, 1));
        uint clearWhite = Texture2D.Pack(new Color(1, 1, 1, 0));
        // 4 × 1: red, clear, blue, clear
        uint[] px = [red, clearWhite, blue, clearWhite];
        AlphaBleed.Apply(px, 4, 1);
        Assert.Equal(red, px[0]);
        // The mean of red and blue: 255 / 2 is cut to 127 in both channels.
        Assert.Equal(Texture2D.Pack(new Color(127 / 255f, 0, 127 / 255f, 0)), px[1]);
        Assert.Equal(blue, px[2]);
        // The last pixel touches only blue; the row does not wrap round to red.
        Assert.Equal(Texture2D.Pack(new Color(0, 0, 1, 0)), px[3]);
    }

    [Fact]
    public void A_pixel_with_no_visible_neighbour_is_left_alone()
    {
        uint clear = Texture2D.Pack(new Color(1, 1, 1, 0));
        uint[] px = [Texture2D.Pack(Color.Red), clear, clear];
        AlphaBleed.Apply(px, 3, 1);
        // Its one neighbour is clear too, and taking red's colour does not make that neighbour a
        // source.
        Assert.Equal(clear, px[2]);
    }
}
