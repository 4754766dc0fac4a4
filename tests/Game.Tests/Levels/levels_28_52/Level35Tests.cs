/*
 * Plays level 35 around a queue in which each ring of the bell calls the next customer and shows
 * him the donut at the front of the display. The right donut sends him off and moves the queue up,
 * while a wrong one leaves him waiting for another ring. Once customers 1 and 2 are served, the
 * next ring brings the robber, and the gun's place at that moment decides between a win and a
 * failed level. The helpers must therefore run in order: cabinet and gun first, then ServeBoth,
 * then the last Ring.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 35 (the donut shop, its turning display, the cabinet's gun and the robber), played by hand through
/// the real input. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level35Tests
{
    private static readonly Level35 Scene = AllLevels.Get<Level35>();

    private static void Wait(GameHarness game, float seconds) => game.Step((int)MathF.Ceiling(seconds / GameHarness.Frame) + 1);

    private static void OpenCabinet(GameHarness game)
    {
        game.Tap(Scene.keypad);
        game.Step(2);
        game.PressKeys(Action35.RightKey);
        game.Until("the cabinet opens", () => game.Playing(Scene.cabinetSpine) == Action35.Cabinet.Open, 1);
    }

    /// <summary>Rings the bell and waits until the called customer has been shown his donut and has reacted.</summary>
    private static void Ring(GameHarness game)
    {
        game.Tap(Scene.bell);
        Assert.Equal(Action35.Bell.Ring, game.Playing(Scene.bellSpine));
        // The close-up clip is the sign that the customer has reached the counter; his reaction is
        // read only after ShowDonutSeconds more, when his face has changed.
        game.Until("the customer is shown a donut", () => game.Object(Scene.closeUp).GetComponent<ClipPlayer>()!.IsPlaying(Action35.DonutShows), 6);
        Wait(game, Action35.ShowDonutSeconds);
    }

    private static void TurnRight(GameHarness game)
    {
        game.Tap(Scene.right);
        // The arrows ignore taps while the display turns, so the turn is given 55 frames to finish
        // before the next input or reading.
        game.Step(55);
    }

    /// <summary>The display position of the donut at the front of the turning display.</summary>
    private static int FrontDonut(GameHarness game)
    {
        // The angle is first brought into 0 to 360: -120 becomes 240. Dividing by 120 and rounding
        // gives 2, so position 3 is in front. A reading of 359.9 rounds to 3, which the remainder
        // over three positions turns back to 0, giving position 1.
        float z = (game.Object(Scene.wheel).Transform.LocalEulerAngles.Z % 360 + 360) % 360;
        return (int)MathF.Round(z / 120) % Action35.Positions + 1;
    }

    private static string Face(GameHarness game, int person) => game.Playing(Scene.people[person].Face);

    /// <summary>Customers 1 and 2 served their donuts: each goes off happy to eat, and the robber is next.</summary>
    private static void ServeBoth(GameHarness game)
    {
        TurnRight(game);
        // The front donut is checked before the bell is rung, so a wrong turn of the display fails
        // here and not later as an angry face.
        Assert.Equal(Action35.Customer1Wish, FrontDonut(game));
        Ring(game);
        Assert.Equal(AnimationVocabulary.Face(FaceType.xin), Face(game, 1));
        TurnRight(game);
        Assert.Equal(Action35.Customer2Wish, FrontDonut(game));
        Ring(game);
        Assert.Equal(AnimationVocabulary.Face(FaceType.xin), Face(game, 2));
    }

    [Fact]
    public void With_the_gun_under_the_counter_the_baker_shoots_the_robber_the_drum_blows_and_the_sign_falls_on_all_four()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenCabinet(game);
        game.TakeIntoBar(Scene.gun, Action35.GunItemId);
        game.UseBarItem(Action35.GunItemId, Scene.gunSpot);
        ServeBoth(game);
        // Both customers are gone, so this third ring calls the robber and triggers the shooting;
        // the gun has to lie on its spot by now.
        Ring(game);
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.Attack), game.Playing(Scene.people[0].Body));
        // The gun under the counter is hidden as soon as the baker, person 0, attacks with it.
        Assert.False(game.Shown(Scene.gunDown));
        // The limit is the game's own delay plus a tenth of a second, so the wait also fails when
        // the drum catches fire late.
        game.Until("the shot fires the drum", () => game.Shown(Scene.fire), Action35.ShootOilDelay + 0.1f);
        Assert.True(game.Shown(Scene.effectGun));
        Assert.False(game.Shown(Scene.effectGunEnemy));
        game.Until("the drum blows and the sign falls", () => game.Playing(Scene.sign) == Action35.Sign.Falls, Action35.OilBombDelay + 0.1f);
        Assert.Equal(Action35.Drum.Blow, game.Playing(Scene.tank));
        game.Until("all four die", () => GameHarness.State == GameState.Win, 1);
        Assert.Equal("4/4", game.KillCounter);
    }

    [Fact]
    public void Without_the_gun_on_its_spot_the_robber_shoots_and_the_served_two_run_out_failing_the_level()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenCabinet(game);
        // The gun is taken but stays in the bar, which shows that owning it is not enough: only
        // the gun on its spot arms the baker.
        game.TakeIntoBar(Scene.gun, Action35.GunItemId);
        ServeBoth(game);
        Ring(game);
        Assert.True(game.Shown(Scene.effectGunEnemy));
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.Startle), game.Playing(Scene.people[0].Body));
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 8);
        Assert.Equal("0/4", game.KillCounter);
        var survivors = game.UntilFailedScreen();
        Assert.Equal(Scene.people.Select(p => p.Look).Order(), survivors.Order());
    }

    [Fact]
    public void A_wrong_donut_angers_the_customer_who_waits_and_the_arrows_rest_while_the_display_turns()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The starting places are recorded before anyone moves, as they are what the queue is
        // measured against at the end.
        var queue = Scene.people.Select(p => game.Object(p.Root).Transform.Position).ToList();
        Ring(game);
        Assert.Equal(AnimationVocabulary.Face(FaceType.shengqi), Face(game, 1));
        game.Tap(Scene.left);
        // This tap comes during the turn and is dropped; one turn brings donut 2 to the front, and
        // two would have shown customer 1's wish already.
        game.Tap(Scene.left);
        game.Step(55);
        Assert.Equal(2, FrontDonut(game));
        game.Tap(Scene.left);
        game.Step(55);
        // Two turns left reach the same donut as one turn right in ServeBoth, since the display
        // has three places.
        Assert.Equal(Action35.Customer1Wish, FrontDonut(game));
        Assert.False(game.Hints.isDoStep((int)Action35.Step.donutLeft));
        // He waits at the counter for the bell again, and is served.
        Ring(game);
        Assert.Equal(AnimationVocabulary.Face(FaceType.xin), Face(game, 1));
        Assert.False(game.Shown(Scene.closeUp));
        bool At(int person, int place) => MathF.Abs(game.Object(Scene.people[person].Mover).Transform.Position.X - queue[place].X) < 0.01f;
        // Each mover must stand where the one ahead of him began, customer 2 at place 1 and person
        // 3 at place 2, within 0.01 along X.
        game.Until("the queue has moved up a place", () => At(2, 1) && At(3, 2), 4);
    }

    [Fact]
    public void The_gun_stays_in_the_cabinet_until_the_code_and_misses_its_spot_back_into_the_bar()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.gun);
        game.Step(60);
        Assert.True(game.Shown(Scene.gun));
        // The tap on the gun behind the shut door gives no bar entry, yet isDoStep is true for
        // GetGun.
        Assert.Null(game.Level!.GetItem(Action35.GunItemId));
        Assert.True(game.Hints.isDoStep((int)Action35.Step.GetGun));
        game.Tap(Scene.keypad);
        game.Step(2);
        game.PressKeys([2, 5, 8, 1]);
        game.Step(35);
        // A slot's parent is switched off when its digit is cleared, so this shows that the wrong
        // entry is gone and a new code can be typed without reopening the pad.
        Assert.All(Scene.slots, slot => Assert.False(game.Object(slot).Transform.Parent!.GameObject.ActiveSelf));
        Assert.Equal(LockSkins.Wrong, game.Playing(Scene.padSpine));
        game.PressKeys(Action35.RightKey);
        game.Until("the cabinet opens", () => game.Playing(Scene.cabinetSpine) == Action35.Cabinet.Open, 1);
        Assert.False(game.Object(Scene.keypad).GetComponent<Image>()!.raycastTarget);
        game.TakeIntoBar(Scene.gun, Action35.GunItemId);
        // Dropped on the bell, the gun is not used up: it returns to the bar and can still be
        // placed.
        game.UseBarItem(Action35.GunItemId, Scene.bell);
        Assert.False(game.Shown(Scene.gunDown));
        Assert.True(game.BarItem(Action35.GunItemId).ActiveSelf);
        game.UseBarItem(Action35.GunItemId, Scene.gunSpot);
        Assert.True(game.Shown(Scene.gunDown));
    }
}
