/*
 * Turns one beach level into data for Action26: nodes, bindings, hints, item rows, boat pictures,
 * clips and templates. The node fields are built with the object, several of them through Load,
 * Pickup, Smoke and Fleeing; Scene adds further components and children and yields them back to
 * front, and Bind passes the same instances to the script. Hammock is the base for the loads and
 * for the stone's flight in Extras, and CookX places the three characters and aims the stone.
 * Coconuts on the boat and oil in the grill reach the script through relays that match tags.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 26: a beach: a hammock between two palms with the surfboard in it, coconuts over a motorboat
/// on the shore, a stone and a crab on the sand, three characters at a barbecue, a snail on a rock.
/// </summary>
public sealed class Level26 : LevelBuild<Action26, Action26.Step>
{
    private const string A = "Action/Action026/";
    /// <summary>
    /// An item's row in Items and its template in Extras meet through these paths, so a path is
    /// changed here and not in either place.
    /// </summary>
    private const string CrabItem = A + "Crab", StoneItem = A + "Stone", OilItem = A + "OilTank", PropellerItem = A + "Propeller";
    private const float Ground = -670;
    private const string ShipTag = "ship";
    // The beach's own shades beside the palette's; the props share the palms' brown and the stone's grey.
    internal const string PalmTrunk = "#8b6a45ff", StoneGrey = "#8d8d8dff";
    /// <summary>
    /// The last two hex digits are opacity: c0 is 192 of 255, about three quarters, so the scene
    /// shows through the fumes.
    /// </summary>
    private const string CoconutBrown = "#7a5230ff", Fumes = "#6b6b6bc0", FumesPale = "#7a7a7ad0", Sun = "#ffe59aff", Sea = "#4fa3d9ff", Island = "#7fb88aff",
        Wave = "#8cc6ebff", Sand = "#f0d9a0ff", Frond = "#4f9a5bff", Charcoal = "#3b3b3bff", GrillBowl = "#2f2f2fff", Sausage = "#c0634aff", Oil = "#4d3814ff";
    /// <summary>Where the loads lie in the hammock; their flights are drawn from here.</summary>
    private static readonly Vector2 Hammock = new(-310, -250);
    // The cook stands where the stone lands, far enough from Skip that he and his guests fall clear of it.
    private const float CookX = 230;

    public override int Number => 26;
    public override LevelFacts Facts => new(3, "the oil tank from the hammock kills all three");

    /// <summary>
    /// The lower half takes the swipe and is bound twice, as HammockDown and as HammockEvent. Scene
    /// yields it, then the loads, then hammockUp, so a load is drawn between the two halves.
    /// hammockUp repeats this place and size but has no input.
    /// </summary>
    public readonly Node hammockDown = new Node("Hammock", Hammock.X, Hammock.Y, 320, 160).OnLayer("UI")
        .With(C.Skeleton(Action26.Hammock.Path, start: Action26.Hammock.Rest, touch: true), C.Input(TouchType.Swipe, Action26.Step.Hammock));
    private readonly Node hammockUp = new Node("HammockUp", Hammock.X, Hammock.Y, 320, 160).With(C.Skeleton(Action26.HammockEdge.Path, start: Action26.HammockEdge.Rest));
    /// <summary>
    /// The one load that starts active. The hint for loading the tank waits on row 101, the swipe
    /// that throws this board out.
    /// </summary>
    public readonly Node surfboard = Load("HammockDrop_surBoard", Action26.SurfboardLoad.Path, active: true);
    public readonly Node crabLoad = Load("HammockDrop_crab", Action26.CrabLoad.Path);
    public readonly Node propellerLoad = Load("HammockDrop_propeller", Action26.PropellerLoad.Path);
    public readonly Node stoneLoad = Load("HammockDrop_stone", Action26.StoneLoad.Path);
    public readonly Node oilLoad = Load("HammockDrop_oil", Action26.OilLoad.Path);
    /// <summary>
    /// The input and the touch image are on the parent, and its 150 by 120 box holds all three
    /// nuts, so a tap on a nut or between them reaches the same target.
    /// </summary>
    public readonly Node coconuts = new Node("Coconuts", -95, 205, 150, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action26.Step.Coconut))
        .Add(new[] { (-35, 10), (30, 15), (0, -25) }.Select((c, i) => new Node($"Nut{i}", c.Item1, c.Item2, 58, 58).With(C.Image(CoconutBrown, ImageShape.Circle))));
    /// <summary>
    /// Straight above the boat: x -95 is within the ship's trigger, which spans -210 to 90, so a
    /// nut falling from here meets it.
    /// </summary>
    private readonly Node coconutDropPos = new("CoconutDropPos", -95, 150, 10, 10);
    private readonly Node hammockDropPos = new("HammockDropPos", 0, 0, 10, 10);
    /// <summary>
    /// Built here with just its tag; Scene adds the picture, the trigger box, the relay, the
    /// rocking clip and the smoke.
    /// </summary>
    public readonly Node ship = new Node("Ship", -60, -470, 340, 150).Tagged(ShipTag);
    private readonly Node smokeSmall = Smoke("SmokeSmall", 40, 0.7f).Inactive();
    private readonly Node smokeBig = Smoke("SmokeBig", 70, 1.4f).Inactive();
    /// <summary>
    /// The propeller and the tank are yielded beside the ship, not added to it, so the ship's
    /// rocking clip doesn't turn them. The two smokes are its children and do turn with it.
    /// </summary>
    private readonly Node propeller = new Node("Propeller", -240, -505, 90, 90).With(C.Skeleton(Action26.BoatPropeller.Path));
    private readonly Node oil = new Node("OilOnBoat", -110, -380, 90, 100).With(C.Skeleton(Action26.BoatTank.Path));
    /// <summary>
    /// The pickups for the propeller and the tank start inactive, while separate nodes show both on
    /// the boat. The stone and the crab are active and can be taken at once.
    /// </summary>
    public readonly Node propellerEvent = Pickup("PropellerPick", -300, -480, 130, 100, Action26.Step.GetPropeller, Action26.PropellerItemId, Action26.SandPropeller.Path).Inactive();
    public readonly Node oilEvent = Pickup("OilPick", -120, -635, 120, 110, Action26.Step.GetOil, Action26.OilItemId, Action26.SandTank.Path).Inactive();
    public readonly Node stone = Pickup("Stone", -250, -625, 120, 90, Action26.Step.GetStone, Action26.StoneItemId, Action26.SandStone.Path);
    public readonly Node crab = Pickup("Crab", 20, -640, 120, 90, Action26.Step.GetCrab, Action26.CrabItemId, Action26.SandCrab.Path);
    private readonly Node carbSmoke = new Node("CrabSmoke", 20, -600, 10, 10);
    public readonly Node bomb = new Node("Bomb", 250, -480, 460, 420).With(C.Skeleton(Action26.Bomb.Path, start: ""));
    /// <summary>
    /// Stands on the grate: the grill's centre -560 plus the grate's offset 165 is -395.
    /// </summary>
    public readonly Node fire = new Node("Fire", 440, -395, 170, 220).Standing().With(C.Skeleton(Action26.Fire.Path, start: ""));
    public readonly Node ovenEvent = new("GrillTop", 440, -400, 190, 120);
    private readonly Node ovenPos = new("OvenPos", 420, -270, 10, 10);
    /// <summary>
    /// Sits on the rock: its lower edge, -170 - 50 = -220, is at the rock's middle, and it is
    /// yielded later, so it covers the rock's upper part.
    /// </summary>
    public readonly Node snail = new Node("Snail", 450, -170, 120, 100).OnLayer("UI")
        .With(C.Skeleton(Action26.Snail.Path, touch: true), C.Input(TouchType.Click, Action26.Step.Snail));
    /// <summary>
    /// The three exits are past the right side of the picture, which ends at x 540.
    /// </summary>
    private readonly Node moveOutPos1 = new("MoveOutPos1", 700, Ground, 10, 10);
    private readonly Node moveOutPos2 = new("MoveOutPos2", 720, Ground, 10, 10);
    private readonly Node moveOutPos3 = new("MoveOutPos3", 700, Ground, 10, 10);
    private readonly Node water = LiquidLayer.MakePicture();
    private readonly Node waterCamera = LiquidLayer.MakeCamera();
    /// <summary>
    /// The guests stand at 70 and 150, left of the cook at 230, so a change to CookX moves the
    /// whole group. The cook gets no flee clip.
    /// </summary>
    public readonly Person[] peoples =
    [
        new Person("People0", CookX, Ground, 19),
        Fleeing(new Person("People1", CookX - 160, Ground, 9), A + Action26.People1Clip),
        Fleeing(new Person("People2", CookX - 80, Ground, 27), A + Action26.People2Clip),
    ];

    /// <summary>What may lie in the hammock: a prop skeleton whose flight the catapult plays.</summary>
    private static Node Load(string name, string skeleton, bool active = false)
    {
        // Placed 20 above the hammock's centre, at y -230. Without the active flag a load comes
        // back inactive and has to be switched on to be seen.
        var node = new Node(name, Hammock.X, Hammock.Y + 20, 160, 100).With(C.Skeleton(skeleton));
        return active ? node : node.Inactive();
    }

    /// <summary>A thing on the sand the player takes into the bar, drawn by its prop skeleton.</summary>
    private static Node Pickup(string name, float x, float y, float width, float height, Action26.Step step, int itemId, string skeleton) =>
        new Node(name, x, y, width, height).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step, itemId))
            .Add(new Node("Spine", 0, 0, width, height).With(C.Skeleton(skeleton)));

    /// <summary>
    /// One size factor scales both the puffs and their rate. At 0.7 puffs are 18.2 to 28 wide at
    /// 5.6 a second; at 1.4 they are 36.4 to 56 at 11.2 a second. The end colour is the pale one at
    /// zero opacity, so a puff fades out instead of vanishing.
    /// </summary>
    private static Node Smoke(string name, float x, float size) => new Node(name, x, 40, 80, 40).With(C.Of(nameof(ParticleSystem), new
    {
        startLifetime = 1.4f, startSpeed = 50, startSpeedMax = 90, startSize = 26 * size, startSizeMax = 40 * size, startColor = Fumes,
        rateOverTime = 8 * size, shape = "Cone", shapeAngle = 15, shapeRadius = 20, look = ImageShape.Circle,
        colorOverLifetime = true, lifetimeStartColor = FumesPale, lifetimeEndColor = WithAlpha(FumesPale, 0x00),
    }));

    /// <summary>Characters 1 and 2 run off by their own clip on the moving root.</summary>
    private static Person Fleeing(Person person, string clip)
    {
        // Changes the person's own root in place and returns the same person, so the call can wrap
        // the constructor inside the peoples array.
        person.Root.Override(Person.Collider, nameof(ClipPlayer), new { clips = new[] { clip } });
        return person;
    }

    /// <summary>
    /// The order is the drawing order, back to front: sky and sea, sand, palms and boat, the
    /// hammock's layers, the grill, then the characters. Moving a line changes what covers what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Sun", 360, 470, 150, 150).With(C.Image(Sun, ImageShape.Circle, outline: false));
        // The sea's lower edge, -200 - 220 = -420, is the sand's upper edge, -545 + 125, so no sky
        // shows between them. The island and waves are placed relative to the sea's centre: the
        // island's 200 is y 0 in the scene.
        yield return new Node("Sea", 0, -200, 1080, 440).With(C.Image(Sea, outline: false)).Add(
            new Node("Island", -260, 200, 300, 70).With(C.Image(Island, ImageShape.Ellipse, outline: false)),
            new Node("Wave1", 200, 60, 160, 10).With(C.Image(Wave, ImageShape.RoundedRectangle, outline: false, radius: 5)),
            new Node("Wave2", -100, -60, 200, 10).With(C.Image(Wave, ImageShape.RoundedRectangle, outline: false, radius: 5)));
        yield return new Node("Rock", 450, -220, 180, 90).With(C.Image(StoneGrey, ImageShape.Ellipse));
        yield return new Node("Sand", 0, -545, 1080, 250).With(C.Image(Sand, outline: false));
        // The palms with the hammock between them, the coconuts over the boat.
        yield return new Node("PalmL", -470, -260, 44, 820).With(C.Image(PalmTrunk, outline: false));
        yield return new Node("PalmM", -150, -225, 44, 890).With(C.Image(PalmTrunk, outline: false));
        // Each crown is centred 20 above its trunk's top: the left trunk ends at -260 + 410 = 150
        // and the middle one at -225 + 445 = 220. A change to a trunk's height needs the same
        // change here.
        foreach (var (x, y) in new[] { (-470f, 170f), (-150f, 240f) })
            yield return new Node($"Crown{x}", x, y, 300, 120).With(C.Image(Green, ImageShape.Ellipse, outline: false)).Add(
                new Node("Frond", -90, -40, 180, 50).Turned(-25).With(C.Image(Frond, ImageShape.Ellipse, outline: false)),
                new Node("Frond2", 90, -40, 180, 50).Turned(25).With(C.Image(Frond, ImageShape.Ellipse, outline: false)));
        yield return coconuts;
        yield return coconutDropPos;
        // The box is a trigger, so coconuts pass into the boat instead of bouncing off, and the
        // relay calls CoconuHitShip for things tagged CoconutTag.
        yield return ship.With(BoatLook(), C.Box(300, 100, 0, 10, trigger: true),
                C.Relay<Action26>(RelayKind.Trigger, Action26.CoconutTag, nameof(Action26.CoconuHitShip)), C.Clips(A + Action26.RockClip))
            .Add(smokeSmall, smokeBig);
        yield return propeller;
        yield return oil;
        yield return hammockDown;
        yield return surfboard;
        yield return crabLoad;
        yield return propellerLoad;
        yield return stoneLoad;
        yield return oilLoad;
        yield return hammockUp;
        yield return snail;
        // The barbecue.
        yield return new Node("Grill", 440, -560, 170, 220).With(C.Image(Clear, outline: false)).Add(
            new Node("LegL", -50, -30, 14, 160).Turned(10).With(C.Image(Charcoal)),
            new Node("LegR", 50, -30, 14, 160).Turned(-10).With(C.Image(Charcoal)),
            new Node("Bowl", 0, 120, 190, 90).With(C.Image(GrillBowl, ImageShape.Polygon, points: [0, 1, 1, 1, 0.8f, 0, 0.2f, 0])),
            new Node("Grate", 0, 165, 200, 10).With(C.Image(Metal)),
            new Node("Sausages", 0, 178, 120, 18).With(C.Image(Sausage, ImageShape.RoundedRectangle, radius: 9)));
        // Spans x 365 to 515 and y -420 to -360, around the grate at -395. It answers to the
        // particle tag, which the oil drops in the tank's template carry, and calls OilInOven.
        yield return ovenEvent.With(C.Box(150, 60, 0, 10, trigger: true),
            C.Relay<Action26>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action26.OilInOven)));
        yield return fire;
        yield return ovenPos;
        yield return stone;
        yield return crab;
        yield return carbSmoke;
        yield return propellerEvent;
        yield return oilEvent;
        foreach (var person in peoples) yield return person.Root;
        // Yielded after the characters so that the explosion is drawn over them.
        yield return bomb;
        yield return hammockDropPos;
        yield return moveOutPos1;
        yield return moveOutPos2;
        yield return moveOutPos3;
        yield return water;
        yield return waterCamera;
    }

    /// <summary>The boat is drawn by its pictures: whole at first, then each hit's damage.</summary>
    private static JsonObject BoatLook()
    {
        // A white tint leaves the picture's own colours unchanged. The suffix 0 is the undamaged
        // boat, the first entry that Pictures makes, and the path has to match the one built
        // there.
        var look = C.Image(White, outline: false);
        look["sprite"] = Action26.ShipSprite + "0";
        return look;
    }

    /// <summary>
    /// Two nodes fill two fields each: hammockDown is HammockDown and HammockEvent, and ship is
    /// ship and aniShip. Replacing either node means changing both of its rows.
    /// </summary>
    protected override void Bind(LevelComponent<Action26> level) => level
        .Cast(peoples)
        .Set(nameof(Action26.HammockDown), hammockDown)
        .Set(nameof(Action26.HammockUp), hammockUp)
        .Set(nameof(Action26.HammockDrop_surBoard), surfboard)
        .Set(nameof(Action26.HammockDrop_crab), crabLoad)
        .Set(nameof(Action26.HammockDrop_propeller), propellerLoad)
        .Set(nameof(Action26.HammockDrop_stone), stoneLoad)
        .Set(nameof(Action26.HammockDrop_oil), oilLoad)
        .Set(nameof(Action26.HammockEvent), hammockDown)
        .Set(nameof(Action26.coconuDropPos), coconutDropPos)
        .Set(nameof(Action26.hammockDropPos), hammockDropPos)
        .Set(nameof(Action26.propellerEvent), propellerEvent)
        .Set(nameof(Action26.oilEvent), oilEvent)
        .Set(nameof(Action26.propeller), propeller)
        .Set(nameof(Action26.oil), oil)
        .Set(nameof(Action26.bomb), bomb)
        .Set(nameof(Action26.fire), fire)
        .Set(nameof(Action26.ovenEvent), ovenEvent)
        .Set(nameof(Action26.ovenPos), ovenPos)
        .Set(nameof(Action26.ship), ship)
        .Set(nameof(Action26.smokeSmall), smokeSmall)
        .Set(nameof(Action26.smokeBig), smokeBig)
        .Set(nameof(Action26.aniShip), ship)
        .Set(nameof(Action26.snail), snail)
        .Set(nameof(Action26.moveOutPos3), moveOutPos3)
        .Set(nameof(Action26.waterCamera), waterCamera)
        .Set(nameof(Action26.waterRect), water)
        .Set(nameof(Action26.stone), stone)
        .Set(nameof(Action26.carbSmoke), carbSmoke)
        .Set(nameof(Action26.moveOutPos1), moveOutPos1)
        .Set(nameof(Action26.moveOutPos2), moveOutPos2);

    // Following these rows wins: four coconuts wreck the boat; the tank's load waits for the hammock to
    // be emptied (the surfboard thrown out); with the tank in it the level names the throw.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action26.Step.Coconut, HelpType.Click, coconuts, des: "shake down the coconuts (four times)"),
        Hint(2, 2, Action26.Step.GetOil, HelpType.Click, oilEvent, des: "take the fallen oil tank"),
        Hint(3, 3, Action26.Step.UseOil, HelpType.Drag, itemId: Action26.OilItemId, dragTo: hammockDown, needPre: [101], des: "load it into the hammock"),
        Hint(4, HelpMgr.LevelChosenImportance, Action26.Step.Hammock, HelpType.SwipeDown, des: "the level names the next row"),
        Hint(100, HelpMgr.NeverListedImportance, Action26.Step.Hammock, HelpType.SwipeDown, hammockDown, des: "throw the oil tank", distance: 60),
        Hint(101, HelpMgr.NeverListedImportance, Action26.Step.Hammock, HelpType.SwipeDown, hammockDown, des: "throw out the surfboard", distance: 60),
    ];

    /// <summary>
    /// The ids here also appear on the pickups' click inputs and the templates' drag inputs; an
    /// item works as one thing because all three agree.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action26.CrabItemId, CrabItem, "crab"),
        Item(Action26.StoneItemId, StoneItem, "stone"),
        Item(Action26.OilItemId, OilItem, "oil tank"),
        Item(Action26.PropellerItemId, PropellerItem, "propeller"),
    ];

    /// <summary>
    /// Makes one picture for zero hits and one for each hit up to ShipSprites, hence the + 1: a
    /// value of 2 would give pictures 0, 1 and 2.
    /// </summary>
    public override IEnumerable<(string Path, Picture Picture)> Pictures() =>
        Enumerable.Range(0, Action26.ShipSprites + 1).Select(hits => (Action26.ShipSprite + hits, Level26Props.Boat(hits)));

    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(SharedTemplates.Coconut, SharedTemplates.CoconutNode());
        yield return new Asset(SharedTemplates.CoconutSkeleton, SharedTemplates.CoconutBurst());
        yield return Level26Props.Hammock(lower: true);
        yield return Level26Props.Hammock(lower: false);
        // Flights from the hammock: the stone to character 0's head, the tank and the crab among the three.
        yield return Level26Props.Surfboard();
        // Flight vectors are offsets from the hammock, not scene positions: -310 + 560 = 250, just
        // right of the cook at 230.
        yield return Level26Props.CrabLoad(new Vector2(560, -410));
        yield return Level26Props.PropellerLoad();
        // Taking the hammock's x from the cook's gives 230 + 310 = 540, so the stone still reaches
        // him if either one is moved. The crab's and the tank's vectors are fixed numbers and
        // would need changing by hand.
        yield return Level26Props.StoneLoad(new Vector2(CookX - Hammock.X, -190));
        // Its x leads to -310 + 560 = 250, the same x as the bomb node's, so the flight and the
        // explosion meet there.
        yield return Level26Props.OilLoad(new Vector2(560, -250));
        foreach (var look in Level26Props.Items()) yield return look;
        yield return Level26Props.BoatPropeller();
        yield return Level26Props.BoatTank();
        yield return Level26Props.Bomb();
        yield return Level26Props.Fire();
        yield return Level26Props.Snail();
        // The swings shrink from 4 to -3 to 2 and end at 0, so the boat comes to rest level and
        // the next hit can play the clip again without a jump.
        yield return new Asset(A + Action26.RockClip, Keys.Clip(Action26.RockClip, 0.6f,
            Keys.Curve("", "localRotation", [(0, 0), (0.15f, 4), (0.3f, -3), (0.45f, 2), (0.6f, 0)], "Transform")));
        // 700 is more than the 540 from the picture's middle to its side, so the run ends out of
        // view. The two equal -1 keys hold the figure mirrored for the whole run.
        foreach (var clip in new[] { Action26.People1Clip, Action26.People2Clip })
            yield return new Asset(A + clip, Keys.Clip(clip, Action26.FleeSeconds,
                Keys.Curve("", "anchoredPosition.x", [(0, 0), (Action26.FleeSeconds, 700)]),
                Keys.Curve("peopleSpine", "localScale.x", [(0, -1), (Action26.FleeSeconds, -1)], "Transform")));
        // Turns the carried tank's root by -120 in half a second; the drops are below that root
        // and tip over with it.
        yield return new Asset(A + Action26.OilClip, Keys.Clip(Action26.OilClip, 0.5f,
            Keys.Curve("", "localRotation", [(0, 0), (0.5f, -120)], "Transform")));
        yield return Template(CrabItem, Carried("Crab", Action26.SandCrab.Path, Action26.Step.UseCrab, Action26.CrabItemId));
        yield return Template(StoneItem, Carried("Stone", Action26.SandStone.Path, Action26.Step.UseStone, Action26.StoneItemId));
        yield return Template(PropellerItem, Carried("Propeller", Action26.SandPropeller.Path, Action26.Step.UsePropeller, Action26.PropellerItemId));
        // The drops start kinematic with their colliders off, so while the tank is dragged about
        // they neither fall out nor set off the grill's trigger. They carry the particle tag
        // because the grill's relay looks for it.
        var drops = new[] { (-20, 20), (0, 30), (20, 20), (-10, 0), (10, 0) }
            .Select((d, i) => new Node($"Drop{i}", d.Item1, d.Item2, 22, 22).Tagged(DynamicParticle.ParticleTag)
                .With(C.Image(Oil, ImageShape.Circle, outline: false), C.Body(kinematic: true), C.Of(nameof(CircleCollider2D), new { radius = 10, enabled = false })));
        // The drops hang under a node named by Action26.OilDropsName, set 40 above the tank's
        // centre, so the group can be found by that name and moves with the tank.
        yield return Template(OilItem, Carried("OilTank", Action26.SandTank.Path, Action26.Step.UseOil, Action26.OilItemId)
            .With(C.Clips(A + Action26.OilClip)).Add(new Node(Action26.OilDropsName, 0, 40, 60, 40).Add(drops)));
    }

    /// <summary>A bar item's copy: dragged out of the bar, its drop runs the use step.</summary>
    private static Node Carried(string name, string skeleton, Action26.Step use, int itemId) =>
        new Node(name, 0, 0, 120, 100).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, use, itemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 120, 100).With(C.Skeleton(skeleton)));
}
