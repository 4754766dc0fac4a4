/*
 * Checks the hint finger: which of its children is active, where it stands and which clip plays
 * for a hint kind. A test describes one hint with Row, builds a Rig on it, which puts Target and
 * Other into a resident level, and calls Show, which asks the hint manager for the hint and
 * returns the finger it made. Object positions, offsets and bar entries are therefore set up
 * before Show, except where a test moves the object to check RefreshPos. Taps and presses are
 * compared in the level's local space, swipes and drags in world space.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>Where the hint finger stands and what it plays, per kind.</summary>
public class HelpItemTests
{
    /// <summary>
    /// Both points are off the origin and differ on both axes, so a finger left at zero or placed
    /// on the wrong object cannot pass Near.
    /// </summary>
    private static readonly Vector3 TargetAt = new(100, 200, 0);
    private static readonly Vector3 OtherAt = new(-200, -300, 0);

    /// <summary>
    /// Owns the harness, so each test holds it in a using. The Game field is initialised before the
    /// constructor body runs, which needs it to build the level.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly GameHarness Game = new();
        public readonly ScriptedLevel Level;
        public readonly GameObject Target;
        public readonly GameObject Other;

        public Rig(object row)
        {
            Level = ScriptedLevel.Resident(Game, row);
            Target = Child("Target", TargetAt);
            Other = Child("Other", OtherAt);
        }

        /// <summary>
        /// Made with a rect because the pivot test sizes the target through RectTransform. The
        /// position is set after parenting, so it is local to the level.
        /// </summary>
        private GameObject Child(string name, Vector3 at)
        {
            var go = new GameObject(name, rect: true);
            go.Transform.SetParent(Level.Transform, false);
            go.Transform.LocalPosition = at;
            return go;
        }

        /// <summary>
        /// Asserting the result of Help makes a refused hint fail here, not later as a null finger.
        /// </summary>
        public HelpItem Show()
        {
            Assert.True(Game.Hints.Help());
            return Game.Hints.m_HelpItem!;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Builds a hint row and passes it through JSON so that the two offset arrays can be written
    /// onto it. An offset left null becomes an empty array. The knife's id is filled in only when
    /// isItem is 1; otherwise the item id is 0.
    /// </summary>
    private static object Row(HelpType kind, string obj = "Target", float[]? offset1 = null, float[]? offset2 = null, float distance = 0,
        int isItem = 0, string from = "", string to = "")
    {
        var row = TestLevel.Hint(1, 1, (ActionTest.Step)5, kind, obj, isItem, isItem == 1 ? TestLevel.Knife : 0, from, to, distance);
        var node = System.Text.Json.Nodes.JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(row))!;
        node["Offset1"] = new System.Text.Json.Nodes.JsonArray((offset1 ?? []).Select(v => (System.Text.Json.Nodes.JsonNode)v).ToArray());
        node["Offset2"] = new System.Text.Json.Nodes.JsonArray((offset2 ?? []).Select(v => (System.Text.Json.Nodes.JsonNode)v).ToArray());
        return node;
    }

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} vs {actual}");

    /// <summary>
    /// Names the active children in the fixed order Click, Swipe, Drag, Press. Comparing with a
    /// single name thus also proves that the other three are hidden.
    /// </summary>
    private static string[] Shown(HelpItem f) => new[] { f.Click, f.Swipe, f.m_Drag, f.m_Press }.Where(c => c!.ActiveSelf).Select(c => c!.Name).ToArray();

    [Fact]
    public void A_tap_stands_on_its_object_moved_by_the_first_offset()
    {
        using var rig = new Rig(Row(HelpType.Click, offset1: [10, 20, 0]));
        var finger = rig.Show();
        Assert.Equal(new[] { "Click" }, Shown(finger));
        Near(TargetAt + new Vector3(10, 20, 0), finger.Transform.LocalPosition);
        Assert.True(finger.Click!.GetComponent<ClipPlayer>()!.IsPlaying("fingerClick"));
        // The object moves under a finger already shown; RefreshPos has to work from its new
        // place, giving (-200, -300) + (10, 20) = (-190, -280).
        rig.Target.Transform.LocalPosition = OtherAt;
        finger.RefreshPos();
        Near(OtherAt + new Vector3(10, 20, 0), finger.Transform.LocalPosition);
    }

    [Fact]
    public void A_press_moves_only_its_press_child_and_a_code_press_leaves_the_root_at_the_origin()
    {
        // Each rig has its own block, so the first game is disposed before the second one is
        // created.
        using (var rig = new Rig(Row(HelpType.Press, offset1: [5, 6, 0])))
        {
            var finger = rig.Show();
            Assert.Equal(new[] { "Press" }, Shown(finger));
            Near(TargetAt, finger.Transform.LocalPosition);
            Near(new Vector3(5, 6, 0), finger.m_Press!.Transform.LocalPosition);
        }
        // For the code press the child carries the whole sum, (100, 200) + (5, 6) = (105, 206),
        // while for the plain press the root carries the target's place and the child only the
        // offset.
        using (var rig = new Rig(Row(HelpType.Passward, offset1: [5, 6, 0])))
        {
            var finger = rig.Show();
            Near(Vector3.Zero, finger.Transform.LocalPosition);
            Near(TargetAt + new Vector3(5, 6, 0), finger.m_Press!.Transform.LocalPosition);
            Assert.True(finger.m_Press.GetComponentInChildren<ClipPlayer>()!.IsPlaying("fingerPassward"));
        }
    }

    [Fact]
    public void Each_hint_shows_a_fresh_finger_in_the_level_while_the_next_one_waits_out_of_it()
    {
        using var rig = new Rig(Row(HelpType.Press, offset1: [5, 6, 0]));
        var first = rig.Show();
        Assert.True(first.GameObject.ActiveInHierarchy);
        // Inactive fingers are included in the search, so a waiting copy parented under the level
        // would show up as a second element.
        Assert.Equal(new[] { first }, rig.Level.GetComponentsInChildren<HelpItem>(includeInactive: true));
        rig.Game.Hints.DoStep(42); // a step of no row: the hint ends and its row stays
        rig.Game.Step(2);
        // The variable still holds a reference, so only the == operator reports the destroyed
        // finger as null; Assert.Null would fail here.
        Assert.True(first == null);

        var second = rig.Show();
        Assert.NotSame(first, second);
        Assert.Equal(new[] { second }, rig.Level.GetComponentsInChildren<HelpItem>(includeInactive: true));
        // As placed on a copy of its own: the offset is not added again to the one before's.
        Near(TargetAt, second.Transform.LocalPosition);
        Near(Vector3.One, second.Transform.LocalScale);
        Near(new Vector3(5, 6, 0), second.m_Press!.Transform.LocalPosition);
        Assert.Equal(new[] { "Press" }, Shown(second));
        Assert.True(second.m_Press.GetComponentInChildren<ClipPlayer>()!.IsPlaying("fingerPress"));
        // The copy waiting for the next hint is found by no search of the scene.
        Assert.Same(second.GameObject, GameObject.Find(second.GameObject.Name));
    }

    /// <summary>
    /// Kinds 7 to 37, both ends included: 31 cases. The cast to HelpType happens in the test.
    /// </summary>
    public static TheoryData<int> PressKinds()
    {
        var data = new TheoryData<int>();
        for (int kind = 7; kind <= 37; kind++) data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(PressKinds))]
    public void Every_press_kind_plays_its_own_clip(int kind)
    {
        using var rig = new Rig(Row((HelpType)kind));
        var finger = rig.Show();
        var player = finger.m_Press!.GetComponentInChildren<ClipPlayer>()!;
        // The expected name comes from HelpItem's own mapping, so this proves that the clip is
        // present on the player and running. The literal names fingerPress and fingerPassward are
        // checked in the tests above.
        var clip = HelpItem.ClipOf(kind)!;
        Assert.NotNull(player.GetClip(clip));
        Assert.True(player.IsPlaying(clip), clip);
    }

    [Fact]
    public void A_kind_outside_the_table_shows_nothing()
    {
        // The hint itself is still accepted, since Show asserts it, and a finger is made; only its
        // children stay hidden.
        using var rig = new Rig(Row((HelpType)40));
        Assert.Empty(Shown(rig.Show()));
    }

    [Theory]
    [InlineData(HelpType.SwipeUp, 0, -100, 0, 100)]
    [InlineData(HelpType.SwipeDown, 0, 100, 0, -100)]
    [InlineData(HelpType.SwipeLeft, 100, 0, -100, 0)]
    [InlineData(HelpType.SwipeRight, -100, 0, 100, 0)]
    public void A_swipe_presses_moves_over_one_second_lifts_and_starts_again_after_2_3_seconds(HelpType kind, float fx, float fy, float tx, float ty)
    {
        // The distance is applied on both sides of the target, so the finger travels 200 units: a
        // swipe up runs from (100, 100) to (100, 300) in the level's space. The steps below add up
        // to 1 + 130 + 60 + 45 = 236 frames for 2.36 s, so they rely on a frame of 0.01 s.
        using var rig = new Rig(Row(kind, distance: 100));
        var finger = rig.Show();
        Assert.Equal(new[] { "Drag" }, Shown(finger));
        var root = rig.Level.Transform;
        var start = root.TransformPoint(TargetAt + new Vector3(fx, fy, 0));
        var end = root.TransformPoint(TargetAt + new Vector3(tx, ty, 0));
        rig.Game.Step();
        Near(start, finger.m_Drag!.Transform.Position);
        rig.Game.Step(130);                      // 0.8 s pressing, then half of the move
        Near(Vector3.Lerp(start, end, 0.5f), finger.m_Drag.Transform.Position);
        rig.Game.Step(60);                       // moved, lifting
        Near(end, finger.m_Drag.Transform.Position);
        rig.Game.Step(45);                       // 2.36 s: pressing at the start again
        Near(start, finger.m_Drag.Transform.Position);
    }

    [Fact]
    public void A_drag_from_a_bar_item_runs_from_its_slot_to_the_target_with_both_offsets()
    {
        // The row still names Target as its object, but with isItem set the drag has to begin at
        // the knife's bar entry.
        using var rig = new Rig(Row(HelpType.Drag, isItem: 1, to: "Other", offset1: [0, 10, 0], offset2: [30, 0, 0]));
        var entry = Gutil.InstanceGameObject(ItemBar.EntryTemplate, Singleton.Instance.m_UIMgr.m_Normal!.Transform)!;
        entry.Transform.LocalPosition = new Vector3(-360, -820, 0);
        var item = entry.GetComponent<Item>()!;
        item.Init(TableMgr.Instance.GetItem(TestLevel.Knife)!);
        // The entry must be in the level's items before Show, because the row refers to it only by
        // item id.
        rig.Level.AddItem(item);
        var finger = rig.Show();
        // Each offset is taken in the local space of its own end: the first in the entry's, the
        // second in the target's.
        Near(entry.Transform.TransformPoint(new Vector3(0, 10, 0)), finger.dragBeginpos);
        Near(rig.Other.Transform.TransformPoint(new Vector3(30, 0, 0)), finger.dragEndPos);
        rig.Game.Step();
        Near(finger.dragBeginpos, finger.m_Drag!.Transform.Position);
    }

    [Fact]
    public void The_finger_and_the_hint_bot_point_at_the_middle_of_a_prop_that_stands_on_its_feet()
    {
        using var rig = new Rig(Row(HelpType.Click));
        var rect = rig.Target.RectTransform!;
        rect.SizeDelta = new Vector2(120, 300);
        // With the pivot at the bottom edge, the middle of a rect 300 high lies 150 above the
        // object's position, so the finger belongs at (100, 350).
        rect.Pivot = new Vector2(0.5f, 0f);
        var finger = rig.Show();
        Near(TargetAt + new Vector3(0, 150, 0), finger.Transform.LocalPosition);
        var cam = Singleton.Instance.m_UIMgr.m_UICamera!;
        // The bot works in screen pixels, so the expected middle goes from the level's space to
        // the world and through the UI camera, and half a pixel of difference is allowed.
        var pressed = HintBot.ScreenPoint(rig.Target, Vector3.Zero);
        var middle = cam.WorldToScreenPoint(rig.Level.Transform.TransformPoint(TargetAt + new Vector3(0, 150, 0)));
        Assert.True(Vector2.Distance(pressed, new Vector2(middle.X, middle.Y)) < 0.5f, $"{pressed} vs {middle}");
    }
}
