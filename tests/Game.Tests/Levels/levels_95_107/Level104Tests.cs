/*
 * Plays the magician level in a fresh harness for each test, from single gestures to the complete
 * chain. The helpers follow the order the level demands: the drum code gives the mirror, the
 * mirror turns the spell back and leaves the wand, and the wand makes the rabbit that knocks down
 * the broom. The old wand then needs both the broom ride and the cat, in either order, and ends
 * the level when used on the dragon. Other tests cover how the drums wrap, the gift and the lamp,
 * hints that span several steps, and the page's language.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action104;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 104, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: the drums, the spell cycle and the mirror, the wand's
/// three targets, the old wand's two conditions, the side gags, and the page in each language.
/// </summary>
public class Level104Tests
{
    private static readonly Level104 Scene = AllLevels.Get<Level104>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1);

    /// <summary>The padlock opened and its drums turned to the code: up, down, up.</summary>
    private static void DialTheCode(GameHarness game)
    {
        game.Tap(Scene.keyboardTouch);
        // The panel needs this time to open, since a swipe made before then turns nothing.
        game.Wait(0.5f);
        Vector2[] ways = [Up, Down, Up];
        for (int drum = 0; drum < 3; drum++)
        {
            game.Swipe(Scene.drums[drum], ways[drum], 100);
            // Each swipe turns a drum by one digit, and the pause lets that turn finish before the
            // next drum is touched.
            game.Wait(0.6f);
        }
        game.Until("the mirror can be taken", () => game.Touchable(Scene.mirrorTouch), 3f);
    }

    /// <summary>The mirror before the magician: his next spell comes back and he becomes the bird.</summary>
    private static void MirrorTheSpell(GameHarness game)
    {
        DialTheCode(game);
        game.TakeIntoBar(Scene.mirrorTouch, MirrorItemId);
        game.UseBarItem(MirrorItemId, Scene.mirrorRect);
        // The mirror works on the magician's next spell, not at once, so the limit leaves room for
        // him to get round to casting. After this helper the counter stands at 1/3 and the wand is
        // in the bar.
        game.Until("the wand is left behind", () => game.Shown(Scene.wand), 12f);
        game.TakeIntoBar(Scene.wand, WandItemId);
    }

    /// <summary>The wand's first use: the table's thing becomes the rabbit, which knocks the broom down.</summary>
    private static void KnockTheBroomDown(GameHarness game)
    {
        // Needs the wand in the bar from MirrorTheSpell. The wand is not used up, so callers can
        // go on to use it on the bird.
        game.UseBarItem(WandItemId, Scene.itemRect);
        game.Until("the rabbit shows", () => game.Shown(Scene.animal), 3f);
        game.Wait(0.5f);
        game.TakeIntoBar(Scene.animal, AnimalItemId);
        game.UseBarItem(AnimalItemId, Scene.animalRect);
        game.Until("the broom can be taken", () => game.Touchable(Scene.broom), 10f);
        game.Wait(1.5f);
    }

    /// <summary>
    /// Takes the broom ride first and the cat second. The mirrored spell accounts for the first
    /// kill, and the dragon's fire brings the other two at once, from 1/3 to 3/3.
    /// </summary>
    [Fact]
    public void The_whole_chain_kills_the_magician_the_flyer_and_the_onlooker()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        MirrorTheSpell(game);
        Assert.Equal("1/3", game.KillCounter);
        KnockTheBroomDown(game);
        game.TakeIntoBar(Scene.broom, BroomItemId);
        game.UseBarItem(BroomItemId, Scene.broomRect);
        game.Until("the ride is on", () => level._people1Fly, 10f);
        // The flag turns true when the ride starts, so the extra time lets it get on before the
        // wand is used on the bird.
        game.Wait(2.2f);
        game.UseBarItem(WandItemId, Scene.birdRect);
        game.Until("the old wand comes out", () => game.Shown(Scene.oldWand), 6f);
        game.TakeIntoBar(Scene.oldWand, OldWandItemId);
        game.UseBarItem(OldWandItemId, Scene.dragonRect);
        game.Until("the fire kills both", () => GameHarness.State == GameState.Win, 10f);
        Assert.Equal("3/3", game.KillCounter);
    }

    /// <summary>The digit on a drum's tile of this name (tiles are renamed as the drum turns: "1" is the top one now).</summary>
    private static string TileDigit(GameHarness game, int drum, int tile)
    {
        var t = game.Object(Scene.drums[drum]).Transform;
        var name = tile.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A tile is searched for by name, because its place among the children does not tell where
        // it stands after a turn. The digit is the sprite on the tile's first child; no match, or
        // no sprite, gives an empty string.
        for (int c = 0; c < t.ChildCount; c++)
            if (t.GetChild(c).GameObject.Name == name) return t.GetChild(c).GetChild(0).GameObject.GetComponent<Image>()!.sprite ?? "";
        return "";
    }

    /// <summary>
    /// Up adds one and down takes one off, starting from 0. One swipe down therefore gives 9, down
    /// and up give 0 again, and ten down come full circle to 0 before the last one up makes 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1 }, 9)]
    [InlineData(new[] { -1, +1 }, 0)]
    [InlineData(new[] { +1, +1, +1 }, 3)]
    [InlineData(new[] { -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, +1 }, 1)]
    public void A_drum_wraps_round_and_its_neighbours_show_the_next_digits(int[] swipes, int digit)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.Tap(Scene.keyboardTouch);
        game.Wait(0.5f);
        foreach (int way in swipes)
        {
            game.Swipe(Scene.drums[2], way > 0 ? Up : Down, 100);
            game.Wait(0.6f);
        }
        Assert.Equal(digit, level.drumLock!._curPwd[2]);
        // Tile 3 carries the drum's own digit and the others count away from it. For digit 0, tile
        // 1 asks for 0 + 1 - 3 = -2, which wraps to 8, and tile 2 shows 9.
        for (int k = 1; k <= ChangedNumCount; k++)
            Assert.Equal(DigitSprites + Game.LevelFramework.DigitDrumLock.WrapDigit(digit + k - 3), TileDigit(game, 2, k));
    }

    /// <summary>
    /// The usual wait between the tap and the swipe is left out on purpose. The drum must still
    /// read 0, and the mirror must stay out of reach.
    /// </summary>
    [Fact]
    public void A_swipe_before_the_panel_has_opened_turns_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.Tap(Scene.keyboardTouch);
        game.Swipe(Scene.drums[0], Up, 100);
        game.Wait(0.6f);
        Assert.Equal(0, level.drumLock!._curPwd[0]);
        Assert.False(game.Touchable(Scene.mirrorTouch));
    }

    [Fact]
    public void The_wand_over_the_dragon_only_shows_there_and_the_table_gives_one_rabbit()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        MirrorTheSpell(game);
        game.UseBarItem(WandItemId, Scene.dragonRect);
        game.Wait(0.5f);
        // Over the dragon the wand plays its animation but changes nothing: it is back in the bar
        // two seconds later, and the dragon is not angered.
        Assert.Equal(Game.Levels.Action104.Wand.Stick1, GameHarness.Playing(level._wand!.GetComponentInChildren<SkeletonGraphic>()));
        game.Wait(2f);
        Assert.True(game.BarItem(WandItemId).ActiveSelf);
        Assert.False(level._dragonAnger);
        KnockTheBroomDown(game);
        // The table is empty now: the wand over it goes back to the bar and nothing comes of it.
        game.UseBarItem(WandItemId, Scene.itemRect);
        game.Wait(2.5f);
        Assert.All(Scene.items, item => Assert.False(game.Shown(item)));
        Assert.True(game.BarItem(WandItemId).ActiveSelf);
    }

    /// <summary>
    /// Here the cat comes before the ride, the reverse of the full chain. The green box stays in
    /// view while the ride is missing and goes once the old wand comes out.
    /// </summary>
    [Fact]
    public void The_old_wand_waits_for_the_ride_when_the_cat_comes_first()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        MirrorTheSpell(game);
        KnockTheBroomDown(game);
        // The broom is taken into the bar but not used yet, which keeps the ride from starting
        // before the cat is out.
        game.TakeIntoBar(Scene.broom, BroomItemId);
        game.UseBarItem(WandItemId, Scene.birdRect);
        game.Until("the cat is out", () => level._catShow, 3f);
        game.Wait(2.5f);
        Assert.False(game.Shown(Scene.oldWand));
        Assert.True(game.Shown(Scene.greenBoxSpine));
        game.UseBarItem(BroomItemId, Scene.broomRect);
        game.Until("the old wand comes out", () => game.Shown(Scene.oldWand), 15f);
        Assert.False(game.Shown(Scene.greenBoxSpine));
        // Bringing out the old wand harms nobody by itself, so the count is still the one from the
        // mirrored spell.
        Assert.Equal("1/3", game.KillCounter);
    }

    [Fact]
    public void The_gifts_bulb_put_in_the_lamp_darkens_it()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        // The ribbon has to be pulled off sideways first; the gift is tapped after a pause and
        // then gives way to the bulb.
        game.Swipe(Scene.giftLine, new Vector2(1, 0), 120);
        Assert.False(game.Shown(Scene.giftLine));
        game.Wait(1.3f);
        game.Tap(Scene.clickGiftTouch);
        game.Until("the bulb drops out", () => game.Shown(Scene.lightItem), 2f);
        Assert.False(game.Shown(Scene.giftSpine));
        game.TakeIntoBar(Scene.lightItem, LightItemId);
        game.UseBarItem(LightItemId, Scene.lightRect);
        game.Wait(0.2f);
        Assert.False(game.Shown(Scene.lightGo));
        Assert.True(game.Shown(Scene.noLightGo));
        // The dark lamp is itself a passing state. It shows right after the bulb goes in and is
        // gone after this wait, with no kill counted.
        game.Wait(1.6f);
        Assert.False(game.Shown(Scene.noLightGo));
        Assert.Equal("0/3", game.KillCounter);
    }

    [Fact]
    public void One_paid_hint_walks_the_drums_to_the_code_and_the_next_hint_waits_for_the_wand()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Tap(Scene.keyboardTouch);
        game.Wait(0.5f);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.SlidePwd1, game.Hints.helpStep);
        Vector2[] ways = [Up, Down, Up];
        for (int drum = 0; drum < 3; drum++)
        {
            // The hint moves on by itself as each drum is turned, with the step number rising by
            // one per drum from SlidePwd1. This relies on the drum steps having consecutive values
            // in the Step enum.
            if (drum < 2) game.Until("the hint shows drum " + drum, () => game.Hints.helpStep == (int)Step.SlidePwd1 + drum, 2f);
            game.Swipe(Scene.drums[drum], ways[drum], 100);
            game.Wait(0.6f);
        }
        // Turning the third drum ends the hint, so the next request below is a new one and not a
        // continuation.
        Assert.False(game.Hints.isHelping);
        game.Until("the mirror can be taken", () => game.Touchable(Scene.mirrorTouch), 3f);
        game.TakeIntoBar(Scene.mirrorTouch, MirrorItemId);
        game.UseBarItem(MirrorItemId, Scene.mirrorRect);
        game.Wait(0.5f);
        // The wand is not out yet: the hint button has nothing to show.
        Assert.False(game.Hints.Help());
        game.Until("the wand is left behind", () => game.Shown(Scene.wand), 12f);
        // Two more steps of the game let the hints take notice of the wand before they are asked
        // again.
        game.Step(2);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.GetWand, game.Hints.helpStep);
    }

    [Fact]
    public void Under_a_hint_for_another_step_a_press_elsewhere_closes_the_open_page_and_the_panel()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Tap(Scene.pageTouch);
        game.Wait(0.5f);
        Assert.True(game.Shown(Scene.pageGo));
        // The hint asked for with the page open is about the keyboard, so closing the page is not
        // its step. The page must close and the hint must keep running.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.OpenKeyboard, game.Hints.helpStep);
        game.Tap(Scene.closePage);
        game.Wait(0.5f);
        Assert.False(game.Shown(Scene.pageGo));
        Assert.True(game.Hints.isHelping);
    }

    /// <summary>
    /// Each row pairs a language setting with the ending of the sprite name expected on the page,
    /// for example Language.JP with "JPN".
    /// </summary>
    [Theory]
    [InlineData(Language.En, "ENG")]
    [InlineData(Language.Cn, "CHS")]
    [InlineData(Language.TW, "CHT")]
    [InlineData(Language.JP, "JPN")]
    [InlineData(Language.HY, "KOR")]
    public void The_page_shows_the_words_of_the_players_language(Language language, string page)
    {
        using var game = new GameHarness();
        // Booting comes first so that the game's singleton is there to take the setting, and the
        // language is set before the level starts so that the page is built with it.
        game.Boot();
        Singleton.Instance.m_GameLanguage.m_Language = language;
        game.PlayLevel(Scene);
        Assert.Equal(WordsSprites + page, game.Object(Scene.pageImg).GetComponent<Image>()!.sprite);
    }
}
