/*
 * Checks small visual helpers one at a time: the typewriter text, the position tween, the vertex
 * gradient, the skeleton time scale check and the HSV conversion. Tests that need components
 * create them in a fresh Runtime, and the time-based ones step it in 0.01 s frames, so frame
 * counts translate directly into seconds.
 */
using System.Numerics;

namespace Game.Tests.UI;

public class WidgetTests
{
    private static (TypewriteEffect fx, Text label) Typewriter(Runtime rt, string text)
    {
        var go = new GameObject("label", rect: true);
        var label = go.AddComponent<Text>();
        // The text is set before the effect is added, so the effect finds the full text to reveal.
        label.text = text;
        return (go.AddComponent<TypewriteEffect>(), label);
    }

    [Fact]
    public void The_typewriter_reveals_one_character_per_step_and_ends_with_the_whole_text()
    {
        using var rt = new Runtime(1);
        var (fx, label) = Typewriter(rt, "abc");
        var seen = new List<string>();
        // The text is noted after each step, so seen[19] is what shows at 0.20 s.
        for (int i = 0; i < 100; i++) { rt.Step(0.01f); seen.Add(label.text); }
        // 0.2 s: "", 0.4 s: "a", 0.6 s: "ab", 0.8 s: whole (n + 1 steps).
        Assert.Equal("", seen[19]);
        Assert.Equal("a", seen[39]);
        Assert.Equal("ab", seen[59]);
        Assert.Equal("abc", seen[79]);
        Assert.False(fx.isActive);
    }

    [Fact]
    public void The_typewriter_on_an_empty_text_shows_it_and_stops()
    {
        using var rt = new Runtime(1);
        var (fx, label) = Typewriter(rt, "");
        // 0.25 s covers the single 0.2 s step an empty text needs, by the same n + 1 rule with n =
        // 0.
        for (int i = 0; i < 25; i++) rt.Step(0.01f);
        Assert.Equal("", label.text);
        Assert.False(fx.isActive);
    }

    [Fact]
    public void A_position_tween_calls_back_every_frame_after_it_arrived()
    {
        using var rt = new Runtime(1);
        var tween = new GameObject("t").AddComponent<TweenPosition>();
        tween.begin = Vector3.Zero;
        tween.end = new Vector3(100, 0, 0);
        tween.costTime = 0.1f;
        int calls = 0;
        rt.Step(0.01f);
        tween.Play(true, () => calls++);
        for (int i = 0; i < 10; i++) rt.Step(0.01f);
        // Played with true, the tween comes to rest at begin, not at end.
        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);
        int atArrival = calls;
        for (int i = 0; i < 5; i++) rt.Step(0.01f);
        // The callback runs once per frame after arrival, five more times here, so it must
        // tolerate being repeated.
        Assert.Equal(atArrival + 5, calls);
    }

    [Fact]
    public void A_gradient_colours_the_middle_with_the_halfway_blend()
    {
        using var rt = new Runtime(1);
        var gradient = new GameObject("g").AddComponent<GradientMy>();
        gradient.topColor = Color.White;
        gradient.bottomColor = Color.Black;
        var mesh = new Mesh2D();
        // The vertices stand at the bottom, middle and top of the mesh; 50 of 100 gives the 0.5
        // blend. Their red must be replaced, not tinted: multiplied by white it would stay red.
        foreach (var y in new[] { 0f, 50f, 100f }) mesh.AddVertex(new Vector2(0, y), Color.Red);
        gradient.ModifyMesh(mesh);
        Assert.Equal(Color.Black, mesh.Colors[0]);
        Assert.Equal(0.5f, mesh.Colors[1].r, 3);
        Assert.Equal(Color.White, mesh.Colors[2]);
    }

    [Fact]
    public void A_negative_skeleton_time_scale_is_refused()
    {
        using var rt = new Runtime(1);
        var spine = new GameObject("s", rect: true).AddComponent<SkeletonGraphic>();
        // No skeleton data is set up here, so the argument has to be refused before the animation
        // is needed.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Gutil.PlaySpine4Cache(spine, "idle", true, -1));
        Assert.Equal("timeScale", e.ParamName);
    }

    [Fact]
    public void Hsv_round_trips()
    {
        // Three different channels make a mix-up visible. This colour has hue 150 degrees,
        // saturation 2/3 and value 0.6, so no component is zero.
        var c = new Color(0.2f, 0.6f, 0.4f);
        var back = ColorHsv.HSVToRGB(ColorHsv.RGBToHSV(c));
        Assert.Equal(c.r, back.r, 3);
        Assert.Equal(c.g, back.g, 3);
        Assert.Equal(c.b, back.b, 3);
    }
}
