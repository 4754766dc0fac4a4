/*
 * Checks when DrawnCorners.Of may hand back the corners a graphic had on its last frame, which its
 * Remade flag reports. Scene keeps one runtime, camera and builder across frames: a first Frame
 * fills the stored corners, a test changes something, and the next Frame shows whether they were
 * made again. Another Frame with the stored corners dropped gives the reference they must equal.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI.Graphics;

namespace Engine.Tests.Rendering;

/// <summary>
/// The renderer copies a graphic's corners from its last frame only while nothing they are made from
/// changed: every change a player must see gives the corners a graphic drawn for the first time would get.
/// </summary>
public class DrawnCornersTests
{
    private sealed class Scene : IDisposable
    {
        public readonly Runtime Runtime = new(seed: 1);
        public readonly Camera Camera;
        public readonly RectTransform Parent;
        public readonly Image Button, Backdrop;
        /// <summary>
        /// Null means no dim. Frame passes it on for every graphic, so setting it affects the
        /// backdrop as well as the button.
        /// </summary>
        public Color? Dim;
        private readonly DrawListBuilder builder = new();

        public Scene()
        {
            Screen.Width = 540; Screen.Height = 960;
            Camera = UiScene.Camera(position: new Vector3(0, 0, -10));
            var canvas = UiScene.Canvas();
            canvas.worldCamera = Camera;
            Runtime.Step(0.01f);
            Backdrop = UiScene.Image(canvas, "Backdrop", size: new Vector2(400, 300));
            Parent = UiScene.Rect(canvas, "Panel", position: new Vector2(50, -80), size: new Vector2(300, 200));
            Button = UiScene.Image(Parent, "Button", position: new Vector2(10, 20), size: new Vector2(120, 60));
            Button.color = new Color(0.9f, 0.5f, 0.1f, 1f);
        }

        /// <summary>One frame's corners of every drawn graphic, as the renderer records them (kept from the last frame where they can be).</summary>
        public Dictionary<string, (VertexBatch.Vertex[] corners, bool remade)> Frame(bool fresh = false)
        {
            Runtime.Step(0.01f);
            var map = PixelMapping.For(Camera, Screen.Height);
            var drawn = new Dictionary<string, (VertexBatch.Vertex[], bool)>();
            foreach (var item in builder.Build(Runtime, Camera))
            {
                var graphic = item.Graphic;
                // With nothing stored, the corners have to be made from scratch, which is what a
                // graphic drawn for the first time gets.
                if (fresh) graphic.drawnCorners = null;
                var m = item.World * map.WorldToPixel;
                // Set before GetMesh is called, so that a mesh which depends on the drawn scale is
                // made for this frame's scale.
                graphic.SetDrawnScale(Tessellation.PixelsPerUnit(m));
                var corners = DrawnCorners.Of(graphic, graphic.GetMesh(), m, item.Alpha, Dim, textured: false, flipV: false);
                // The range makes a new array, so corners a test holds on to stay as they were
                // even if a later frame writes over the stored ones. It also leaves out entries
                // past Count.
                drawn[graphic.Name] = (corners.Corners[..corners.Count], corners.Remade);
            }
            return drawn;
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// Each text must match a case in Change exactly. One without a case would change nothing, and
    /// the theory would then fail on Remade.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "its colour", "its size", "its shape", "its fill", "its parent moved", "its parent turned", "its parent grown",
        "its group faded", "a dim folded over it", "hidden, its parent moved, shown again",
    };

    private static void Change(Scene s, string change)
    {
        switch (change)
        {
            case "its colour": s.Button.color = new Color(0.2f, 0.6f, 0.3f, 1f); break;
            case "its size": s.Button.RectTransform!.SizeDelta = new Vector2(140, 60); break;
            case "its shape": s.Button.shape = ImageShape.Circle; break;
            case "its fill": s.Button.type = ImageType.Filled; s.Button.fillAmount = 0.5f; break;
            case "its parent moved": s.Parent.AnchoredPosition += new Vector2(0, 1); break;
            case "its parent turned": s.Parent.LocalRotation = 10f; break;
            case "its parent grown": s.Parent.LocalScale = new Vector3(3, 3, 1); break;
            case "its group faded": s.Parent.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f; break;
            case "a dim folded over it": s.Dim = new Color(0, 0, 0, 0.6f); break;
            case "hidden, its parent moved, shown again":
                s.Button.GameObject.SetActive(false);
                // This call also runs a frame without the button, so the parent moves while the
                // button's stored corners are older than the last frame.
                Assert.DoesNotContain("Button", s.Frame().Keys);
                s.Parent.AnchoredPosition += new Vector2(5, 0);
                s.Button.GameObject.SetActive(true);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_must_show_gives_fresh_corners(string change)
    {
        using var s = new Scene();
        var before = s.Frame()["Button"].corners;
        Change(s, change);
        var kept = s.Frame()["Button"];
        var fresh = s.Frame(fresh: true)["Button"].corners;

        // Three checks work together: the corners were made again, they equal those made from
        // nothing, and they differ from the ones before. Without the last, a change with no
        // visible effect would pass unnoticed.
        Assert.True(kept.remade, change);
        Assert.Equal(fresh, kept.corners);
        Assert.NotEqual(before, kept.corners);
    }

    [Fact]
    public void What_did_not_change_is_copied_as_it_was()
    {
        using var s = new Scene();
        var first = s.Frame();
        s.Button.color = new Color(0.2f, 0.6f, 0.3f, 1f);
        var second = s.Frame();

        // Nothing is stored on the first frame, so even an untouched graphic starts as remade.
        Assert.True(first["Backdrop"].remade);
        Assert.False(second["Backdrop"].remade);
        Assert.Equal(first["Backdrop"].corners, second["Backdrop"].corners);
        Assert.True(second["Button"].remade);
        // One change costs one remake: on the third frame the new colour is no longer a change,
        // and the button is copied again.
        Assert.False(s.Frame()["Button"].remade);
    }
}
