/*
 * Builds one level as data: the scene's nodes, their links to the fields of Action76, the hint
 * rows, the bar items and the extra assets. Field initialisers make the nodes, then the
 * constructor scales, tags and nests them, so Scene, Bind and Hints hand out the same finished
 * objects. Scene yields only the outermost nodes, in an order that also decides what lies in
 * front. Assets are found by path, so the names used here must agree with those that Extras yields
 * and Level76Props makes.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level76Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 76: an office with an airstrip beside it. In the office the backpack on its peg (the hook behind
/// it), the wall clock that marks the dial's code, the camera and the TV on the cabinet of drawers, the
/// safe with its dial panel and person 0; the melon eaters by the door. On the roof the roof door and the
/// hook launcher; on the strip the airplane tied down by its nail.
/// </summary>
public sealed class Level76 : LevelBuild<Action76, Action76.Step>
{
    private const string A = "Action/Action076/", T = "Texture/mission_76/";
    private const string Office = "#e9dcc4ff", Tarmac = "#6f7479ff", Sky = "#bfe3f2ff", Roof = "#8c7a66ff", ClockFace = "#fffaf0ff", Backpack = "#d9822bff", Plate = "#3b4650ff";
    private const string ThiefTag = "Thief";
    /// <summary>
    /// Ground is the strip's top edge, RoofTop the roof's and OfficeRight the office's right wall.
    /// Standing props sit at Ground plus half their height: the safe, 260 high, is centred at
    /// Ground + 130 and so rests exactly on the floor.
    /// </summary>
    private const float Ground = -430, RoofTop = 260, OfficeRight = 60, CastScale = 0.8f, DialSize = 240;

    public override int Number => 76;
    public override LevelFacts Facts => new(3, "three kills");

    public readonly List<Person> people =
    [
        new Person("People0", -250, Ground, 6), new Person("People1", 10, Ground, 13), new Person("People2", 110, Ground, 20),
    ];

    /// <summary>[0] [1] the melon eaters' places, [2] the stairs, [3] the roof, [4] the hook, [5] the rope's end, [6] the airplane, [7] the eaters' escape.</summary>
    public readonly List<Node> points =
    [
        new("EaterPlace0", 250, Ground, 10, 10), new("EaterPlace1", 350, Ground, 10, 10), new("Stairs", -500, Ground, 10, 10),
        new("RoofSpot", -330, RoofTop, 10, 10), new("HookSpot", 0, RoofTop, 10, 10), new("RopeEnd", 220, Ground + 40, 10, 10),
        new("PlaneDoor", 300, Ground, 10, 10), new("EaterEscape", 800, Ground, 10, 10),
    ];

    public readonly Node roofParent = new("RoofParent", 0, 0, 10, 10), ropeParent = new("RopeParent", 0, 0, 10, 10);
    /// <summary>
    /// Hangs at -480, 140, where the fall clip in Extras has its first keys. If the backpack is
    /// moved, those keys must move too, or it will jump as the clip begins.
    /// </summary>
    public readonly Node backpack = new Node("Backpack", -480, 140, 110, 140).OnLayer("UI")
        .With(C.Image(Backpack, ImageShape.RoundedRectangle, touch: true, radius: 24), C.Input(TouchType.Click, Action76.Step.ClickBackpack), C.Clips(A + Action76.BackpackClip));
    /// <summary>
    /// Shares the backpack's centre, and its 100 by 120 touch area fits inside the backpack's 110
    /// by 140. Scene yields the backpack later, so it takes the taps until it has fallen away.
    /// </summary>
    public readonly Node hook = new Node("Hook", -480, 140, 100, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action76.Step.GetHook, Action76.HookItemId));
    public readonly Node camera = new Node("Camera", -170, 190, 150, 100).OnLayer("UI")
        .With(C.Skeleton(Action76.SecurityCamera.Path, start: Action76.SecurityCamera.Idle1, touch: true), C.Input(TouchType.Swipe, Action76.Step.SlideCamera));
    /// <summary>
    /// The start animation's name is formatted with the invariant culture, just as TvProp names its
    /// clips, so the two strings match under any regional settings.
    /// </summary>
    public readonly Node tv = new Node("Tv", -130, -155, TvWidth, TvHeight).With(C.Skeleton(Action76.Tv.Path, start: string.Format(System.Globalization.CultureInfo.InvariantCulture, Action76.TvIdle, 1)));
    public readonly List<Node> drawers = [new Node("Drawer0", -130, -290, CabinetWidth, DrawerHeight).With(C.Skeleton(Action76.Drawer.Path)),
        new Node("Drawer1", -130, -375, CabinetWidth, DrawerHeight).With(C.Skeleton(Action76.Drawer.Path))];
    /// <summary>
    /// One touch area for both drawers, which take no input themselves: 200 high around -330, it
    /// reaches from the floor at -430 to -230 and covers both fronts.
    /// </summary>
    public readonly Node cabinet = new Node("Cabinet", -130, -330, CabinetWidth, 200).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action76.Step.ClickDrawer));
    /// <summary>
    /// Lies at the upper drawer's centre. Its image is made without touch, unlike the other nodes
    /// that have an input, so at first a tap goes through to the cabinet. While the body is
    /// kinematic, gravity doesn't pull the wrench down.
    /// </summary>
    public readonly Node wrench = new Node("Wrench", -130, -290, 120, 60).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action76.Step.GetWrench, Action76.WrenchItemId), C.Body(kinematic: true, mass: 1), C.Box(120, 40));
    public readonly Node dropWrench = new("DropWrench", 0, 0, 10, 10);
    public readonly Node safe = new Node("Safe", -380, Ground + 130, 200, 260).With(C.Skeleton(Action76.SafeDoor.Path));
    public readonly Node safePanel = new Node("SafePanel", -360, Ground + 150, 120, 120).OnLayer("UI")
        .With(C.Image(SteelColour, ImageShape.RoundedRectangle, touch: true, radius: 10), C.Input(TouchType.Click, Action76.Step.OpenMoneyDoor));
    public readonly Node phone = new Node("Phone", -380, Ground + 300, 120, 80).OnLayer("UI")
        .With(C.Skeleton(Action76.Phone.Path, touch: true), C.Input(TouchType.Click, Action76.Step.ClickPhone));
    /// <summary>
    /// A box from -520 to -460, around the stairs point at -500. It looks for the thief's tag,
    /// which the constructor gives to the first person only, so that person must stay first in the
    /// list.
    /// </summary>
    public readonly Node stairsTrigger = new Node("StairsTrigger", -490, Ground + 80, 60, 160)
        .With(C.Box(60, 160, trigger: true), C.Relay<Action76>(RelayKind.Trigger, ThiefTag, nameof(Action76.TriggerPeople)));
    public readonly List<Node> alarms = [new Node("Alarm0", -420, 215, 70, 60).With(C.Skeleton(Action76.AlarmLight.Path)),
        new Node("Alarm1", -60, 215, 70, 60).With(C.Skeleton(Action76.AlarmLight.Path))];

    // the dial panel, shown over the office while it is open
    public readonly Node panel = new Node("DialPanel", -130, 0, 400, 460).Inactive().With(C.Image(Plate, ImageShape.RoundedRectangle, radius: 20));
    public readonly List<Node> lamps = [.. Enumerable.Range(0, 3).Select(i => new Node("Lamp" + i, -80 + i * 80, 190, 44, 44).Inactive().With(C.Image(Green, ImageShape.Circle)))];
    public readonly Node dial = new Node("Dial", 0, -20, DialSize, DialSize).OnLayer("UI")
        .With(C.Image(ClockFace, ImageShape.Circle, touch: true), C.Input(TouchType.LongPress, Action76.Step.ScrollPwdDoor));
    public readonly Node panelClose = new Node("PanelClose", 150, -190, 100, 100).OnLayer("UI")
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action76.Step.CloseMoneyDoor));
    public readonly Node panelDoor = new Node("PanelDoor", 0, 0, 340, 400).With(C.Skeleton(Action76.PanelDoor.Path));

    // the roof and the strip
    public readonly Node roofDoor = new Node("RoofDoor", -420, RoofTop + 75, 90, 150).With(C.Skeleton(Action76.RoofDoor.Path));
    public readonly Node launcher = new Node("HookLauncher", 20, RoofTop + 45, 130, 100).OnLayer("UI")
        .With(C.Skeleton(Action76.HookLauncher.Path, touch: true), C.Input(TouchType.Click, Action76.Step.ClickHookSpawn));
    public readonly Node airplane = new Node("Airplane", 330, Ground + 70, PlaneWidth, PlaneHeight).With(C.Skeleton(Action76.Airplane.Path));
    public readonly Node propeller = new Node("Propeller", 330, Ground + 70, PlaneWidth, PlaneHeight).With(C.Skeleton(Action76.AirplaneLayer.Path));
    /// <summary>
    /// Lies at the window that AirplaneProp draws at x 60. As a child of the airplane it comes
    /// before the propeller in Scene, so a person put here shows in front of the body and behind
    /// the blade.
    /// </summary>
    public readonly Node cockpit = new("Cockpit", 60, 10, 10, 10);
    public readonly Node nail = new Node("Nail", 200, Ground + 35, 80, 70).With(C.Skeleton(Action76.Nail.Path));
    public readonly Node boom = new Node("Boom", 330, Ground + 120, 300, 300).With(C.Skeleton(Action76.Boom.Path));

    public Level76()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        people[0].WithBody().TagCollider(ThiefTag).Capsule(sensor: true);
        // Extras builds the same shank and bend again for the bar's copy. Change both, or the hook
        // will look different once it is taken.
        hook.Add(new Node("Shank", 0, 10, 14, 80).With(C.Image(MetalColour)), new Node("Bend", 0, -40, 60, 30).With(C.Image(MetalColour, ImageShape.Ellipse)));
        wrench.Add(new Node("Handle", -15, 0, 90, 16).With(C.Image(MetalColour)), new Node("Jaw", 40, 0, 40, 40).With(C.Image(MetalColour, ImageShape.Circle)));
        backpack.Add(new Node("Flap", 0, 40, 90, 40).With(C.Image(WoodColour, ImageShape.RoundedRectangle, radius: 12)));
        dial.Add(Enumerable.Range(0, Action76.Positions).Select(i => Tick(i)));
        dial.Add(new Node("Pointer", 0, DialSize / 2 - 40, 16, 50).With(C.Image(Red)));
        // The door is added last so that, while shut, it covers the dial.
        panel.Add(lamps).Add(dial, panelClose, panelDoor);
        airplane.Add(cockpit);
    }

    /// <summary>A tick on the dial's rim for each position, the rest at the top.</summary>
    private static Node Tick(int i)
    {
        // Position 0 is at 90 degrees and each step goes 30 degrees clockwise. With r at 106,
        // position 0 lands at (0, 106) and position 3 at (106, 0). Twelve steps make a full turn,
        // so a count above twelve would lay ticks on top of earlier ones.
        float a = MathF.PI / 2 - i * MathF.PI / 6, r = DialSize / 2 - 14;
        return new Node("Tick" + i, r * MathF.Cos(a), r * MathF.Sin(a), 10, 10).With(C.Image(InkColour, ImageShape.Circle, outline: false));
    }

    /// <summary>The wall clock: its face with the three marks of the code in red.</summary>
    private static Node WallClock()
    {
        var clock = new Node("WallClock", -330, 150, 130, 130).With(C.Image(ClockFace, ImageShape.Circle));
        for (int i = 0; i < Action76.Positions; i++)
        {
            // The marks come from RightPositions, not from a list kept here, so a changed code
            // shows on the clock without an edit.
            bool mark = Action76.RightPositions.Contains(i);
            // The same angle rule as in Tick, so a position points the same way on clock and dial.
            // At radius 48 even a red mark, 18 wide, ends at 57 and stays inside the face of
            // radius 65.
            float a = MathF.PI / 2 - i * MathF.PI / 6, r = 48;
            clock.Add(new Node("Mark" + i, r * MathF.Cos(a), r * MathF.Sin(a), mark ? 18 : 8, mark ? 18 : 8).With(C.Image(mark ? Red : InkColour, ImageShape.Circle, outline: false)));
        }
        return clock.Add(new Node("Hand", 0, 20, 6, 40).With(C.Image(InkColour, outline: false)));
    }

    /// <summary>
    /// Later nodes lie in front of earlier ones and get the taps first, so this order affects play
    /// as well as looks. The cockpit, the lamps, the dial, its close button and the panel's door
    /// are missing here because they come along with their parents.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the office walls and roof, the strip.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Strip", 0, Ground - 100, 1080, 200).With(C.Image(Tarmac, outline: false), C.Box(1080, 200));
        // Runs from the left screen edge to OfficeRight: the centre is (60 - 540) / 2 = -240 and
        // the width 60 + 540 = 600, which gives -540 to 60. Centre and height in y follow from
        // Ground and RoofTop in the same way.
        yield return new Node("OfficeWall", (OfficeRight - 540) / 2, (Ground + RoofTop) / 2, OfficeRight + 540, RoofTop - Ground).With(C.Image(Office));
        yield return new Node("RoofSlab", (OfficeRight - 540) / 2, RoofTop - 10, OfficeRight + 560, 20).With(C.Image(Roof));
        yield return WallClock();
        foreach (var a in alarms) yield return a;
        yield return camera;
        yield return hook;
        yield return backpack;
        // Middle plane: the furniture, the roof door and launcher, the airplane.
        yield return safe;
        yield return safePanel;
        yield return phone;
        foreach (var d in drawers) yield return d;
        // The wrench over the drawers' touch: a tap on it opens them, and once it drops out it takes its own presses.
        yield return cabinet;
        yield return wrench;
        yield return tv;
        yield return dropWrench;
        yield return stairsTrigger;
        yield return roofDoor;
        yield return launcher;
        yield return airplane;
        yield return propeller;
        yield return nail;
        // Front plane: the cast on its parents, the blast, the dial panel over everything.
        foreach (var p in points) yield return p;
        foreach (var p in people) yield return p.Root;
        yield return roofParent;
        yield return ropeParent;
        yield return boom;
        yield return panel;
    }

    /// <summary>
    /// Names the target fields with nameof, so a renamed field is a compile error and not a lost
    /// link. Lists go over in their own order, and the indices noted at points depend on it. One
    /// node may serve several fields: the nail fills nailSpine, wrenchRect and wrenchParent, while
    /// the launcher, the camera and the dial fill two each.
    /// </summary>
    protected override void Bind(LevelComponent<Action76> level) => level
        .Cast(people)
        .Set(nameof(Action76.movePoints), points)
        .Set(nameof(Action76.drawerSpines), drawers)
        .Set(nameof(Action76.nailSpine), nail)
        .Set(nameof(Action76.cameraSpine), camera)
        .Set(nameof(Action76.tvSpine), tv)
        .Set(nameof(Action76.spawnHookSpine), launcher)
        .Set(nameof(Action76.pwdDoorSpine), panelDoor)
        .Set(nameof(Action76.moneyDoorSpine), safe)
        .Set(nameof(Action76.airplaneSpine), airplane)
        .Set(nameof(Action76.airplaneRenderSpine), propeller)
        .Set(nameof(Action76.alarmSpines), alarms)
        .Set(nameof(Action76.roofDoorSpine), roofDoor)
        .Set(nameof(Action76.phoneSpine), phone)
        .Set(nameof(Action76.boomSpine), boom)
        .Set(nameof(Action76.drawerTouch), cabinet)
        .Set(nameof(Action76.wrenchTouch), wrench)
        .Set(nameof(Action76.moneyDoorTouch), safePanel)
        .Set(nameof(Action76.cameraTouch), camera)
        .Set(nameof(Action76.slideDoorTouch), dial)
        .Set(nameof(Action76.wrenchRect), nail)
        .Set(nameof(Action76.hookRect), launcher)
        .Set(nameof(Action76.wrenchParent), nail)
        .Set(nameof(Action76.backpackAnim), backpack)
        .Set(nameof(Action76.pwdGo), panel)
        .Set(nameof(Action76.pwdRightLightGos), lamps)
        .Set(nameof(Action76.cursorRect), dial)
        .Set(nameof(Action76.people0Parent), cockpit)
        .Set(nameof(Action76.people0Parent1), roofParent)
        .Set(nameof(Action76.people0Parent2), ropeParent)
        .Set(nameof(Action76.dropWrench), dropWrench);

    // Following these rows wins: the hook loaded and fired, the wrench on the airplane's nail, the camera
    // swung so the TV will call the melon eaters, then the panel and the dial's three positions (the
    // level names those rows itself; one paid hint leads through all three).
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action76.Step.ClickBackpack, HelpType.Click, backpack, des: "knock the backpack off its peg"),
        Hint(2, 2, Action76.Step.GetHook, HelpType.Click, hook, des: "take the hook"),
        Hint(3, 3, Action76.Step.UseHook, HelpType.Drag, itemId: Action76.HookItemId, dragTo: launcher, des: "load the launcher on the roof"),
        Hint(4, 4, Action76.Step.ClickHookSpawn, HelpType.Click, launcher, des: "fire the hook"),
        Hint(5, 5, Action76.Step.ClickDrawer, HelpType.Click, cabinet, des: "open the drawers"),
        Hint(6, 6, Action76.Step.GetWrench, HelpType.Click, wrench, des: "take the wrench"),
        Hint(7, 7, Action76.Step.UseWrench, HelpType.Drag, itemId: Action76.WrenchItemId, dragTo: nail, des: "loosen the airplane's nail"),
        Hint(8, 8, Action76.Step.SlideCamera, HelpType.SwipeUp, camera, des: "swing the camera up, twice", distance: 40),
        Hint(13, HelpMgr.LevelChosenImportance, Action76.Step.OpenMoneyDoor, HelpType.Click, safePanel, des: "the level's choice: the panel, then the dial"),
        Hint(9, HelpMgr.NeverListedImportance, Action76.Step.OpenMoneyDoor, HelpType.Click, safePanel, des: "open the safe's dial panel"),
        Hint(10, HelpMgr.NeverListedImportance, Action76.Step.ScrollPwdDoor, HelpType.Circle, dial, des: "turn the dial to the clock's first mark"),
        Hint(11, HelpMgr.NeverListedImportance, Action76.Step.ScrollPwdDoor2, HelpType.Circle, dial, des: "turn on to the second mark"),
        Hint(12, HelpMgr.NeverListedImportance, Action76.Step.ScrollPwdDoor3, HelpType.Circle, dial, des: "turn on to the third mark"),
    ];

    /// <summary>
    /// Ties each item id to its bar template and its picture by path. The first must be one that
    /// Extras yields under A, the second T plus a name from Level76Props.Pictures, as in T +
    /// "hook".
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action76.HookItemId, A + "Hook", "hook", pic: T + "hook"),
        Item(Action76.WrenchItemId, A + "Wrench", "wrench", pic: T + "wrench"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The bar's copy carries the step UseHook, while the hook on its peg carries GetHook. The
        // shared item id is what joins taking it to using it.
        yield return Template(A + "Hook", BarCopy("Hook", 100, 120, Action76.Step.UseHook, Action76.HookItemId)
            .Add(new Node("Shank", 0, 10, 14, 80).With(C.Image(MetalColour)), new Node("Bend", 0, -40, 60, 30).With(C.Image(MetalColour, ImageShape.Ellipse))));
        // Shows the wrench skeleton, not the plain shapes of the wrench in the drawer, because the
        // skeleton has the Turn animation.
        yield return Template(A + "Wrench", BarCopy("Wrench", 100, 140, Action76.Step.UseWrench, Action76.WrenchItemId)
            .Add(new Node("Tool", 0, 0, 100, 140).With(C.Skeleton(Action76.Wrench.Path))));
        // Drops from 140 to Ground + 50, which is -380, in 0.5 s, then rises by 10 in the last 0.1
        // s as a small bounce. Meanwhile it drifts 50 to the right and tips 80 degrees onto its
        // side.
        yield return new Asset(A + Action76.BackpackClip, Keys.Clip(Action76.BackpackClip, 0.6f,
            Keys.Curve("", "anchoredPosition.y", [(0, 140), (0.5f, Ground + 50), (0.6f, Ground + 60)]),
            Keys.Curve("", "anchoredPosition.x", [(0, -480), (0.6f, -430)]),
            Keys.Curve("", "localEulerAngles.z", [(0, 0), (0.6f, -80)], "Transform")));
        foreach (var (name, picture) in Level76Props.Pictures()) yield return new Asset(T + name, picture);
        foreach (var prop in Skeletons()) yield return prop;
    }
}
