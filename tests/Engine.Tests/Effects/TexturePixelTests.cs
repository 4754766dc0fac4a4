/*
 * Checks how a texture stores, packs, converts and loads its pixels. The coordinate calls and the
 * colour arrays count rows from the bottom, while the Pixels store holds packed values from the
 * top row, and several tests cross from one to the other. The revision test needs a runtime
 * because the revision rises at most once a frame. The image tests write to temporary folders of
 * their own.
 */
using Engine;

namespace Engine.Tests.Effects;

public class TexturePixelTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 128);

    [Fact]
    public void Pixel_coordinates_run_with_y_up_while_the_store_keeps_the_top_row_first()
    {
        var tex = new Texture2D(3, 2);
        tex.SetPixel32(0, 0, Red);   // bottom left
        tex.SetPixel32(2, 1, Blue);  // top right

        // The store index is (height - 1 - y) * width + x: (0, 0) gives 1 * 3 + 0 = 3 and (2, 1)
        // gives 0 * 3 + 2 = 2.
        Assert.Equal(Red.Packed, tex.Pixels![3]);
        Assert.Equal(Blue.Packed, tex.Pixels[2]);
        Assert.Equal(Red, tex.GetPixel32(0, 0));
        var all = tex.GetPixels32();
        Assert.Equal(Red, all[0]);
        // The array index is y * width + x, here 1 * 3 + 2 = 5.
        Assert.Equal(Blue, all[5]);
    }

    [Fact]
    public void Pixels_round_trip_through_the_bottom_first_arrays()
    {
        var tex = new Texture2D(4, 3);
        var colors = Enumerable.Range(0, 12).Select(i => new Color32((byte)i, (byte)(i * 2), (byte)(i * 3), 255)).ToArray();
        tex.SetPixels32(colors);
        Assert.Equal(colors, tex.GetPixels32());
        Assert.Equal(colors[4 * 2 + 1], tex.GetPixel32(1, 2));
        // The array has to hold width * height colours, 12 here.
        Assert.Throws<ArgumentException>(() => tex.SetPixels32(new Color32[5]));
    }

    [Fact]
    public void Packing_puts_red_in_the_low_byte_and_float_colours_convert_both_ways()
    {
        // From the high byte down: alpha 128 is 80, blue 255 is FF, green and red are 00.
        Assert.Equal(0x80FF0000u, Blue.Packed);
        Assert.Equal(Blue, Color32.FromPacked(Blue.Packed));
        Color32 fromFloat = new Color(1f, 0.5f, 0f, 1f);
        // 0.5 * 255 is 127.5 and becomes 128, so the conversion rounds instead of cutting off.
        Assert.Equal(new Color32(255, 128, 0, 255), fromFloat);
    }

    [Fact]
    public void Outside_the_texture_reads_clamp_and_writes_do_nothing()
    {
        var tex = new Texture2D(2, 2);
        tex.SetPixel32(1, 1, Red);
        tex.SetPixel32(5, -1, Blue);
        // (9, 9) clamps to (1, 1), the red pixel. Had the write to (5, -1) been clamped as well,
        // blue would stand at (1, 0).
        Assert.Equal(Red, tex.GetPixel32(9, 9));
        Assert.DoesNotContain(Blue.Packed, tex.Pixels!);
    }

    [Fact]
    public void Apply_marks_the_texture_changed_once_per_frame()
    {
        using var rt = new Runtime(seed: 1);
        var tex = new Texture2D(2, 2);
        rt.Step(0.01f);
        int before = tex.Revision;
        for (int i = 0; i < 12; i++) tex.Apply();
        Assert.Equal(before + 1, tex.Revision);
        // A new frame lets the revision rise once more, however many Apply calls follow.
        rt.Step(0.01f);
        tex.Apply();
        tex.Apply();
        Assert.Equal(before + 2, tex.Revision);
    }

    [Fact]
    public void A_png_loads_without_a_window_with_its_top_row_at_the_top()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("png").FullName, "marks.png");
        var image = Raylib_cs.Raylib.GenImageColor(4, 3, new Raylib_cs.Color(0, 0, 0, 0));
        Raylib_cs.Raylib.ImageDrawPixel(ref image, 0, 0, new Raylib_cs.Color(255, 0, 0, 255));   // raylib's top left
        Raylib_cs.Raylib.ImageDrawPixel(ref image, 3, 2, new Raylib_cs.Color(0, 0, 255, 128));   // bottom right
        Assert.True(Raylib_cs.Raylib.ExportImage(image, file));
        // The image lives in native memory, which the garbage collector does not free.
        Raylib_cs.Raylib.UnloadImage(image);

        var tex = Texture2D.LoadPng(file);

        Assert.Equal((4, 3), (tex.Width, tex.Height));
        // Raylib counts rows from the top: in an image 3 high its row 0 is y = 2 here, and its row
        // 2 is y = 0.
        Assert.Equal(Red, tex.GetPixel32(0, 2));
        Assert.Equal(Blue, tex.GetPixel32(3, 0));
        Assert.Equal(Color32.Clear, tex.GetPixel32(1, 1));
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    [Fact]
    public void Loading_a_missing_or_bad_image_fails_with_its_path()
    {
        var dir = Directory.CreateTempSubdirectory("png").FullName;
        var bad = Path.Combine(dir, "bad.png");
        File.WriteAllText(bad, "no image");
        // A missing file and a file that is no image raise different exceptions, and each message
        // names the file.
        Assert.Contains("nothing.png", Assert.Throws<FileNotFoundException>(() => Texture2D.LoadPng(Path.Combine(dir, "nothing.png"))).Message);
        Assert.Contains("bad.png", Assert.Throws<InvalidDataException>(() => Texture2D.LoadPng(bad)).Message);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_render_target_as_large_as_the_canvas_makes_no_pixel_store()
    {
        // Counts this thread's allocations only, so tests on other threads do not disturb it. A
        // store of 1080 * 1920 four-byte pixels would take about 8.3 million bytes, far over the
        // limit of 65,536.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var target = new RenderTexture(1080, 1920);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(target.Pixels);
        Assert.True(made < 64 * 1024, $"{made} bytes for a texture that lives on the GPU");
        Assert.Equal((1080, 1920), (target.Width, target.Height));
    }
}
