/*
 * Builds the skeleton assets for the props of level 87, each made of drawn slots on bones plus
 * timed clips named by the nested types of Action87. Skeletons is the way in: a lazy iterator that
 * builds a prop only when the caller reaches its yield, with the short props written inline and
 * the longer ones in helper methods. The caller's throw targets pass through it to Bomb, which
 * turns them into motion keys, partly through Arc. Clip lengths read from Action87 tie the
 * movement to the level's own timing. Nothing is kept between calls.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 87: the signal light, the pipe, the thrown bomb, the board, the flag, the blasts, the box and the nails.</summary>
public static class Level87Props
{
    /// <summary>
    /// Colours are hex red, green, blue and alpha. BombBlack and Dummy serve both the pipe's window
    /// and the bomb itself, so the bomb seen in the window keeps the look of the one thrown.
    /// </summary>
    private const string LampRed = "#e53935ff", LampGreen = "#43a047ff", LampOff = "#424242ff", PipeGrey = "#607d8bff", BombBlack = "#212121ff",
        Fuse = "#ffb300ff", Dummy = "#bdbdbdff", Flame = "#ff7043ff", FlagRed = "#d32f2fff", Crate = "#a1887fff";

    /// <summary>The bomb's throws, from the thrower's hand: to each stop (canvas units from the hand) and, at the left stop, back onto the container.</summary>
    public static IEnumerable<Asset> Skeletons((float X, float Y) left, (float X, float Y) middle, (float X, float Y) right, (float X, float Y) container)
    {
        // The lamp's picture is filled white because its red or green comes from the slot colour,
        // which the clips key. Both switching clips go dark at 0.3 s and end at
        // Action87.SignalSeconds, so that constant must stay above 0.3 to keep the keys in time
        // order.
        yield return Light();
        yield return Pipe();
        yield return Bomb(left, middle, right, container);
        yield return new Prop("board", typeof(Action87.Board))
            .Slot("planks", "body", ImageShape.Rectangle, new { width = 240, height = 200, fill = Wood })
            .Slot("seam", "body", ImageShape.Rectangle, new { width = 240, height = 6, fill = WoodDark, outline = Clear })
            .Anim(Action87.Board.Idle, 1)
            .Anim(Action87.Board.Slide, 0.5f, Keys.Move("body", (0, 0, 0), (0.5f, 0, -600)))
            .Asset();
        // The pole is 440 high and centred 220 above its bone, so it spans 0 to 440 and Collapse
        // turns it about its foot. The cloth sits on the same bone and falls with it.
        yield return Flag();
        // Both ellipses start hidden. Boom shows them at 0 and removes them at 0.8, the clip's
        // full length, so nothing stays on screen after the burst; if the clip's length changes,
        // those last keys must move with it.
        yield return new Prop("blast", typeof(Action87.Blast))
            .Slot("fire", "body", ImageShape.Ellipse, new { width = 300, height = 240, fill = Flame, outline = Clear }, shown: false)
            .Slot("core", "body", ImageShape.Ellipse, new { width = 160, height = 120, fill = Yellow, outline = Clear }, shown: false)
            .Anim(Action87.Blast.Idle, 1)
            .Anim(Action87.Blast.Boom, 0.8f, Keys.Scale("body", (0, 0.2f, 0.2f), (0.3f, 1.3f, 1.3f), (0.8f, 1.6f, 1.6f)),
                Keys.All(Keys.Attachment("fire", (0, "fire"), (0.8f, null)), Keys.Attachment("core", (0, "core"), (0.8f, null))))
            .Asset();
        // The lid and the front have bones of their own under the body, which lets Break throw
        // them apart: the lid up and to the right, the front down and to the left, turning
        // opposite ways.
        yield return new Prop("box", typeof(Action87.Box))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", y: 60), Prop.Bone("front", "body"))
            .Slot("front", "front", ImageShape.Rectangle, new { width = 180, height = 130, fill = Crate })
            .Slot("lid", "lid", ImageShape.Rectangle, new { width = 190, height = 20, fill = WoodDark })
            .Anim(Action87.Box.Idle, 1)
            .Anim(Action87.Box.Break, 0.6f, Keys.All(Keys.Move("lid", (0, 0, 0), (0.6f, 120, 200)), Keys.Rotate("lid", (0, 0), (0.6f, 120)),
                Keys.Move("front", (0, 0, 0), (0.6f, -60, -300)), Keys.Rotate("front", (0, 0), (0.6f, -70))))
            .Asset();
        // The shank is hidden while the nail is in place. Pulled shows it from time 0 and has no
        // key to hide it again, so it stays visible as the nail rises 40 units and then drops
        // away.
        yield return new Prop("nail", typeof(Action87.Nail))
            .Slot("head", "body", ImageShape.Ellipse, new { width = 30, height = 30, fill = Metal })
            .Slot("shank", "body", ImageShape.Rectangle, new { y = -20, width = 8, height = 30, fill = Metal }, shown: false)
            .Anim(Action87.Nail.Idle, 1)
            .Anim(Action87.Nail.Pulled, 0.6f, Keys.Move("body", (0, 0, 0), (0.3f, 0, 40), (0.6f, 60, -300)), Keys.Attachment("shank", (0, "shank")))
            .Asset();
    }

    /// <summary>The signal lamp: its glass switches between red and green.</summary>
    private static Asset Light() => new Prop("light", typeof(Action87.SignalLight))
        .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 110, height = 150, radius = 20, fill = Ink })
        .Slot("lamp", "body", ImageShape.Ellipse, new { width = 80, height = 80, fill = White }, color: LampRed)
        .Anim(Action87.SignalLight.ToGreen, Action87.SignalSeconds, slotKeys: Keys.Colour("lamp", (0, LampRed), (0.3f, LampOff), (Action87.SignalSeconds, LampGreen)))
        .Anim(Action87.SignalLight.ToRed, Action87.SignalSeconds, slotKeys: Keys.Colour("lamp", (0, LampGreen), (0.3f, LampOff), (Action87.SignalSeconds, LampRed)))
        .Anim(Action87.SignalLight.IdleGreen, 1, slotKeys: Keys.Colour("lamp", (0, LampGreen)))
        .Anim(Action87.SignalLight.IdleRed, 1, slotKeys: Keys.Colour("lamp", (0, LampRed)))
        .Asset();

    /// <summary>The bomb pipe: a grey chimney whose window shows what it holds; opening it puffs.</summary>
    private static Asset Pipe()
    {
        // Keys both bomb slots at time 0, the unwanted one to null, so a clip sets the window
        // completely whatever played before it. Holds("real") shows the real bomb and clears the
        // dummy; Holds(null) clears both.
        JsonObject Holds(string? bomb) => Keys.All(Keys.Attachment("real", (0, bomb == "real" ? "real" : null)), Keys.Attachment("dummy", (0, bomb == "dummy" ? "dummy" : null)));
        JsonObject Puff() => Keys.Scale("body", (0, 1, 1), (0.4f, 1.08f, 0.95f), (0.8f, 1, 1));
        return new Prop("pipe", typeof(Action87.Pipe))
            .Slot("chimney", "body", ImageShape.Rectangle, new { width = 180, height = 260, fill = PipeGrey })
            .Slot("window", "body", ImageShape.Ellipse, new { y = 40, width = 110, height = 110, fill = White })
            .Slot("dummy", "body", ImageShape.Ellipse, new { y = 40, width = 70, height = 70, fill = Dummy })
            .Slot("real", "body", ImageShape.Ellipse, new { y = 40, width = 70, height = 70, fill = BombBlack }, shown: false)
            .Anim(Action87.Pipe.OpenUnreal, Action87.CreateBombSeconds, Puff(), Holds("dummy"))
            .Anim(Action87.Pipe.OpenReal, Action87.CreateBombSeconds, Puff(), Holds("real"))
            .Anim(Action87.Pipe.IdleUnreal, 1, slotKeys: Holds("dummy"))
            .Anim(Action87.Pipe.IdleReal, 1, slotKeys: Holds("real"))
            .Anim(Action87.Pipe.Empty, 1, slotKeys: Holds(null))
            .Asset();
    }

    private static Asset Bomb((float X, float Y) left, (float X, float Y) middle, (float X, float Y) right, (float X, float Y) container)
    {
        var p = new Prop("bomb", typeof(Action87.Bomb))
            .Slot("real", "body", ImageShape.Ellipse, new { width = 60, height = 60, fill = BombBlack })
            .Slot("dummy", "body", ImageShape.Ellipse, new { width = 60, height = 60, fill = Dummy })
            .Slot("fuse", "body", ImageShape.Rectangle, new { x = 20, y = 34, width = 8, height = 20, fill = Fuse, outline = Clear })
            .Anim(Action87.Bomb.Idle, 1);
        // Two kinds times three stops give six throw clips. Anim's result is dropped here, so the
        // loop relies on Anim adding the clip to p itself.
        foreach (var real in new[] { true, false })
        {
            var kind = real ? Action87.BombState.RealBomb : Action87.BombState.UnrealBomb;
            // Removes the look that is not wanted: a real bomb hides "dummy", a dummy hides
            // "real". Both slots are shown by default, so a throw without these keys would draw
            // the two together.
            JsonObject Look() => Keys.Attachment(real ? "dummy" : "real", (0, null));
            p.Anim(Action87.Bomb.Throw(kind, Action87.MiddleStop), 0.8f, Arc(middle, 0.8f), Look());
            // The same delay is the clip's length and the arc's duration, so the bomb reaches the
            // stop just as the clip ends. Change both together.
            p.Anim(Action87.Bomb.Throw(kind, Action87.RightStop), real ? Action87.RealFallDelay : Action87.UnrealFallDelay, Arc(right, real ? Action87.RealFallDelay : Action87.UnrealFallDelay), Look());
            // To the left stop and back down onto the container.
            float back = real ? Action87.RealBackDelay : Action87.UnrealBackDelay;
            // The left stop is reached at half of back and the container at the end, so the two
            // legs take equal time whatever their distances.
            p.Anim(Action87.Bomb.Throw(kind, Action87.LeftStop), back, Keys.Move("body", (0, 0, 0), (back * 0.5f, left.X, left.Y), (back, container.X, container.Y)), Look());
        }
        return p.Asset();
    }

    /// <summary>
    /// Three keys make the arc, its middle one 200 units above the higher of hand and target. For a
    /// target of (300, -100) in 0.8 s they are (0, 0) at 0, (150, 200) at 0.4 and (300, -100) at
    /// 0.8; a target at Y 50 would lift the middle to 250.
    /// </summary>
    private static JsonObject Arc((float X, float Y) to, float seconds) =>
        Keys.Move("body", (0, 0, 0), (seconds * 0.5f, to.X * 0.5f, Math.Max(to.Y, 0) + 200), (seconds, to.X, to.Y));

    /// <summary>The flag on its pole, the bone "pole" at its foot; "collapse" topples it to the right.</summary>
    private static Asset Flag() => new Prop("flag", typeof(Action87.Flag))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("pole", "body"))
        .Slot("pole", "pole", ImageShape.Rectangle, new { y = 220, width = 16, height = 440, fill = Metal })
        .Slot("cloth", "pole", ImageShape.Rectangle, new { x = 70, y = 390, width = 120, height = 80, fill = FlagRed })
        .Anim(Action87.Flag.Idle, 1)
        .Anim(Action87.Flag.Collapse, 1, Keys.All(Keys.Rotate("pole", (0, 0), (1, -95)), Keys.Move("pole", (0, 0, 0), (1, 0, -200))))
        .Asset();
}
