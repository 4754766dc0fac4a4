/*
 * Describes one puzzle level as a tree of nodes, together with its hints, its items and the assets
 * these need. Field initialisers create the nodes that stand alone, and the constructor then joins
 * those that depend on one another and fills in their drawn shapes. Scene yields the top-level
 * nodes from back to front, Bind hands the same node objects to the fields of Action55, and Hints
 * points at them as click or drag targets. Because the objects are shared, a node must be placed
 * in the scene once, either yielded by Scene or added to a parent that is. Item paths are spelled
 * out in both Items and Extras and have to agree.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 55: a garden terrace above a yard. On the terrace the little windmill (a bone behind its
/// blades), person 0 by the oil lamp on its stool, the cat's bowl, person 1 at the edge and a stone;
/// in the yard below the dog asleep where person 1 would land, its bowl, a fish bucket by the house
/// door and the grass fork leaning on the wall; the bird sits on the house's eave.
/// </summary>
public sealed class Level55 : LevelBuild<Action55, Action55.Step>
{
    private const string Amber = "#ff9a2bff", Pale = "#f6f1e3ff", Stone = "#9a9a92ff", Silver = "#c4c4bcff", AmberDark = "#ff8a2bff", Ivory = "#f5efdcff", Grey = "#7f9db3ff", Dusk = "#9fb7c9ff", Cloud = "#a9dcf2ff", Mint = "#9ccc8aff", Linen = "#f0d9b5ff", Brick = "#b5533cff", Rust = "#8c4a3cff", Powder = "#9fd0e6ff", Fern = "#8fbf6aff", Clay = "#b9a58cff", Putty = "#c8b79aff", Grass = "#7cbf5aff", Sea = "#4f8fc0ff";
    private const string A = "Action/Action055/";
    private const string T = "Texture/mission_55/";
    /// <summary>
    /// Terrace and Yard are the heights of the two ground tops, and Edge is the terrace's right
    /// end. The ground boxes are computed from them: the yard box is centred at -640 and 400 high,
    /// so its top is -440, and it runs from x 50, under the terrace, to 590, past the view's right
    /// side at 540.
    /// </summary>
    private const float Terrace = -100, Yard = -440, Edge = 100, HubX = -385, HubY = 230;
    /// <summary>
    /// The landing point, the trap, the fork spot and the trap grass share this x, and the dog lies
    /// 20 to its right. Change it here so that they stay together.
    /// </summary>
    private const float LandingX = 210;
    /// <summary>
    /// Person 1's collider carries this tag and the trap's relays filter on it; if the two differ,
    /// the trap ignores the fall.
    /// </summary>
    private const string PlayerTag = "Player";

    public override int Number => 55;
    public override LevelFacts Facts => new(2, "person 0 in the fire, person 1 on the grass fork", Bones: true, Piece: 401);

    /// <summary>
    /// The index matters: the constructor gives the body and the tag to people[1], the one who
    /// lands on the trap.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", -300, Terrace, 5).FacingRight(),
        new Person("People1", -30, Terrace, 18),
    ];

    /// <summary>
    /// The list is bound whole, so keep its order. It leads from 10 short of the edge, down to the
    /// landing spot, along the yard and out to 800, beyond the view's right side at 540.
    /// </summary>
    public readonly List<Node> movePoints =
        [new("EdgeRun", 90, Terrace, 10, 10), new("Landing", LandingX, Yard, 10, 10), new("YardRun", 400, Yard, 10, 10), new("YardExit", 800, Yard, 10, 10)];
    /// <summary>
    /// Also bound as one ordered list. Eave repeats the position the constructor gives the bird,
    /// and FishBucket shares x 470 with the bucket in Scene, so move these in pairs.
    /// </summary>
    public readonly List<Node> birdPoints =
    [
        new("Eave", 230, 160, 10, 10), new("Circuit1", 0, 480, 10, 10), new("Circuit2", -300, 500, 10, 10), new("Circuit3", 100, 380, 10, 10),
        new("ToRoof", 300, 420, 10, 10), new("Ridge", 370, 345, 10, 10), new("FishBucket", 470, Yard + 90, 10, 10), new("Chimney", 400, 440, 10, 10),
    ];

    /// <summary>
    /// A touch area somewhat larger than the bird's 120 by 90 drawing. As a child of the bird it
    /// travels with it, so both the click and the dragged stone find the bird wherever it is.
    /// </summary>
    public readonly Node birdTouch = new Node("Bird", 0, 20, 140, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action55.Step.ClickBird));
    public readonly Node birdSpine = new Node("Spine", 0, 0, 120, 90).With(C.Skeleton(Action55.Bird.Path, start: Action55.Bird.Land));
    /// <summary>
    /// Starts hidden under the bird. The body is kinematic, so gravity does not pull the fish away
    /// while the bird carries it. The steps with Cheese in their names are the ones that handle
    /// this fish.
    /// </summary>
    public readonly Node fish = new Node("Fish", 0, -35, 120, 70).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action55.Step.ClickCheese, Action55.FishItemId),
              C.Body(kinematic: true, mass: 0.5f), C.Box(100, 40));
    /// <summary>
    /// Assigned in the constructor, since a C# field initialiser may not read other instance fields
    /// and this node needs the spine, the fish and the touch area.
    /// </summary>
    public readonly Node bird;

    public readonly Node dog = new Node("Dog", LandingX + 20, Yard, 10, 10).With(C.Skeleton(Action55.Dog.Path));
    public readonly Node cat = new Node("Cat", 420, Yard, 10, 10).With(C.Skeleton(Action55.Cat.Path));
    /// <summary>
    /// An empty parent at the scene's origin, so a child placed under it has the same coordinates
    /// as in the scene itself.
    /// </summary>
    public readonly Node catParent = new("CatOnTerrace", 0, 0, 10, 10);
    /// <summary>
    /// The stool is 80 high and stands on the terrace, so Terrace + 80 puts the lamp on its top.
    /// </summary>
    public readonly Node lamp = new Node("Lamp", -200, Terrace + 80, 10, 10).With(C.Skeleton(Action55.Lamp.Path));
    /// <summary>
    /// Polygon points are fractions of the node's box with y upwards: (0.5, 1) is the tip, and (1,
    /// 0.35) is on the right side, 15.4 up the 44 of height.
    /// </summary>
    public readonly Node smallFire = new Node("LampFlame", -200, Terrace + 190, 30, 44).With(C.Polygon(Amber, false, (0.5f, 1), (1, 0.35f), (0.5f, 0), (0, 0.35f)));
    /// <summary>
    /// Inactive at first, so the level opens with only the small lamp flame showing.
    /// </summary>
    public readonly Node fire = new Node("Fire", -290, Terrace, 300, 260).Standing().Inactive();
    public readonly Node trapGrass = new Node("TrapGrass", LandingX, Yard, 10, 10).With(C.Skeleton(Action55.Grass.Path));
    public readonly Node leftGrass = new Node("Bush", 50, Terrace, 10, 10).With(C.Skeleton(Action55.Bush.Path));
    /// <summary>
    /// Shares its position with the bird's Chimney point; keep the two equal.
    /// </summary>
    public readonly Node stoneSpine = new Node("StoneThrow", 400, 440, 10, 10).With(C.Skeleton(Action55.Stone.Path, start: ""));

    /// <summary>
    /// The blades are children of this node, so turning it alone swings all four about the hub.
    /// </summary>
    public readonly Node windmillRect = new("WindmillBlades", HubX, HubY, 60, 60);
    public readonly List<Node> blades;
    /// <summary>
    /// Reaches 160 from the hub on each side, enough to cover the blades, whose outer corners are
    /// about 149 away. The press time of 0 lets the long press begin at once, so a circling finger
    /// needs no wait.
    /// </summary>
    public readonly Node windmillTouch = new Node("Windmill", HubX, HubY, 320, 320).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(InputItem), new { touchType = nameof(TouchType.LongPress), stepIndex = (int)Action55.Step.SlideWindmill, pressNeedTime = 0f }));
    /// <summary>
    /// Lies on the 45 degree diagonal, about 85 from the hub and turned along it, right behind
    /// Blade0. Turning the windmill by 45 degrees puts a gap there instead.
    /// </summary>
    public readonly Node bone = new Node(Action55.BoneName, HubX + 60, HubY + 60, 120, 60).Turned(45).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action55.Step.ClickBone, Action55.BoneItemId));
    public readonly Node skeleton;

    public readonly Node dogBowl = new Node("DogBowl", 320, Yard + 22, 130, 50).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 14));
    public readonly Node catBowl = new Node("CatBowl", -120, Terrace + 20, 120, 44).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 14));
    /// <summary>
    /// An empty area that serves as the hint's drag target, and is bound both as the fork's drop
    /// rectangle and as its parent.
    /// </summary>
    public readonly Node forkSpot = new("ForkSpot", LandingX, Yard + 70, 130, 150);
    /// <summary>
    /// The trigger box spans x 155 to 265 and starts 10 above the yard, so a person at the landing
    /// point is inside it while one at EdgeRun, x 90, is not. Both relays listen for the same tag,
    /// so one contact is passed to both methods.
    /// </summary>
    public readonly Node trap = new Node("Trap", LandingX, Yard + 120, 110, 220)
        .With(C.Box(110, 220, trigger: true),
              C.Relay<Action55>(RelayKind.Trigger, PlayerTag, nameof(Action55.TriggerPlayer)),
              C.Relay<Action55>(RelayKind.Trigger, PlayerTag, nameof(Action55.TriggerPlayer2)));
    /// <summary>
    /// Its centre is half of its 230 height above the yard, so the grip end rests on the ground.
    /// </summary>
    public readonly Node forkPick = new Node("GrassFork", 495, Yard + 115, 100, 230).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action55.Step.ClickGrassFork, Action55.GrassForkItemId));
    public readonly Node stone = new Node("Stone", -480, Terrace + 35, 120, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action55.Step.GetStone, Action55.StoneItemId));
    public readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -150, 540);
    public readonly List<Node> bones;

    public Level55()
    {
        // Only person 1 gets a solid, tagged capsule and a body, which the trap's trigger needs in
        // order to notice the fall.
        people[1].WithBody().TagCollider(PlayerTag).Capsule(sensor: false);
        // Children are drawn in the order they are added, so the touch area lies over the fish
        // where the two overlap.
        bird = new Node("BirdMover", 230, 160, 140, 110).With(C.Of(nameof(Move))).Add(birdSpine, fish, birdTouch);
        fish.Add(FishShape("Shape"));
        // Places a blade on each diagonal, 80 from the hub and turned along its own arm: 45
        // degrees gives (56.6, 56.6). ToList fixes one set of nodes, so the blades added to the
        // windmill are the very ones Bind passes on.
        blades = new[] { 45f, 135f, 225f, 315f }.Select((a, i) =>
        {
            float r = a * MathF.PI / 180;
            return new Node($"Blade{i}", 80 * MathF.Cos(r), 80 * MathF.Sin(r), 130, 70).Turned(a)
                .With(C.Image(i % 2 == 0 ? Pale : Red, ImageShape.RoundedRectangle, radius: 10));
        }).ToList();
        // The hub is added after the blades and has a radius of 20, which hides their inner ends,
        // 15 from the centre.
        windmillRect.Add(blades).Add(new Node("Hub", 0, 0, 40, 40).With(C.Image(Yellow, ImageShape.Circle)));
        bone.Add(BoneShape("Shape"));
        // Opposite the bone, on the 225 degree diagonal, and so behind Blade2.
        skeleton = Collectible.Bone(2, HubX - 60, HubY - 60, turned: 45);
        skeleton.Name = Action55.SkeletonName;
        // Any input that came with the collectible is removed before the level's own is added.
        // Otherwise one click could also raise the collectible's step. Components without a type
        // compare as null and stay.
        skeleton.Components.RemoveAll(c => (string?)c["type"] == nameof(InputItem));
        skeleton.With(C.Input(TouchType.Click, Action55.Step.ClickSkeleton));
        // The skeleton takes the second place, matching its number 2. Scene yields it apart from
        // the other two because it has to lie behind the blades.
        bones = [Collectible.Bone(1, 150, -230, turned: -20), skeleton, Collectible.Bone(3, 440, 40, turned: 15)];
        fire.Add(Flame("FlameL", -80, 0.8f), Flame("FlameM", 0, 1.1f), Flame("FlameR", 80, 0.9f));
        dogBowl.Add(new Node("BoneMark", 0, 0, 60, 20).With(C.Image(White, ImageShape.RoundedRectangle, outline: false, radius: 8)));
        catBowl.Add(new Node("FishMark", 0, 0, 54, 20).With(C.Image(White, ImageShape.Ellipse, outline: false)));
        forkPick.Add(ForkShape("Shape"));
        stone.Add(new Node("Rock", 0, -5, 110, 70).With(C.Image(Stone, ImageShape.Ellipse)),
            new Node("Shine", -25, 12, 36, 14).With(C.Image(Silver, ImageShape.Ellipse, outline: false)));
    }

    /// <summary>
    /// Scales size and height together: y is half the flame's height, so flames of different scale
    /// share one base line. At 0.8 the flame is 192 high with its centre at 96, which puts its foot
    /// at 0.
    /// </summary>
    private static Node Flame(string name, float x, float scale) => new Node(name, x, 120 * scale, 110 * scale, 240 * scale).Add(
        new Node("Outer", 0, 0, 110 * scale, 240 * scale).With(C.Polygon(AmberDark, false, (0.5f, 1), (0.95f, 0.35f), (0.7f, 0), (0.3f, 0), (0.05f, 0.35f))),
        new Node("Inner", 0, -30 * scale, 60 * scale, 140 * scale).With(C.Polygon(Danger, false, (0.5f, 1), (0.9f, 0.3f), (0.5f, 0), (0.1f, 0.3f))));

    /// <summary>
    /// Builds new nodes on every call, so the bone in the scene and its copy for the item bar do
    /// not share children. The knobs reach 59 sideways and 27 up, just within the 120 by 60 box.
    /// </summary>
    private static Node BoneShape(string name) => new Node(name, 0, 0, 120, 60).Add(
        new Node("KnobA", -44, 12, 30, 30).With(C.Image(Ivory, ImageShape.Circle)), new Node("KnobB", -44, -12, 30, 30).With(C.Image(Ivory, ImageShape.Circle)),
        new Node("KnobC", 44, 12, 30, 30).With(C.Image(Ivory, ImageShape.Circle)), new Node("KnobD", 44, -12, 30, 30).With(C.Image(Ivory, ImageShape.Circle)),
        new Node("Shaft", 0, 0, 90, 22).With(C.Image(Ivory, ImageShape.RoundedRectangle, radius: 8)));

    /// <summary>
    /// The fish faces left. The body is added after the tail and covers the tail's pointed end, as
    /// the two overlap by 9.
    /// </summary>
    private static Node FishShape(string name) => new Node(name, 0, 0, 100, 50).Add(
        new Node("Tail", 38, 0, 30, 40).With(C.Polygon(Grey, (0, 0.5f), (1, 1), (1, 0))),
        new Node("Body", -8, 0, 80, 40).With(C.Image(Dusk, ImageShape.Ellipse)),
        new Node("Eye", -30, 6, 10, 10).With(C.Image(Ink, ImageShape.Circle, outline: false)));

    /// <summary>A garden fork, tines up: leaning on the wall, or planted where person 1 lands.</summary>
    private static Node ForkShape(string name) => new Node(name, 0, 0, 100, 230).Add(
        new Node("Handle", 0, -30, 16, 170).With(C.Image(Wood)),
        new Node("Grip", 0, -110, 50, 14).With(C.Image(WoodDark)),
        new Node("Head", 0, 60, 80, 16).With(C.Image(Metal)),
        new Node("TineL", -32, 92, 10, 60).With(C.Image(Metal)), new Node("TineM", 0, 92, 10, 60).With(C.Image(Metal)),
        new Node("TineR", 32, 92, 10, 60).With(C.Image(Metal)));

    /// <summary>
    /// Yield order is drawing order, later nodes in front. Children such as the blades, the fish
    /// and the bird's touch area are left out here because they come with their parents.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky, a far hill, the house in the yard with its chimney and door.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Cloud, outline: false));
        yield return new Node("Hill", -150, Terrace + 100, 900, 300).With(C.Image(Mint, ImageShape.Ellipse, outline: false));
        // The children's offsets count from the middle of the wall, not from its foot: the door's
        // lower end is at -285, 10 above the wall's bottom at -295, and the roof starts 10 below
        // the wall's top.
        yield return new Node("House", 370, Yard, 340, 590).Standing().With(C.Image(Linen, outline: false))
            .Add(new Node("Roof", 0, 370, 400, 170).With(C.Polygon(Brick, false, (0, 0), (1, 0), (0.5f, 1))),
                 new Node("Chimney", 30, 390, 50, 100).With(C.Image(Rust, outline: false)),
                 new Node("Window", -60, 120, 110, 100).With(C.Image(Powder, ImageShape.RoundedRectangle, radius: 6)),
                 new Node("Door", 90, -185, 100, 200).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 6)));
        foreach (var p in birdPoints) yield return p;
        // Middle plane: the yard, the terrace and its retaining wall.
        yield return new Node("YardGround", (Edge + 540) / 2, Yard - 200, 540 - Edge + 100, 400).With(C.Image(Fern, outline: false), C.Box(540 - Edge + 100, 400));
        yield return new Node("TerraceWall", Edge - 10, (Terrace + Yard) / 2, 40, Terrace - Yard).With(C.Image(Clay, outline: false));
        // Centred 400 below the terrace and 800 high, so the top is exactly at Terrace. It spans x
        // -640 to 100, which carries it 100 past the view's left side and ends it at Edge. The
        // collider repeats the size and must change with it.
        yield return new Node("TerraceGround", (Edge - 540) / 2 - 50, Terrace - 400, 640 + 100, 800).With(C.Image(Putty, outline: false), C.Box(740, 800))
            .Add(new Node("Lawn", 0, 390, 740, 20).With(C.Image(Grass, outline: false)));
        yield return bones[0];
        yield return bones[2];
        yield return piece;
        // The yard: the bucket of fish, the fork, the dog on the trap spot, its bowl.
        yield return new Node("Bucket", 470, Yard, 90, 80).Standing().With(C.Image(Sea, ImageShape.RoundedRectangle, radius: 6))
            .Add(new Node("Tails", 0, 45, 60, 20).With(C.Image(Dusk, ImageShape.Ellipse)));
        yield return forkPick;
        yield return forkSpot;
        yield return trapGrass;
        yield return trap;
        yield return dog;
        yield return dogBowl;
        yield return cat;
        // The terrace: the windmill and its bones, the lamp, the cat's bowl, the bush, the stone.
        yield return new Node("WindmillTower", HubX, Terrace, 50, HubY - Terrace).Standing().With(C.Polygon(Metal, (0.2f, 0), (0.8f, 0), (0.6f, 1), (0.4f, 1)));
        // Comes before the bone and the skeleton so that these lie in front of the large touch
        // area.
        yield return windmillTouch;
        yield return bone;
        yield return skeleton;
        // Must follow the bone and the skeleton, or the blades would no longer cover them and the
        // windmill would have nothing to hide.
        yield return windmillRect;
        yield return new Node("Stool", -200, Terrace, 90, 80).Standing().With(C.Image(Wood));
        yield return lamp;
        yield return smallFire;
        yield return catBowl;
        yield return catParent;
        yield return leftGrass;
        yield return stone;
        foreach (var p in movePoints) yield return p;
        // Front plane: the people, the fire, the bird and its stone.
        yield return people[0].Root;
        yield return people[1].Root;
        yield return fire;
        yield return bird;
        yield return stoneSpine;
    }

    /// <summary>
    /// Fields are named with nameof, so renaming one in Action55 breaks the build here and not the
    /// running level. Some nodes fill two roles: the bowls and the fork spot are each bound as a
    /// rectangle and as the parent for the item used there.
    /// </summary>
    protected override void Bind(LevelComponent<Action55> level) => level
        .Cast(people)
        .Set(nameof(Action55.movePoints), movePoints)
        .Set(nameof(Action55.birdPoints), birdPoints)
        .Set(nameof(Action55.bird), bird)
        .Set(nameof(Action55.birdTouch), birdTouch)
        .Set(nameof(Action55.dogSpine), dog)
        .Set(nameof(Action55.catSpine), cat)
        .Set(nameof(Action55.lightSpine), lamp)
        .Set(nameof(Action55.grassSpine), trapGrass)
        .Set(nameof(Action55.leftGrassSpine), leftGrass)
        .Set(nameof(Action55.stoneSpine), stoneSpine)
        .Set(nameof(Action55.windmillRect), windmillRect)
        .Set(nameof(Action55.windmillTouches), blades)
        .Set(nameof(Action55.dogBowlRect), dogBowl)
        .Set(nameof(Action55.catBowlRect), catBowl)
        .Set(nameof(Action55.grassForkRect), forkSpot)
        .Set(nameof(Action55.boneParent), dogBowl)
        .Set(nameof(Action55.cheeseParent), catBowl)
        .Set(nameof(Action55.grassForkParent), forkSpot)
        .Set(nameof(Action55.catParent), catParent)
        .Set(nameof(Action55.boneTrans), bone)
        .Set(nameof(Action55.fireGo), fire)
        .Set(nameof(Action55.smallFireGo), smallFire)
        .Set(nameof(Action55.fishGo), fish)
        .Set(nameof(ActionBase.listSkeleton), bones);

    // Following these rows in order wins: the windmill (row 1) comes up as the bone's prerequisite while a
    // blade covers it; the fork is planted before the fire sends person 1 off.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(2, 1, Action55.Step.ClickBone, HelpType.Click, bone, needPre: [1], des: "take the bone from behind the blades"),
        Hint(3, 2, Action55.Step.UseBone, HelpType.Drag, itemId: Action55.BoneItemId, dragTo: dogBowl, des: "give the dog its bone"),
        Hint(4, 3, Action55.Step.ClickGrassFork, HelpType.Click, forkPick, des: "take the grass fork"),
        Hint(5, 4, Action55.Step.UseGrassFork, HelpType.Drag, itemId: Action55.GrassForkItemId, dragTo: forkSpot, des: "plant the fork where the dog slept"),
        Hint(6, 5, Action55.Step.ClickBird2, HelpType.Click, birdTouch, des: "send the bird for a fish"),
        Hint(7, 6, Action55.Step.GetStone, HelpType.Click, stone, des: "take the stone"),
        Hint(8, 7, Action55.Step.UseStone, HelpType.Drag, itemId: Action55.StoneItemId, dragTo: birdTouch, des: "throw the stone at the bird"),
        Hint(9, 8, Action55.Step.ClickCheese, HelpType.Click, fish, des: "pick up the fish"),
        Hint(10, 9, Action55.Step.UseCheese, HelpType.Drag, itemId: Action55.FishItemId, dragTo: catBowl, des: "feed the cat"),
        Hint(1, 1000, Action55.Step.SlideWindmill, HelpType.Circle, windmillTouch, des: "turn the windmill", distance: 110),
    ];

    /// <summary>
    /// Each row ties an item id to a bar template and a picture. Extras must yield assets under the
    /// same two paths, so rename them together.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action55.BoneItemId, A + "Bone", "bone", pic: T + "bone"),
        Item(Action55.FishItemId, A + "Fish", "fish", pic: T + "fish"),
        Item(Action55.GrassForkItemId, A + "GrassFork", "grass fork", pic: T + "fork"),
        Item(Action55.StoneItemId, A + "Stone", "stone", pic: T + "stone"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // Bar copies carry the Use step, while the scene objects carry the step that picks them
        // up; the item id is what links the two.
        yield return Template(A + "Bone", BarCopy("Bone", 120, 60, Action55.Step.UseBone, Action55.BoneItemId).Add(BoneShape("Shape")));
        yield return Template(A + "Fish", BarCopy("Fish", 100, 50, Action55.Step.UseCheese, Action55.FishItemId).Add(FishShape("Shape")));
        yield return Template(A + "GrassFork", BarCopy("GrassFork", 100, 230, Action55.Step.UseGrassFork, Action55.GrassForkItemId).Add(ForkShape("Shape")));
        yield return Template(A + "Stone", BarCopy("Stone", 120, 80, Action55.Step.UseStone, Action55.StoneItemId)
            .Add(new Node("Rock", 0, 0, 110, 70).With(C.Image(Stone, ImageShape.Ellipse))));
        // Shapes in a picture are given by two opposite corners counted from the picture's own
        // corner, unlike nodes, which take a centre and a size. The shaft from (16, 20) to (104,
        // 40) is thus 88 by 20, centred at (60, 30).
        yield return new Asset(T + "bone", new VectorPicture(120, 60)
            .Shape(ImageShape.Ellipse, 4, 24, 34, 54, Ivory).Shape(ImageShape.Ellipse, 4, 6, 34, 36, Ivory)
            .Shape(ImageShape.Ellipse, 86, 24, 116, 54, Ivory).Shape(ImageShape.Ellipse, 86, 6, 116, 36, Ivory)
            .Shape(ImageShape.RoundedRectangle, 16, 20, 104, 40, Ivory, radius: 8).ToJson());
        // The tail's points are x, y pairs as fractions of its box, the same triangle FishShape
        // uses, here inside 84 to 118 by 6 to 54.
        yield return new Asset(T + "fish", new VectorPicture(120, 60)
            .Shape(ImageShape.Polygon, 84, 6, 118, 54, Grey, points: [0, 0.5f, 1, 1, 1, 0])
            .Shape(ImageShape.Ellipse, 4, 8, 96, 52, Dusk)
            .Shape(ImageShape.Ellipse, 20, 30, 32, 42, Ink, outline: false).ToJson());
        // The parts overlap by 2 where handle, head and tines meet, so no gap shows between them.
        yield return new Asset(T + "fork", new VectorPicture(60, 120)
            .Shape(ImageShape.Rectangle, 26, 4, 34, 80, Wood)
            .Shape(ImageShape.Rectangle, 8, 78, 52, 88, Metal)
            .Shape(ImageShape.Rectangle, 8, 86, 14, 116, Metal).Shape(ImageShape.Rectangle, 27, 86, 33, 116, Metal).Shape(ImageShape.Rectangle, 46, 86, 52, 116, Metal).ToJson());
        yield return new Asset(T + "stone", new VectorPicture(120, 80)
            .Shape(ImageShape.Ellipse, 6, 8, 114, 72, Stone)
            .Shape(ImageShape.Ellipse, 26, 44, 60, 58, Silver, outline: false).ToJson());
        // The props receive the two ground heights from here, yard first, so they follow the scene
        // if a level is moved.
        foreach (var prop in Level55Props.All(Yard, Terrace)) yield return prop;
    }
}
