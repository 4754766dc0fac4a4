/*
 * Draws the level's moving props and the two item pictures from simple shapes, with no art loaded
 * from disk. Skeletons yields one asset per prop, each built as bones, then slots on those bones,
 * then animations; the camera, the TV and the airplane have builders of their own because their
 * clips come from tables or are shared by two skeletons. Animation names and many lengths come
 * from Action76, so a delay changed there also stretches the matching clip. Level76 yields the
 * results among its extra assets and uses the size and colour constants for its nodes.
 */
using Game.Levels;
using static Game.Levels.Action76;

namespace LevelBuilder.Levels;

/// <summary>Level 76's prop skeletons and the bar's pictures of the hook and the wrench.</summary>
internal static class Level76Props
{
    /// <summary>
    /// Six digits without alpha, as slot fills take them. Slot tints, colour keys and pictures need
    /// two more digits: "ff" is solid, "00" fully clear, and the "c0" used for smoke is 192 of 255,
    /// about three quarters.
    /// </summary>
    private const string Ink = "#2b2b2b", Snow = "#ffffff", Metal = "#9aa5ad", MetalDark = "#5f6b73", Wood = "#b07a45", WoodDark = "#7d5330";
    private const string Steel = "#6c7a85", Screen = "#1f2b33", Blue = "#4a90d9", Red = "#e2574c", Green = "#5fae6b", Yellow = "#f4d35e", Melon = "#3f9a4f", MelonRed = "#ff5a6e";
    private const string Plane = "#f2f2f2", Stripe = "#4a90d9", Flame = "#ffb23e", Smoke = "#8c8c8c", Rope = "#5a4634", DomeOff = "#b03a30", Weather = "#8f9aa3", Pane = "#bfe3f2";
    /// <summary>
    /// Level76 sizes its nodes with these too, so a prop's shapes and its node grow or shrink
    /// together.
    /// </summary>
    public const float CabinetWidth = 170, DrawerHeight = 80, TvWidth = 200, TvHeight = 150, PlaneWidth = 280, PlaneHeight = 130;
    private const float Slide = 0.5f, Swing = 0.4f, Take = 0.133f, Change = 0.533f, Fire = HookSpawnEndDelay, Short = 0.4f, Loop = 0.6f;

    /// <summary>
    /// In each Anim call the argument after the length holds bone keys (move, rotate, scale) and
    /// the next one slot keys (colour, attachment). A clip that changes slots only must therefore
    /// pass null first. Slots are listed from back to front.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // Opening ends on the very pose that Open holds, so passing from one to the other shows no
        // jump. At that pose the front is half as high and 30 lower, covering -48 to -12, and the
        // dark inside shows above it up to 32.
        yield return new Prop("drawer", typeof(Drawer))
            .Bones(Prop.Bone("root"), Prop.Bone("front", "root"))
            .Slot("inside", "root", ImageShape.Rectangle, new { width = CabinetWidth - 20, height = DrawerHeight - 16, fill = Ink })
            .Slot("front", "front", ImageShape.RoundedRectangle, new { width = CabinetWidth - 10, height = DrawerHeight - 8, radius = 6, fill = Wood })
            .Slot("knob", "front", ImageShape.Circle, new { radius = 8, fill = Metal })
            .Anim(Drawer.Idle, 1)
            .Anim(Drawer.Opening, DrawerOpenDelay, Keys.All(Keys.Move("front", (0, 0, 0), (DrawerOpenDelay, 0, -30)), Keys.Scale("front", (0, 1, 1), (DrawerOpenDelay, 1.08f, 0.5f))))
            .Anim(Drawer.Open, 1, Keys.All(Keys.Move("front", (0, 0, -30)), Keys.Scale("front", (0, 1.08f, 0.5f))))
            .Asset();
        yield return new Prop("nail", typeof(Nail))
            .Bones(Prop.Bone("root"), Prop.Bone("nail", "root"))
            .Slot("plate", "root", ImageShape.Rectangle, new { y = -20, width = 60, height = 14, fill = MetalDark })
            .Slot("nail", "nail", ImageShape.Rectangle, new { width = 14, height = 50, fill = Metal })
            .Slot("head", "nail", ImageShape.RoundedRectangle, new { y = 25, width = 34, height = 12, radius = 4, fill = Metal })
            .Anim(Nail.Idle, 1)
            .Anim(Nail.Loosen, UseWrenchEndDelay, Keys.All(Keys.Move("nail", (0, 0, 0), (UseWrenchEndDelay, 0, 40)), Keys.Rotate("nail", (0, 0), (UseWrenchEndDelay, 30))))
            .Asset();
        yield return CameraProp();
        yield return TvProp();
        // Hook and rope start hidden. Ready shows the hook, and Fire takes it away at once and
        // brings the rope at 0.1 s, as the barrel kicks to -20 degrees. RopeOut sets both again at
        // time 0, so it looks right even when it isn't played after Fire.
        yield return new Prop("launcher", typeof(HookLauncher))
            .Bones(Prop.Bone("root"), Prop.Bone("barrel", "root", y: 10), Prop.Bone("rope", "root", x: 40, y: 30))
            .Slot("base", "root", ImageShape.RoundedRectangle, new { y = -30, width = 110, height = 40, radius = 8, fill = Steel })
            .Slot("barrel", "barrel", ImageShape.RoundedRectangle, new { x = 20, width = 90, height = 30, radius = 10, fill = MetalDark })
            .Slot("hook", "barrel", ImageShape.Polygon, new { points = new[] { 60, 10, 80, 0, 60, -10 }, fill = Metal }, shown: false)
            .Slot("rope", "rope", ImageShape.Polygon, new { points = new[] { 0, 2, 190, -500, 196, -500, 6, 2 }, fill = Rope }, shown: false)
            .Anim(HookLauncher.Idle, 1)
            .Anim(HookLauncher.Ready, Loop, Keys.Rotate("barrel", (0, 0), (Loop / 2, 4), (Loop, 0)), Keys.Attachment("hook", (0, "hook")))
            .Anim(HookLauncher.Fire, Fire, Keys.Rotate("barrel", (0, 0), (0.1f, -20), (Fire, 0)), Keys.All(Keys.Attachment("hook", (0, null)), Keys.Attachment("rope", (0.1f, "rope"))))
            .Anim(HookLauncher.RopeOut, 1, null, Keys.All(Keys.Attachment("hook", (0, null)), Keys.Attachment("rope", (0, "rope"))))
            .Asset();
        // The door's bone sits on its left edge at -170, and the slot's x of 170 brings the shape
        // back to the middle. Scaling the bone therefore folds the door towards that edge, down to
        // 340 * 0.05 = 17 wide. Close runs the same keys backwards.
        yield return new Prop("panel", typeof(PanelDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -170))
            .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 170, width = 340, height = 400, radius = 14, fill = Steel })
            .Slot("grip", "door", ImageShape.RoundedRectangle, new { x = 300, width = 20, height = 80, radius = 6, fill = MetalDark })
            .Anim(PanelDoor.Idle, 1)
            .Anim(PanelDoor.Open, MoneyDoorOpenedDelay, Keys.Scale("door", (0, 1, 1), (MoneyDoorOpenedDelay, 0.05f, 1)))
            .Anim(PanelDoor.Close, MoneyDoorClosedDelay, Keys.Scale("door", (0, 0.05f, 1), (MoneyDoorClosedDelay, 1, 1)))
            .Asset();
        // Hinged on the left edge like the panel's door, but the scale goes on through zero to
        // -0.3. The door thus ends mirrored, 60 wide, to the left of the safe, and leaves the cash
        // in view.
        yield return new Prop("safe", typeof(SafeDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -100))
            .Slot("inside", "root", ImageShape.Rectangle, new { width = 180, height = 240, fill = Ink })
            .Slot("cash", "root", ImageShape.Rectangle, new { y = -60, width = 120, height = 60, fill = Green })
            .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 100, width = 200, height = 260, radius = 12, fill = Steel })
            .Slot("wheel", "door", ImageShape.Circle, new { x = 100, radius = 40, fill = MetalDark })
            .Anim(SafeDoor.Idle, 1)
            .Anim(SafeDoor.Open, Slide, Keys.Scale("door", (0, 1, 1), (Slide, -0.3f, 1)))
            .Asset();
        yield return AirplaneProp("airplane", typeof(Airplane), Airplane.Idle, Airplane.EngineStart, Airplane.Up, Airplane.Mayday, body: true);
        yield return AirplaneProp("propeller", typeof(AirplaneLayer), AirplaneLayer.Idle, AirplaneLayer.EngineStart, AirplaneLayer.Up, AirplaneLayer.Mayday, body: false);
        // The dome is filled white so that its tint shows as the colour itself. Ring ends on the
        // red it began with and can repeat without a flicker.
        yield return new Prop("alarm", typeof(AlarmLight))
            .Bones(Prop.Bone("root"))
            .Slot("base", "root", ImageShape.Rectangle, new { y = -20, width = 60, height = 16, fill = MetalDark })
            .Slot("dome", "root", ImageShape.Circle, new { radius = 26, fill = Snow }, DomeOff + "ff")
            .Anim(AlarmLight.Idle, 1)
            .Anim(AlarmLight.Ring, Short, null, Keys.Colour("dome", (0, Red + "ff"), (Short / 2, Yellow + "ff"), (Short, Red + "ff")))
            .Asset();
        yield return new Prop("roofdoor", typeof(RoofDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -40))
            .Slot("frame", "root", ImageShape.Rectangle, new { width = 90, height = 150, fill = Ink })
            .Slot("door", "door", ImageShape.Rectangle, new { x = 40, width = 80, height = 140, fill = WoodDark })
            .Anim(RoofDoor.Idle, 1)
            .Anim(RoofDoor.Open, Short, Keys.Scale("door", (0, 1, 1), (Short, 0.2f, 1)))
            .Asset();
        yield return new Prop("phone", typeof(Phone))
            .Bones(Prop.Bone("root"), Prop.Bone("receiver", "root", y: 15))
            .Slot("base", "root", ImageShape.RoundedRectangle, new { y = -10, width = 80, height = 40, radius = 8, fill = Red })
            .Slot("receiver", "receiver", ImageShape.RoundedRectangle, new { width = 90, height = 18, radius = 8, fill = Ink })
            .Anim(Phone.Idle, 1)
            .Anim(Phone.Open, Short, Keys.All(Keys.Move("receiver", (0, 0, 0), (Short, 10, 40)), Keys.Rotate("receiver", (0, 0), (Short, 30))))
            .Asset();
        // Both slots are tinted with alpha 00, which keeps them unseen in Idle. The smoke hangs on
        // the ball's bone and so grows with it. The last keys return both to clear, so nothing
        // stays on screen after the blast.
        yield return new Prop("boom", typeof(Boom))
            .Bones(Prop.Bone("root"), Prop.Bone("ball", "root"))
            .Slot("ball", "ball", ImageShape.Circle, new { radius = 150, fill = Snow, outlineWidth = 0 }, Flame + "00")
            .Slot("smoke", "ball", ImageShape.Circle, new { y = 60, radius = 110, fill = Snow, outlineWidth = 0 }, Smoke + "00")
            .Anim(Boom.Idle, 1)
            .Anim(Boom.Blast, 1.2f, Keys.Scale("ball", (0, 0.2f, 0.2f), (0.5f, 1.2f, 1.2f), (1.2f, 1.4f, 1.4f)),
                Keys.All(Keys.Colour("ball", (0, Flame + "ff"), (0.8f, Flame + "ff"), (1.2f, Flame + "00")), Keys.Colour("smoke", (0.3f, Smoke + "00"), (0.6f, Smoke + "c0"), (1.2f, Smoke + "00"))))
            .Asset();
        // Two strokes of 60 degrees with a swing back between them. The last key is at
        // UseWrenchEndDelay, which must stay above 1 to keep the keys in order; Nail.Loosen has
        // the same length, so nail and wrench finish together.
        yield return new Prop("wrench", typeof(Wrench))
            .Bones(Prop.Bone("root"), Prop.Bone("wrench", "root"))
            .Slot("handle", "wrench", ImageShape.RoundedRectangle, new { y = -20, width = 18, height = 100, radius = 6, fill = Metal })
            .Slot("jaw", "wrench", ImageShape.Circle, new { y = 40, radius = 22, fill = Metal })
            .Anim(Wrench.Idle, 1)
            .Anim(Wrench.Turn, UseWrenchEndDelay, Keys.Rotate("wrench", (0, 0), (0.5f, 60), (1f, 0), (UseWrenchEndDelay, 60)))
            .Asset();
    }

    /// <summary>The security camera: it swings from view to view.</summary>
    private static Asset CameraProp()
    {
        var prop = new Prop("camera", typeof(SecurityCamera))
            .Bones(Prop.Bone("root"), Prop.Bone("head", "root", x: -30))
            .Slot("arm", "root", ImageShape.Rectangle, new { x = -40, y = 20, width = 14, height = 50, fill = MetalDark })
            .Slot("head", "head", ImageShape.RoundedRectangle, new { x = 30, width = 100, height = 50, radius = 10, fill = Snow })
            .Slot("lens", "head", ImageShape.Circle, new { x = 80, radius = 14, fill = Ink })
            .Anim(SecurityCamera.Idle, 1);
        // Indexed by view number, with entry 0 as padding. The table ends at view 3, so a larger
        // LastView needs another angle here and another swing below, or the loop runs past the
        // end.
        float[] angle = [0, 0, -15, -30];
        for (int v = 1; v <= LastView; v++) prop.Anim(SecurityCamera.Idle + v, 1, Keys.Rotate("head", (0, angle[v])));
        prop.Anim(SecurityCamera.OneToTwo, Take, Keys.Rotate("head", (0, angle[1]), (Take, angle[2])))
            .Anim(SecurityCamera.TwoToThree, Take, Keys.Rotate("head", (0, angle[2]), (Take, angle[3])));
        return prop.Asset();
    }

    /// <summary>The TV: channel 1 snow, 2 the weather, 3 the bank's news, 4 a melon feast out on the airstrip.</summary>
    private static Asset TvProp()
    {
        var prop = new Prop("tv", typeof(Tv))
            .Bones(Prop.Bone("root"))
            .Slot("case", "root", ImageShape.RoundedRectangle, new { width = TvWidth, height = TvHeight, radius = 14, fill = Steel })
            .Slot("screen", "root", ImageShape.RoundedRectangle, new { width = TvWidth - 30, height = TvHeight - 30, radius = 8, fill = Snow }, Screen + "ff")
            .Slot("sun", "root", ImageShape.Circle, new { radius = 30, fill = Yellow }, shown: false)
            .Slot("coin", "root", ImageShape.Circle, new { radius = 30, fill = Yellow }, shown: false)
            .Slot("cross", "root", ImageShape.Rectangle, new { width = 90, height = 12, fill = Red }, shown: false)
            .Slot("melon", "root", ImageShape.Polygon, new { points = new[] { -55, 10, 55, 10, 40, -30, -40, -30 }, fill = Melon }, shown: false)
            .Slot("flesh", "root", ImageShape.Polygon, new { points = new[] { -45, 10, 45, 10, 32, -20, -32, -20 }, fill = MelonRed }, shown: false)
            .Anim(Tv.Idle, 1);
        // Both tables are indexed by channel, with entry 0 as padding, and must reach
        // MelonChannel. Channel 1 has no art, only the screen's colour.
        string[][] art = [[], [], ["sun"], ["coin", "cross"], ["melon", "flesh"]];
        string[] screens = [Screen, Weather, Blue, Screen, Green];
        // Keys all five art slots, giving null to those the channel doesn't use, so nothing is
        // left over from the channel before. Showing(3) turns on coin and cross and clears sun,
        // melon and flesh.
        JsonObject Showing(int channel, float at = 0) => Keys.All(
            [Keys.Colour("screen", (at, screens[channel] + "ff")), .. new[] { "sun", "coin", "cross", "melon", "flesh" }.Select(s => Keys.Attachment(s, (at, art[channel].Contains(s) ? s : null)))]);
        for (int c = 1; c <= MelonChannel; c++) prop.Anim(string.Format(System.Globalization.CultureInfo.InvariantCulture, TvIdle, c), 1, null, Showing(c));
        // Only these four changes get a clip; 2 to 4 skips the news. Each holds the old channel
        // from time 0 and cuts to the new one at Change / 2, about 0.27 s.
        foreach (var (from, to) in new[] { (1, 2), (2, 3), (3, 4), (2, 4) })
            prop.Anim(string.Format(System.Globalization.CultureInfo.InvariantCulture, TvFormat, from, to), Change, null, Keys.All(Showing(from), Showing(to, Change / 2)));
        return prop.Asset();
    }

    /// <summary>The airplane's body, or the layer over it (its propeller): started, it climbs away; in a mayday it noses down.</summary>
    private static Asset AirplaneProp(string name, Type names, string idle, string start, string up, string mayday, bool body)
    {
        // The blade's bone sits near the nose at 140 - 10 = 130 and is a child of the plane's
        // bone. Both skeletons get the same climb and dive keys, so the blade stays on the nose
        // while both play the same clip in step.
        var prop = new Prop(name, names).Bones(Prop.Bone("root"), Prop.Bone("plane", "root"), Prop.Bone("prop", "plane", x: PlaneWidth / 2 - 10));
        if (body)
            prop.Slot("fuselage", "plane", ImageShape.RoundedRectangle, new { width = PlaneWidth - 20, height = 60, radius = 28, fill = Plane })
                .Slot("wing", "plane", ImageShape.Polygon, new { points = new[] { -40, 0, 40, 0, 10, -60, -20, -60 }, fill = Stripe })
                .Slot("tail", "plane", ImageShape.Polygon, new { points = new[] { -PlaneWidth / 2 + 10, 10, -PlaneWidth / 2 + 50, 10, -PlaneWidth / 2 + 10, 60 }, fill = Stripe })
                .Slot("window", "plane", ImageShape.RoundedRectangle, new { x = 60, y = 14, width = 50, height = 24, radius = 8, fill = Pane });
        else
            prop.Slot("blade", "prop", ImageShape.Ellipse, new { width = 16, height = 110, fill = Ink });
        // The blade flips its height from 1 to -1 and back within 0.2 s, which looks like turning
        // seen from the side. The body has no such bone to show and gets a key that holds it
        // level.
        var spin = body ? Keys.Rotate("plane", (0, 0)) : Keys.Scale("prop", (0, 1, 1), (0.1f, 1, -1), (0.2f, 1, 1));
        // The fixed keys must come before the closing ones: TakeOffFailDelay has to exceed 1 and
        // AirplaneFallDelay 2.5.
        return prop.Anim(idle, 1)
            .Anim(start, HandleAirplaneLogicDelay, spin)
            .Anim(up, TakeOffFailDelay, Keys.All(Keys.Rotate("plane", (0, 0), (1, 8), (TakeOffFailDelay, 12)), Keys.Move("plane", (0, 0, 0), (1, 30, 20), (TakeOffFailDelay, 120, 120))))
            .Anim(mayday, AirplaneFallDelay, Keys.All(Keys.Rotate("plane", (0, 0), (1, 15), (2.5f, -10), (AirplaneFallDelay, -35)),
                Keys.Move("plane", (0, 0, 0), (1.5f, 20, 80), (AirplaneFallDelay, -40, -10))))
            .Asset();
    }

    /// <summary>
    /// Shapes are given by two opposite corners on a 110 by 110 picture. The polygon's points are
    /// x, y pairs as fractions of its box: 1, 0.5 in the box 25, 5 to 85, 40 is the point 85, 22.5.
    /// </summary>
    public static IEnumerable<(string name, JsonObject picture)> Pictures()
    {
        yield return ("hook", new VectorPicture(110, 110).Shape(ImageShape.Rectangle, 50, 30, 60, 100, Metal + "ff")
            .Shape(ImageShape.Polygon, 25, 5, 85, 40, Metal + "ff", points: [0, 0.5f, 0.5f, 0, 1, 0.5f, 0.8f, 0.6f, 0.5f, 0.3f, 0.2f, 0.6f]).ToJson());
        yield return ("wrench", new VectorPicture(110, 110).Shape(ImageShape.RoundedRectangle, 47, 5, 63, 80, Metal + "ff", radius: 6)
            .Shape(ImageShape.Circle, 35, 70, 75, 108, Metal + "ff").ToJson());
    }

    public const string MetalColour = Metal + "ff", WoodColour = Wood + "ff", SteelColour = Steel + "ff", InkColour = Ink + "ff";
}
