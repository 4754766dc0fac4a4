/*
 * Exercises the level-side handling of persons: Kill and its once-only count, the PersonOf lookup,
 * and Startle with RunOffAndFail. Each test boots a harness, gets the level from PlayTestLevel and
 * works on its peoples list. Outcomes are read from KillNum, from the animation now playing and
 * from the global game state.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.LevelFramework;

/// <summary>The base of levels of People, on the framework's test level (three persons, bound in its cast).</summary>
public class PeopleLevelTests
{
    [Fact]
    public void A_person_dies_once_whoever_reports_it_again_and_a_walk_stops_unless_told()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        var (walking, sliding) = (level.peoples[1], level.peoples[2]);
        // Both persons must be walking before they are killed, so that isMove afterwards shows
        // what stopWalk did.
        walking.InitMove(new Vector3(3, 0, 0), 1f, null);
        sliding.InitMove(new Vector3(3, 0, 0), 1f, null);
        Assert.True(level.Kill(walking, AnimationType.Death_electr));
        // Kill returns true only for the call that really kills: a dead person and null both give
        // false and leave KillNum alone, hence 2 after four calls.
        Assert.False(level.Kill(walking));
        Assert.True(level.Kill(sliding, stopWalk: false));
        Assert.False(level.Kill(null));
        Assert.Equal(2, level.KillNum);
        Assert.False(walking.isMove);
        Assert.True(sliding.isMove);
        // The expected clip name comes from the vocabulary, so renaming the clip there does not
        // break this test.
        Assert.Equal(AnimationVocabulary.TryBody(AnimationType.Death_electr, false, out var electr, out _) ? electr : "", GameHarness.Playing(walking.peopleSpine));
    }

    [Fact]
    public void A_person_killed_without_a_death_animation_keeps_the_pose_he_was_put_in_and_counts_once()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        var person = level.peoples[0];
        person.Play(AnimationType.Frozen, false);
        game.Step(30);
        // Keeps the track entry itself, not its name: the Same check below would also fail if the
        // frozen clip were merely restarted.
        var frozen = person.peopleSpine!.AnimationState!.GetCurrent(0)!;
        Assert.True(level.Kill(person, death: null));
        Assert.False(level.Kill(person, death: null));
        Assert.Equal(1, level.KillNum);
        Assert.Same(frozen, person.peopleSpine.AnimationState!.GetCurrent(0));
    }

    [Fact]
    public void The_person_of_a_relay_is_found_from_his_collider_or_himself_and_nobody_from_anything_else()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        // Runs 0.6 s, past the half second after which a person registers itself with the level.
        game.Step(60);
        var person = level.peoples[0];
        Assert.Same(person, level.PersonOf(person.GameObject));
        Assert.Same(person, level.PersonOf(person.peopleCollider));
        Assert.Same(person, level.PersonOf(person.peopleSpine!.GameObject));
        Assert.Null(level.PersonOf(level.Box));
        Assert.Null(level.PersonOf(null));
        // Names are not looked up, so a string that looks like a person's name finds nobody.
        Assert.Null(level.PersonOf("Person0"));
    }

    [Fact]
    public void A_startled_person_jumps_and_shows_the_exclamation_and_a_run_off_fails_the_level_on_arrival()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        var person = level.peoples[0];
        level.Startle(person);
        Assert.Equal(AnimationVocabulary.TryBody(AnimationType.Startle, false, out var startle, out _) ? startle : "", GameHarness.Playing(person.peopleSpine));
        Assert.Equal(AnimationVocabulary.Face(FaceType.tanhao), GameHarness.Playing(person.peopleFace));
        var exit = new GameObject("Exit", rect: true);
        exit.Transform.SetParent(level.Transform, false);
        // Placed relative to the person, so the run is 2 units to the left wherever he stands.
        exit.Transform.Position = person.Transform.Position + new Vector3(-2, 0, 0);
        level.RunOffAndFail(person, exit);
        game.Until("he runs off", () => person.isMove, 2);
        // The level must still be in play while he runs; only the arrival may fail it.
        Assert.Equal(GameState.Gaming, GameHarness.State);
        game.Until("he arrives and the level fails", () => GameHarness.State == GameState.Faild, 5);
    }
}
