/*
 * Plays level 89, where two dogs are let through four stages until they reach three people. Each
 * stage has a helper: the door, the wheel code on the gate, the key for the roof lock and the
 * hammer on the barrier. The stages do not depend on one another, and one test runs them in
 * several orders to prove it. The other tests look closely at single parts: the wheels and their
 * panel, the wedding picture and the notes, and the washing machine's plug. They read the live
 * level or its components where the screen alone does not tell enough.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 89 (the two dogs, the wheel lock, the washing machine's key, the flag barrier and the houses), played by hand
/// through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level89Tests
{
    private static readonly Level89 Scene = AllLevels.Get<Level89>();

    private static void OpenTheDoor(GameHarness game) => game.Tap(Scene.doorTouch);

    /// <summary>
    /// Starts from wheel 0, so it needs wheels that nobody has turned yet.
    /// </summary>
    private static void SetTheCode(GameHarness game) => SetTheCodeFromWheel(game, 0);

    /// <summary>
    /// The key comes into view after the tap on the right-hand washer, so it is waited for before
    /// it is taken.
    /// </summary>
    private static void UnlockTheRoof(GameHarness game)
    {
        game.Tap(Scene.washerR);
        game.Until("the key shows", () => game.Shown(Scene.key), 1);
        game.TakeIntoBar(Scene.key, Action89.KeyItemId);
        game.UseBarItem(Action89.KeyItemId, Scene.lockTop);
    }

    private static void SmashTheBarrier(GameHarness game)
    {
        game.TakeIntoBar(Scene.hammer, Action89.HummerItemId);
        game.UseBarItem(Action89.HummerItemId, Scene.flagRect);
    }

    /// <summary>
    /// Each string is one run of the test, split at the spaces into stage names. The names must
    /// match the cases of the switch, because a word without a case is passed over without an
    /// error.
    /// </summary>
    public static TheoryData<string> Orders() => ["door code key hammer", "hammer key code door", "code door key hammer", "key door hammer code"];

    /// <summary>
    /// Done in any order, the dogs go on from each stage as they reach it. With the rest done before the door, dog 2
    /// reaches the right house's ground floor first: with one stage shared by both dogs he stayed there and the second
    /// person lived.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void The_dogs_reach_the_people_whatever_the_order_of_the_four_stages(string order)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        foreach (var stage in order.Split(' '))
        {
            switch (stage)
            {
                case "door": OpenTheDoor(game); break;
                case "code": SetTheCode(game); break;
                case "key": UnlockTheRoof(game); break;
                case "hammer": SmashTheBarrier(game); break;
            }
            // Gives the dogs time to move between stages, so that the orders really meet them at
            // different places.
            game.Wait(1.5f);
        }
        // The long limit covers the whole walk, since in some orders the dogs can go on only after
        // the last stage.
        game.Until("the dogs kill all three", () => GameHarness.State == GameState.Win, 40);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Fact]
    public void A_wheel_turns_once_per_turn_and_the_set_code_closes_the_lock_for_good()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        game.Tap(Scene.gateLock);
        game.Until("the panel opens", () => game.Shown(Scene.panelContent), 1);
        int start = Action89.WheelStarts[0];
        game.Swipe(Scene.wheels[0], new Vector2(0, 1), 80);
        // Sent while the wheel is still turning from the first swipe, so it is ignored and the
        // wheel ends one digit on. The remainder by 10 covers the wrap from 9 to 0.
        game.Swipe(Scene.wheels[0], new Vector2(0, 1), 80);
        Assert.Equal((start + 1) % 10, game.Object(Scene.wheels[0]).GetComponent<Action89_Num>()!.m_Num);
        game.Wait(Action89_Num.TurnSeconds + 0.1f);
        // Sideways turns nothing.
        game.Swipe(Scene.wheels[1], new Vector2(1, 0), 80);
        Assert.Equal(Action89.WheelStarts[1], game.Object(Scene.wheels[1]).GetComponent<Action89_Num>()!.m_Num);
        game.Tap(Scene.panelClose);
        game.Until("the panel closes", () => !game.Shown(Scene.panelContent), 1);
        // Wheel 0 was already turned up by one above and keeps its digit while the panel is
        // closed, so only the wheels from 1 on are left. Turning it again would spoil the code.
        SetTheCodeFromWheel(game, 1);
        game.Until("the panel closes on the right code", () => !game.Shown(Scene.panelContent), 3);
        Assert.False(game.Shown(Scene.lockPassword));
        // After the right code a tap on the gate must no longer open the panel; the half second
        // gives it time to appear if it did.
        game.Tap(Scene.gateLock);
        game.Wait(0.5f);
        Assert.False(game.Shown(Scene.panelContent));
        Assert.True(level.isPasswordRight);
    }

    /// <summary>
    /// Opens the panel and turns each wheel from the given index once towards its right digit.
    /// Wheels before that index must already be right, and the others must still be at their start.
    /// </summary>
    private static void SetTheCodeFromWheel(GameHarness game, int first)
    {
        game.Tap(Scene.gateLock);
        game.Until("the panel opens", () => game.Shown(Scene.panelContent), 1);
        for (int i = first; i < Scene.wheels.Count; i++)
        {
            // The right digit lies one step from the start, so one comparison gives the direction.
            // From 9 to 0 the sum wraps to 0 and the swipe goes up; from 3 to 2 the sum is 4, so
            // it goes down.
            bool up = Action89.listRight[i] == (Action89.WheelStarts[i] + 1) % 10;
            game.Swipe(Scene.wheels[i], new Vector2(0, up ? 1 : -1), 80);
            // A swipe during a turn is lost, so the turn is allowed to finish; after the last
            // wheel this also lets its digit count.
            game.Wait(Action89_Num.TurnSeconds + 0.1f);
        }
    }

    [Fact]
    public void The_wedding_picture_turns_over_to_its_date_and_the_notes_open_and_close()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.picture);
        game.Until("the picture opens", () => game.Shown(Scene.marryContent), 1);
        game.Swipe(Scene.marryTurn, new Vector2(1, 0), 120);
        game.Until("its back shows", () => game.Shown(Scene.marryText), 1);
        Assert.Equal(Action89.Marry.Text, game.Playing(Scene.marry));
        game.Tap(Scene.marryClose);
        game.Until("it closes", () => !game.Shown(Scene.marryContent), 1);
        // Closing from the back plays its own animation, which tells it apart from closing on the
        // picture side.
        Assert.Equal(Action89.Marry.CloseText, game.Playing(Scene.marry));
        // Closed on its back, it opens on its picture, and one turn shows the date again.
        game.Tap(Scene.picture);
        game.Until("the picture opens again", () => game.Shown(Scene.marryContent), 1);
        Assert.False(game.Shown(Scene.marryText));
        // This swipe goes left where the first went right; either direction turns the picture
        // over.
        game.Swipe(Scene.marryTurn, new Vector2(-1, 0), 120);
        game.Until("its back shows again", () => game.Shown(Scene.marryText), 1);
        game.Tap(Scene.marryClose);
        game.Until("it closes again", () => !game.Shown(Scene.marryContent), 1);
        // The phone and the note work alike, so both run through the same steps with their own
        // opener, content and close button.
        foreach (var (opener, content, close) in new[] { (Scene.phone, Scene.message1Content, Scene.message1Close), (Scene.note, Scene.message2Content, Scene.message2Close) })
        {
            game.Tap(opener);
            game.Until("the note opens", () => game.Shown(content), 1);
            game.Tap(close);
            game.Until("the note closes", () => !game.Shown(content), 1);
        }
        Assert.Equal("0/3", game.KillCounter);
    }

    [Fact]
    public void The_plug_dropped_beside_the_socket_falls_and_plugged_in_runs_both_machines()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The washer is not the socket, so letting go here must make the plug drop.
        game.Drag(Scene.plug, Scene.washerL);
        // The height is read straight after the release, before gravity acts for long, and is the
        // mark that the fall is measured against.
        float dropped = game.Object(Scene.plug).Transform.Position.Y;
        game.Wait(1.5f);
        Assert.True(game.Object(Scene.plug).Transform.Position.Y < dropped - 0.3f, "the plug falls from where it was let go");
        game.Drag(Scene.plug, Scene.socket);
        game.Until("the machines run", () => game.Playing(Scene.washerL) == Action89.Washer.Running && game.Playing(Scene.washerR) == Action89.Washer.Running, 1);
        // The plug must sit on the socket's X to one decimal place, which shows that it was fixed
        // there and did not fall again.
        Assert.Equal(game.Object(Scene.socket).Transform.Position.X, game.Object(Scene.plug).Transform.Position.X, 1);
    }
}
