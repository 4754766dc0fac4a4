/*
 * Builds a page of interactive widgets by hand, wiring each control to the images it drives. Build
 * makes the camera, canvas and event system, then adds the widgets from top to bottom. Box
 * supplies a styled image that serves as background, handle or row, and Label supplies plain text.
 * A control component is added to the box it belongs to and then pointed at its parts, so those
 * parts have to exist first.
 */
using System.Numerics;

namespace Engine;

/// <summary>A gallery of the widgets: buttons, a toggle, a slider, a scroll view and a playing clip.</summary>
public static class WidgetSample
{
    private static readonly Color Ink = new(0.12f, 0.14f, 0.2f);

    public static GameObject Build(Runtime runtime)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.9f, 0.95f, 0.98f);
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvasObject = new GameObject("Canvas", rect: true) { Layer = Layers.UI };
        canvasObject.AddComponent<Canvas>();
        // Pointer input needs both this raycaster on the canvas and the EventSystem object made
        // next; without them the widgets would draw but not respond.
        canvasObject.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = canvasObject.RectTransform!;

        Label(canvas, new Vector2(0, 820), "Widgets", 84);

        var button = Box(canvas, "Button", new Vector2(-250, 580), new Vector2(380, 150), new Color(1f, 0.74f, 0.04f), "Button");
        button.GameObject.AddComponent<Button>().targetGraphic = button;
        var disabled = Box(canvas, "Disabled", new Vector2(250, 580), new Vector2(380, 150), new Color(0.8f, 0.8f, 0.8f), "Disabled");
        var off = disabled.GameObject.AddComponent<Button>();
        off.interactable = false;

        var toggleBox = Box(canvas, "Toggle", new Vector2(-380, 330), new Vector2(120, 120), Color.White, null);
        var check = Box(toggleBox.RectTransform!, "Check", Vector2.Zero, new Vector2(80, 80), new Color(0.16f, 0.62f, 0.56f), "✓");
        var toggle = toggleBox.GameObject.AddComponent<Toggle>();
        // The check mark is the graphic the toggle shows or hides, so it is assigned before isOn
        // is set.
        toggle.graphic = check;
        toggle.isOn = true;
        Label(canvas, new Vector2(-80, 330), "Toggle", 56);

        var sliderBack = Box(canvas, "Slider", new Vector2(0, 120), new Vector2(800, 60), new Color(0.8f, 0.85f, 0.9f), null);
        var fill = Box(sliderBack.RectTransform!, "Fill", Vector2.Zero, Vector2.Zero, new Color(0.23f, 0.53f, 1f), null);
        // Box gives rounded corners and an outline, which are removed here so that the fill is a
        // plain bar.
        fill.outlineWidth = 0;
        fill.cornerRadius = 0;
        fill.shape = ImageShape.Rectangle;
        fill.RectTransform!.AnchorMin = Vector2.Zero;
        // Both x anchors are 0 and the size is zero, so the fill starts with no width but the full
        // height of the track. Its width then depends on the anchors alone: a right anchor of 0.6
        // would cover 480 of the 800 units.
        fill.RectTransform.AnchorMax = new Vector2(0, 1);
        var slider = sliderBack.GameObject.AddComponent<Slider>();
        slider.fillRect = fill.RectTransform;
        slider.value = 0.6f;
        Label(canvas, new Vector2(0, 200), "Slider", 48);

        var view = Box(canvas, "Scroll View", new Vector2(0, -300), new Vector2(900, 560), new Color(0.27f, 0.48f, 0.62f), null);
        view.GameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", rect: true) { Layer = Layers.UI }.RectTransform!;
        content.SetParent(view.Transform, false);
        // Stretched across the view and hung from its top edge, so the list starts at row 1 and
        // extra height extends downwards.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = new Vector2(1, 1); content.Pivot = new Vector2(0.5f, 1);
        // Twelve rows at a pitch of 110 make 1320 units against a view of 560, leaving 760 to
        // scroll. Changing the row count or pitch means changing this line and the loop together.
        content.SizeDelta = new Vector2(0, 12 * 110);
        for (int i = 0; i < 12; i++)
        {
            var row = Box(content, "Row" + i, new Vector2(0, -60 - i * 110), new Vector2(820, 90), i % 2 == 0 ? Color.White : new Color(0.95f, 0.97f, 1f), "Row " + (i + 1));
            // Anchored to the top centre of the content, so the offsets count down from its top
            // edge: row 0 covers 15 to 105 and row 11 ends at 1315, just inside the 1320.
            row.RectTransform!.AnchorMin = row.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        }
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.RectTransform;
        scroll.horizontal = false;

        var pulse = Box(canvas, "Pulse", new Vector2(0, -750), new Vector2(300, 120), new Color(0.9f, 0.3f, 0.25f), "clip");
        var clip = AnimationClip.Load("Samples/Clips/Pulse");
        // If the clip does not load, the box stays as a still picture and the rest of the gallery
        // works as before.
        if (clip is not null)
        {
            var player = pulse.GameObject.AddComponent<ClipPlayer>();
            player.AddClip(clip, "Pulse");
            // The name must be the one passed to AddClip.
            player.Play("Pulse");
        }
        return canvasObject;
    }

    /// <summary>
    /// Sets a rounded, outlined look that callers may override on the returned image; a null
    /// caption is used for boxes without text.
    /// </summary>
    private static Image Box(RectTransform parent, string name, Vector2 pos, Vector2 size, Color color, string? caption)
    {
        var go = new GameObject(name, rect: true) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        go.RectTransform!.AnchoredPosition = pos;
        go.RectTransform.SizeDelta = size;
        var img = go.AddComponent<Image>();
        img.color = color;
        img.shape = ImageShape.RoundedRectangle;
        img.cornerRadius = 24;
        img.outlineWidth = 4;
        img.outlineColor = Ink;
        img.caption = caption;
        return img;
    }

    /// <summary>
    /// The text doubles as the object's name, and the rect is a fixed 900 by 120 centred on pos
    /// whatever the font size.
    /// </summary>
    private static void Label(RectTransform parent, Vector2 pos, string text, int size)
    {
        var go = new GameObject(text, rect: true) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        go.RectTransform!.AnchoredPosition = pos;
        go.RectTransform.SizeDelta = new Vector2(900, 120);
        var t = go.AddComponent<Text>();
        t.text = text; t.fontSize = size; t.alignment = TextAnchor.MiddleCenter; t.color = Ink;
    }
}
