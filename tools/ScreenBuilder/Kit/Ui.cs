namespace ScreenBuilder.Kit;

/// <summary>An image's outline: <c>true</c> for the one width, <c>false</c> for none, or a width of its own.</summary>
public readonly record struct Outline(bool On, Num? Width)
{
    public static implicit operator Outline(bool on) => new(on, null);
    public static implicit operator Outline(int width) => new(true, width);
    public static implicit operator Outline(double width) => new(true, width);
    public static implicit operator Outline(Num width) => new(true, width);
}

/// <summary>
/// The screens' objects: every one on the "UI" layer, the layer the game's touch input looks at, so a
/// screen takes the presses that land on it. Words never go into a template as text: a label names a
/// row of <see cref="Texts"/> and the game fills it in the player's language. Coordinates are canvas
/// units on the 1080 × 1920 portrait canvas, origin at the centre.
/// </summary>
public static class Ui
{
    /// <summary>A UI object. <paramref name="rect"/> replaces pos and size with other rect keys (stretch, offsets, anchors).</summary>
    public static Obj Node(string name, (Num X, Num Y)? pos = null, (Num W, Num H)? size = null, IEnumerable<Obj>? comps = null,
        IEnumerable<Obj>? children = null, bool active = true, (Num X, Num Y)? anchor = null, (Num X, Num Y)? pivot = null,
        object? scale = null, Num? rotation = null, Obj? rect = null)
    {
        Obj r;
        if (rect is null)
        {
            r = new() { ["pos"] = pos ?? (0, 0), ["size"] = size ?? (100, 100) };
            if (anchor is not null) r["anchor"] = anchor.Value;
            if (pivot is not null) r["pivot"] = pivot.Value;
            if (scale is not null) r["scale"] = scale;
            if (rotation is not null) r["rotation"] = rotation.Value;
        }
        else r = rect.With(new Obj());
        var o = new Obj { ["name"] = name, ["layer"] = Layer, ["rect"] = r };
        if (!active) o["active"] = false;
        var c = comps?.ToList();
        if (c is { Count: > 0 }) o["components"] = c;
        var k = children?.ToList();
        if (k is { Count: > 0 }) o["children"] = k;
        return o;
    }

    /// <summary>The object pinned to a point of its parent (0..1 each way) instead of its centre.</summary>
    public static Obj Anchored(Obj node, (Num X, Num Y) anchor)
    {
        ((Obj)node["rect"]!)["anchor"] = anchor;
        return node;
    }

    /// <summary>An object that fills its parent.</summary>
    public static Obj Stretch(string name, IEnumerable<Obj>? comps = null, IEnumerable<Obj>? children = null, bool active = true) =>
        Node(name, comps: comps, children: children, active: active, rect: new Obj { ["stretch"] = true });

    /// <summary>A copy of another template placed here.</summary>
    public static Obj Nested(string template, string name, (Num X, Num Y)? pos = null, (Num W, Num H)? size = null, Num? scale = null,
        bool active = true) => NestedAt(template, name, new Obj { ["pos"] = pos ?? (0, 0) }, size, scale, active);

    /// <summary>A copy of another template where the template puts itself.</summary>
    public static Obj NestedAsPlaced(string template, string name) => NestedAt(template, name, new Obj(), null, null, true);

    private static Obj NestedAt(string template, string name, Obj r, (Num W, Num H)? size, Num? scale, bool active)
    {
        if (size is not null) r["size"] = size.Value;
        if (scale is not null) r["scale"] = scale.Value;
        var o = new Obj { ["template"] = template, ["name"] = name, ["rect"] = r };
        if (!active) o["active"] = false;
        return o;
    }

    /// <summary>A flat shape; touchable only with <paramref name="ray"/>. <paramref name="extra"/> sets other Image fields.</summary>
    public static Obj Image(string color, string shape = "Rectangle", bool ray = false, Outline? outline = null, Num? radius = null,
        string outlineColor = Ink, object? points = null, Obj? extra = null)
    {
        var line = outline ?? true;
        var c = new Obj { ["type"] = "Image", ["color"] = color, ["shape"] = shape };
        if (radius is not null) c["cornerRadius"] = radius.Value;
        if (line.On)
        {
            c["outlineColor"] = outlineColor;
            c["outlineWidth"] = line.Width ?? OutlineWidth;
        }
        if (!ray) c["raycastTarget"] = false;
        if (points is not null) c["points"] = points;
        return extra is null ? c : c.With(extra);
    }

    /// <summary>A component of <paramref name="type"/> with <paramref name="fields"/> (pairs of name and value).</summary>
    public static Obj Comp(string type, params (string Name, object? Value)[] fields)
    {
        var c = new Obj { ["type"] = type };
        foreach (var (name, value) in fields) c[name] = value;
        return c;
    }

    /// <summary>A label filled from the language table row <paramref name="key"/>, shrinking to fit.</summary>
    public static Obj[] Text(TextRow key, Num? size = null, string color = Ink, string align = "MiddleCenter", string? outline = null, bool fit = true) =>
        [TextComponent("", size ?? 48, color, align, outline, fit), Comp("LanguageText", ("key", key.Id))];

    /// <summary>A label of numbers and signs that the screen's code fills in (no words).</summary>
    public static Obj[] Digits(string value, Num? size = null, string color = Ink, string align = "MiddleCenter", string? outline = null) =>
        [TextComponent(value, size ?? 48, color, align, outline, false)];

    private static Obj TextComponent(string value, Num size, string color, string align, string? outline, bool fit)
    {
        var c = new Obj { ["type"] = "Text", ["text"] = value, ["fontSize"] = size, ["alignment"] = align, ["color"] = color, ["raycastTarget"] = false };
        if (fit)
        {
            c["resizeTextForBestFit"] = true;
            c["resizeTextMinSize"] = Num.Max(20, size.Floor(2));
        }
        if (outline is not null)
        {
            c["outlineColor"] = outline;
            c["outlineWidth"] = 4;
        }
        return c;
    }

    public static Obj Label(string name, TextRow key, (Num X, Num Y) pos, (Num W, Num H) size, Num? font = null, string color = Ink,
        string? outline = null, bool active = true, string align = "MiddleCenter") =>
        Node(name, pos, size, Text(key, font ?? 48, color, align, outline), active: active);

    public static Obj Number(string name, string value, (Num X, Num Y) pos, (Num W, Num H) size, Num? font = null, string color = Ink,
        string? outline = null, bool active = true, string align = "MiddleCenter") =>
        Node(name, pos, size, Digits(value, font ?? 48, color, align, outline), active: active);

    /// <summary>
    /// The one button style: an outlined plate that eases down when pressed and dims while it cannot act.
    /// <paramref name="key"/> names its label's text (null: no label); <paramref name="ad"/> adds the rewarded-ad pulse.
    /// </summary>
    public static Obj Button(string name, TextRow? key, (Num X, Num Y) pos, (Num W, Num H) size, string color = Yellow,
        string shape = "RoundedRectangle", Num? font = null, string textColor = Ink, IEnumerable<Obj>? children = null, bool active = true,
        IEnumerable<Obj>? extra = null, bool ad = false, Num? radius = null)
    {
        var look = Comp("DisabledLook");
        if (ad) look["followsAd"] = true;
        var comps = new List<Obj>
        {
            Image(color, shape, ray: true, radius: shape == "RoundedRectangle" ? radius ?? 36 : null),
            Comp("Button"), Comp("ButtonScale"), Comp("CanvasGroup"), look,
        };
        if (ad) comps.Add(Comp("Animator", ("controller", "UI/Animators/AdButton")));
        comps.AddRange(extra ?? []);
        var kids = key is null ? new List<Obj>() : [Label("Label", key, (0, 0), (size.W - 30, size.H - 20), font ?? 52, textColor)];
        kids.AddRange(children ?? []);
        return Node(name, pos, size, comps, kids, active);
    }

    /// <summary>The rewarded-ad button: the ad mark at its left (<paramref name="mark"/>), its words and, where it brings something, what.</summary>
    public static Obj AdButton(string name, (Num X, Num Y) pos, (Num W, Num H) size, TextRow? key = null, string color = Orange,
        string? gainIcon = null, string? gain = null, Num? font = null, Num? gainSize = null, bool mark = true, bool active = true)
    {
        var (w, h) = size;
        Num fontSize = font ?? 44;
        var kids = new List<Obj>();
        Num left = 20, right = 20;
        if (mark)
        {
            var side = Num.Min(h - 40, 90);
            kids.Add(Icons.Icon("Ad", "AdMark", (-w / 2 + 24 + side / 2, 0), side));
            left = 24 + side + 6;
        }
        if (gainIcon is not null)
        {
            kids.Add(Number("Gain", gain!, (w / 2 - 125, 0), (90, 80), fontSize, White, Ink));
            kids.Add(Icons.Icon(gainIcon, "GainIcon", (w / 2 - 55, 0), gainSize ?? 72));
            right = 180;
        }
        var textW = w - left - right;
        var words = Label("Label", key ?? Texts.WatchAd, (-w / 2 + left + textW / 2, 0), (textW, h - 30), fontSize, White);
        return Button(name, null, pos, size, color, active: active, ad: true, children: [words, .. kids]);
    }

    /// <summary>A round red button with a white cross drawn from two bars.</summary>
    public static Obj CloseButton(string name = "btn_Close", (Num X, Num Y)? pos = null, Num? size = null)
    {
        Num s = size ?? 110;
        (Num, Num) bar = (s * 0.55, s * 0.13);
        return Button(name, null, pos ?? (390, 410), (s, s), Red, "Circle", children: [
            Node("Bar1", (0, 0), bar, [Image(White, outline: false)], rotation: 45),
            Node("Bar2", (0, 0), bar, [Image(White, outline: false)], rotation: -45),
        ]);
    }

    /// <summary>A full-screen dim layer under a popup: presses that miss the panel stop here.</summary>
    public static Obj Blocker() => Stretch("Mask", [Image(Dim, ray: true, outline: false)]);

    /// <summary>A hand pointing up, 240 units long at scale 1; its pivot is the fingertip.</summary>
    public static Obj PointingHand(string name = "Hand", (Num X, Num Y)? pos = null, (Num W, Num H)? size = null, string skin = "#ffd9b3ff",
        string line = "#5a3b22ff", object? scale = null)
    {
        Obj Skin(Num radius) => Image(skin, "RoundedRectangle", radius: radius, outlineColor: line, outline: 4);
        return Node(name, pos ?? (0, 0), size ?? (58, 240), pivot: (0.5, 1), scale: scale, children: [
            Node("Palm", (14, -100), (132, 140), [Skin(44)], anchor: (0.5, 1), pivot: (0.5, 1)),
            Node("Thumb", (-62, -128), (46, 86), [Skin(22)], anchor: (0.5, 1), pivot: (0.5, 1), rotation: -30),
            Node("Finger", (0, 0), (58, 132), [Skin(28)], anchor: (0.5, 1), pivot: (0.5, 1)),
            Node("Ring", (0, 0), (90, 90), [Image("#ffffff00", "Circle", outlineColor: "#ffffffff", outline: 6)], anchor: (0.5, 1)),
        ]);
    }
}
