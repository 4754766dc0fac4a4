/*
 * Lays out a static page of UI drawing cases from top to bottom, with positions written as offsets
 * in canvas units. Build creates the camera and canvas, then adds the cases one after another
 * through AddImage, AddRawImage and AddText, which all go through AddRect for the object, its
 * layer and its placement. The helpers set common defaults and return the component, so Build
 * overrides colour, shape or layer afterwards. One case needs a second camera, and the two
 * cameras' culling masks split the layers between them.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A canvas built by code that shows what the UI renderer draws: each placeholder shape with a
/// caption, a sprite-less image, text in four scripts with colour tags, a grid, a masked area and
/// a faded group.
/// </summary>
public static class UiSample
{
    /// <summary>
    /// Default text colour from AddText and the outline of the shapes and the bar frame; text on
    /// dark backgrounds has to replace it.
    /// </summary>
    private static readonly Color Ink = new(0.13f, 0.13f, 0.18f);

    public static GameObject Build(Runtime runtime)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.96f, 0.93f, 0.86f);
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);

        var canvasObject = new GameObject("Canvas", rect: true) { Layer = Layers.UI };
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.RectTransform!;

        var title = AddText(canvas, "Title", new Vector2(0, 820), new Vector2(1000, 120), "UI sample", 80, TextAnchor.MiddleCenter);
        title.outlineWidth = 4; title.outlineColor = Color.White; title.color = new Color(0.85f, 0.3f, 0.2f);

        var shapes = new (ImageShape shape, string caption, Color fill)[]
        {
            (ImageShape.Rectangle, "Box", new Color(0.98f, 0.78f, 0.3f)),
            (ImageShape.RoundedRectangle, "Play", new Color(0.4f, 0.78f, 0.45f)),
            (ImageShape.Circle, "Ball", new Color(0.35f, 0.6f, 0.95f)),
            (ImageShape.Ellipse, "Egg", new Color(0.95f, 0.55f, 0.65f)),
            (ImageShape.Polygon, "Star", new Color(0.75f, 0.5f, 0.95f)),
        };
        for (int i = 0; i < shapes.Length; i++)
        {
            // Five shapes at a pitch of 210 run from x -420 to 420, which leaves 30 units between
            // the 180-wide boxes.
            var img = AddImage(canvas, shapes[i].caption, new Vector2(-420 + i * 210, 600), new Vector2(180, 180), shapes[i].fill);
            img.shape = shapes[i].shape;
            img.caption = shapes[i].caption;
            img.outlineWidth = 6;
            img.outlineColor = Ink;
            // The polygon is the one shape here that needs its own outline points.
            if (img.shape == ImageShape.Polygon) img.points = StarPoints(5, 0.42f);
        }

        var missing = AddImage(canvas, "NoSprite", new Vector2(-300, 380), new Vector2(420, 160), new Color(0.9f, 0.9f, 0.92f));
        // The path is meant to find nothing, so the shape, outline and caption set below are what
        // there is to draw.
        missing.sprite = "UI/Sample/does_not_exist";
        missing.shape = ImageShape.RoundedRectangle;
        missing.cornerRadius = 40;
        missing.outlineWidth = 4; missing.outlineColor = new Color(0.5f, 0.5f, 0.55f);
        missing.caption = "sprite missing";

        var bar = AddImage(canvas, "FillBar", new Vector2(250, 430), new Vector2(420, 50), new Color(0.3f, 0.75f, 0.95f));
        bar.shape = ImageShape.RoundedRectangle; bar.cornerRadius = 25; bar.type = ImageType.Filled; bar.fillAmount = 0.65f;
        // The frame is a second image with the same rect and a clear fill, so its outline keeps
        // the full width while the bar beneath is cut to 65 percent.
        var barFrame = AddImage(canvas, "FillBarFrame", new Vector2(250, 430), new Vector2(420, 50), Color.Clear);
        barFrame.shape = ImageShape.RoundedRectangle; barFrame.cornerRadius = 25; barFrame.outlineWidth = 5; barFrame.outlineColor = Ink;

        // A texture with CPU pixels, and a second camera that renders one layer into a render texture.
        var checker = new Texture2D(8, 4);
        // Pixels are stored row by row, so i % 8 is the column and i / 8 the row; the 8 must equal
        // the texture's width. Pixel 0 gives 0 and is dark, while pixel 8, just below it, gives 1
        // and is yellow.
        for (int i = 0; i < checker.Pixels!.Length; i++)
            checker.Pixels[i] = Texture2D.Pack((i % 8 + i / 8) % 2 == 0 ? new Color(0.2f, 0.2f, 0.3f) : new Color(1f, 0.8f, 0.2f));
        checker.Pixels[0] = Texture2D.Pack(Color.Red); // top-left marks the orientation
        // Has to follow the last pixel write, since the array is edited in place and the texture
        // is told of the change here.
        checker.MarkChanged();
        AddRawImage(canvas, "Pixels", new Vector2(130, 335), new Vector2(180, 90), checker);

        const int offscreenLayer = 4;
        // Clears bit 4 from the main camera's mask, so the star meant for the texture does not
        // also appear on the main screen.
        camera.GetComponent<Camera>()!.cullingMask = Layers.AllLayers & ~(1 << offscreenLayer);
        var target = new RenderTexture(180, 320);
        var second = new GameObject("Layer Camera").AddComponent<Camera>();
        second.Transform.LocalPosition = new Vector3(0, 0, -10);
        // The exact complement of the main camera's mask: bit 4 alone, so the rest of the page
        // stays out of the texture.
        second.cullingMask = 1 << offscreenLayer;
        second.targetTexture = target;
        second.backgroundColor = new Color(0.15f, 0.2f, 0.35f);
        second.depth = -1;
        var onLayer = AddImage(canvas, "OnlyInTexture", new Vector2(0, 560), new Vector2(900, 700), new Color(0.4f, 0.9f, 0.5f));
        // AddImage has already put the object on the UI layer, so the layer is changed afterwards;
        // without this step the main camera would draw the star and the second camera would not.
        onLayer.GameObject.Layer = offscreenLayer;
        onLayer.shape = ImageShape.Polygon; onLayer.points = StarPoints(5, 0.45f);
        // Shows the half of the texture with v from 0.5 to 1. That is a 180 by 160 pixel region in
        // a 180 by 90 box, so the picture looks flattened.
        AddRawImage(canvas, "Target", new Vector2(370, 335), new Vector2(180, 90), target).uvRect = new Rect(0, 0.5f, 1, 0.5f);

        AddText(canvas, "English", new Vector2(0, 180), new Vector2(980, 200),
            "Tap the <color=#e0402a>red</color> button to make the <color=blue>character</color> laugh. Long lines wrap inside the box.",
            48, TextAnchor.UpperLeft);
        AddText(canvas, "Chinese", new Vector2(0, 40), new Vector2(980, 70), "简体中文：点击按钮开始游戏", 52, TextAnchor.MiddleLeft);
        AddText(canvas, "Japanese", new Vector2(0, -40), new Vector2(980, 70), "日本語：ボタンを押してください", 52, TextAnchor.MiddleLeft);
        AddText(canvas, "Korean", new Vector2(0, -120), new Vector2(980, 70), "한국어: 버튼을 눌러 시작하세요", 52, TextAnchor.MiddleLeft);

        var grid = AddRect(canvas, "Grid", new Vector2(-250, -420), new Vector2(460, 400));
        grid.GameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.6f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Three columns take 15 + 3 * 130 + 2 * 15 + 15 = 450 units, which fits the grid's width
        // of 460.
        layout.cellSize = new Vector2(130, 110); layout.spacing = new Vector2(15, 20);
        layout.padding = new RectOffset(15, 15, 20, 20);
        layout.constraint = GridConstraint.FixedColumnCount; layout.constraintCount = 3;
        for (int i = 0; i < 7; i++)
        {
            // Position and size are placeholders because the layout group arranges the cells.
            // Dividing by 6 makes the seven colours run from exactly the first to exactly the
            // second.
            var cell = AddImage(grid, "Cell" + i, Vector2.Zero, Vector2.One, Color.Lerp(new Color(1f, 0.6f, 0.3f), new Color(0.3f, 0.5f, 1f), i / 6f));
            cell.shape = ImageShape.RoundedRectangle; cell.cornerRadius = 20; cell.caption = (i + 1).ToString();
        }

        var maskArea = AddRect(canvas, "MaskArea", new Vector2(260, -420), new Vector2(400, 400));
        maskArea.GameObject.AddComponent<Image>().color = new Color(0.2f, 0.22f, 0.3f);
        maskArea.GameObject.AddComponent<RectMask2D>();
        // The circle spans -50 to 350 on both axes while the mask ends at 200, so its right and
        // upper parts are cut off.
        var big = AddImage(maskArea, "ClippedCircle", new Vector2(150, 150), new Vector2(400, 400), new Color(1f, 0.85f, 0.2f));
        big.shape = ImageShape.Circle; big.caption = "clipped";
        AddText(maskArea, "MaskLabel", new Vector2(0, -150), new Vector2(380, 80), "<color=white>masked area</color>", 40, TextAnchor.MiddleCenter);

        var faded = AddRect(canvas, "Faded", new Vector2(0, -760), new Vector2(900, 140));
        // The alpha sits on the parent, so the background and the label fade together without
        // changing their own colours.
        faded.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var fadedBg = faded.GameObject.AddComponent<Image>();
        fadedBg.color = new Color(0.2f, 0.6f, 0.3f);
        AddText(faded, "FadedLabel", Vector2.Zero, new Vector2(880, 120), "Half transparent group", 50, TextAnchor.MiddleCenter).color = Color.White;

        return canvasObject;
    }

    /// <summary>
    /// Returns spikes * 2 points in a unit square centred on (0.5, 0.5), alternating between an
    /// outer radius of 0.5 and an inner one of 0.5 * innerRatio. The walk starts at 90 degrees. For
    /// 5 spikes and 0.42 the step is 36 degrees: point 0 is (0.5, 1) and point 1, at radius 0.21,
    /// is about (0.38, 0.67).
    /// </summary>
    private static List<Vector2> StarPoints(int spikes, float innerRatio)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < spikes * 2; i++)
        {
            float r = i % 2 == 0 ? 0.5f : 0.5f * innerRatio;
            float a = MathF.PI / 2 + i * MathF.PI / spikes;
            pts.Add(new Vector2(0.5f + MathF.Cos(a) * r, 0.5f + MathF.Sin(a) * r));
        }
        return pts;
    }

    /// <summary>
    /// Parents without keeping the world position, then sets size and offset, so the values are
    /// read relative to the parent.
    /// </summary>
    private static RectTransform AddRect(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, rect: true) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    private static Image AddImage(RectTransform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var img = AddRect(parent, name, position, size).GameObject.AddComponent<Image>();
        img.color = color;
        return img;
    }

    private static RawImage AddRawImage(RectTransform parent, string name, Vector2 position, Vector2 size, Texture2D texture)
    {
        var raw = AddRect(parent, name, position, size).GameObject.AddComponent<RawImage>();
        raw.texture = texture;
        return raw;
    }

    private static Text AddText(RectTransform parent, string name, Vector2 position, Vector2 size, string content, int fontSize, TextAnchor alignment)
    {
        var t = AddRect(parent, name, position, size).GameObject.AddComponent<Text>();
        t.text = content; t.fontSize = fontSize; t.alignment = alignment; t.color = Ink;
        return t;
    }
}
