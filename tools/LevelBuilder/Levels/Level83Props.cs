/*
 * Produces the level's animated props as skeleton assets, and the keyframed clips and the timeline
 * that move its sliders, trunk and sheep. Skeletons yields the props one after another, each given
 * bones, then slots, then animations; Sweater draws the knitwear both on the rack and, through
 * SweaterView, on the close-up cards. Clips works apart from the skeletons: it keys anchored
 * positions of scene objects, and takes the sliders' places from the same SliderX that puts the
 * notches on the panel. Animation names, slider positions and several delays come from Action83,
 * so the script and the built data stay in step when they are changed there.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 83's prop skeletons, the sliders' and the trunk's clips and the shearing timeline, with the names its script plays.</summary>
internal static class Level83Props
{
    /// <summary>
    /// The three slider colours are also the sweaters' colours, on the rack and in the close-up
    /// views, which is how a player pairs a sweater with its slider. A change here recolours both
    /// together.
    /// </summary>
    public const string SliderBlue = "#3f7fd9ff", SliderYellow = "#f2c230ff", SliderOrange = "#f0883aff", Wool = "#fbf7efff", Pink = "#f4c7c3ff";
    public const string Fabric = "#c9a27eff", Hay = "#c9ac6eff", Flame = "#ff8a2aff", FlameCore = "#ffd84aff", Board = "#a8744aff";
    private const string Card = "#fff8ecff", Track = "#d8cfc0ff", MachineDark = "#4c5a67ff", MachineBody = "#5f7285ff", Wheel = "#9fb3c4ff";
    private const string PoweredGreen = "#5fd35fff", TrunkWood = "#8b5a2bff", TrunkLid = "#6b4220ff", Strap = "#d9a441ff", Ginger = "#e39b4aff";
    private const string Band = "#2b2b2b", Pole = "#6d6d6d", Shade = "#f6e27a", Cushion = "#d45d5d", Needle = "#9aa5ad", Pattern = "#e3dcd2";

    /// <summary>A hanger's place on the rail, from the rack's centre, and how far a pushed sweater goes into the closet.</summary>
    public const float HangerGap = 150, IntoCloset = 350;
    /// <summary>The sliders' four positions on their track, from its centre.</summary>
    public static float SliderX(int position) => -225 + 150 * (position - Action83.FirstPosition);
    /// <summary>
    /// The slider clip takes its length from the script's own delay, so the movement ends as the
    /// delay runs out. TrunkPush is a distance inside the trunk's skeleton, TrunkBack one for the
    /// scene object that the TrunkMove clip shifts.
    /// </summary>
    public const float SliderSeconds = Action83.SliderEndDelay, TrunkPush = 120, TrunkBack = 300, TrunkBackSeconds = 0.4f;
    /// <summary>
    /// The clippers work for ClipSeconds and the fleece falls in what is left of ShearSeconds, so
    /// ShearSeconds has to stay above 2.2 or the fleece's keys would be out of order.
    /// </summary>
    public const float ShearSeconds = Action83.ShowWoolDelay, ClipSeconds = 2.2f;

    /// <summary>
    /// An iterator: each prop is built when the caller asks for the next asset. The type given to a
    /// Prop is the Action83 class whose constants name its animations, so the two belong together
    /// in each block.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The hangers rest at x -150, 0 and 150. Everything on a hanger is slotted to its bone, so
        // keying that one bone carries the whole sweater along.
        var shelf = new Prop("shelf83", typeof(Action83.Rack))
            .Bones(Prop.Bone("root"), Prop.Bone("s1", "root", x: -HangerGap), Prop.Bone("s2", "root"), Prop.Bone("s3", "root", x: HangerGap));
        // The third sweater is left out of this loop because it starts hidden and has to lie over
        // the paper pattern added below.
        foreach (var (bone, colour, mark) in new[] { ("s1", SliderBlue, Action83.BlueTarget), ("s2", SliderYellow, Action83.YellowTarget) })
            Sweater(shelf, bone, colour, mark, 1f);
        // The third hanger holds the sweater's paper pattern with the knitting begun on its needles.
        shelf.Slot("s3patternSleeves", "s3", ImageShape.RoundedRectangle, new { y = 30, width = 150, height = 36, radius = 14, fill = Pattern })
            .Slot("s3pattern", "s3", ImageShape.RoundedRectangle, new { width = 100, height = 150, radius = 16, fill = Pattern })
            .Slot("s3peg", "s3", ImageShape.Rectangle, new { y = 90, width = 6, height = 40, fill = Band, outlineWidth = 0 })
            .Slot("s3needleA", "s3", ImageShape.Rectangle, new { x = -20, y = 10, width = 8, height = 130, fill = Needle })
            .Slot("s3needleB", "s3", ImageShape.Rectangle, new { x = 20, y = 10, width = 8, height = 130, fill = Needle })
            .Slot("s3start", "s3", ImageShape.RoundedRectangle, new { y = 40, width = 90, height = 30, radius = 8, fill = SliderOrange });
        // Its slots start without a picture. SweaterShown fills them halfway through Knit, at 0.5
        // s, by keying each slot to the attachment of its own name, and clears the pattern and
        // needle slots at the same instant by keying them to null.
        Sweater(shelf, "s3", SliderOrange, Action83.OrangeTarget, 1f, shown: false);
        // Bone keys are offsets from the rest place. The first sweater moves by -350 + 150 - 100 =
        // -300 and ends at x -450; the second moves by -350 and ends at -350, so they hang 100
        // apart. MoveTwo and Knit key the earlier end places again, from start to finish, because
        // a sweater they did not mention would not be held in the closet. Change one of these
        // offsets and the matching ones must follow, or a sweater jumps between clips.
        yield return shelf
            .Anim(Action83.Rack.Idle, 1)
            .Anim(Action83.Rack.MoveOne, 0.5f, Keys.Move("s1", (0, 0, 0), (0.5f, -IntoCloset + HangerGap - 100, 0)))
            .Anim(Action83.Rack.MoveTwo, 0.6f, Keys.All(Keys.Move("s1", (0, -IntoCloset + HangerGap - 100, 0), (0.6f, -IntoCloset + HangerGap - 100, 0)),
                Keys.Move("s2", (0, 0, 0), (0.6f, -IntoCloset, 0))))
            .Anim(Action83.Rack.Knit, 1f, Keys.All(Keys.Move("s1", (0, -IntoCloset + HangerGap - 100, 0), (1, -IntoCloset + HangerGap - 100, 0)),
                Keys.Move("s2", (0, -IntoCloset, 0), (1, -IntoCloset, 0))), SweaterShown("s3"))
            .Asset();

        // Each view repeats the colour and mark of its rack sweater, so the dark square in the
        // close-up agrees with the one on the hanger.
        yield return SweaterView(new Prop("sweater1view83", typeof(Action83.SweaterView1)), SliderBlue, Action83.BlueTarget,
            Action83.SweaterView1.Idle, Action83.SweaterView1.Open, Action83.SweaterView1.Close);
        yield return SweaterView(new Prop("sweater2view83", typeof(Action83.SweaterView2)), SliderYellow, Action83.YellowTarget,
            Action83.SweaterView2.Idle, Action83.SweaterView2.Open, Action83.SweaterView2.Close);
        yield return SweaterView(new Prop("sweater3view83", typeof(Action83.SweaterView3)), SliderOrange, Action83.OrangeTarget,
            Action83.SweaterView3.Idle, Action83.SweaterView3.Open, Action83.SweaterView3.Close);

        // This skeleton draws the card, tracks and notches but no slider knobs; those are moved by
        // the clips from Clips.
        var panel = new Prop("panel83", typeof(Action83.ColorPanel))
            .Bones(Prop.Bone("root"), Prop.Bone("card", "root"))
            .Slot("card", "card", ImageShape.RoundedRectangle, new { width = 760, height = 560, radius = 30, fill = Card });
        for (int row = 0; row < 3; row++)
        {
            // The three tracks lie at y 150, 0 and -150.
            float y = 150 - 150 * row;
            panel.Slot("track" + row, "card", ImageShape.RoundedRectangle, new { y, width = 560, height = 24, radius = 12, fill = Track });
            // SliderX puts the first notch at -225 and each next one 150 further right: -225, -75,
            // 75, 225. The slider clips end on the same values, so a knob stops exactly on a
            // notch.
            for (int p = Action83.FirstPosition; p <= Action83.LastPosition; p++)
                panel.Slot($"notch{row}{p}", "card", ImageShape.Circle, new { x = SliderX(p), y, radius = 10, fill = Band });
        }
        // The tracks and notches hang on the card bone, so scaling that bone makes the whole panel
        // grow from a fifth of its size. Close is the same movement backwards, lasting as long as
        // the script's ViewCloseSeconds.
        yield return panel
            .Anim(Action83.ColorPanel.Idle, 1)
            .Anim(Action83.ColorPanel.Open, 0.3f, Keys.Scale("card", (0, 0.2f, 0.2f), (0.3f, 1, 1)))
            .Anim(Action83.ColorPanel.Close, Action83.ViewCloseSeconds, Keys.Scale("card", (0, 1, 1), (Action83.ViewCloseSeconds, 0.2f, 0.2f)))
            .Asset();

        // The lamp is filled white and tinted red, so the colour keys alone decide what is seen.
        // Run and Running key it green at time 0, since otherwise they would not carry on the
        // state PowerOn ends in. Run turns the wheel half way round in 0.6 s; Running makes a full
        // turn in the same time and ends on the angle it began with, so it can repeat without a
        // jerk. Its middle key at -180 matters because 0 and -360 are the same angle. The needle
        // dips 16 twice in both.
        yield return new Prop("machine83", typeof(Action83.SewingMachine))
            .Bones(Prop.Bone("root"), Prop.Bone("needle", "root", x: -70, y: 70), Prop.Bone("wheel", "root", x: 90, y: 110))
            .Slot("base", "root", ImageShape.RoundedRectangle, new { y = 20, width = 280, height = 40, radius = 10, fill = MachineDark })
            .Slot("pillar", "root", ImageShape.RoundedRectangle, new { x = 90, y = 90, width = 70, height = 120, radius = 14, fill = MachineBody })
            .Slot("arm", "root", ImageShape.RoundedRectangle, new { y = 150, width = 250, height = 50, radius = 20, fill = MachineBody })
            .Slot("head", "root", ImageShape.RoundedRectangle, new { x = -80, y = 120, width = 60, height = 80, radius = 12, fill = MachineBody })
            .Slot("needle", "needle", ImageShape.Rectangle, new { y = -10, width = 6, height = 40, fill = Needle })
            .Slot("wheel", "wheel", ImageShape.Circle, new { radius = 34, fill = Wheel })
            .Slot("spoke", "wheel", ImageShape.Rectangle, new { width = 60, height = 8, fill = MachineDark, outlineWidth = 0 })
            .Slot("lamp", "root", ImageShape.Circle, new { x = 0, y = 150, radius = 12, fill = White }, color: Red)
            .Anim(Action83.SewingMachine.Idle, 1)
            .Anim(Action83.SewingMachine.PowerOn, 0.5f, null, Keys.Colour("lamp", (0, Red), (0.5f, PoweredGreen)))
            .Anim(Action83.SewingMachine.Run, 0.6f, Keys.All(Keys.Move("needle", (0, 0, 0), (0.15f, 0, -16), (0.3f, 0, 0), (0.45f, 0, -16), (0.6f, 0, 0)),
                Keys.Rotate("wheel", (0, 0), (0.6f, -180))), Keys.Colour("lamp", (0, PoweredGreen)))
            .Anim(Action83.SewingMachine.Running, 0.6f, Keys.All(Keys.Move("needle", (0, 0, 0), (0.15f, 0, -16), (0.3f, 0, 0), (0.45f, 0, -16), (0.6f, 0, 0)),
                Keys.Rotate("wheel", (0, 0), (0.3f, -180), (0.6f, -360))), Keys.Colour("lamp", (0, PoweredGreen)))
            .Asset();

        // Open keys just the box bone: the trunk slides 120 to the left with lid and straps fixed
        // to it, and the lid does not lift.
        yield return new Prop("trunk83", typeof(Action83.Trunk))
            .Bones(Prop.Bone("root"), Prop.Bone("box", "root"))
            .Slot("box", "box", ImageShape.RoundedRectangle, new { width = 200, height = 130, radius = 12, fill = TrunkWood })
            .Slot("lid", "box", ImageShape.RoundedRectangle, new { y = 50, width = 210, height = 30, radius = 10, fill = TrunkLid })
            .Slot("strapA", "box", ImageShape.Rectangle, new { x = -55, width = 16, height = 130, fill = Strap, outlineWidth = 0 })
            .Slot("strapB", "box", ImageShape.Rectangle, new { x = 55, width = 16, height = 130, fill = Strap, outlineWidth = 0 })
            .Anim(Action83.Trunk.Idle, 1)
            .Anim(Action83.Trunk.Open, 0.5f, Keys.Move("box", (0, 0, 0), (0.5f, -TrunkPush, 0)))
            .Asset();

        // The tail is a child of the body and follows each leap, while Rest swings it alone. Jump,
        // JumpAtTrunk and LookDown bring the body back to (0, 0), and LookDown also brings its
        // angle back to 0, so a following clip starts from the rest pose. JumpAtTrunk, for
        // example, rises to (160, 120), reaches (250, 40) at 0.9 s and is home at 1.2 s.
        yield return new Prop("cat83", typeof(Action83.CatSpine))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: -40, y: 20))
            .Slot("tail", "tail", ImageShape.RoundedRectangle, new { x = -20, y = 20, width = 14, height = 60, radius = 7, fill = Ginger })
            .Slot("body", "body", ImageShape.Ellipse, new { y = 35, width = 110, height = 70, fill = Ginger })
            .Slot("head", "body", ImageShape.Circle, new { x = 45, y = 75, radius = 30, fill = Ginger })
            .Slot("earA", "body", ImageShape.Polygon, new { fill = Ginger, points = new[] { 25f, 95, 35, 125, 48, 100 } })
            .Slot("earB", "body", ImageShape.Polygon, new { fill = Ginger, points = new[] { 50f, 102, 65, 128, 72, 96 } })
            .Slot("eye", "body", ImageShape.Circle, new { x = 58, y = 80, radius = 5, fill = Band })
            .Anim(Action83.CatSpine.Idle, 1)
            .Anim(Action83.CatSpine.Jump, 1f, Keys.Move("body", (0, 0, 0), (0.4f, 40, 140), (0.8f, 0, 0), (1f, 0, 0)))
            .Anim(Action83.CatSpine.JumpAtTrunk, 1.2f, Keys.Move("body", (0, 0, 0), (0.5f, 160, 120), (0.9f, 250, 40), (1.2f, 0, 0)))
            .Anim(Action83.CatSpine.LookDown, 1.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.4f, -30, -20), (1.6f, 0, 0)), Keys.Rotate("body", (0, 0), (0.4f, 25), (1.6f, 0))))
            .Anim(Action83.CatSpine.Rest, 2f, Keys.Rotate("tail", (0, 0), (1f, 20), (2f, 0)))
            .Asset();

        // The pieces turn about the chair bone, which sits 10 above the root at the rocker, so the
        // back swings widely while the foot hardly moves. The angles shrink from 12 to -10 to 6 to
        // 0, and the rocking dies down to the rest pose.
        yield return new Prop("chair83", typeof(Action83.RockingChair))
            .Bones(Prop.Bone("root"), Prop.Bone("chair", "root", y: 10))
            .Slot("rocker", "chair", ImageShape.Ellipse, new { y = 0, width = 220, height = 30, fill = TrunkLid })
            .Slot("legA", "chair", ImageShape.Rectangle, new { x = -60, y = 45, width = 14, height = 80, fill = TrunkWood })
            .Slot("legB", "chair", ImageShape.Rectangle, new { x = 60, y = 45, width = 14, height = 80, fill = TrunkWood })
            .Slot("seat", "chair", ImageShape.RoundedRectangle, new { y = 90, width = 170, height = 24, radius = 8, fill = Cushion })
            .Slot("back", "chair", ImageShape.RoundedRectangle, new { x = -80, y = 160, width = 24, height = 150, radius = 8, fill = TrunkWood })
            .Anim(Action83.RockingChair.Idle, 1)
            .Anim(Action83.RockingChair.Rock, 1.2f, Keys.Rotate("chair", (0, 0), (0.3f, 12), (0.6f, -10), (0.9f, 6), (1.2f, 0)))
            .Asset();

        // The lamp bone lies at floor level, so Fall tips the light about its foot. The pole
        // reaches from y 5 to 295 and the shade starts at 270, an overlap that hides the joint.
        // The angle is held at -32 from 0.3 to 0.7 s and ends at -78, not back at 0, so the light
        // stays down.
        yield return new Prop("light83", typeof(Action83.Light))
            .Bones(Prop.Bone("root"), Prop.Bone("lamp", "root"))
            .Slot("foot", "lamp", ImageShape.Ellipse, new { y = 8, width = 90, height = 18, fill = Pole })
            .Slot("pole", "lamp", ImageShape.Rectangle, new { y = 150, width = 12, height = 290, fill = Pole })
            .Slot("shade", "lamp", ImageShape.Polygon, new { fill = Shade, points = new[] { -60f, 270, 60, 270, 35, 340, -35, 340 } })
            .Anim(Action83.Light.Idle, 1)
            // It leans on the board, set alight, until the board drops (0.6 s), then lies on the floor.
            .Anim(Action83.Light.Fall, 1.1f, Keys.Rotate("lamp", (0, 0), (0.3f, -32), (0.7f, -32), (1.1f, -78)))
            .Asset();
    }

    /// <summary>A sweater on its hanger: body, sleeves and the band of four squares whose dark one is its slider's place.</summary>
    private static void Sweater(Prop prop, string bone, string colour, int mark, float scale, bool shown = true)
    {
        // Offsets, sizes and corner radii are all multiplied by this, which keeps the drawing's
        // proportions: the body is 100 by 150 on the rack at 1, and 280 by 420 in a view at 2.8.
        float s = scale;
        // Slot names begin with the bone's name so that three sweaters can live in one skeleton.
        // SweaterSlots rebuilds these names, so a slot added or renamed here must be changed there
        // as well.
        prop.Slot(bone + "hook", bone, ImageShape.Rectangle, new { y = 90 * s, width = 6 * s, height = 40 * s, fill = Band, outlineWidth = 0 }, shown: shown)
            .Slot(bone + "sleeves", bone, ImageShape.RoundedRectangle, new { y = 30 * s, width = 150 * s, height = 36 * s, radius = 14 * s, fill = colour }, shown: shown)
            .Slot(bone + "body", bone, ImageShape.RoundedRectangle, new { y = 0, width = 100 * s, height = 150 * s, radius = 16 * s, fill = colour }, shown: shown);
        // Positions 1 to 4 give x -33, -11, 11 and 33 at scale 1, centred by the 2.5; squares 18
        // wide leave gaps of 4. The centring holds for positions numbered 1 to 4.
        for (int p = Action83.FirstPosition; p <= Action83.LastPosition; p++)
            prop.Slot($"{bone}band{p}", bone, ImageShape.Rectangle,
                new { x = (p - 2.5f) * 22 * s, y = -20 * s, width = 18 * s, height = 18 * s, fill = p == mark ? Band : White }, shown: shown);
    }

    /// <summary>
    /// Lists the slots that Sweater makes for a bone, for the Knit animation to reveal. A name
    /// missing here would leave that piece hidden, and the count 4 has to equal the number of
    /// positions Sweater loops over.
    /// </summary>
    private static IEnumerable<string> SweaterSlots(string bone) =>
        new[] { "hook", "sleeves", "body" }.Select(p => bone + p).Concat(Enumerable.Range(Action83.FirstPosition, 4).Select(p => $"{bone}band{p}"));

    /// <summary>The knitted third sweater appears on its hanger and the needles go.</summary>
    private static JsonObject SweaterShown(string bone) => Keys.All(SweaterSlots(bone).Select(slot => Keys.Attachment(slot, (0.5f, slot)))
        .Concat(new[] { "s3patternSleeves", "s3pattern", "s3peg", "s3needleA", "s3needleB", "s3start" }.Select(slot => Keys.Attachment(slot, (0.5f, null)))).ToArray());

    /// <summary>
    /// Shared by the three close-ups, which differ in colour, mark and animation names. The caller
    /// passes a new Prop, and this fills it and turns it into the asset.
    /// </summary>
    private static Asset SweaterView(Prop prop, string colour, int mark, string idle, string open, string close)
    {
        // The sweater bone is a child of the card, so the scale keys on the card open and close
        // both as one.
        prop.Bones(Prop.Bone("root"), Prop.Bone("card", "root"), Prop.Bone("sweater", "card", y: -20))
            .Slot("card", "card", ImageShape.RoundedRectangle, new { width = 600, height = 640, radius = 30, fill = Card });
        Sweater(prop, "sweater", colour, mark, 2.8f);
        return prop.Anim(idle, 1)
            .Anim(open, 0.3f, Keys.Scale("card", (0, 0.2f, 0.2f), (0.3f, 1, 1)))
            .Anim(close, Action83.ViewCloseSeconds, Keys.Scale("card", (0, 1, 1), (Action83.ViewCloseSeconds, 0.2f, 0.2f)))
            .Asset();
    }

    /// <summary>Each slider's six moves, the trunk sent back, and the shearing timeline's two tracks.</summary>
    public static IEnumerable<(string, JsonObject)> Clips(string folder)
    {
        // With four positions SliderMoves gives six moves, so this loop yields 18 clips.
        foreach (var colour in new[] { Action83.BlueName, Action83.YellowName, Action83.OrangeName })
            foreach (var (from, to) in SliderMoves())
            {
                // The name is built by the script's own function, so the clip stored here is the
                // one the script asks for.
                var name = Action83.SliderClip(colour, from, to);
                // The empty path keys the object that plays the clip. Moving from the first
                // position to the second runs x from -225 to -75.
                yield return (name, Keys.Clip(name, SliderSeconds, Keys.Curve("", "anchoredPosition.x", [(0, SliderX(from)), (SliderSeconds, SliderX(to))])));
            }
        // Slides the trunk object from x -150 to 150 in 0.4 s.
        yield return (Action83.TrunkMove, Keys.Clip(Action83.TrunkMove, TrunkBackSeconds,
            Keys.Curve("", "anchoredPosition.x", [(0, TrunkX), (TrunkBackSeconds, TrunkX + TrunkBack)])));
        // The clippers sweep between -90 and 90 in four strokes of 0.55 s, which add up to
        // ClipSeconds; the inner times are plain numbers and must be changed with it. The active
        // curve switches the object off at the end.
        yield return ("shearClippers", Keys.Clip("shearClippers", ClipSeconds,
            Keys.Curve("", "active", [(0, 1), (ClipSeconds, 0)], "GameObject"),
            Keys.Curve("", "anchoredPosition.x", [(0, -90), (0.55f, 90), (1.1f, -90), (1.65f, 90), (ClipSeconds, -90)])));
        // The fleece holds (0, 120) while the clippers work, then slides to (190, 45) by
        // ShearSeconds. The repeated key at ClipSeconds is what keeps it still until then.
        yield return ("shearFleece", Keys.Clip("shearFleece", ShearSeconds,
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (ClipSeconds, 0), (ShearSeconds, FleeceOffX)]),
            Keys.Curve("", "anchoredPosition.y", [(0, FleeceY), (ClipSeconds, FleeceY), (ShearSeconds, FleeceDownY)])));
        // This entry is a timeline, not a clip. Its tracks find the two clips above by folder plus
        // name, so the folder must come with its closing separator and the names must match. Both
        // tracks start at 0, as the fleece's wait is already in its own keys.
        yield return ("sheep", new JsonObject
        {
            ["name"] = "sheep",
            ["tracks"] = new JsonArray(
                new JsonObject { ["clip"] = folder + "shearClippers", ["path"] = "Clippers", ["start"] = 0 },
                new JsonObject { ["clip"] = folder + "shearFleece", ["path"] = "Fleece", ["start"] = 0 }),
        });
    }

    /// <summary>
    /// The clips key absolute places, not offsets, so an object standing elsewhere would jump to
    /// these when its clip starts.
    /// </summary>
    public const float TrunkX = -150, FleeceY = 120, FleeceOffX = 190, FleeceDownY = 45;

    /// <summary>
    /// Gives the steps between neighbours, both ways: 1 to 2, 2 to 1, 2 to 3, 3 to 2, 3 to 4, 4 to
    /// 3. The loop stops before the last position because p + 1 must still exist. A longer slide
    /// has no clip of its own.
    /// </summary>
    public static IEnumerable<(int, int)> SliderMoves()
    {
        for (int p = Action83.FirstPosition; p < Action83.LastPosition; p++)
        {
            yield return (p, p + 1);
            yield return (p + 1, p);
        }
    }
}
