/*
 * Pins how a People behaves as a walker, a victim and an animated body. The tests create a person
 * through LevelFixture, usually step a frame so it starts, call it directly and read back the
 * track 0 clip, the position, the facing or the level's counters. Death is final for a person's
 * animations, so tests that want a death clip play it before calling Death. Walks are timed in
 * 0.01 s frames, and the screen size affects how long InitMove takes.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework;

public class PeopleTests
{
    /// <summary>
    /// Null when the person has no skeleton or state, or when track 0 is empty.
    /// </summary>
    private static string? Body(People p) => p.peopleSpine?.AnimationState?.GetCurrent(0)?.Animation.Name;
    private static bool BodyLoops(People p) => p.peopleSpine!.AnimationState!.GetCurrent(0)!.Loop;

    [Theory]
    [InlineData(540, 960, 2.0f)]      // 9:16, no correction
    [InlineData(540, 1170, 2.4375f)]  // 9:19.5: 2 × (19.5 / 9) / (16 / 9)
    public void A_walk_of_ten_units_at_speed_five_takes_its_aspect_corrected_time(int width, int height, float seconds)
    {
        using var f = new LevelFixture(width, height);
        var p = f.Person(new Vector3(-5, 0, 0));
        f.Step();
        int arrivals = 0;
        p.InitMove(new Vector3(5, 0, 0), 5f, () => arrivals++);
        Assert.Equal("walk2", Body(p));
        float took = f.SecondsUntil(() => arrivals > 0);
        // Three frames of tolerance either way still separate the two screens, whose times lie
        // more than 0.4 s apart.
        Assert.InRange(took, seconds - 0.03f, seconds + 0.03f);
        Assert.Equal(5f, p.moveRoot!.Transform.Position.X, 3);
        Assert.True(p.ScaleX, "walking right faces right");
        // Extra frames after the arrival show that the callback is not repeated.
        f.Step(5);
        Assert.Equal(1, arrivals);
    }

    /// <summary>
    /// An empty end animation means idle. The loop flag comes from the person's isLoop field, not
    /// from the call, and here it governs the end animation.
    /// </summary>
    [Theory]
    [InlineData("", true, "idle", true)]
    [InlineData("drink", true, "drink", true)]
    [InlineData("drink", false, "drink", false)]
    public void A_walk_ends_with_its_end_animation_and_the_persons_loop_flag(string endAni, bool isLoop, string expected, bool loops)
    {
        using var f = new LevelFixture();
        var p = f.Person(new Vector3(0, 0, 0));
        p.isLoop = isLoop;
        f.Step();
        bool arrived = false;
        p.InitMove(new Vector3(-2, 0, 0), 10f, "run2", endAni, () => arrived = true);
        Assert.Equal("run2", Body(p));
        Assert.False(p.ScaleX);
        f.SecondsUntil(() => arrived);
        Assert.Equal(expected, Body(p));
        Assert.Equal(loops, BodyLoops(p));
    }

    [Fact]
    public void The_short_walk_keeps_the_end_animation_and_the_param_walk_calls_back_with_its_argument()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        f.Step();
        bool first = false;
        p.InitMove(new Vector3(1, 0, 0), 10f, "walk2", "drink", () => first = true);
        f.SecondsUntil(() => first);
        bool second = false;
        // This overload names no animations, so the drink set by the previous walk must still be
        // the end animation.
        p.InitMove(new Vector3(2, 0, 0), 10f, () => second = true);
        f.SecondsUntil(() => second);
        Assert.Equal("drink", Body(p));
        object? got = null;
        // The string before the callback is the argument handed back to it on arrival.
        p.InitMove(new Vector3(3, 0, 0), 10f, "walk2", "", "tag", a => got = a);
        f.SecondsUntil(() => got is not null);
        Assert.Equal("tag", got);
    }

    [Fact]
    public void Stop_halts_a_walk_without_arrival()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        f.Step();
        bool arrived = false;
        p.InitMove(new Vector3(5, 0, 0), 5f, () => arrived = true);
        f.Step(20);
        p.Stop();
        float x = p.moveRoot!.Transform.Position.X;
        // The whole walk would need only about a second, so three seconds would reveal one that
        // went on.
        f.Step(300);
        Assert.False(arrived);
        Assert.Equal(x, p.moveRoot!.Transform.Position.X, 4);
        // Stop does not touch the animation: the body goes on playing walk2 on the spot, and a
        // caller who wants a pose has to set it.
        Assert.Equal("walk2", Body(p));
    }

    [Fact]
    public void A_run_off_fails_the_level_on_its_first_arrival()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        var exit = new GameObject("Exit", rect: true);
        exit.Transform.SetParent(f.Level.Transform, false);
        exit.Transform.Position = new Vector3(4, 0, 0);
        f.Step();
        // MoveOut plays the startle on body and face first and starts the run only when that is
        // over.
        p.MoveOut(exit, f.Level.Failed, "run2", "idle");
        Assert.Equal("startle", Body(p));
        Assert.Equal("tanhao", p.peopleFace!.AnimationState!.GetCurrent(0)!.Animation.Name);
        // 1.4 s is still inside the startle, so the level must be in play here.
        f.Step(140);
        Assert.Equal(GameState.Gaming, f.State);
        // 1.5 s of startle, then 4 units at speed 10.
        float took = 1.4f + f.SecondsUntil(() => f.State == GameState.Faild);
        // 1.5 s of startle plus 4 / 10 = 0.4 s of running gives 1.9 s, with a little room for
        // frame rounding.
        Assert.InRange(took, 1.85f, 2.0f);
        // The flag reads true after a failure here, so it cannot be used to tell a win from a
        // loss.
        Assert.True(f.Level.isSucess);
    }

    /// <summary>
    /// The look decides the scream: a boy's, a girl's, or none at all for People43.
    /// </summary>
    [Theory]
    [InlineData(PeopleType.People1, "boy")]
    [InlineData(PeopleType.People3, "girl")]
    [InlineData(PeopleType.People39, "girl")]
    [InlineData(PeopleType.People42, "boy")]
    [InlineData(PeopleType.People43, null)]
    public void A_death_counts_once_and_screams_once_by_look(PeopleType look, string? scream)
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero, look);
        int souls = 0;
        // Must be subscribed before the death. The event's object is the body skeleton's
        // GameObject, and the filter counts only this person's.
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, o) => { if (ReferenceEquals(o, p.peopleSpine!.GameObject)) souls++; });
        f.Step();
        // Comes before Death, because a dead person ignores Play and would show neither the death
        // clip nor the blood.
        p.Play(AnimationType.Death, false);
        p.Death();
        // The second call must change nothing: one kill, one Soul event and at most one scream.
        p.Death();
        f.Step();
        Assert.Equal(1, f.Level.KillNum);
        Assert.Equal(1, souls);
        // The scream is looked for by clip name on the audio sources of the whole scene, inactive
        // objects included, so the check does not depend on which object plays it.
        var screams = Runtime.Current.AllObjects(activeOnly: false)
            .Select(o => o.GetComponent<AudioSource>()).Where(a => a?.clip?.Name is "boy" or "girl").ToList();
        Assert.Equal(scream is null ? 0 : 1, screams.Count);
        if (scream is not null) Assert.Equal(scream, screams[0]!.clip!.Name);
        Assert.Equal("death", Body(p));
        Assert.True(p.blood!.ActiveSelf);
    }

    [Fact]
    public void A_dead_person_plays_nothing_more_and_a_person_registers_itself_after_half_a_second()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        // The person is absent after 0.45 s and present after 0.55 s, which brackets the half
        // second.
        f.Step(45);
        Assert.DoesNotContain(p, f.Level.listPeople);
        f.Step(10);
        Assert.Contains(p, f.Level.listPeople);
        p.Death();
        // Both calls are made after Death and must be ignored; the blood stays hidden because Play
        // is what shows it.
        p.Play(AnimationType.Death, false);
        p.PlayFace(FaceType.tanhao);
        Assert.NotEqual("death", Body(p));
        Assert.False(p.blood!.ActiveSelf);
        Assert.NotEqual("tanhao", p.peopleFace!.AnimationState!.GetCurrent(0)?.Animation.Name);
    }

    [Fact]
    public void An_outside_person_never_joins_the_level()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        // Has to be called before the half second is up; the 80 frames then run past the moment
        // when the person would have joined.
        p.SetOutSide();
        f.Step(80);
        Assert.Empty(f.Level.listPeople);
    }

    /// <summary>
    /// The cases show three kinds of clip: some loop whatever the caller says (Walk2), some play
    /// once even when a loop is asked for (Drink, Death2), and some follow the caller (Idle). Clip
    /// names need not match the enum: EatHumber plays "eat burger".
    /// </summary>
    [Theory]
    [InlineData(AnimationType.Walk2, false, "walk2", true)]
    [InlineData(AnimationType.Drink, true, "drink", false)]
    [InlineData(AnimationType.Idle, false, "idle", false)]
    [InlineData(AnimationType.Idle, true, "idle", true)]
    [InlineData(AnimationType.Death, true, "death", true)]
    [InlineData(AnimationType.Death2, true, "death2", false)]
    [InlineData(AnimationType.Run_zhen_b, false, "run_zhen_b", true)]
    [InlineData(AnimationType.EatHumber, false, "eat burger", false)]
    [InlineData(AnimationType.Idle1, true, "idle1", true)]
    public void Play_sets_the_vocabulary_animation_with_its_loop_rule(AnimationType type, bool callerLoop, string name, bool loops)
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        f.Step();
        // Pausing first makes the time scale check below meaningful: Play has to bring it back to
        // 1.
        p.PlayPause();
        p.Play(type, callerLoop);
        Assert.Equal(name, Body(p));
        Assert.Equal(loops, BodyLoops(p));
        Assert.Equal(1f, p.peopleSpine!.AnimationState!.TimeScale);
        Assert.Equal(AnimationVocabulary.Bleeds(type), p.blood!.ActiveSelf);
    }

    /// <summary>
    /// Guards the asset data: a new look or animation value fails here until the skeletons contain
    /// the clip it names, where otherwise the gap would show only when that combination is played.
    /// </summary>
    [Fact]
    public void Every_vocabulary_animation_exists_in_every_look_and_the_face()
    {
        var face = SkeletonData.Load("Spine/face/face_SkeletonData");
        foreach (FaceType t in Enum.GetValues<FaceType>())
            if (AnimationVocabulary.Face(t) is { } name) Assert.NotNull(face.FindAnimation(name));
        foreach (PeopleType look in Enum.GetValues<PeopleType>())
        {
            var data = SkeletonData.Load(People.LookPath(look));
            foreach (AnimationType t in Enum.GetValues<AnimationType>())
            {
                // Unlike faces, each declared body value must have a clip name.
                Assert.True(AnimationVocabulary.TryBody(t, false, out var name, out _));
                Assert.True(data.FindAnimation(name) is not null, $"{look} lacks \"{name}\"");
            }
        }
    }

    [Fact]
    public void An_unknown_body_value_only_resets_the_time_scale_and_an_unknown_face_is_refused()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        f.Step();
        var before = Body(p);
        p.PlayPause();
        // 100 is outside the vocabulary. The body ignores it and keeps its clip, though the time
        // scale is still restored, whereas the face throws for an unknown value.
        p.Play((AnimationType)100, true);
        Assert.Equal(before, Body(p));
        Assert.Equal(1f, p.peopleSpine!.AnimationState!.TimeScale);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => p.PlayFace((FaceType)99));
        Assert.Equal("faceType", e.ParamName);
    }

    [Fact]
    public void A_touch_face_plays_only_the_six_reactions_and_not_on_a_dying_body()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        // The component is added by hand to the moving root and pointed at the person's own face,
        // so both ways of playing a face act on the same track.
        var touch = p.moveRoot!.AddComponent<PeopleFace>();
        touch.faceSpine = p.peopleFace;
        f.Step();
        var faceState = p.peopleFace!.AnimationState!;
        touch.faceType = FaceType.Smile;
        touch.PlayFace();
        // Smile is not among the touch reactions, so the request is dropped and idle stays,
        // although the direct PlayFace call below accepts the same value.
        Assert.Equal("idle", faceState.GetCurrent(0)!.Animation.Name);
        p.PlayFace(FaceType.Smile);
        Assert.Equal("smile", faceState.GetCurrent(0)!.Animation.Name);
        touch.faceType = FaceType.xin;
        touch.PlayFace();
        Assert.Equal("xin", faceState.GetCurrent(0)!.Animation.Name);
        // The person is not dead yet, but the death clip on the body is enough to block the next
        // reaction, so xin remains.
        p.Play(AnimationType.Death2, false);
        touch.faceType = FaceType.wenhao;
        touch.PlayFace();
        Assert.Equal("xin", faceState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Facing_right_mirrors_the_body_and_moves_the_blood_or_mirrors_the_moving_root()
    {
        using var f = new LevelFixture();
        var p = f.Person(Vector3.Zero);
        f.Step();
        p.ScaleX = true;
        Assert.Equal(-1f, p.peopleSpine!.Transform.LocalScale.X);
        // The blood is not mirrored with the body's scale, so its X offset is negated to keep it
        // on the matching side.
        Assert.Equal(-People.BloodOffsetX, p.blood!.Transform.LocalPosition.X, 3);
        // From here the facing is applied to the moving root instead of the skeleton.
        p.isUseSpineScale = false;
        var bloodAt = p.blood.Transform.LocalPosition;
        p.ScaleX = false;
        Assert.Equal(1f, p.moveRoot!.Transform.LocalScale.X);
        p.ScaleX = true;
        Assert.Equal(-1f, p.moveRoot!.Transform.LocalScale.X);
        // Under a mirrored root the blood needs no offset change of its own, so its local position
        // must be the one noted before the switch.
        Assert.Equal(bloodAt, p.blood.Transform.LocalPosition);
    }

    [Fact]
    public void A_back_and_forth_person_waits_walks_to_the_second_point_and_back_until_stopped()
    {
        using var f = new LevelFixture();
        var a = new GameObject("A", rect: true); a.Transform.SetParent(f.Level.Transform, false); a.Transform.Position = new Vector3(0, 0, 0);
        var b = new GameObject("B", rect: true); b.Transform.SetParent(f.Level.Transform, false); b.Transform.Position = new Vector3(5, 0, 0);
        var p = f.Person(Vector3.Zero);
        // The order of the points matters: the person stands at the first and walks to the second.
        p.loopPoints.Add(a); p.loopPoints.Add(b);
        p.StartMoveLoop();
        f.Step(2);
        Assert.Equal("idle", Body(p));
        // About one second of waiting comes before the first leg, and the body is idle until then.
        f.Step(100);
        Assert.Equal("walk2", Body(p));
        // 5 units at speed 5, no screen correction: about 1 s.
        float leg = f.SecondsUntil(() => Body(p) == "idle");
        Assert.InRange(leg, 0.9f, 1.1f);
        Assert.Equal(5f, p.moveRoot!.Transform.Position.X, 2);
        f.SecondsUntil(() => Body(p) == "walk2");
        // The way back leads to the left, so the facing must have flipped.
        Assert.False(p.ScaleX);
        f.SecondsUntil(() => Body(p) == "idle");
        Assert.Equal(0f, p.moveRoot!.Transform.Position.X, 2);
        p.Stop();
        // Three seconds is longer than the wait at a point, so a loop that had survived Stop would
        // be walking by now or would have finished another leg.
        f.Step(300);
        Assert.Equal("idle", Body(p));
    }
}
