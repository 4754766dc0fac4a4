/*
 * Declares level 106 as a tree of nodes with components, which the base class LevelBuild takes
 * over through overridden members. Field initialisers create most nodes; the constructor then
 * builds those that depend on other fields and nests the children. Scene yields the top-level
 * nodes back to front, Bind hands the same instances to members of Action106, and Hints, Items and
 * Extras add the guidance, the item entries and the assets. Paths tie these together: a clip or
 * item path used by a node or an item has to match the asset yielded in Extras.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 106: a street before a shop. Left the hydrant box on its post with the hydrant below, the three by the
/// water under the lamp post with the nest; in the middle the inflatable doll with the wind machine's spot; right
/// the shop: its window with the blind and the hamburger on the sill, the bird on the awning, the big sign over
/// the spot person 1 is lured to, the doorbell, the barrier with person 1 behind it. The wrench and the wind
/// machine lie in the street.
/// </summary>
public sealed class Level106 : LevelBuild<Action106, Action106.Step>
{
    /// <summary>
    /// G is the ground line. Nodes are placed by their centre, so half the height is added to stand
    /// one on it, as the hydrant at G + 85 with height 170 does. The other values are shared by
    /// parts that belong together, so that these move as one.
    /// </summary>
    private const float G = -470, SignX = 230, SignY = 120, DollX = 20, WindowX = 400, WindowY = 330;
    private const string A = "Action/Action106/";
    private const string Brick = "#c98b6bff", Pavement = "#9c9c9cff", Street = "#6e6e72ff", ShopFront = "#f3e3c3ff", Glass = "#bfe6f2ff";
    private const string BlindCloth = "#e6c35cff", Post = "#4a4f55ff", Bun = "#d9993aff", Patty = "#6b3a1eff", Lettuce = "#5cb85cff";
    private const string Spray = "#dff4ffc0";

    public override int Number => 106;
    public override LevelFacts Facts => new(5, "the falling sign kills all five");

    /// <summary>
    /// One instance has to serve both the jets, which refer to its particle layer, and Scene and
    /// Bind, which place and bind its nodes. As a field initialiser it runs before the constructor
    /// that builds the jets.
    /// </summary>
    private readonly LiquidLayer liquid = new();

    // the hydrant box and the water
    public readonly Node fireBoxCover = new Node("FireBoxCover", -440, -120, 130, 170).OnLayer("UI")
        .With(C.Image(Red, ImageShape.RoundedRectangle, radius: 12), C.Body(kinematic: true, mass: 2), C.Box(130, 170), C.Clips(A + Action106.CoverBroken));
    public readonly Node wrenchRect = new Node("BoxLock", -400, -120, 150, 120);
    /// <summary>
    /// The node itself is just the touch area; the constructor adds the visible parts. InputItem is
    /// spelled out here to set pressNeedTime, so the step goes in as an int.
    /// </summary>
    public readonly Node hydrant = new Node("Hydrant", -460, G + 85, 110, 170)
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(InputItem), new { touchType = nameof(TouchType.LongPress), stepIndex = (int)Action106.Step.PressFireBox, pressNeedTime = 0f }))
        .OnLayer("UI");
    /// <summary>
    /// The jets, like the umbrellas below, are filled in the constructor, since a field initialiser
    /// can neither call the instance method Jet nor read cast.
    /// </summary>
    public readonly List<Node> lowJets, highJets;
    public readonly Node wrench = new Node("Wrench", -190, G - 75, 160, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action106.Step.GetWrench, Action106.WrenchItemId)).OnLayer("UI");
    public readonly List<Node> umbrellas;
    public readonly Node nest = new Node("Nest", -260, 330, 150, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action106.Step.ClickNest)).OnLayer("UI");
    public readonly Node nestSpine = new Node("NestSpine", 0, 0, 130, 80).With(C.Skeleton(Action106.Nest.Path));

    // the doll and the wind machine
    public readonly Node dollSpine = new Node("Doll", DollX, G + 170, 170, 340).PivotAt(0.5f, 0.5f).With(C.Skeleton(Action106.Doll.Path));
    public readonly Node people0Parent = new("InsideDoll", DollX, G, 10, 10);
    public readonly Node people0Parent2 = new("OnTheWayUp", 0, 0, 10, 10);
    public readonly Node gas = new Node("Gas", DollX, G + 380, 200, 120).Inactive();
    public readonly Node windMachineRect = new Node("WindMachineSpot", DollX + 110, G + 40, 150, 110)
        .Add(new Node("Mark", 0, -40, 140, 24).With(C.Image(WithAlpha(Ink, 0x50), ImageShape.Ellipse, outline: false)));
    /// <summary>
    /// Unlike the other touch nodes it starts with touch off, and it is the one among them that
    /// Bind passes to Action106.
    /// </summary>
    public readonly Node windMachineTouch = new Node("WindMachine", 40, G - 90, 150, 110)
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action106.Step.GetWindMachine, Action106.WindMachineItemId)).OnLayer("UI");

    // the shop, the bird and the sign
    public readonly Node blind = new Node("Blind", WindowX, WindowY - 80, 180, 160).PivotAt(0.5f, 0).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action106.Step.SlideWindow));
    /// <summary>
    /// The pivot is at the bottom edge, so the cloth grows upwards from just above the sill. At
    /// scale 0.12 its height of 150 shows as a strip of 18, and the BlindClose clip takes it to 1.
    /// The scale here has to equal that clip's first key, or the cloth jumps when the clip starts.
    /// </summary>
    public readonly Node blindCloth = new Node("BlindCloth", WindowX, WindowY - 80, 170, 150).PivotAt(0.5f, 0).Scaled(1f, 0.12f)
        .With(C.Image(BlindCloth), C.Clips(A + Action106.BlindClose));
    public readonly Node hamburger = new Node("Hamburger", WindowX + 40, WindowY - 60, 90, 60);
    public readonly Node bird = new Node("Bird", WindowX - 20, WindowY + 170, 110, 80).With(C.Of(nameof(Move)));
    public readonly Node birdHamburger = new Node("BirdHamburger", 0, -40, 70, 46).Inactive();
    /// <summary>
    /// The points are bound as one list, so their order matters as much as their places. BirdGone
    /// at -700 lies outside the wall, whose left edge is at -540.
    /// </summary>
    public readonly List<Node> birdPoints = [new("BirdUp", 300, 560, 10, 10), new("BirdAtSill", WindowX + 40, WindowY - 20, 10, 10),
        new("BirdAway", -60, 540, 10, 10), new("BirdGone", -700, 620, 10, 10)];
    public readonly Node birdParent = new("Sky", 0, 0, 10, 10);
    public readonly Node signSpine = new Node("Sign", SignX, SignY, 280, 330).With(C.Skeleton(Action106.Sign.Path));
    public readonly Node signTouch = new Node("SignTouch", SignX, SignY + 30, 290, 170)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action106.Step.ClickSign)).OnLayer("UI");
    public readonly Node welcomeSpine = new Node("WelcomeLights", SignX, SignY + 30, 260, 150).With(C.Skeleton(Action106.WelcomeSign.Path));
    public readonly Node bellSpine = new Node("Doorbell", 130, -40, 90, 90).With(C.Skeleton(Action106.Bell.Path, start: Action106.Bell.Ringing));
    public readonly Node bellTouch = new Node("DoorbellTouch", 130, -40, 120, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action106.Step.ClickBell)).OnLayer("UI");
    public readonly Node barrierSpine = new Node("Barrier", 465, G + 60, 60, 120).With(C.Skeleton(Action106.Barrier.Path));
    public readonly List<Node> movePoints = [new("BeforeDoll", DollX + 130, G, 10, 10), new("InDoll", DollX, G + 20, 10, 10),
        new("UnderSign", SignX, G, 10, 10), new("OnSign", SignX, SignY - 45, 10, 10)];
    /// <summary>
    /// A person's place in the list is their number, and the constructor relies on it: Skip(2)
    /// picks people 2 to 4 for the umbrellas. Facts gives 5 as well, so a change in the number of
    /// people touches both.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", 330, G, 8),
        new Person("People1", 500, G, 21),
        new Person("People2", -360, G, 3).FacingRight(),
        new Person("People3", -260, G, 14).FacingRight(),
        new Person("People4", -160, G, 33).FacingRight(),
    ];

    public Level106()
    {
        foreach (var p in cast) p.Root.Scaled(0.8f);
        // Both jets start by the hydrant's nozzle, whose centre comes to (-402, -365), the
        // hydrant's place plus (58, 20): one at y = -350, the other at -370. ToList matters,
        // because a lazy query would build new nodes at each pass, and Bind would then refer to
        // nodes that Scene did not yield.
        lowJets = new[] { G + 120f, G + 100f }.Select((y, i) => Jet($"LowJet{i}", -400, y, [14f, 20f], 0.8f)).ToList();
        // The sideways offset also tilts the force, so the two jets spread apart: at -16 the x
        // force is 3 - 2 = 1, at 16 it is 3 + 2 = 5, both with 24 upwards.
        highJets = new[] { -16f, 16f }.Select((dx, i) => Jet($"HighJet{i}", -440 + dx, -60, [3f + dx / 8, 24f], 0.6f)).ToList();
        // The index starts at 0 for person 2, so Umbrella0 belongs to People2 and stands at x =
        // -360 + 10 = -350. The umbrellas start hidden.
        umbrellas = cast.Skip(2).Select((p, i) => new Node("Umbrella" + i, p.Root.Pos.X + 10, G + 280, 170, 110).Inactive()
            .With(C.Skeleton(Action106.Umbrella.Path, start: Action106.Umbrella.Open, loop: false))).ToList();
        hydrant.Add(
            new Node("Barrel", 0, -10, 90, 150).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 16)),
            new Node("Nozzle", 58, 20, 40, 36).With(C.Image(Metal)),
            new Node("Ring", 0, 50, 110, 16).With(C.Image(Metal)));
        fireBoxCover.Add(new Node("Handle", 45, 0, 14, 50).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Window", -10, 20, 80, 80).With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 8)));
        wrench.Add(WrenchShape("Picture"));
        nest.Add(nestSpine);
        windMachineTouch.Add(WindMachineShape("Picture"));
        gas.Add(new Node("PuffA", -50, 0, 110, 70).With(C.Image(WithAlpha(White, 0xc0), ImageShape.Ellipse, outline: false)),
            new Node("PuffB", 40, 20, 120, 80).With(C.Image(WithAlpha(White, 0xc0), ImageShape.Ellipse, outline: false)));
        hamburger.Add(BurgerShape("Picture"));
        birdHamburger.Add(BurgerShape("Picture"));
        bird.Add(new Node("BirdSpine", 0, 0, 110, 80).With(C.Skeleton(Action106.Bird.Path, start: Action106.Bird.Land)), birdHamburger);
    }

    /// <summary>
    /// The jets all spawn into the one particle layer of liquid, through a JSON reference. A
    /// particle every 0.04 with a lifetime of 2 makes about 50 alive per running jet. The spread
    /// applies to both axes, from -spread to +spread.
    /// </summary>
    private Node Jet(string name, float x, float y, float[] force, float spread) =>
        new Node(name, x, y, 10, 10).With(C.Of(nameof(ParticleGenerator), new
        {
            SPAWN_INTERVAL = 0.04f, PARTICLE_LIFETIME = 2f, particleForce = force, particlesState = "WATER",
            particlesParent = Json.Ref(liquid.Particles), min = -spread, max = spread, minY = -spread, maxY = spread,
        }));

    /// <summary>
    /// Returns a new tree at each call, as the wrench in the street and the one in the item
    /// template need nodes of their own. The gap is no hole but a patch in the pavement colour, so
    /// a change of that colour shows on the wrench too.
    /// </summary>
    private static Node WrenchShape(string name) => new Node(name, 0, 0, 150, 70).Add(
        new Node("Shaft", 10, 0, 120, 22).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Jaw", -60, 0, 50, 56).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Gap", -72, 0, 26, 22).With(C.Image(Pavement, outline: false)));

    /// <summary>
    /// The grille's place and size, (10, 5) and 70 by 70, are repeated for the spine in the item
    /// template; change both together to keep the skeleton over the grille.
    /// </summary>
    private static Node WindMachineShape(string name) => new Node(name, 0, 0, 140, 100).Add(
        new Node("Housing", 0, 0, 120, 90).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 20)),
        new Node("Grille", 10, 5, 70, 70).With(C.Image(Metal, ImageShape.Circle)),
        new Node("Hub", 10, 5, 20, 20).With(C.Image(Ink, ImageShape.Circle, outline: false)),
        new Node("Foot", 0, -48, 100, 14).With(C.Image(Ink, outline: false)));

    private static Node BurgerShape(string name) => new Node(name, 0, 0, 80, 56).Add(
        new Node("BunLow", 0, -16, 76, 18).With(C.Image(Bun, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Patty", 0, -4, 80, 14).With(C.Image(Patty, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Leaf", 0, 4, 78, 8).With(C.Image(Lettuce, outline: false)),
        new Node("BunTop", 0, 16, 76, 28).With(C.Image(Bun, ImageShape.Ellipse)));

    /// <summary>
    /// The order is the drawing order, later over earlier, so moving a yield can hide a node or put
    /// one touch area beneath another. Nodes nested in the constructor, such as nestSpine and
    /// birdHamburger, come along with their parents and must not be yielded here again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the brick wall, the shop's front, the pavement and the street.
        yield return new Node("Wall", 0, 150, 1080, 1250).With(C.Image(Brick, outline: false));
        yield return new Node("ShopFront", 330, 60, 420, 760).With(C.Image(ShopFront));
        yield return new Node("Awning", WindowX, WindowY + 120, 240, 50).With(C.Polygon(Red, (0, 1), (1, 1), (0.92f, 0), (0.08f, 0)));
        yield return new Node("Window", WindowX, WindowY, 200, 180).With(C.Image(Glass));
        yield return blindCloth;
        yield return new Node("Sill", WindowX, WindowY - 92, 220, 16).With(C.Image(WoodDark));
        yield return hamburger;
        yield return blind;
        yield return new Node("Pavement", 0, G - 40, 1080, 80).With(C.Image(Pavement, outline: false));
        yield return new Node("Street", 0, G - 330, 1080, 500).With(C.Image(Street, outline: false));
        // The water side: the lamp post with the nest, the hydrant box on its post, the hydrant.
        yield return new Node("LampPost", -260, G + 380, 24, 760).With(C.Image(Post));
        yield return new Node("NestBranch", -260, 280, 180, 16).With(C.Image(Post));
        yield return nest;
        // Reaches from the ground to the middle of the box: with G = -470 the centre is (-470 -
        // 120) / 2 = -295 and the height -120 + 470 = 350. It comes before the box, which hides
        // its upper end.
        yield return new Node("BoxPost", -440, (G - 120) / 2, 30, -120 - G).With(C.Image(Post));
        yield return new Node("FireBox", -440, -120, 150, 190).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 12));
        yield return wrenchRect;
        yield return fireBoxCover;
        yield return hydrant;
        foreach (var jet in lowJets.Concat(highJets)) yield return jet;
        // The shop side: the sign over the spot, the doorbell, the barrier.
        yield return signSpine;
        yield return welcomeSpine;
        yield return signTouch;
        yield return bellSpine;
        yield return bellTouch;
        yield return barrierSpine;
        // The doll, the wind machine's spot, the cast (person 0 goes into the doll), the umbrellas over the three.
        yield return dollSpine;
        yield return windMachineRect;
        foreach (var p in movePoints) yield return p;
        foreach (var person in cast) yield return person.Root;
        // Whatever is moved under this parent is drawn over the doll and the cast; people0Parent2,
        // further down, lies over the umbrellas as well.
        yield return people0Parent;
        yield return gas;
        foreach (var u in umbrellas) yield return u;
        yield return people0Parent2;
        yield return liquid.Particles;
        yield return liquid.Picture;
        yield return liquid.Camera;
        // In the street: the wrench and the wind machine; the bird over everything.
        yield return wrench;
        yield return windMachineTouch;
        foreach (var p in birdPoints) yield return p;
        yield return birdParent;
        yield return bird;
    }

    /// <summary>
    /// With nameof, a member renamed in Action106 stops the build here instead of leaving a wrong
    /// name in the level. windowAnim gets blindCloth, which carries the clip, not the touch area
    /// blind. Touch nodes such as hydrant and signTouch are not bound, as their input components
    /// already carry their step.
    /// </summary>
    protected override void Bind(LevelComponent<Action106> level) => level
        .Cast(cast)
        .Set(nameof(Action106.movePoints), movePoints)
        .Set(nameof(Action106.people0Parent), people0Parent)
        .Set(nameof(Action106.people0Parent2), people0Parent2)
        .Set(nameof(Action106.dollSpine), dollSpine)
        .Set(nameof(Action106.umbrellaSpines), umbrellas)
        .Set(nameof(Action106.nestSpine), nestSpine)
        .Set(nameof(Action106.barrierSpine), barrierSpine)
        .Set(nameof(Action106.welcomeSpine), welcomeSpine)
        .Set(nameof(Action106.signSpine), signSpine)
        .Set(nameof(Action106.bellSpine), bellSpine)
        .Set(nameof(Action106.windMachineTouch), windMachineTouch)
        .Set(nameof(Action106.windMachineRect), windMachineRect)
        .Set(nameof(Action106.wrenchRect), wrenchRect)
        .Set(nameof(Action106.windowAnim), blindCloth)
        .Set(nameof(Action106.bird), bird)
        .Set(nameof(Action106.birdPoints), birdPoints)
        .Set(nameof(Action106.birdParent), birdParent)
        .Set(nameof(Action106.hamburger), hamburger)
        .Set(nameof(Action106.birdHamburger), birdHamburger)
        .Set(nameof(Action106.fireBoxCover), fireBoxCover)
        .Set(nameof(Action106.particleShoots), lowJets)
        .Set(nameof(Action106.particleShootHigh), highJets)
        .Set(nameof(Action106.gas), gas)
        .Set(nameof(Action106.waterCamera), liquid.Camera)
        .Set(nameof(Action106.waterRect), liquid.Picture);

    // Followed in order: the blind first (the doll chain takes its time), the water chain until person 1 waits
    // under the sign, then the wind machine and the sign.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(5, 1, Action106.Step.SlideWindow, HelpType.SwipeUp, blind, des: "shut the blind", distance: 60),
        Hint(1, 2, Action106.Step.GetWrench, HelpType.Click, wrench, des: "take the wrench"),
        Hint(2, 3, Action106.Step.UseWrench, HelpType.Drag, itemId: Action106.WrenchItemId, dragTo: wrenchRect, des: "break the hydrant box"),
        Hint(3, 4, Action106.Step.PressFireBox, HelpType.Press, hydrant, des: "hold the hydrant"),
        Hint(4, 5, Action106.Step.ClickNest, HelpType.Click, nest, des: "knock the nest down"),
        Hint(6, 6, Action106.Step.GetWindMachine, HelpType.Click, windMachineTouch, des: "take the wind machine"),
        Hint(7, 7, Action106.Step.UseWindMachine, HelpType.Drag, itemId: Action106.WindMachineItemId, dragTo: windMachineRect, des: "blow the doll up"),
        Hint(8, 8, Action106.Step.ClickSign, HelpType.Click, signTouch, des: "tap the sign"),
    ];

    /// <summary>
    /// The paths have to match the templates that Extras yields, and the ids those given to the
    /// street nodes' inputs, the templates and the drag hints.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action106.WrenchItemId, A + "Wrench", "wrench"),
        Item(Action106.WindMachineItemId, A + "WindMachine", "wind machine"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The copy for the bar carries the step for using the wrench, whereas the wrench in the
        // street carries the step for taking it.
        yield return Template(A + "Wrench", BarCopy("Wrench", 150, 70, Action106.Step.UseWrench, Action106.WrenchItemId)
            .Add(WrenchShape("Picture"), new Node("Spine", 0, 0, 150, 70).With(C.Skeleton(Action106.Wrench.Path))));
        yield return Template(A + "WindMachine", BarCopy("WindMachine", 140, 100, Action106.Step.UseWindMachine, Action106.WindMachineItemId)
            .Add(WindMachineShape("Picture"), new Node("Spine", 10, 5, 70, 70).With(C.Skeleton(Action106.WindMachine.Path))));
        // The empty path addresses the object that plays the clip, here blindCloth itself, so the
        // curve names no child.
        yield return new Asset(A + Action106.BlindClose, Keys.Clip(Action106.BlindClose, 0.4f,
            Keys.Curve("", "localScale.y", [(0, 0.12f), (0.4f, 1)], "Transform")));
        // The cover jerks to 6 at 0.08 s and ends at -4, not back at 0. Clip length and last key
        // share FireBoxBrokenDelay, which has to stay above 0.08 to keep the keys in order.
        yield return new Asset(A + Action106.CoverBroken, Keys.Clip(Action106.CoverBroken, Action106.FireBoxBrokenDelay,
            Keys.Curve("", "localRotation", [(0, 0), (0.08f, 6), (Action106.FireBoxBrokenDelay, -4)], "Transform")));
        foreach (var prop in Level106Props.Skeletons()) yield return prop;
    }
}
