using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 88: the poster, the safe, the pan, the bottle and its stream, the cups, the pipe, the cable roll, the light, the mirror and the wrench.</summary>
public static class Level88Props
{
    private const string PosterPaper = "#f7d774ff", PosterInk = "#c2185bff", SafeGrey = "#6d7b85ff", SafeDoor = "#56636cff", PanBlack = "#37373fff",
        Bottle = "#2e7d32ff", WineRed = "#8e1b3aff", Glass = "#e3f2fdff", PipeSteel = "#b0bec5ff", Cable = "#263238ff", Spark = "#fff176ff", Disco = "#ce93d8ff", NailBrass = "#d4a64aff";

    public static IEnumerable<Asset> Skeletons(float rollDrop, float rollSink, float pipeLength)
    {
        yield return Poster();
        yield return Safe();
        yield return Pan();
        yield return Wine();
        yield return WineStream();
        yield return Cup();
        yield return Pipe(pipeLength);
        yield return Roll(rollDrop, rollSink);
        yield return Light();
        yield return Mirror();
        yield return Wrench();
    }

    /// <summary>A concert poster with a star; torn, it drops and is gone.</summary>
    private static Asset Poster() => new Prop("poster", typeof(Action88.Poster))
        .Slot("paper", "body", ImageShape.Rectangle, new { width = 240, height = 280, fill = PosterPaper })
        .Slot("star", "body", ImageShape.Polygon, new { y = 20, points = new[] { 0, 80, 22, 24, 80, 24, 34, -10, 52, -70, 0, -34, -52, -70, -34, -10, -80, 24, -22, 24 }, fill = PosterInk })
        .Slot("band", "body", ImageShape.Rectangle, new { y = -100, width = 200, height = 30, fill = PosterInk, outline = Clear })
        .Anim(Action88.Poster.Idle, 1)
        .Anim(Action88.Poster.Tear, Action88.PosterSeconds, Keys.All(Keys.Rotate("body", (0, 0), (Action88.PosterSeconds, -25)),
                Keys.Move("body", (0, 0, 0), (Action88.PosterSeconds, -40, -200))),
            Keys.All(Keys.Attachment("paper", (Action88.PosterSeconds, null)), Keys.Attachment("star", (Action88.PosterSeconds, null)),
                Keys.Attachment("band", (Action88.PosterSeconds, null))))
        .Asset();

    /// <summary>A wall safe: its door swings open on the bullet.</summary>
    private static Asset Safe() => new Prop("safe", typeof(Action88.Safe))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: -95))
        .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 200, height = 190, radius = 10, fill = SafeGrey })
        .Slot("inside", "body", ImageShape.Rectangle, new { width = 160, height = 150, fill = Ink, outline = Clear })
        .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 95, width = 180, height = 170, radius = 8, fill = SafeDoor })
        .Slot("dial", "door", ImageShape.Ellipse, new { x = 95, width = 60, height = 60, fill = Metal })
        .Anim(Action88.Safe.Shut, 1)
        .Anim(Action88.Safe.Open, 0.4f, Keys.Scale("door", (0, 1, 1), (0.4f, -0.2f, 1)))
        .Asset();

    /// <summary>A frying pan: it rattles on the fire and kicks as the bullet goes off.</summary>
    private static Asset Pan() => new Prop("pan", typeof(Action88.Pan))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -85, y = -20, width = 70, height = 16, radius = 6, fill = WoodDark })
        .Slot("pan", "body", ImageShape.Polygon, new { y = -20, points = new[] { -60, 20, 90, 20, 70, -25, -40, -25 }, fill = PanBlack })
        .Slot("bang", "body", ImageShape.Polygon, new { x = 20, y = 30, points = new[] { 0, 50, 14, 14, 50, 10, 20, -8, 30, -44, 0, -20, -30, -44, -20, -8, -50, 10, -14, 14 }, fill = Spark }, shown: false)
        .Anim(Action88.Pan.Idle, 1)
        .Anim(Action88.Pan.Heat, 0.3f, Keys.Move("body", (0, 0, 0), (0.1f, 3, 2), (0.2f, -3, 0), (0.3f, 0, 0)))
        .Anim(Action88.Pan.Launch, 0.5f, Keys.Rotate("body", (0, 0), (0.15f, 15), (0.5f, 0)), Keys.Attachment("bang", (0, "bang"), (0.4f, null)))
        .Asset();

    /// <summary>The wine bottle lying on the shelf; poured, it tips its mouth down to the right.</summary>
    private static Asset Wine() => new Prop("wine", typeof(Action88.Wine))
        .Slot("bottle", "body", ImageShape.RoundedRectangle, new { y = -20, width = 80, height = 140, radius = 20, fill = Bottle })
        .Slot("neck", "body", ImageShape.Rectangle, new { y = 70, width = 30, height = 50, fill = Bottle })
        .Slot("label", "body", ImageShape.Rectangle, new { y = -20, width = 80, height = 50, fill = Glass, outline = Clear })
        .Slot("wine", "body", ImageShape.Rectangle, new { y = -20, width = 40, height = 20, fill = WineRed, outline = Clear })
        .Anim(Action88.Wine.Idle, 1)
        .Anim(Action88.Wine.Pour, 0.5f, Keys.Rotate("body", (0, 0), (0.5f, -110)))
        .Asset();

    /// <summary>The red stream that runs from the bottle's mouth as it pours.</summary>
    private static Asset WineStream() => new Prop("winestream", typeof(Action88.WineStream))
        .Slot("stream", "body", ImageShape.RoundedRectangle, new { x = 30, y = -100, width = 16, height = 200, radius = 8, fill = WineRed, outline = Clear }, shown: false)
        .Anim(Action88.WineStream.Idle, 1)
        .Anim(Action88.WineStream.Pour, 2, slotKeys: Keys.Attachment("stream", (0.4f, "stream"), (2, null)))
        .Asset();

    /// <summary>A wine glass; full, it shows its red wine.</summary>
    private static Asset Cup() => new Prop("cup", typeof(Action88.Cup))
        .Slot("bowl", "body", ImageShape.Polygon, new { points = new[] { -18, 30, 18, 30, 10, 0, -10, 0 }, fill = Glass })
        .Slot("wine", "body", ImageShape.Polygon, new { points = new[] { -15, 24, 15, 24, 9, 2, -9, 2 }, fill = WineRed, outline = Clear }, shown: false)
        .Slot("stem", "body", ImageShape.Rectangle, new { y = -12, width = 6, height = 24, fill = Glass })
        .Slot("foot", "body", ImageShape.Ellipse, new { y = -26, width = 28, height = 8, fill = Glass })
        .Anim(Action88.Cup.Empty, 1)
        .Anim(Action88.Cup.Full, 0.5f, slotKeys: Keys.Attachment("wine", (0.2f, "wine")))
        .Asset();

    /// <summary>The dance pipe standing on the floor, its nail at the top: loosened it shakes, then it falls left over group 2.</summary>
    private static Asset Pipe(float length) => new Prop("pipe", typeof(Action88.Pipe))
        .Slot("pipe", "body", ImageShape.Rectangle, new { y = length / 2, width = 30, height = length, fill = PipeSteel })
        .Slot("base", "body", ImageShape.Ellipse, new { y = 6, width = 90, height = 24, fill = Metal })
        .Slot("nail", "body", ImageShape.Ellipse, new { y = length - 20, width = 24, height = 24, fill = NailBrass })
        .Anim(Action88.Pipe.Idle, 1)
        .Anim(Action88.Pipe.Loosen, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, 2), (0.3f, -2), (0.45f, 1), (0.6f, 0)))
        // It tips slowly, lands on group 2's heads just before they die, then crashes flat once they have fallen.
        .Anim(Action88.Pipe.Fall, 3.3f, Keys.Rotate(Action88.PipeBone, (0, 0), (0.5f, 3), (2.2f, 42), (2.6f, 45), (3.1f, 88), (3.2f, 84), (3.3f, 86)))
        .Asset();

    

    /// <summary>
    /// A roll of live cable hung over group 1; it drops onto their heads as they die, sparking over all three, and sinks
    /// with them onto the floor as they fall (<paramref name="drop"/> to their heads, <paramref name="sink"/> more to the floor).
    /// </summary>
    private static Asset Roll(float drop, float sink) => new Prop("roll", typeof(Action88.Roll))
        .Slot("reel", "body", ImageShape.Ellipse, new { width = 150, height = 110, fill = Cable })
        .Slot("hub", "body", ImageShape.Ellipse, new { width = 50, height = 36, fill = Metal })
        .Slot("sparks", "body", ImageShape.Polygon, new { y = -70, points = new[] { -180, 0, -90, 34, 0, -10, 90, 34, 180, 0, 90, -24, 0, 10, -90, -24 }, fill = Spark, outline = Clear }, shown: false)
        .Anim(Action88.Roll.Idle, 1)
        .Anim(Action88.Roll.Fall, 1.6f, Keys.Move("body", (0, 0, 0), (Action88.Group1DeathDelay, 0, -drop), (0.9f, 0, -drop), (1.4f, 0, -drop - sink), (1.6f, 0, -drop - sink)),
            Keys.Attachment("sparks", (Action88.Group1DeathDelay, "sparks"), (1.6f, null)))
        .Asset();

    /// <summary>A disco ball; lit, it spins its glints.</summary>
    private static Asset Light() => new Prop("light", typeof(Action88.Light))
        .Slot("string", "body", ImageShape.Rectangle, new { y = 60, width = 4, height = 60, fill = Metal, outline = Clear })
        .Slot("ball", "body", ImageShape.Ellipse, new { width = 80, height = 80, fill = Metal })
        .Slot("glint", "body", ImageShape.Ellipse, new { x = -15, y = 15, width = 20, height = 20, fill = Disco, outline = Clear }, shown: false)
        .Anim(Action88.Light.Off, 1)
        .Anim(Action88.Light.Idle, 0.8f, Keys.Scale("body", (0, 1, 1), (0.4f, -1, 1), (0.8f, 1, 1)), Keys.Attachment("glint", (0, "glint")))
        .Asset();

    /// <summary>A wall mirror; hit, it cracks.</summary>
    private static Asset Mirror() => new Prop("mirror", typeof(Action88.Mirror))
        .Slot("frame", "body", ImageShape.Ellipse, new { width = 150, height = 190, fill = WoodDark })
        .Slot("glass", "body", ImageShape.Ellipse, new { width = 120, height = 160, fill = Glass })
        .Slot("crack", "body", ImageShape.Polygon, new { points = new[] { -40, 50, -5, 5, 40, 40, 5, -5, 30, -60, -5, -12, -45, -40, -10, 0 }, fill = Ink, outline = Clear }, shown: false)
        .Anim(Action88.Mirror.Idle, 1)
        .Anim(Action88.Mirror.Break, 0.3f, slotKeys: Keys.Attachment("crack", (0.05f, "crack")))
        .Asset();

    /// <summary>The wrench as it turns on the pipe's nail.</summary>
    private static Asset Wrench() => new Prop("wrench", typeof(Action88.Wrench))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -10, width = 100, height = 18, radius = 8, fill = Metal })
        .Slot("head", "body", ImageShape.Ellipse, new { x = 48, width = 44, height = 44, fill = Metal })
        .Slot("ring", "body", ImageShape.Ellipse, new { x = -60, width = 30, height = 30, fill = Metal })
        .Anim(Action88.Wrench.Idle, 1)
        .Anim(Action88.Wrench.Turn, 1.2f, Keys.Rotate("body", (0, 0), (0.4f, 60), (0.8f, 0), (1.2f, 60)))
        .Asset();
}
