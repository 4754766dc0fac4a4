/*
 * Drives a spawned FrameworkSample level with pointer events and stepped frames, then reads the
 * outcome from the level's public state. Start gives each test its own booted harness, which the
 * test holds in a using so it is disposed at the end. Swipe turns a stroke into pointer events,
 * and StepUntil runs frames until a condition holds or its limit is reached, so a stuck level
 * fails the test instead of hanging it.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.LevelFramework;

/// <summary>The framework sample played through the real input path: a walk, a rope cut that kills, a pour into a cup, a scratch card.</summary>
public class FrameworkSampleTests
{
    private static (GameHarness game, FrameworkSample level) Start()
    {
        var game = new GameHarness();
        game.Boot();
        // Boot has to come first, because the layer that becomes the level's parent is reached
        // through the Singleton.
        var level = FrameworkSample.Spawn(Singleton.Instance.m_UIMgr.m_Game!.Transform)!;
        Assert.NotNull(level);
        return (game, level);
    }

    /// <summary>
    /// Interpolates the moves evenly and ends exactly on the target: with 10 steps a 160 pixel
    /// stroke advances 16 pixels per move.
    /// </summary>
    private static void Swipe(GameHarness game, Vector2 from, Vector2 to, int steps = 10)
    {
        game.PointerDown(from);
        for (int i = 1; i <= steps; i++) game.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        game.PointerUp(to);
    }

    [Fact]
    public void The_person_walks_to_the_middle_and_the_cut_rope_drops_the_weight_on_it()
    {
        var (game, level) = Start();
        using var _ = game;
        var person = level.person!;
        Assert.True(game.StepUntil(() => !person.isMove, 500), "the walk did not end");
        Assert.Equal(level.walkTo!.Transform.Position.X, person.moveRoot!.Transform.Position.X, 2);
        Assert.Equal("idle", person.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Contains(person, level.listPeople);

        // The swipe is centred on the projected CutLine object, so it crosses the rope wherever
        // the layout puts it.
        var line = game.ScreenPointOf(Gutil.FindChirdInParent("CutLine", level.Transform)!);
        Swipe(game, line + new Vector2(-80, 0), line + new Vector2(80, 0));
        Assert.Contains(FrameworkSample.StepCut, level.stepsDone);
        Assert.True(game.StepUntil(() => person.isDeath, 300), "the weight did not kill");
        Assert.Equal(1, level.KillNum);
        Assert.Equal("death", person.peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_tap_fills_the_cup_and_stops()
    {
        var (game, level) = Start();
        using var _ = game;
        Assert.True(game.StepUntil(() => level.stepsDone.Contains(FrameworkSample.StepCupFull), 1500), $"only {level.pouredCount} drops reached the cup");
        Assert.False(level.tap!.isAutoShoot);
    }

    [Fact]
    public void Scratching_the_card_uncovers_the_prize()
    {
        var (game, level) = Start();
        using var _ = game;
        var card = level.scratch!;
        var centre = game.ScreenPointOf(card.GameObject);
        var cam = Singleton.Instance.m_UIMgr.m_UICamera!;
        // Projecting the local point (150, 100) gives the stroke extents in screen pixels,
        // whatever the canvas scale.
        var corner = cam.WorldToScreenPoint(card.Transform.TransformPoint(new Vector3(150, 100, 0)));
        var half = new Vector2(MathF.Abs(corner.X - centre.X), MathF.Abs(corner.Y - centre.Y));
        // Drags go to the object the finger went down on, so every stroke starts on the card.
        for (float fy = -0.9f; fy <= 0.91f; fy += 0.3f)
            Swipe(game, centre + new Vector2(-half.X * 0.95f, fy * half.Y), centre + new Vector2(half.X * 0.95f, fy * half.Y), 16);
        Assert.True(game.StepUntil(() => level.stepsDone.Contains(FrameworkSample.StepScratched), 50), $"uncovered only {card.fate:P0}");
        Assert.True(level.prize!.ActiveSelf);
    }
}
