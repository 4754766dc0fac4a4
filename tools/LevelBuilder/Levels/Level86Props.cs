using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 86 (the vending machine and its menu, the containers, the gags, the bridge, the pipeline) and its car and view clips.</summary>
public static class Level86Props
{
    private const string MachineRed = "#d84343ff", GlassBlue = "#b3e5fcff", Chute = "#37474fff", Toy = "#ffd54fff", MenuPlate = "#fffde7ff",
        Highlight = "#ffeb3bff", Plank = "#a1887fff", Rail = "#6d4c41ff", Pipe = "#78909cff", Spray = "#4fc3f7ff";
    public const float MenuSize = 640, DeckLength = 650;

    public static IEnumerable<Asset> Skeletons()
    {
        yield return Machine();
        yield return Menu();
        yield return Container(typeof(Action86.Container), "container");
        yield return Gag();
        yield return Bridge();
        yield return Pipeline();
    }

    /// <summary>The machine: its glass of toys and chute; "85wanju_dcN" drops a toy down chute N's way into the tray.</summary>
    private static Asset Machine()
    {
        var p = new Prop("machine", typeof(Action86.Machine))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("toy", "body", y: 60))
            .Slot("cabinet", "body", ImageShape.RoundedRectangle, new { width = 220, height = 360, radius = 16, fill = MachineRed })
            .Slot("glass", "body", ImageShape.Rectangle, new { y = 60, width = 170, height = 170, fill = GlassBlue })
            .Slot("tray", "body", ImageShape.Rectangle, new { y = -130, width = 120, height = 50, fill = Chute })
            .Slot("toy", "toy", ImageShape.Ellipse, new { width = 40, height = 40, fill = Toy }, shown: false)
            .Anim(Action86.Machine.Idle, 1)
            .Anim(Action86.Machine.Waiting, 1, Keys.Scale("body", (0, 1, 1), (0.5f, 1.02f, 1.02f), (1, 1, 1)));
        foreach (var drop in new[] { Action86.Machine.Drop1, Action86.Machine.Drop2, Action86.Machine.Drop3, Action86.Machine.Drop4, Action86.Machine.Drop5,
                     Action86.Machine.Drop6, Action86.Machine.Drop7, Action86.Machine.Drop8, Action86.Machine.Drop9 })
            p.Anim(drop, Action86.OutGoodsSeconds, Keys.Move("toy", (0, 0, 0), (0.8f, 0, -190), (Action86.OutGoodsSeconds, 0, -190)), Keys.Attachment("toy", (0, "toy")));
        return p.Asset();
    }

    /// <summary>The goods menu's plate: hidden at rest, it pops open, folds away, and lights the chosen goods' place.</summary>
    private static Asset Menu()
    {
        var p = new Prop("menu", typeof(Action86.Menu))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("light", "body"))
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = MenuSize, height = MenuSize, radius = 30, fill = MenuPlate })
            .Slot("light", "light", ImageShape.RoundedRectangle, new { width = 170, height = 170, radius = 20, fill = Highlight }, shown: false)
            .Anim(Action86.Menu.Idle, 1, Keys.Scale("body", (0, 0, 0)))
            .Anim(Action86.Menu.Open, 0.4f, Keys.Scale("body", (0, 0.2f, 0.2f), (0.3f, 1.05f, 1.05f), (0.4f, 1, 1)))
            .Anim(Action86.Menu.Close, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0, 0)));
        for (int n = 1; n <= 9; n++)
        {
            var (x, y) = GoodsPlace(n);
            p.Anim(Action86.Menu.ChosenOf((Action86.VendingMachingType)n), Action86.AutoHideDelay,
                Keys.Move("light", (0, x, y)), Keys.Attachment("light", (0, "light")));
        }
        return p.Asset();
    }

    /// <summary>Where goods n (1 to 9, row by row) sits on the menu, from its centre.</summary>
    public static (float X, float Y) GoodsPlace(int n) => (((n - 1) % 3 - 1) * 190, (1 - (n - 1) / 3) * 190 - 20);

    /// <summary>A cargo container whose doors swing open; its colour is the slot's tint.</summary>
    private static Asset Container(Type names, string name) => new Prop(name, names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("doorL", "body", x: -140), Prop.Bone("doorR", "body", x: 140))
        .Slot("box", "body", ImageShape.Rectangle, new { width = 280, height = 220, fill = White })
        .Slot("inside", "body", ImageShape.Rectangle, new { width = 250, height = 190, fill = Ink, outline = Clear })
        .Slot("doorL", "doorL", ImageShape.Rectangle, new { x = 70, width = 140, height = 220, fill = White })
        .Slot("doorR", "doorR", ImageShape.Rectangle, new { x = -70, width = 140, height = 220, fill = White })
        .Anim(Action86.Container.Idle, 1)
        .Anim(Action86.Container.Open, 0.4f, Keys.All(Keys.Scale("doorL", (0, 1, 1), (0.4f, -0.3f, 1)), Keys.Scale("doorR", (0, 1, 1), (0.4f, -0.3f, 1))))
        .Anim(Action86.Container.Close, 0.4f, Keys.All(Keys.Scale("doorL", (0, -0.3f, 1), (0.4f, 1, 1)), Keys.Scale("doorR", (0, -0.3f, 1), (0.4f, 1, 1))))
        .Asset();

    /// <summary>A wobble for the bucket, the subway's gate and the decor: whatever is drawn inside the node wobbles with it.</summary>
    private static Asset Gag() => new Prop("gag", typeof(Action86.Gag))
        .Slot("shadow", "body", ImageShape.Ellipse, new { y = -10, width = 60, height = 12, fill = WithAlpha(Ink, 0x30), outline = Clear })
        .Anim(Action86.Gag.Idle, 1)
        .Anim(Action86.Gag.Action, 0.5f, Keys.Rotate("body", (0, 0), (0.15f, 12), (0.3f, -8), (0.5f, 0)))
        .Asset();

    /// <summary>The bridge's deck of planks between its rails; "collapse" drops the planks into the ravine.</summary>
    private static Asset Bridge()
    {
        var p = new Prop("bridge", typeof(Action86.Bridge))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("deck", "body"))
            .Slot("rail", "body", ImageShape.Rectangle, new { x = DeckLength / 2, y = 60, width = DeckLength, height = 10, fill = Rail })
            .Slot("deck", "deck", ImageShape.Rectangle, new { x = DeckLength / 2, y = -10, width = DeckLength, height = 24, fill = Plank })
            .Anim(Action86.Bridge.Idle, 1)
            .Anim(Action86.Bridge.Collapse, 0.8f, Keys.All(Keys.Rotate("deck", (0, 0), (0.3f, -50), (0.8f, -80))));
        return p.Asset();
    }

    /// <summary>The pipeline under the bridge; broken, it sprays.</summary>
    private static Asset Pipeline() => new Prop("pipeline", typeof(Action86.Pipeline))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("spray", "body"))
        .Slot("pipe", "body", ImageShape.Rectangle, new { width = 560, height = 50, fill = Pipe })
        .Slot("spray", "spray", ImageShape.Polygon, new { points = new[] { -20, 20, 20, 20, 60, 200, -60, 200 }, fill = Spray, outline = Clear }, shown: false)
        .Anim(Action86.Pipeline.Idle, 1)
        .Anim(Action86.Pipeline.Broken, 0.6f, Keys.Scale("spray", (0, 0.2f, 0.2f), (0.6f, 1, 1)), Keys.Attachment("spray", (0, "spray")))
        .Asset();

    /// <summary>The car's moves between its places A, B, C and the view's pans between its two halves.</summary>
    public static IEnumerable<(string Name, JsonObject Clip)> Clips(float carA, float carB, float carC, float viewWidth)
    {
        const float Drive = 1f;
        foreach (var (name, from, to) in new[]
                 {
                     (Action86.CarAToB, carA, carB), (Action86.CarAToC, carA, carC), (Action86.CarBToA, carB, carA),
                     (Action86.CarBToC, carB, carC), (Action86.CarCToA, carC, carA),
                 })
            yield return (name, Keys.Clip(name, Drive, Keys.Curve("", "anchoredPosition.x", [(0, from), (Drive, to)])));
        yield return (Action86.ScreenAToB, Keys.Clip(Action86.ScreenAToB, Drive, Keys.Curve("", "anchoredPosition.x", [(0, 0), (Drive, -viewWidth)])));
        yield return (Action86.ScreenBToA, Keys.Clip(Action86.ScreenBToA, Drive, Keys.Curve("", "anchoredPosition.x", [(0, -viewWidth), (Drive, 0)])));
    }
}
