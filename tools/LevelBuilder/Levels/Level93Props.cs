/*
 * Builds the spine-like props of level 93 in code, out of plain shapes and keyed animations.
 * Skeletons is the entry point: it yields one asset per prop, the short ones written in place and
 * the longer ones made by helper methods. Each prop is a chain that names its slots and the bones
 * they hang on, then its animations with their length, bone keys and slot colours, and ends in
 * Asset(). Animation names and many key times come from Action93, so the pictures keep step with
 * the level's own delays. Only the machine needs the drop passed in, and only the screen reads the
 * level's number.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 93's prop skeletons: a few shapes on a bone or two, their animations a slide, a swing, a tint or a fall.</summary>
internal static class Level93Props
{
    /// <summary>
    /// Hidden and Shown are both white and differ only in the last two digits, the alpha, so a key
    /// from one to the other fades a slot without shifting its hue.
    /// </summary>
    private const string Hidden = "#ffffff00", Shown = "#ffffffff", Lit = "#ffe27aff", Dark = "#5b6770ff", Board = "#2f3b45ff";
    private const string MachineRed = "#c8372dff", Cloth = "#f7f7f2ff", Hills = "#6fbf5aff", Night = "#1d2433ff", Fur = "#8a8f96ff";
    private const string Jester = "#8e44adff", PhoneRed = "#e2574cff", Plank = "#c49a6cff";

    /// <summary>
    /// A property rather than a stored field, so each use gets a new object: a JsonObject can sit
    /// under one parent only.
    /// </summary>
    private static JsonObject Still => Keys.Rotate("body", (0, 0));

    /// <summary>The props; <paramref name="drop"/> is how far the machine falls to the ground floor.</summary>
    public static IEnumerable<Asset> Skeletons(float drop)
    {
        // As an iterator, this method builds nothing until the caller enumerates it, and a second
        // enumeration builds the props again.
        yield return Joker();
        // The jaws span x -75 to -5 and meet the grip at -5, with 2 units between them. Cut turns
        // to -20 at 0.3 s and is back at 0 as the clip ends, which is Idle's pose;
        // BrokenBoxingDelay must stay above 0.3 to keep the keys in order.
        yield return new Prop("pliers", typeof(Action93.Pliers))
            .Slot("jawtop", "body", ImageShape.RoundedRectangle, new { x = -40, y = 12, width = 70, height = 22, radius = 8, fill = Metal })
            .Slot("jawlow", "body", ImageShape.RoundedRectangle, new { x = -40, y = -12, width = 70, height = 22, radius = 8, fill = Metal })
            .Slot("grip", "body", ImageShape.RoundedRectangle, new { x = 35, width = 80, height = 40, radius = 12, fill = Red })
            .Anim(Action93.Pliers.Idle, 1, Still)
            .Anim(Action93.Pliers.Cut, Action93.BrokenBoxingDelay, Keys.Rotate("body", (0, 0), (0.3f, -20), (Action93.BrokenBoxingDelay, 0)))
            .Asset();
        // Its clips pass null for the bone keys, because only the lamp's colour changes. Open ends
        // on the colour Close starts from.
        yield return PowerBoard();
        // The drop goes in as a positive distance; the machine's last animation negates it.
        yield return Machine(drop);
        yield return Screen();
        // The lens reaches its lit colour exactly when ShowMovieAfterReel runs out, while the
        // 4-unit bob of the body is over by 0.4 s.
        yield return new Prop("projector", typeof(Action93.Projector))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 150, height = 90, radius = 12, fill = Board })
            .Slot("reel1", "body", ImageShape.Circle, new { x = -35, y = 65, radius = 30, fill = Metal })
            .Slot("reel2", "body", ImageShape.Circle, new { x = 35, y = 65, radius = 30, fill = Metal })
            .Slot("lens", "body", ImageShape.Circle, new { x = 80, y = 10, radius = 20, fill = Dark })
            .Anim(Action93.Projector.Idle, 1, Still, Keys.Colour("lens", (0, Dark)))
            .Anim(Action93.Projector.Open, Action93.ShowMovieAfterReel, Keys.Move("body", (0, 0, 0), (0.2f, 0, 4), (0.4f, 0, 0)),
                Keys.Colour("lens", (0, Dark), (Action93.ShowMovieAfterReel, Lit)))
            .Asset();
        // Idle hides the frame by scaling it to nothing. Open ends at the full size Close begins
        // with, and Close ends at Idle's zero, so the three join without a jump.
        yield return new Prop("phoneshow", typeof(Action93.PhoneCloseUp))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 720, height = 720, radius = 40, fill = WoodDark })
            .Anim(Action93.PhoneCloseUp.Idle, 1, Keys.Scale("body", (0, 0, 0)))
            .Anim(Action93.PhoneCloseUp.Open, 0.3f, Keys.Scale("body", (0, 0, 0), (0.3f, 1, 1)))
            .Anim(Action93.PhoneCloseUp.Close, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0, 0)))
            .Asset();
        // Ring starts and ends at -6 degrees, so it can repeat without a jerk.
        yield return new Prop("phone2", typeof(Action93.SecondPhone))
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = -10, width = 110, height = 50, radius = 10, fill = Blue })
            .Slot("receiver", "body", ImageShape.RoundedRectangle, new { y = 25, width = 130, height = 26, radius = 12, fill = Blue })
            .Anim(Action93.SecondPhone.Idle, 1, Still)
            .Anim(Action93.SecondPhone.Ring, 0.3f, Keys.Rotate("body", (0, -6), (0.15f, 6), (0.3f, -6)))
            .Asset();
        // The door's leaf swings aside towards its hinge.
        yield return new Prop("door", typeof(Action93.Door))
            .Slot("frame", "body", ImageShape.Rectangle, new { width = 140, height = 300, fill = Ink })
            .Slot("leaf", "leaf", ImageShape.Rectangle, new { x = 65, width = 130, height = 290, fill = Wood })
            .Slot("knob", "leaf", ImageShape.Circle, new { x = 110, radius = 10, fill = Yellow })
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("leaf", "body", x: -65))
            .Anim(Action93.Door.Idle, 1, Keys.Scale("leaf", (0, 1, 1)))
            .Anim(Action93.Door.Open, 0.4f, Keys.Scale("leaf", (0, 1, 1), (0.4f, 0.15f, 1)))
            .Anim(Action93.Door.Close, 0.4f, Keys.Scale("leaf", (0, 0.15f, 1), (0.4f, 1, 1)))
            .Asset();
        yield return Fence();
        // Drawn facing left, the eye at x -36 and the tail at 55. Run only bobs the body 6 units
        // on the spot; the clip holds no forward travel.
        yield return new Prop("rat", typeof(Action93.Rat))
            .Slot("tail", "body", ImageShape.Rectangle, new { x = 55, y = 20, width = 50, height = 6, fill = Fur })
            .Slot("body", "body", ImageShape.Ellipse, new { y = 28, width = 90, height = 50, fill = Fur })
            .Slot("ear", "body", ImageShape.Circle, new { x = -30, y = 52, radius = 12, fill = Fur })
            .Slot("eye", "body", ImageShape.Circle, new { x = -36, y = 32, radius = 4, fill = Ink, outline = (string?)null })
            .Anim(Action93.Rat.Idle, 1, Still)
            .Anim(Action93.Rat.Run, 0.3f, Keys.Move("body", (0, 0, 0), (0.15f, 0, 6), (0.3f, 0, 0)))
            .Asset();
        // The head lies left of the pivot, so a negative turn lifts it: at -40 degrees its centre,
        // 50 units out, is about 32 up. The blow then falls between 0.4 and 0.6 s, and
        // FenceBrokenDelay has to be later than 0.6.
        yield return new Prop("hammer", typeof(Action93.Hammer))
            .Slot("shaft", "body", ImageShape.Rectangle, new { x = 15, width = 120, height = 18, fill = Wood })
            .Slot("head", "body", ImageShape.RoundedRectangle, new { x = -50, width = 40, height = 70, radius = 6, fill = Metal })
            .Anim(Action93.Hammer.Idle, 1, Still)
            .Anim(Action93.Hammer.Strike, Action93.FenceBrokenDelay, Keys.Rotate("body", (0, 0), (0.4f, -40), (0.6f, 30), (Action93.FenceBrokenDelay, 0)))
            .Asset();
    }

    /// <summary>The jack-in-the-box: it hops up onto the shelf over it, and the pliers it sat on show.</summary>
    private static Asset Joker() => new Prop("joker", typeof(Action93.Joker))
        .Slot("box", "body", ImageShape.RoundedRectangle, new { y = -65, width = 120, height = 110, radius = 10, fill = Jester })
        .Slot("spring", "body", ImageShape.Rectangle, new { y = 15, width = 20, height = 50, fill = Metal })
        .Slot("head", "body", ImageShape.Circle, new { y = 70, radius = 36, fill = White })
        .Slot("nose", "body", ImageShape.Circle, new { y = 66, radius = 9, fill = Red })
        .Slot("hat", "body", ImageShape.Polygon, new { points = new[] { -40, 100, 40, 100, 0, 140 }, fill = Yellow })
        .Anim(Action93.Joker.Idle, 1, Keys.Move("body", (0, 0, 0)))
        .Anim(Action93.Joker.Action, Action93.ShowHydraulicDelay, Keys.Move("body", (0, 0, 0), (0.5f, 0, 360), (Action93.ShowHydraulicDelay, 0, 303)))
        .Asset();

    /// <summary>The wall board: the needle's face (the middle band green) and the lamp that lights while a pull runs.</summary>
    private static Asset PowerBoard() => new Prop("power", typeof(Action93.PowerMeter))
        .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 300, height = 240, radius = 16, fill = Board })
        .Slot("face", "body", ImageShape.Ellipse, new { y = -50, width = 240, height = 190, fill = White })
        .Slot("middle", "body", ImageShape.RoundedRectangle, new { y = 36, width = 56, height = 22, radius = 6, fill = Green })
        .Slot("left", "body", ImageShape.RoundedRectangle, new { x = -82, y = -6, width = 40, height = 22, radius = 6, fill = Yellow })
        .Slot("right", "body", ImageShape.RoundedRectangle, new { x = 82, y = -6, width = 40, height = 22, radius = 6, fill = Yellow })
        .Slot("lamp", "body", ImageShape.Circle, new { x = 120, y = 95, radius = 12, fill = Dark })
        .Anim(Action93.PowerMeter.Idle, 1, null, Keys.Colour("lamp", (0, Dark)))
        .Anim(Action93.PowerMeter.Open, 0.2f, null, Keys.Colour("lamp", (0, Dark), (0.2f, Lit)))
        .Anim(Action93.PowerMeter.Close, 0.2f, null, Keys.Colour("lamp", (0, Lit), (0.2f, Dark)))
        .Asset();

    /// <summary>The machine on its foot: the pad on its arm pulled back and punched; its bolts, cut, fall away; loose, it drops a storey.</summary>
    private static Asset Machine(float drop)
    {
        // The base spans y 0 to 40 on the body bone, so the machine tilts about its foot. The arm
        // is a child of the body, which makes the pad follow each wobble and the fall.
        var prop = new Prop("boxing", typeof(Action93.BoxingMachine))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -210), Prop.Bone("arm", "body", y: 300))
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = 20, width = 230, height = 40, radius = 8, fill = Metal })
            .Slot("bolt1", "body", ImageShape.Circle, new { x = -95, y = 20, radius = 12, fill = Ink })
            .Slot("bolt2", "body", ImageShape.Circle, new { x = 95, y = 20, radius = 12, fill = Ink })
            .Slot("cabinet", "body", ImageShape.RoundedRectangle, new { y = 170, width = 170, height = 260, radius = 14, fill = MachineRed })
            .Slot("slot", "body", ImageShape.RoundedRectangle, new { y = 150, width = 100, height = 64, radius = 8, fill = Ink })
            .Slot("head", "body", ImageShape.RoundedRectangle, new { y = 350, width = 150, height = 80, radius = 14, fill = Ink })
            .Slot("pad", "arm", ImageShape.Circle, new { radius = 44, fill = Yellow });
        // Every clip keys both bolts, so their look never depends on which clip ran before: shown
        // up to the cut, hidden after it.
        JsonObject Bolts(string colour) => Keys.All(Keys.Colour("bolt1", (0, colour)), Keys.Colour("bolt2", (0, colour)));
        // Ends with the arm at 60, the place where Punch and Drop pick it up.
        JsonObject Pull() => Keys.All(Keys.Move("arm", (0, 0, 0), (Action93.BoxingMachine.PullSeconds, 60, 0)), Keys.Rotate("body", (0, 0)));
        // The pad shoots from 60 through to -40 in 0.15 s and eases back to 0. The body's tilt
        // peaks just after, at 0.2 s, and returns upright; wobble is that peak in degrees.
        JsonObject Punch(float wobble) => Keys.All(Keys.Move("arm", (0, 60, 0), (0.15f, -40, 0), (0.6f, 0, 0)), Keys.Rotate("body", (0, 0), (0.2f, wobble), (0.6f, 0)));
        // The same punch rocks the loose machine harder: 4 against 1 when weak, 10 against 3 when
        // middling. Drop opens like a punch but leaves the arm at -40; the body tips to 12 degrees
        // first, starts to sink only at 0.3 s, and lands still leaning by 4.
        return prop
            .Anim(Action93.BoxingMachine.Idle, 1, Keys.All(Keys.Move("arm", (0, 0, 0)), Keys.Move("body", (0, 0, 0))), Bolts(Shown))
            .Anim(Action93.BoxingMachine.Pull, Action93.BoxingMachine.PullSeconds, Pull(), Bolts(Shown))
            .Anim(Action93.BoxingMachine.WeakPunch, 0.6f, Punch(1), Bolts(Shown))
            .Anim(Action93.BoxingMachine.MiddlePunch, 0.6f, Punch(3), Bolts(Shown))
            .Anim(Action93.BoxingMachine.FullPunch, 0.6f, Punch(6), Bolts(Shown))
            .Anim(Action93.BoxingMachine.CutLoose, 0.6f, Keys.Move("arm", (0, 0, 0)),
                Keys.All(Keys.Colour("bolt1", (0, Shown), (0.6f, Hidden)), Keys.Colour("bolt2", (0, Shown), (0.6f, Hidden))))
            .Anim(Action93.BoxingMachine.LoosePull, Action93.BoxingMachine.PullSeconds, Pull(), Bolts(Hidden))
            .Anim(Action93.BoxingMachine.LooseWeak, 0.6f, Punch(4), Bolts(Hidden))
            .Anim(Action93.BoxingMachine.LooseMiddle, 0.6f, Punch(10), Bolts(Hidden))
            .Anim(Action93.BoxingMachine.Drop, Action93.PeopleDieDelay, Keys.All(Keys.Move("arm", (0, 60, 0), (0.15f, -40, 0)),
                Keys.Rotate("body", (0, 0), (0.3f, 12), (Action93.PeopleDieDelay, 4)),
                Keys.Move("body", (0, 0, 0), (0.3f, 0, 0), (Action93.PeopleDieDelay, 0, -drop))), Bolts(Hidden))
            .Asset();
    }

    /// <summary>Seven-bar digits of the number, drawn on the third movie.</summary>
    private static readonly string[] Lit7 = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];

    /// <summary>
    /// Yields one bar per lit segment, placed relative to the cloth bone. Screen uses the names
    /// twice, for the slots and for their colour keys.
    /// </summary>
    private static IEnumerable<(string Slot, float X, float Y, float W, float H)> NumberBars()
    {
        // w and h measure between the centres of opposite bars, and gap is the step from one
        // digit's centre to the next, so 14 units stay clear between neighbouring digits.
        const float w = 40, h = 70, bar = 8, gap = 62;
        // Read from the level itself, so the film shows whatever number the level holds. Each
        // entry indexes Lit7 and must be 0 to 9.
        var number = Action93.RightNumber;
        for (int i = 0; i < number.Count; i++)
        {
            // Centres the row on x 0; the float division keeps the half step for even counts. Four
            // digits stand at -93, -31, 31 and 93. Five still fit the 300-wide film, reaching 148
            // to each side; six would not.
            float cx = (i - (number.Count - 1) / 2f) * gap, cy = -160;
            foreach (var s in Lit7[number[i]])
            {
                // a, g and d lie flat at the top, middle and bottom; b and c stand on the right, e
                // and f on the left. The last arm is f, and it would also take any unknown letter.
                // Digit 1, "bc", gives the two right-hand bars.
                var (x, y, bw, bh) = s switch
                {
                    'a' => (0f, h / 2, w, bar), 'd' => (0f, -h / 2, w, bar), 'g' => (0f, 0f, w, bar),
                    'b' => (w / 2, h / 4, bar, h / 2), 'c' => (w / 2, -h / 4, bar, h / 2),
                    'e' => (-w / 2, -h / 4, bar, h / 2), _ => (-w / 2, h / 4, bar, h / 2),
                };
                // The digit's index is part of the name, so a digit that occurs twice still gets
                // distinct slots.
                yield return ($"n{i}{s}", cx + x, cy + y, bw, bh);
            }
        }
    }

    /// <summary>The screen rolls down from its bar; its movies: a sunny sky, the hills, and the night with the number on it.</summary>
    private static Asset Screen()
    {
        // The cloth bone sits at the bar and the cloth hangs from y -10 to -310 below it, so
        // scaling the bone in y rolls it up towards the bar: at 0.2 the lower edge is at -62. The
        // films hang on the same bone and scale with it.
        var prop = new Prop("screen", typeof(Action93.MovieScreen))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 165), Prop.Bone("cloth", "body"))
            .Slot("cloth", "cloth", ImageShape.Rectangle, new { y = -160, width = 340, height = 300, fill = Cloth })
            .Slot("film1", "cloth", ImageShape.Rectangle, new { y = -160, width = 300, height = 250, fill = Sky, outline = (string?)null }, color: Hidden)
            .Slot("sun", "cloth", ImageShape.Circle, new { x = 60, y = -110, radius = 40, fill = Yellow, outline = (string?)null }, color: Hidden)
            .Slot("film2", "cloth", ImageShape.Rectangle, new { y = -160, width = 300, height = 250, fill = Hills, outline = (string?)null }, color: Hidden)
            .Slot("film3", "cloth", ImageShape.Rectangle, new { y = -160, width = 300, height = 250, fill = Night, outline = (string?)null }, color: Hidden);
        // Made a list because the bars are walked once for the slots and again in every Films
        // call.
        var bars = NumberBars().ToList();
        foreach (var b in bars)
            prop.Slot(b.Slot, "cloth", ImageShape.Rectangle, new { x = b.X, y = b.Y, width = b.W, height = b.H, fill = White, outline = (string?)null }, color: Hidden);
        // Hung on the body, not the cloth, so it keeps its size while the cloth unrolls. It spans
        // y -15 to 15, across the cloth's top edge.
        prop.Slot("roll", "body", ImageShape.RoundedRectangle, new { width = 380, height = 30, radius = 12, fill = WoodDark });
        // Each movie keys every film slot, so a switch leaves only its own film shown.
        JsonObject Films(float t, int from, int to)
        {
            // Film numbers start at 1, so 0 matches none and hides them all, as Idle and PullDown
            // need.
            string At(int film, int shown) => film == shown ? Shown : Hidden;
            var keys = new List<JsonObject>();
            // The sun carries number 1 and so comes and goes with the sky. Films(0.4, 3, 2) fades
            // film3 and the number out and film2 in, while film1 and the sun stay hidden.
            foreach (var (slot, film) in new[] { ("film1", 1), ("sun", 1), ("film2", 2), ("film3", 3) })
                keys.Add(Keys.Colour(slot, (0, At(film, from)), (t, At(film, to))));
            foreach (var b in bars) keys.Add(Keys.Colour(b.Slot, (0, At(3, from)), (t, At(3, to))));
            return Keys.All(keys.ToArray());
        }
        // Used both as the clip's length and as the time of its last colour key, so a fade ends
        // with its clip.
        const float Switch = 0.4f;
        // Appear opens on film 2, and the switches only join neighbours, so going from 1 to 3
        // passes through 2. From PullDown's end on, each clip holds the cloth at full length.
        return prop
            .Anim(Action93.MovieScreen.Idle, 1, Keys.Scale("cloth", (0, 1, 0.2f)), Films(0, 0, 0))
            .Anim(Action93.MovieScreen.PullDown, Action93.ShowMovieAfterScreen, Keys.Scale("cloth", (0, 1, 0.2f), (Action93.ShowMovieAfterScreen, 1, 1)), Films(0, 0, 0))
            .Anim(Action93.MovieScreen.Appear, 0.5f, Keys.Scale("cloth", (0, 1, 1)), Films(0.5f, 0, 2))
            .Anim(Action93.MovieScreen.ThreeToTwo, Switch, Keys.Scale("cloth", (0, 1, 1)), Films(Switch, 3, 2))
            .Anim(Action93.MovieScreen.TwoToOne, Switch, Keys.Scale("cloth", (0, 1, 1)), Films(Switch, 2, 1))
            .Anim(Action93.MovieScreen.TwoToThree, Switch, Keys.Scale("cloth", (0, 1, 1)), Films(Switch, 2, 3))
            .Anim(Action93.MovieScreen.OneToTwo, Switch, Keys.Scale("cloth", (0, 1, 1)), Films(Switch, 1, 2))
            .Asset();
    }

    /// <summary>The fence: posts and planks; struck, the planks fall over and fade.</summary>
    private static Asset Fence()
    {
        // The planks bone lies at the fence's foot, 5 units below the planks' lower ends, so
        // turning it topples them about the ground.
        var prop = new Prop("fence", typeof(Action93.Fence))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -130), Prop.Bone("planks", "body"));
        // Plank centres fall at -66, -22, 22 and 66, leaving 10 units between planks; the rail
        // reaches 7 past the outer ones.
        for (int i = 0; i < 4; i++)
            prop.Slot("plank" + i, "planks", ImageShape.Rectangle, new { x = -66 + 44 * i, y = 125, width = 34, height = 240, fill = Plank });
        prop.Slot("rail", "planks", ImageShape.Rectangle, new { y = 160, width = 180, height = 18, fill = WoodDark });
        // Keys the same four plank names as the loop above, plus the rail; a change in the number
        // of planks has to be made in both places.
        JsonObject Planks(string from, string to, float t) =>
            Keys.All(Enumerable.Range(0, 4).Select(i => Keys.Colour("plank" + i, (0, from), (t, to))).Append(Keys.Colour("rail", (0, from), (t, to))).ToArray());
        // The fall to -85 degrees and the fade share the same 0.6 s, so the planks vanish just as
        // they come to lie almost flat.
        return prop
            .Anim(Action93.Fence.Idle, 1, Keys.Rotate("planks", (0, 0)), Planks(Shown, Shown, 0))
            .Anim(Action93.Fence.Break, 0.6f, Keys.Rotate("planks", (0, 0), (0.6f, -85)), Planks(Shown, Hidden, 0.6f))
            .Asset();
    }
}
