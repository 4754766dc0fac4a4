/*
 * Plays level 65 by hand through GameHarness, which taps, drops bar items and steps the
 * simulation, then checks the level's fields, the playing animations and the kill counter. A test
 * that needs reagents starts with TakeRedAndGreen, which opens the safe by typing the code on the
 * keypad and so has to come before a pour. Pour drops a bottle on a plant and waits until it is
 * back in the bar; tests that care about the moment of the reaction drop it themselves and count
 * the steps. A test plays in a harness of its own, so only the scene description is shared.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.Action65;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 65: the keypad, the plants and their reagents, the desk and the three deaths, played by hand through the real input and physics.</summary>
public class Level65Tests
{
    private static readonly Level65 Scene = AllLevels.Get<Level65>();
    /// <summary>A pour's reaction comes 1 s after the drop; the bottle is back in the bar 1.33 s after it.</summary>
    private const int PourFrames = 150;

    /// <summary>
    /// The digit itself is the index into the keys. The 3 steps after a tap let a press register,
    /// yet are short enough for a fourth digit to follow hard on a wrong third one, which one test
    /// relies on.
    /// </summary>
    private static void Type(GameHarness game, params int[] digits)
    {
        foreach (var d in digits)
        {
            game.Tap(Scene.keys[d]);
            game.Step(3);
        }
    }

    /// <summary>
    /// Types the complete code, so it needs an empty entry and a closed keypad. The 30 steps bring
    /// the keypad up before the first key; the 60 let the door open before a bottle is taken.
    /// </summary>
    private static void OpenSafe(GameHarness game)
    {
        game.Tap(Scene.keypad);
        game.Step(30);
        Type(game, [.. RightKey]);
        game.Step(60);
    }

    private static void Pour(GameHarness game, int itemId, Node plant)
    {
        game.UseBarItem(itemId, plant);
        game.Step(PourFrames);
    }

    /// <summary>The red and green reagents in the bar.</summary>
    private static void TakeRedAndGreen(GameHarness game)
    {
        OpenSafe(game);
        game.TakeIntoBar(Scene.redBottle, RedItemId);
        game.TakeIntoBar(Scene.greenBottle, GreenItemId);
    }

    /// <summary>
    /// Reads the own flag of the slot's parent, ActiveSelf and not ActiveInHierarchy, so the answer
    /// does not depend on whether the keypad around it is open.
    /// </summary>
    private static bool SlotShown(GameHarness game, int slot) => game.Object(Scene.slots[slot]).Transform.Parent!.GameObject.ActiveSelf;

    [Fact]
    public void A_wrong_code_clears_the_entry_the_right_one_opens_the_safe_and_an_entry_survives_the_keypad_closing()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.Tap(Scene.keypad);
        game.Step(30);
        // 1, 2, 3 stands for a wrong code, so this test holds only while RightKey is something
        // else.
        Type(game, 1, 2, 3);
        game.Step(40);
        Assert.False(SlotShown(game, 0));
        Assert.Equal(Door.Shake, game.Playing(Scene.passWordDoor));
        // Two digits, the keypad closed and opened again: the entry goes on.
        Type(game, RightKey[0], RightKey[1]);
        game.Tap(Scene.closePad);
        game.Step(30);
        game.Tap(Scene.keypad);
        game.Step(30);
        Type(game, RightKey[2]);
        game.Step(60);
        Assert.True(level.isPasswordDoorOpen);
        Assert.True(game.Shown(Scene.redBottle));
        // The keypad has to go away by itself here: no tap on closePad follows the last digit.
        Assert.False(game.Shown(Scene.pad));
        Assert.Equal(Door.Open, game.Playing(Scene.passWordDoor));
    }

    [Fact]
    public void A_key_typed_just_after_a_wrong_third_digit_keeps_its_slot_shown_with_the_entry_it_starts()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.Tap(Scene.keypad);
        game.Step(30);
        // The fourth key lands 3 steps after the wrong third digit. It must begin a new entry, and
        // the clearing of the old one must not hide slot 0 afterwards, which the check 40 steps
        // later would show.
        Type(game, 1, 2, 3, RightKey[0]);
        game.Step(40);
        Assert.Equal(new List<int> { RightKey[0] }, level.passwordPad!.pressKey);
        Assert.True(SlotShown(game, 0));
        Assert.False(SlotShown(game, 1));
        Type(game, RightKey[1], RightKey[2]);
        game.Step(60);
        Assert.True(level.isPasswordDoorOpen);
    }

    /// <summary>
    /// The state is the plant's type and its flower, spine or hair type joined by a space, just as
    /// the test builds it, so green on the vine gives "Normal Flower". Red on the corpse flower has
    /// no row because it sets off deaths, which the tests below follow.
    /// </summary>
    public static TheoryData<string, int, string, string> Reactions() => new()
    {
        // plant, reagent, the animation it plays, its state after
        { "vine", RedItemId, Cirrus.Red, "Normal None" },
        { "vine", GreenItemId, Cirrus.Flower, "Normal Flower" },
        { "cactus", RedItemId, Cactus.Red, "Normal None" },
        { "cactus", GreenItemId, Cactus.Stab, "Normal Stab" },
        { "flower", GreenItemId, CorpseFlower.Withered, "Bad None" },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void A_reagent_changes_a_plant_by_its_table_and_comes_back_to_the_bar(string plant, int reagent, string animation, string state)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        TakeRedAndGreen(game);
        // A name other than vine or cactus falls through to the corpse flower, so a misspelt row
        // would quietly test that plant.
        var (node, skeleton) = plant switch
        {
            "vine" => (Scene.cirrusRect, Scene.cirrus),
            "cactus" => (Scene.cactusRect, Scene.cactus),
            _ => (Scene.corpseFlowerRect, Scene.corpseFlower),
        };
        // Pour would wait too long here. At 0.01 s a step, 110 steps are 1.1 s, after the reaction
        // at 1 s and before the bottle's return at 1.33 s; the 50 steps further down make 1.6 s,
        // when the bottle must be back.
        game.UseBarItem(reagent, node);
        game.Step(110);
        Assert.Equal(animation, game.Playing(skeleton));
        string now = plant switch
        {
            "vine" => $"{level.m_CirrusType} {level.m_CirrusFlowerType}",
            "cactus" => $"{level.m_CactusType} {level.m_CactusStabType}",
            _ => $"{level.m_CorpseFlowerType} {level.m_CorpseFlowerHairType}",
        };
        Assert.Equal(state, now);
        game.Step(50);
        Assert.True(game.BarItem(reagent).ActiveInHierarchy);
    }

    [Fact]
    public void Red_on_the_corpse_flower_without_spines_on_the_cactus_lets_person_1_escape_and_the_level_fails()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        TakeRedAndGreen(game);
        Pour(game, RedItemId, Scene.corpseFlowerRect);
        game.Until("the flower eats person 2", () => level.peoples[2].isDeath, 3);
        Assert.False(game.Shown(Scene.people[2].Root));
        Assert.True(game.Shown(Scene.idCard));
        Assert.Equal("1/3", game.KillCounter);
        // A second red pour on the woken flower changes nothing.
        Pour(game, RedItemId, Scene.corpseFlowerRect);
        Assert.Equal(CorpseFlowerType.Normal, level.m_CorpseFlowerType);
        // Waits up to 5 s for the failure and gets those still alive: of three people the flower
        // ate person 2, so persons 0 and 1 remain.
        var survivors = game.UntilFailedScreen(5);
        Assert.Equal(2, survivors.Count);
        Assert.False(level.peoples[1].isDeath);
    }

    [Fact]
    public void Green_on_the_cactus_after_the_flower_woke_still_stabs_person_1_on_his_way_out()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        TakeRedAndGreen(game);
        // Red drops at 0 s and reacts at 1 s; green drops after 60 steps, at 0.6 s, and reacts at
        // about 1.6 s. The spines thus come out after the flower has woken, while person 1 is
        // already leaving.
        game.UseBarItem(RedItemId, Scene.corpseFlowerRect);
        game.Step(60);
        game.UseBarItem(GreenItemId, Scene.cactusRect);
        game.Until("the cactus stabs person 1", () => level.peoples[1].isDeath, 6);
        Assert.Equal("2/3", game.KillCounter);
        game.Step(200);
        // An escape would have failed the level, so it must still be running 200 steps after the
        // stab.
        Assert.Equal(GameState.Gaming, GameHarness.State);
        // The exit lies towards smaller X, so a larger X shows that he was stopped short of it.
        Assert.True(level.peoples[1].moveRoot!.Transform.Position.X > game.Object(Scene.outPos).Transform.Position.X);
    }

    [Fact]
    public void The_card_raises_the_desk_the_hammer_smashes_it_one_blue_reagent_is_taken_and_it_grows_the_vine_through_the_canopy()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        TakeRedAndGreen(game);
        // Green goes first so that the spines are out when the flower wakes. Without them person 1
        // would escape and fail the level before the desk is dealt with.
        Pour(game, GreenItemId, Scene.cactusRect);
        Pour(game, RedItemId, Scene.corpseFlowerRect);
        game.Until("the card falls", () => game.Shown(Scene.idCard), 3);
        game.TakeIntoBar(Scene.idCard, IdCardItemId);
        game.Tap(Scene.sandpile);
        game.TakeIntoBar(Scene.hummer, HummerItemId);
        // Before the card the hammer goes back; the card outside its slot too.
        game.UseBarItem(HummerItemId, Scene.reagentDeskRect);
        game.Step(10);
        Assert.True(game.BarItem(HummerItemId).ActiveInHierarchy);
        game.UseBarItem(IdCardItemId, Scene.cactusRect);
        game.Step(10);
        Assert.True(game.BarItem(IdCardItemId).ActiveInHierarchy);
        game.UseBarItem(IdCardItemId, Scene.idCardRect);
        Assert.Equal(ReagentDesk.Rise, game.Playing(Scene.reagentDesk));
        // The rise is waited out by its result, with a limit of 6 s, because the hammer is to
        // strike the risen desk.
        game.Until("the blue reagents show", () => game.Shown(Scene.blueBottles[0]), 6);
        game.UseBarItem(HummerItemId, Scene.reagentDeskRect);
        game.Until("the desk's glass breaks", () => level.isReagentDeskBroken, 2);
        game.TakeIntoBar(Scene.blueBottles[0], BlueItemId);
        game.Step(30);
        // One bottle is already taken, so this tap must change nothing: the third bottle stays and
        // the desk still shows the animation of the first take.
        game.Tap(Scene.blueBottles[2]);
        game.Step(30);
        Assert.True(game.Shown(Scene.blueBottles[2]));
        Assert.Equal(ReagentDesk.Take1, game.Playing(Scene.reagentDesk));
        game.UseBarItem(BlueItemId, Scene.cirrusRect);
        game.Until("the canopy falls on person 0", () => level.peoples[0].isDeath, 4);
        Assert.Equal(Top.Break, game.Playing(Scene.topFront));
        // The flower and the cactus have already killed persons 2 and 1, so person 0 under the
        // canopy is the third death and wins the level.
        game.Until("all three die", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("3/3", game.KillCounter);
    }
}
