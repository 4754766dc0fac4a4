/*
 * Builds one level for the ActionSpecial6 script: its scene, hints, item entries and assets. The
 * fields create the nodes that the rest of the class shares; the constructor hangs pictures and
 * children on some of them, Scene yields the nodes from back to front, Bind gives them to the
 * script under its field names, and Hints points at the same objects. Extras adds the skeletons
 * from Special6Props, the draggable copies of the items and the machine's clip. A node that is
 * bound or hinted must therefore also be yielded by Scene, directly or under a parent. Many
 * positions derive from the shared constants, so moving a prop through its constant also moves its
 * drop area and supports.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Special6Props;
using S = Game.Levels.ActionSpecial6;
using Step = Game.Levels.ActionSpecial6.Step;

namespace LevelBuilder.Levels;

/// <summary>
/// Challenge 6: a noodle kitchen. Top left the water pipe with its net, the stream turning the water wheel over its
/// trough, the oil bucket hanging beside the wheel and the lamp; top right the stone statue on its bracket, the shelf
/// with the steamer and the birds on the mask. In the middle the puppet on its peg and the closet with the sliding
/// door, the ladles on the pillar and the vase on its shelf; below, the counter with the cleaver and the dough, the
/// noodle machine, character 0 at the cleaver and characters 1 and 2 on the floor under the wheel.
/// </summary>
public sealed class Special6 : LevelBuild<S, Step>
{
    /// <summary>
    /// Prefix of the item copies and of the machine's clip. Items and Extras build the same paths
    /// from it, for example A + "Paste", and the two must agree for an item to find its copy.
    /// </summary>
    private const string A = "Action/ActionSpecial6/";
    /// <summary>
    /// The counter is worked out from these: centre x (60 + 340) / 2 = 200, width 280, height -270
    /// + 500 = 230. The machine stands on Ground and is -120 + 500 = 380 high.
    /// </summary>
    private const float Ground = -500, CounterTop = -270, CounterLeft = 60, CounterRight = 340, MachineX = 445, MachineTop = -120;
    private const float WheelX = -350, WheelY = 175, NetX = -430, NetY = 520, BucketX = -205, BucketY = 480, ClosetX = 80, ClosetY = 120;
    /// <summary>
    /// OilX sets the spout 10 left of the bucket's centre, and the wheel's oil trigger follows it.
    /// LeftEdge and SillX bound the basin that holds the oil on the floor.
    /// </summary>
    private const float StatueX = 150, StatueY = 300, ShelfY = 330, OilX = BucketX - 10, LeftEdge = -540, SillX = -110;
    /// <summary>How long the machine's rumble takes, and how hard it shakes.</summary>
    private const float RumbleSeconds = 0.4f, Rumble = 0.04f;
    private const string Tiles = "#e8e2d0ff", TileLine = "#d3cab2ff", Boards = "#8a6a4aff", Counter = "#c99a63ff", MachineRed = "#c0504dff",
        MachineDark = "#8e3734ff", ClosetDark = "#3b2a1fff", Lighter = "#e2574cff";
    /// <summary>
    /// The three relays, on the wheel trigger, the floor and the spill area, all pass this tag, so
    /// they must keep matching the tag the oil drops carry.
    /// </summary>
    private const string OilTag = DynamicParticle.ParticleTag;

    public override int Number => 1006;
    /// <summary>
    /// The 3 equals the number of entries in cast, and the text counts persons by their index
    /// there.
    /// </summary>
    public override LevelFacts Facts => new(3, "person 0 by the knife, persons 1 and 2 in the fire");

    /// <summary>
    /// The order gives the characters their indexes. Characters 1 and 2 stand at -450 and -310,
    /// inside the oil basin that runs from -540 to -122; character 0 at 10 is beyond the sill and
    /// is the only one with a body and a solid capsule.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", 10, Ground, 4).WithBody(kinematic: true).Capsule(sensor: false).FacingRight(),
        new Person("People1", -450, Ground, 8).FacingRight(),
        new Person("People2", -310, Ground, 11).FacingRight(),
    ];
    /// <summary>Where character 0 flies off to, where the birds fly, where the frightened run.</summary>
    public readonly List<Node> movePoints = [new("FlyOff", -820, -250, 10, 10), new("BirdsAway", 760, 900, 10, 10), new("RunOff", -800, Ground, 10, 10)];

    // The water.
    public readonly Node net = new Node("Net", NetX, NetY, 120, 100).With(C.Skeleton(S.Net.Path));
    /// <summary>
    /// Drop area for the cotton, 15 units wider than the net on each side, so a drop slightly off
    /// the net still lands in it.
    /// </summary>
    public readonly Node cottonRect = new("NetMouth", NetX, NetY, 150, 130);
    /// <summary>
    /// The node marks the top of the stream, since the skeleton draws downward from it: it starts
    /// at 520 - 55 = 465 and ends StreamLength lower, at 165, over the left half of the wheel.
    /// </summary>
    public readonly Node water = new Node("Stream", NetX - 10, NetY - 55, 44, 10).With(C.Skeleton(S.Water.Path));
    public readonly Node waterWheel = new Node("WaterWheel", WheelX, WheelY, 2 * WheelRadius, 2 * WheelRadius).With(C.Skeleton(S.WaterWheel.Path));
    public readonly Node waterFoam = new Node("Foam", WheelX - 60, 80, 200, 40).With(C.Image(WithAlpha(Foam, 0xc0), ImageShape.Ellipse, outline: false));
    /// <summary>
    /// Starts hidden and reaches the script as waterEffectMaskGo2, next to the foam, which starts
    /// visible and is bound as waterEffectMaskGo.
    /// </summary>
    public readonly Node waterDrips = new Node("Drips", NetX, NetY - 80, 60, 60).Inactive();
    /// <summary>
    /// Senses oil falling on the wheel. It covers x -290 to -180 and y 240 to 300, below the spout
    /// at x -215, y 395. As a node of its own it stays in place while the wheel turns, and as a
    /// trigger it lets the oil through to the floor.
    /// </summary>
    public readonly Node wheelTrigger = new Node("WheelPaddles", OilX - 20, 270, 110, 60)
        .With(C.Box(110, 60, trigger: true), C.Relay<S>(RelayKind.Trigger, OilTag, nameof(S.WaterWheelTriggerOil)));

    // The oil, the floor and the fire.
    public readonly Node bucket = new Node("Bucket", BucketX, BucketY, 140, 130).With(C.Skeleton(S.Bucket.Path));
    /// <summary>
    /// Named after the item that is used here: this is the area around the bucket where the sword
    /// is dropped, 15 units larger than the bucket on each side.
    /// </summary>
    public readonly Node swordRect = new("BucketSide", BucketX, BucketY, 170, 160);
    /// <summary>
    /// Where the oil leaves the bucket, 85 below its centre. The emitter is attached in the
    /// constructor, and Bind passes this node as oilParent.
    /// </summary>
    public readonly Node spout = new("Spout", OilX, BucketY - 85, 10, 10);
    /// <summary>
    /// Inactive template for one drop of oil, kept under "OilTemplates" and bound as oilPrefab. It
    /// changes a shared prefab for this level only: the Liquid layer, the brown colour and
    /// IsDestory off.
    /// </summary>
    public readonly Node oilPrefab = Node.CopyOf("LiquidPhysics/DynamicParticle", "Oil", 0, 0).Inactive()
        .SetInside("", "layer", "Liquid").Override("", nameof(DynamicParticle), new { IsDestory = false, waterColor = OilBrown });
    /// <summary>
    /// Drop area for the lighter, not the place where the lighter lies. It covers x -450 to -130,
    /// the floor where characters 1 and 2 stand.
    /// </summary>
    public readonly Node lighterRect = new("FloorOil", -290, Ground + 50, 320, 110);
    /// <summary>
    /// Spans x -535 to -115, so it fills the basin between the left wall at -540 and the sill at
    /// -110. It starts hidden and is bound as oilTriggerGo.
    /// </summary>
    public readonly Node puddle = new Node("Puddle", -325, Ground + 6, 420, 26).Inactive().With(C.Image(OilBrown, ImageShape.Ellipse, outline: false));
    /// <summary>
    /// Sits at the origin so that the flames added in the constructor can use stage coordinates.
    /// One inactive parent lets the script show all of them at once.
    /// </summary>
    public readonly Node fire = new Node("Fire", 0, 0, 10, 10).Inactive();
    /// <summary>
    /// Supplies two nodes, Camera and Picture. Scene must yield both and Bind passes both, as
    /// waterCamera and waterRect.
    /// </summary>
    private readonly LiquidLayer liquid = new();

    // The statue, the mask, the birds and the puppet.
    public readonly Node statue = new Node("Statue", StatueX, StatueY, 170, 300).Standing().With(C.Skeleton(S.MaskPeople.Path));
    /// <summary>
    /// Centred 240 above the statue's base, the height at which the statue skeleton draws its head.
    /// </summary>
    public readonly Node maskRect = new("StatueFace", StatueX, StatueY + 240, 130, 120);
    /// <summary>
    /// Starts with touch off, like the mask and the bedding. Those three are bound as swordTouch,
    /// maskTouch and beddingTouch, which lets the script open them when their turn comes; the hints
    /// take the sword only after the statue has its mask.
    /// </summary>
    public readonly Node sword = new Node("Sword", StatueX, StatueY + 120, 110, 230).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Step.GetSword, S.SwordItemId));
    /// <summary>
    /// Separate from its parent because Bind passes both: the parent as the touch area, this child
    /// as the skeleton to animate.
    /// </summary>
    public readonly Node swordSpine = new Node("Blade", 0, 0, 10, 10).With(C.Skeleton(S.Sword.Path));
    public readonly Node mask = new Node("Mask", 440, ShelfY + 45, 130, 90).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Step.GetMask, S.MaskItemId));
    /// <summary>
    /// The bird is drawn facing left, so 1 leaves the first one looking left and -1 mirrors the
    /// second to look right.
    /// </summary>
    public readonly List<Node> birds = [Bird("BirdLeft", 400, ShelfY + 95, 1), Bird("BirdRight", 505, ShelfY + 80, -1)];
    /// <summary>
    /// Drop area for the puppet. It covers x 330 to 550 and y 340 to 520, which takes in both
    /// birds.
    /// </summary>
    public readonly Node unrealPeopleRect = new("BirdsPerch", 440, ShelfY + 100, 220, 180);
    public readonly Node puppet = new Node("Puppet", -100, 120, 130, 190).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetUnrealPeople, S.UnrealPeopleItemId));

    // The closet and its bedding.
    public readonly Node bedding = new Node("Bedding", ClosetX, ClosetY - 40, 150, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Step.GetBedding, S.BeddingItemId));
    /// <summary>
    /// As wide as the closet's inside, and it slides by that same 200, so the open door clears the
    /// inside completely. Scene yields it after the bedding, which keeps the bedding covered until
    /// then.
    /// </summary>
    public readonly Node door = new Node("ClosetDoor", ClosetX, ClosetY, 200, 270).OnLayer("UI")
        .With(C.Skeleton(S.Door.Path, touch: true), C.Input(TouchType.Swipe, Step.SlideDoor));

    // The counter, the cleaver, the dough and the noodle machine.
    public readonly Node knife = new Node("Cleaver", 145, CounterTop, 170, 180).Standing().OnLayer("UI")
        .With(C.Skeleton(S.Knife.Path, touch: true), C.Input(TouchType.Click, Step.ClickKnife));
    /// <summary>
    /// Drop area for the sheet of dough. It runs from x -45 to 135, so it reaches past the
    /// counter's left edge at 60 towards character 0.
    /// </summary>
    public readonly Node longPasteRect = new("UnderCleaver", 45, CounterTop + 5, 180, 70);
    public readonly Node paste = new Node("Dough", 280, CounterTop + 45, 110, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetPaste, S.PasteItemId));
    /// <summary>
    /// Stands on its base, so the rumble clip, which scales the node itself, leaves its foot on the
    /// floor. The clip path must equal the one Extras writes.
    /// </summary>
    public readonly Node noodleMachine = new Node("NoodleMachine", MachineX, Ground, 180, MachineTop - Ground).Standing()
        .With(C.Clips(A + S.PeopleScaleClip));
    /// <summary>
    /// Takes both the dough and the bedding, as the two hints that drag to it show. It lies just
    /// above the machine's mouth.
    /// </summary>
    public readonly Node pasteRect = new("Hopper", MachineX, MachineTop + 40, 170, 110);
    /// <summary>
    /// Waits hidden at the machine's chute, x 325 against the chute's 345. It has no input: the
    /// hints go from feeding the bedding straight to using the cotton, with no step for picking it
    /// up.
    /// </summary>
    public readonly Node cotton = new Node("Cotton", MachineX - 120, Ground + 110, 110, 80).Inactive();

    // The gags and the vase.
    public readonly Node vase = new Node("Vase", 490, 60, 100, 150).Standing().OnLayer("UI")
        .With(C.Skeleton(S.Vase.Path, touch: true), C.Input(TouchType.Click, Step.ClickVase));
    /// <summary>
    /// Inactive at first, so it can't be taken before the script shows it; the hints tip the vase
    /// beforehand. Its lower edge, 95 - 35 = 60, is the top of the vase's shelf.
    /// </summary>
    public readonly Node lighter = new Node("Lighter", 385, 95, 110, 70).OnLayer("UI").Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetLighter, S.LighterItemId));
    public readonly Node tools = new Node("Ladles", 280, 115, 130, 180).Standing().OnLayer("UI")
        .With(C.Skeleton(S.KitchenTools.Path, touch: true), C.Input(TouchType.Click, Step.ClickKitchenTools));
    /// <summary>
    /// The skeleton swings about a point 120 above this node, at 620, which is the underside of the
    /// ceiling beam.
    /// </summary>
    public readonly Node lamp = new Node("Lamp", -10, 500, 130, 120).OnLayer("UI")
        .With(C.Skeleton(S.Lamp.Path, touch: true), C.Input(TouchType.Click, Step.ClickLight));
    public readonly Node steamer = new Node("Steamer", 305, ShelfY + 8, 130, 100).Standing().OnLayer("UI")
        .With(C.Skeleton(S.Steamer.Path, touch: true), C.Input(TouchType.Click, Step.ClickSteamer));

    /// <summary>
    /// Finishes what the field initialisers can't do, since those may not refer to other instance
    /// fields. The results of With and Add are dropped here, so the code relies on both changing
    /// the node they are called on.
    /// </summary>
    public Special6()
    {
        // The emitter refers to the node that carries it, so that node has to exist before the
        // component is described.
        spout.With(C.Of(nameof(LiquidEmitter), new { nozzle = Json.Ref(spout), push = new[] { S.OilPush.X, S.OilPush.Y } }));
        sword.Add(swordSpine);
        mask.Add(MaskShape());
        // The puppet's drawing reaches from -80 to 100 about its own origin; lowering it by 10
        // centres it in the 190 high touch area.
        puppet.Add(new Node("Spine", 0, -10, 10, 10).With(C.Skeleton(S.UnrealPeople.Path)));
        bedding.Add(new Node("Quilt", 0, 0, 10, 10).With(C.Skeleton(S.Bedding.Path)));
        paste.Add(new Node("Bowl", 0, -15, 110, 50).With(C.Image(White, ImageShape.Ellipse)), new Node("Ball", 0, 12, 10, 10).With(C.Skeleton(S.Paste.Path)));
        cotton.Add(CottonShape());
        lighter.Add(LighterShape(flame: false));
        waterDrips.Add(new Node("Drop1", -15, 0, 14, 20).With(C.Image(Water, ImageShape.Ellipse)),
            new Node("Drop2", 15, -25, 14, 20).With(C.Image(Water, ImageShape.Ellipse)));
        // Children are placed upward from the machine's base: the body fills 0 to 260, the rollers
        // 255 to 305 and the mouth 300 to 360, within the node's 380.
        noodleMachine.Add(
            new Node("Body", 0, 130, 180, 260).With(C.Image(MachineRed, ImageShape.RoundedRectangle, radius: 20)),
            new Node("Panel", 0, 180, 120, 70).With(C.Image(MachineDark, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Dial", -30, 180, 36, 36).With(C.Image(Yellow, ImageShape.Circle)),
            new Node("Button", 30, 180, 30, 30).With(C.Image(Green, ImageShape.Circle)),
            new Node("Crank", 100, 100, 30, 80).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Chute", -100, 100, 60, 40).With(C.Image(Metal)),
            new Node("Rollers", 0, 280, 160, 50).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 12)),
            new Node("HopperMouth", 0, 330, 150, 60).With(C.Polygon(Steel, (0, 1), (1, 1), (0.75f, 0), (0.25f, 0))),
            new Node("Foot", 0, 10, 190, 20).With(C.Image(MachineDark)));
        // The x values are stage positions, spread over the basin. The index gives each flame its
        // own name and alternates the scale between 1.5 and 1.8, so neighbours differ in size.
        fire.Add(new[] { -490f, -400, -300, -200, -120 }.Select((x, i) => new Node("Flame" + i, x, Ground, 10, 10)
            .Scaled(1.5f + 0.3f * (i % 2)).With(C.Skeleton(S.Flames.Path))).ToArray());
    }

    /// <summary>
    /// The outer node carries Move and the mirroring, the inner one only the skeleton, so the
    /// script can move a bird while its animation plays.
    /// </summary>
    private static Node Bird(string name, float x, float y, int facing) => new Node(name, x, y, 90, 70).Scaled(facing, 1).With(C.Of(nameof(Move)))
        .Add(new Node("Spine", 0, 0, 10, 10).With(C.Skeleton(S.Bird.Path)));

    /// <summary>A face mask: eye holes, a nose ridge, a grin and its ties out to the sides, so it reads as a mask and not a pot.</summary>
    private static Node MaskShape() => new Node("Picture", 0, 0, 110, 80).Add(
        new Node("TieL", -48, 6, 22, 6).With(C.Image(Ink, outline: false)),
        new Node("TieR", 48, 6, 22, 6).With(C.Image(Ink, outline: false)),
        new Node("Face", 0, 0, 84, 78).With(C.Image(Red, ImageShape.Ellipse)),
        new Node("EyeL", -18, 10, 26, 16).With(C.Image(White, ImageShape.Ellipse)),
        new Node("EyeR", 18, 10, 26, 16).With(C.Image(White, ImageShape.Ellipse)),
        new Node("Nose", 0, -2, 10, 22).With(C.Image(Yellow, ImageShape.RoundedRectangle, radius: 5, outline: false)),
        new Node("Grin", 0, -22, 40, 8).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 4, outline: false)),
        new Node("Brow", 0, 28, 60, 8).With(C.Image(Yellow, outline: false)));

    /// <summary>A tuft of cotton: inked puffs under plain ones, one fluffy outline and no balls inside it.</summary>
    private static Node CottonShape()
    {
        // Centre and diameter of each puff. The last, at the centre with diameter 50, closes the
        // gap in the ring of the other six.
        var puffs = new (float x, float y, float d)[] { (-34, -8, 40), (-14, 14, 44), (14, 18, 42), (34, -4, 40), (12, -16, 44), (-14, -18, 42), (0, 0, 50) };
        var picture = new Node("Picture", 0, 0, 110, 80);
        // All outlined discs go in before any plain one. Adding them pair by pair would leave
        // outlines of later puffs showing inside the tuft.
        picture.Add(puffs.Select((p, i) => new Node("Puff" + i, p.x, p.y, p.d, p.d).With(C.Image(White, ImageShape.Circle))).ToArray());
        // Each disc is 8 smaller than the one below, 40 becoming 32, which leaves a rim of 4. The
        // plain discs hide the outlines where puffs overlap, and only the outer edge stays.
        picture.Add(puffs.Select((p, i) => new Node("Fluff" + i, p.x, p.y, p.d - 8, p.d - 8).With(C.Image(White, ImageShape.Circle, outline: false))).ToArray());
        return picture;
    }

    /// <summary>The lighter; its copy carries the flame the script lights once it is held to the oil.</summary>
    private static Node LighterShape(bool flame)
    {
        var body = new Node("Challenge_06_lighter", 0, 0, 90, 50).Add(
            new Node("Case", -8, 0, 70, 36).With(C.Image(Lighter, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Head", 36, 4, 22, 26).With(C.Image(Metal)),
            new Node("Wheel", 36, 20, 14, 14).With(C.Image(Ink, ImageShape.Circle)));
        // Only the bar's copy gets this flame. It starts inactive, so the lighter is unlit when it
        // is picked up.
        if (flame) body.Add(new Node("fx", 40, 26, 10, 10).Inactive().Scaled(0.35f).With(C.Skeleton(S.Flames.Path)));
        return body;
    }

    /// <summary>
    /// The order is the drawing order, so a prop that must cover another has to be yielded later.
    /// Children added in the constructor come along with their parents and are not yielded here.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the tiled wall, the ceiling beam, the plank floor.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Tiles, outline: false));
        for (int i = 0; i < 7; i++)
            yield return new Node("TileRow" + i, 0, Ground + 80 + i * 160, 1080, 4).With(C.Image(TileLine, outline: false));
        yield return new Node("Beam", 0, 640, 1080, 40).With(C.Image(WoodDark, outline: false));
        // The top edge lies at Ground. The box is solid, so oil comes to rest on it, and each
        // contact is relayed to FloorColliderOil.
        yield return new Node("Floor", 0, Ground - 250, 1080, 500).With(C.Image(Boards, outline: false), C.Box(1080, 500),
            C.Relay<S>(RelayKind.Collision, OilTag, nameof(S.FloorColliderOil)));
        // The oil's basin: the wall on the left and the sill before the counter keep the floor oil under characters 1
        // and 2; anything that leaves the stage is caught below it and goes back to the bucket.
        yield return new Node("WallLeft", LeftEdge - 10, 500, 20, 2000).With(C.Box(20, 2000));
        // Rises 28 above the floor and has a solid box, so it holds oil up to that height on the
        // left side, away from character 0.
        yield return new Node("Sill", SillX, Ground + 14, 24, 28).With(C.Image(WoodDark), C.Box(24, 28));
        // Lies directly under the floor, from y -1200 to -1000, and reaches 260 beyond it on both
        // sides, so oil that runs off an end falls through it.
        yield return new Node("Spill", 0, Ground - 600, 1600, 200)
            .With(C.Box(1600, 200, trigger: true), C.Relay<S>(RelayKind.Trigger, OilTag, nameof(S.TriggerOil2Pool)));
        yield return new Node("OilTemplates", 0, 0, 10, 10).Add(oilPrefab);
        yield return liquid.Camera;
        // Middle plane, left: the pipe and its net, the stream, the wheel over its trough, the bucket and the lamp.
        yield return new Node("Pipe", LeftEdge + 50, NetY, 100, 50).With(C.Image(Metal));
        // The legs run from Ground up to 20, the underside of the trough, whose centre is 45 and
        // height 50.
        yield return new Node("TroughLegL", WheelX - 130, (Ground + 20) / 2, 16, 20 - Ground).With(C.Image(WoodDark, outline: false));
        yield return new Node("TroughLegR", WheelX + 130, (Ground + 20) / 2, 16, 20 - Ground).With(C.Image(WoodDark, outline: false));
        yield return new Node("AxlePost", WheelX, (WheelY + 40) / 2, 16, WheelY - 40).With(C.Image(WoodDark, outline: false));
        yield return water;
        yield return waterWheel;
        yield return new Node("Trough", WheelX, 45, 300, 50).With(C.Image(Wood));
        yield return new Node("TroughWater", WheelX, 62, 270, 14).With(C.Image(Water, outline: false));
        yield return waterFoam;
        yield return net;
        yield return cottonRect;
        yield return waterDrips;
        yield return wheelTrigger;
        yield return bucket;
        yield return swordRect;
        yield return spout;
        yield return lamp;
        // Middle plane, right: the statue and its sword, the shelf with the steamer, the mask and the birds.
        yield return new Node("Bracket", StatueX, StatueY - 8, 200, 16).With(C.Image(WoodDark));
        yield return statue;
        yield return maskRect;
        yield return sword;
        yield return new Node("Shelf", 405, ShelfY - 8, 280, 16).With(C.Image(WoodDark));
        yield return steamer;
        yield return mask;
        foreach (var bird in birds) yield return bird;
        yield return unrealPeopleRect;
        // The puppet on its peg, the closet (its door slides behind the pillar), the ladles and the vase.
        yield return new Node("Peg", -100, 230, 20, 20).With(C.Image(WoodDark, ImageShape.Circle));
        yield return puppet;
        yield return new Node("Closet", ClosetX, ClosetY, 230, 300).With(C.Image(WoodDark));
        yield return new Node("ClosetInside", ClosetX, ClosetY, 200, 270).With(C.Image(ClosetDark, outline: false));
        yield return new Node("ClosetShelf", ClosetX, ClosetY - 100, 200, 10).With(C.Image(Wood, outline: false));
        yield return bedding;
        yield return door;
        // Yielded after the door so that it hides the opened one: the door then spans x 180 to 380
        // and the pillar 210 to 390.
        yield return new Node("Pillar", 300, ClosetY, 180, 320).With(C.Image(Wall));
        yield return tools;
        yield return new Node("VaseShelf", 455, 52, 190, 16).With(C.Image(WoodDark));
        yield return vase;
        yield return lighter;
        // Front plane: the counter with the cleaver and the dough, the noodle machine, the cast, the oil and the fire.
        yield return new Node("Counter", (CounterLeft + CounterRight) / 2, (Ground + CounterTop) / 2, CounterRight - CounterLeft, CounterTop - Ground).With(C.Image(Counter));
        yield return new Node("CounterTop", (CounterLeft + CounterRight) / 2, CounterTop - 8, CounterRight - CounterLeft + 20, 16).With(C.Image(WoodDark));
        yield return knife;
        yield return longPasteRect;
        yield return paste;
        yield return noodleMachine;
        yield return pasteRect;
        yield return cotton;
        foreach (var p in movePoints) yield return p;
        foreach (var p in cast) yield return p.Root;
        yield return lighterRect;
        yield return puddle;
        // Comes after the cast and the puddle and before the fire, so the flowing oil shows in
        // front of the characters and the flames in front of the oil.
        yield return liquid.Picture;
        yield return fire;
    }

    /// <summary>
    /// Connects the nodes to the script's fields. nameof makes a renamed script field a compile
    /// error instead of a lost link. Lists such as cast, movePoints and birds go over whole, so
    /// their order matters to whatever reads them by index.
    /// </summary>
    protected override void Bind(LevelComponent<S> level) => level
        .Cast(cast)
        .Set(nameof(S.movePoints), movePoints)
        .Set(nameof(S.netSpine), net)
        .Set(nameof(S.waterSpine), water)
        .Set(nameof(S.waterWheelSpine), waterWheel)
        .Set(nameof(S.maskPeopleSpine), statue)
        .Set(nameof(S.bucketSpine), bucket)
        .Set(nameof(S.swordSpine), swordSpine)
        .Set(nameof(S.beddingTouch), bedding)
        .Set(nameof(S.maskTouch), mask)
        .Set(nameof(S.swordTouch), sword)
        .Set(nameof(S.pasteRect), pasteRect)
        .Set(nameof(S.longPasteRect), longPasteRect)
        .Set(nameof(S.cottonRect), cottonRect)
        .Set(nameof(S.unrealPeopleRect), unrealPeopleRect)
        .Set(nameof(S.maskRect), maskRect)
        .Set(nameof(S.swordRect), swordRect)
        .Set(nameof(S.lighterRect), lighterRect)
        .Set(nameof(S.lighter), lighter)
        .Set(nameof(S.noodleMachineAnim), noodleMachine)
        .Set(nameof(S.birds), birds)
        .Set(nameof(S.oilPrefab), oilPrefab)
        .Set(nameof(S.oilParent), spout)
        .Set(nameof(S.oilTriggerGo), puddle)
        .Set(nameof(S.fireGo), fire)
        .Set(nameof(S.waterEffectMaskGo), waterFoam)
        .Set(nameof(S.waterEffectMaskGo2), waterDrips)
        .Set(nameof(S.cotton), cotton)
        .Set(nameof(S.waterCamera), liquid.Camera)
        .Set(nameof(S.waterRect), liquid.Picture);

    // Following these rows in order wins: the water stopped first (the bedding through the machine, the cotton in the
    // net), then the dough, whose 5 s in the machine outlast the wheel's slowing down, so the bucket is cut open on a
    // still wheel; the cleaver on the fitted sheet; the puppet, the mask and the sword; last the vase's lighter on the oil.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(5, 1, Step.SlideDoor, HelpType.SwipeRight, door, des: "slide the closet door open", distance: 60),
        Hint(6, 2, Step.GetBedding, HelpType.Click, bedding, des: "take the bedding"),
        Hint(7, 3, Step.UseBedding, HelpType.Drag, itemId: S.BeddingItemId, dragTo: pasteRect, des: "feed the bedding to the noodle machine"),
        Hint(8, 4, Step.UseCotton, HelpType.Drag, itemId: S.CottonItemId, dragTo: cottonRect, des: "plug the net with the cotton"),
        Hint(1, 5, Step.GetPaste, HelpType.Click, paste, des: "take the dough"),
        Hint(2, 6, Step.UsePaste, HelpType.Drag, itemId: S.PasteItemId, dragTo: pasteRect, des: "feed the dough to the noodle machine"),
        Hint(3, 7, Step.UseLongPaste, HelpType.Drag, itemId: S.LongPasteItemId, dragTo: longPasteRect, des: "lay the sheet under the cleaver"),
        Hint(4, 8, Step.ClickKnife, HelpType.Click, knife, des: "bring the cleaver down"),
        Hint(9, 9, Step.GetUnrealPeople, HelpType.Click, puppet, des: "take the puppet"),
        Hint(10, 10, Step.UseUnrealPeople, HelpType.Drag, itemId: S.UnrealPeopleItemId, dragTo: unrealPeopleRect, des: "scare the birds off"),
        Hint(11, 11, Step.GetMask, HelpType.Click, mask, des: "take the mask"),
        Hint(12, 12, Step.UseMask, HelpType.Drag, itemId: S.MaskItemId, dragTo: maskRect, des: "give the statue its mask"),
        Hint(13, 13, Step.GetSword, HelpType.Click, sword, des: "take the sword"),
        Hint(14, 14, Step.UseSword, HelpType.Drag, itemId: S.SwordItemId, dragTo: swordRect, des: "cut the oil bucket open"),
        Hint(17, 15, Step.ClickVase, HelpType.Click, vase, des: "tip the vase over"),
        Hint(15, 16, Step.GetLighter, HelpType.Click, lighter, des: "take the lighter"),
        Hint(16, 17, Step.UseLighter, HelpType.Drag, itemId: S.LighterItemId, dragTo: lighterRect, des: "light the oil on the floor"),
    ];

    /// <summary>
    /// One entry for each item that can be held, with the path of its copy. Each path needs a
    /// matching Template in Extras, and each id is also used by a drag row in Hints.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(S.PasteItemId, A + "Paste", "dough"),
        Item(S.LongPasteItemId, A + "LongPaste", "sheet of dough"),
        Item(S.BeddingItemId, A + "Bedding", "bedding"),
        Item(S.CottonItemId, A + "Cotton", "cotton"),
        Item(S.UnrealPeopleItemId, A + "Puppet", "puppet"),
        Item(S.MaskItemId, A + "Mask", "mask"),
        Item(S.SwordItemId, A + "Sword", "sword"),
        Item(S.LighterItemId, A + "Lighter", "lighter"),
    ];

    /// <summary>
    /// Yields what the scene needs besides itself. Each bar copy pairs the Use step with the item
    /// id, and the same pair stands in the item's drag hint; a change to one has to be made in
    /// both.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Skeletons()) yield return asset;
        yield return Template(A + "Paste", BarCopy("Paste", 100, 80, Step.UsePaste, S.PasteItemId)
            .Add(new Node("Picture", 0, 0, 10, 10).With(C.Skeleton(S.Paste.Path))));
        // The sheet exists only as a copy for the bar; the scene has no node to pick it up from.
        yield return Template(A + "LongPaste", BarCopy("LongPaste", 180, 40, Step.UseLongPaste, S.LongPasteItemId)
            .Add(new Node("Picture", 0, 0, 10, 10).With(C.Skeleton(S.LongPaste.Path))));
        yield return Template(A + "Bedding", BarCopy("Bedding", 140, 100, Step.UseBedding, S.BeddingItemId)
            .Add(new Node("Picture", 0, 0, 10, 10).With(C.Skeleton(S.Bedding.Path))));
        yield return Template(A + "Cotton", BarCopy("Cotton", 120, 90, Step.UseCotton, S.CottonItemId).Add(CottonShape()));
        yield return Template(A + "Puppet", BarCopy("Puppet", 130, 190, Step.UseUnrealPeople, S.UnrealPeopleItemId)
            .Add(new Node("Picture", 0, -10, 10, 10).With(C.Skeleton(S.UnrealPeople.Path))));
        // MaskShape builds new nodes on each call, so this copy and the mask on the shelf don't
        // share children. The same holds for the cotton and the lighter.
        yield return Template(A + "Mask", BarCopy("Mask", 120, 90, Step.UseMask, S.MaskItemId).Add(MaskShape()));
        // Uses the SwordCut skeleton, not the statue's Sword, because this copy has to play the
        // slash at the bucket.
        yield return Template(A + "Sword", BarCopy("Sword", 110, 200, Step.UseSword, S.SwordItemId)
            .Add(new Node("Picture", -30, -40, 10, 10).With(C.Skeleton(S.SwordCut.Path))));
        yield return Template(A + "Lighter", BarCopy("Lighter", 100, 60, Step.UseLighter, S.LighterItemId).Add(LighterShape(flame: true)));
        // The empty path animates the node that carries the clip. Halfway, at 0.2 s, the machine
        // is 1.04 wide and 0.96 high; the first and last keys are both 1, so the loop repeats
        // without a jump.
        yield return new Asset(A + S.PeopleScaleClip, Keys.LoopingClip(S.PeopleScaleClip, RumbleSeconds,
            Keys.Curve("", "localScale.x", [(0, 1), (RumbleSeconds / 2, 1 + Rumble), (RumbleSeconds, 1)], "Transform"),
            Keys.Curve("", "localScale.y", [(0, 1), (RumbleSeconds / 2, 1 - Rumble), (RumbleSeconds, 1)], "Transform")));
    }
}
