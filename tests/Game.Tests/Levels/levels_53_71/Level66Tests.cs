/*
 * Plays level 66 by swipes, taps and bar items through GameHarness and checks what is shown, what
 * can be touched and the kill counter. OpenPanel and Dial work the drum lock, and Dial needs the
 * panel fully open and its drum still at 0. CutTheLiveCable runs the chain from the vase to the
 * cut cable, which the shock and puffer tests build on. Waits come between gestures because
 * animations and falling things must finish before the next one can take hold.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action66;

namespace Game.Tests.Levels.Levels5371;

/// <summary>
/// Level 66, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: the lanterns, the picture and the drum lock, the chain in
/// the other order, the lock panel left open under a hint.
/// </summary>
public class Level66Tests
{
    private static readonly Level66 Scene = AllLevels.Get<Level66>();
    private static readonly Vector2 Left = new(-1, 0);

    private static void OpenPanel(GameHarness game)
    {
        // The panel grows to its full size, so the wait is for a scale of 1; a swipe made earlier
        // would meet drums still moving into place.
        game.Tap(Scene.keyboardTouch);
        game.Until("the lock panel is open", () => game.Object(Scene.keyboardGo).Transform.LocalScale.X >= 1f, 3f);
    }

    private static GameObject ShownTile(GameHarness game, int drum) => game.Object(Scene.drums[drum], Scene.shownTiles[drum]);

    /// <summary>Turns a drum by the shorter way from 0 to its digit: up counts up, down counts down.</summary>
    private static void Dial(GameHarness game, int drum, int digit)
    {
        // Digits up to 5 take that many swipes up, higher ones 10 minus the digit down: 3 is three
        // up, 7 is three down (9, 8, 7), and 0 needs none. The pause after a swipe lets the drum
        // settle, and the shown tile is looked up again for the next one.
        bool up = digit <= 5;
        for (int i = 0; i < (up ? digit : 10 - digit); i++)
        {
            game.Swipe(ShownTile(game, drum), new Vector2(0, up ? 1 : -1), 100);
            game.Wait(0.6f);
        }
    }

    private static void CutTheLiveCable(GameHarness game)
    {
        game.Swipe(Scene.vaseTouch, Left, 120);
        // A low speed alone does not prove that the scissors have left the vase, so they must be
        // shown as well. Under 0.01 counts as lying still, ready to be picked up.
        game.Until("the scissors have landed", () => game.Shown(Scene.scissor) && game.Object(Scene.scissor).GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.01f, 5f);
        game.Wait(1f);
        game.TakeIntoBar(Scene.scissor, ScissorItemId);
        game.Tap(Scene.electricBtnTouch);
        game.Wait(1f);
        // The button has been pressed before this, so the scissors meet a live cable.
        game.UseBarItem(ScissorItemId, Scene.scissorRect);
        game.Wait(3f);
    }

    [Fact]
    public void Only_the_marked_lantern_drops_the_picture_once_and_the_hung_picture_shows_the_code_that_opens_the_door()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Tap(Scene.lanterns[0]);
        game.Wait(2f);
        Assert.False(game.Shown(Scene.pictureSpine));
        // The wrong lantern is not used up: it still takes touches after the tap.
        Assert.True(game.Touchable(Scene.lanterns[0]));

        game.Tap(Scene.lanterns[1]);
        game.Wait(2f);
        Assert.True(game.Shown(Scene.pictureSpine));
        Assert.True(game.Touchable(Scene.pictureTouch));
        game.TakeIntoBar(Scene.pictureTouch, PictureItemId);
        game.UseBarItem(PictureItemId, Scene.pictureRect);
        game.Wait(0.5f);
        Assert.False(game.Shown(Scene.pictureGo));
        Assert.True(game.Shown(Scene.hungPicture));

        OpenPanel(game);
        for (int drum = 0; drum < Level66.Code.Length; drum++) Dial(game, drum, Level66.Code[drum]);
        // Read before the wait below, while the panel still shows the drums. Comparing the joined
        // digits also fails if the code is not four long, as four drums are read.
        Assert.Equal(string.Concat(Level66.Code), string.Concat(Enumerable.Range(0, 4).Select(d => DigitShown(game, d))));
        game.Wait(2.5f);
        Assert.Equal(Door.Open, game.Playing(Scene.doorSpine));
        Assert.False(game.Shown(Scene.keyboardTouch));
        Assert.False(game.Object(Scene.doorMask).GetComponent<Image>()!.raycastTarget);
        Assert.Equal("0/3", game.KillCounter);
    }

    /// <summary>
    /// The digit is what remains of the sprite's name once the common prefix is cut off. A tile
    /// without a sprite gives an empty string, so the comparison fails instead of throwing.
    /// </summary>
    private static string DigitShown(GameHarness game, int drum) =>
        ShownTile(game, drum).Transform.GetChild(0).GetComponent<Image>()!.sprite?[DigitSprites.Length..] ?? "";

    [Fact]
    public void With_the_lock_panel_left_open_the_hinted_swipe_first_shuts_it_and_then_tips_the_vase()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        OpenPanel(game);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.SlideVase, game.Hints.helpStep);

        // The same swipe is made twice: with the panel open it only shuts the panel and the vase
        // stays as it was, and the second one reaches the vase.
        game.Swipe(Scene.vaseTouch, Left, 120);
        game.Wait(0.6f);
        Assert.False(game.Shown(Scene.keyboardGo));
        Assert.NotEqual(Vase.Open, game.Playing(Scene.vaseSpine));

        game.Swipe(Scene.vaseTouch, Left, 120);
        game.Wait(0.2f);
        Assert.Equal(Vase.Open, game.Playing(Scene.vaseSpine));
    }

    [Fact]
    public void Tape_torn_before_the_shock_only_puzzles_person_0_and_the_shock_then_kills_him()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        // Tearing the tape lets the water out but kills nobody; only the shock that follows, with
        // the water there, brings the counter to 1/3.
        game.Swipe(Scene.tapeTouch, Left, 150);
        game.Wait(2.5f);
        Assert.True(game.Shown(Scene.waterGo));
        Assert.Equal("0/3", game.KillCounter);

        CutTheLiveCable(game);
        Assert.Equal(Shock.Live, game.Playing(Scene.electricSpine));
        Assert.Equal("1/3", game.KillCounter);
    }

    [Fact]
    public void After_the_shock_only_one_puffer_is_taken_and_the_raw_puffer_down_the_belt_poisons_the_couple()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        CutTheLiveCable(game);
        // The touchable part of a puffer is its second child. The objects are looked up once,
        // before the taps, so the second can be checked after the first is taken.
        var puffers = Scene.puffers.Select(p => game.Object(p.Children[1])).ToList();
        game.Tap(puffers[0]);
        game.Wait(1.5f);
        game.Tap(puffers[1]);
        game.Wait(1.5f);
        Assert.True(puffers[1].ActiveInHierarchy);
        // Empty places in the bar are null and used items inactive, so both are passed over when
        // counting.
        Assert.Single(game.Level!.listItem, i => i != null && i.GameObject.ActiveInHierarchy);

        game.UseBarItem(PufferItemId, Scene.cutRect);
        game.Wait(2.5f);
        Assert.True(game.Touchable(Scene.rawPufferTouch));
        game.TakeIntoBar(Scene.rawPufferTouch, RawPufferItemId);
        Assert.False(game.Shown(Scene.rawPufferSpine));
        game.UseBarItem(RawPufferItemId, Scene.rawPufferRect);
        // The tape was left alone, so the shock killed nobody and the 2 in the counter is the
        // couple.
        game.Until("the couple has eaten it", () => game.KillCounter == "2/3", 10f);
    }
}
