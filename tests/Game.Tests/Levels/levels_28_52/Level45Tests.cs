using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 45: the sword, the match, the three visitors and the statue's stones, through the real input and physics.</summary>
public class Level45Tests
{
    private const int SwordItemId = 45001, MatchItemId = 45002, GemItemId = 45003;

    private static void LightTheBrazier(GameHarness game, Action45 level)
    {
        game.TakeIntoBar("Sword", SwordItemId);
        game.UseBarItem(SwordItemId, "Bundle");
        game.Until("the match has landed", () => level.matchTouch!.raycastTarget && level.matchGo!.ActiveInHierarchy, 4);
        game.TakeIntoBar("MatchBox", MatchItemId);
        game.UseBarItem(MatchItemId, "Brazier");
        game.Until("the fire burns", () => level.fireGo!.ActiveInHierarchy, 2);
    }

    private static void SetUpTheVisitors(GameHarness game, Action45 level)
    {
        game.Tap("Visitor1");
        game.Tap("Visitor2");
        game.Tap("Visitor3");
        game.Until("the gem lies on the dish", () => level.gemTouch!.raycastTarget, 5);
    }

    [Fact]
    public void The_hint_bot_wins_it_the_stones_kill_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action45>(45);
        var bot = game.WinByHints();
        Assert.Equal(Enumerable.Range(1, 9), bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    [Fact]
    public void A_visitor_the_stones_miss_runs_out_and_fails_the_level_at_the_door()
    {
        int[] missed = [2];
        using var game = new GameHarness();
        var level = game.PlayLevel<Action45>(45);
        LightTheBrazier(game, level);
        SetUpTheVisitors(game, level);
        // A stone taken away misses its visitor.
        foreach (int i in missed) level.stoneRigList[i].GameObject.SetActive(false);
        game.TakeIntoBar("Gem", GemItemId);
        game.UseBarItem(GemItemId, "EyeSocket");
        var listed = game.UntilFailedScreen(8);
        Assert.Equal(missed.Select(i => level.peoples[i].peopleType), listed);
        Assert.Equal(3 - missed.Length, level.KillNum);
    }

    [Fact]
    public void Each_visitor_counts_once_the_third_only_after_the_fire_and_the_gem_drops_after_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action45>(45);
        game.Step(60);
        game.Tap("Visitor3");
        game.Tap("Visitor1");
        game.Tap("Visitor1");
        game.Tap("Visitor2");
        game.Until("the second visitor counts", () => level._adjustPeopleCount == 2, 3);
        game.Step(100);
        Assert.Equal(2, level._adjustPeopleCount);
        Assert.False(level.gemTouch!.raycastTarget);
        Assert.Equal(Action45.People1Rot, Mathf.DeltaAngle(0, level.people1Rect!.LocalEulerAngles.Z), 2);
        Assert.Equal(0, level.people3Rect!.LocalEulerAngles.Z, 2);

        LightTheBrazier(game, level);
        Assert.False(level.maskGo!.ActiveInHierarchy);
        game.Tap("Visitor3");
        game.Until("the gem lies on the dish", () => level.gemTouch!.raycastTarget, 3);
        Assert.Equal(3, level._adjustPeopleCount);
    }

    [Fact]
    public void The_placed_gem_stays_in_the_eye_and_cannot_be_dragged_again()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action45>(45);
        LightTheBrazier(game, level);
        SetUpTheVisitors(game, level);
        game.TakeIntoBar("Gem", GemItemId);
        game.UseBarItem(GemItemId, "EyeSocket");
        game.Step(5);
        var placed = level.gemParent!.Transform.Children.Single().GameObject;
        Assert.Equal(TouchType.None, placed.GetComponent<InputItem>()!.touchType);
        game.Drag(placed, game.Object("Flower"));
        game.Step(5);
        Assert.Same(level.gemParent.Transform, placed.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, placed.Transform.LocalPosition);
    }
}
