/*
 * Checks two effects of playing a level through the booted game: the key count changes only when a
 * hint is shown, and a collected bone moves and is then destroyed. Both start the test level
 * through GameHarness and act through the same members that play uses.
 */
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>The in-level screen's hint button and bone flight, through the framework.</summary>
public class LevelHooksTests
{
    [Fact]
    public void The_hint_button_pays_only_for_a_hint_that_shows()
    {
        using var game = new GameHarness();
        game.Boot();
        game.PlayTestLevel([TestLevel.Hint(1, 60, ActionTest.Step.OpenBox, HelpType.Press, obj: "Box")]);
        var data = Singleton.Instance.m_GameDataMgr;
        data.KeyNum = 10;
        game.InLevelScreen.OnClickKey();                 // a level-chosen row the level does not name
        Assert.Equal(10, data.KeyNum);
        Assert.False(game.Hints.isHelping);

        // Once the row names a level the same click shows it, and the cost comes off the 10 keys.
        game.Hints.listHelpAction[0].ImportLevel = 1;
        game.InLevelScreen.OnClickKey();
        Assert.True(game.Hints.isHelping);
        Assert.Equal(10 - Game.Screens.Flow.GameView.HintCost, data.KeyNum);
    }

    [Fact]
    public void A_taken_bone_flies_to_its_slot_in_half_a_second_and_is_gone()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        var bone = new GameObject("Bone", rect: true);
        bone.Transform.SetParent(level.Transform, false);
        level.listSkeleton.Add(bone);
        level.DoStep(ActionBase.StepBone1);
        // The flight must still be running after 20 steps and be over after 60.
        game.Step(20);
        Assert.True(bone != null);
        Assert.NotNull(bone.GetComponent<ItemMove>());
        game.Step(40);
        // The local variable still holds its reference, so this is true only because GameObject's
        // own comparison treats a destroyed object as null.
        Assert.True(bone == null);
    }
}
