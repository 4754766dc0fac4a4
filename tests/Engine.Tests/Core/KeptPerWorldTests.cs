/*
 * Guards the values that rects and objects keep between reads, namely a rect's size and whether an
 * object is active up its chain. Stretched builds a parent and a child whose size depends on it,
 * and ResizeFollows reads the child, resizes the parent and reads again. The tests run that pair
 * in a world, in none, across a move and beside a busy second world. Reading before each change
 * matters throughout: it gives the code a value to keep, which a missed change would then leave
 * stale.
 */
using System.Numerics;

namespace Engine.Tests.Core;

/// <summary>
/// A rect's size is kept until a parent, anchor or size of its world changes, and whether an object is active up its
/// chain until an active flag or parent of its world changes: each must follow its parent whether the two
/// are in a world or in none (a template built on a worker thread), after the child moved into another
/// world, and while another world changes on its own thread.
/// </summary>
public class KeptPerWorldTests
{
    /// <summary>
    /// The child's anchors span the whole parent, so its size is the parent's plus its own
    /// SizeDelta: 200 - 20 by 100 - 10, which is 180 by 90.
    /// </summary>
    private static (RectTransform parent, RectTransform child) Stretched()
    {
        var parent = new GameObject("parent", rect: true).RectTransform!;
        parent.SizeDelta = new Vector2(200, 100);
        var child = new GameObject("child", rect: true).RectTransform!;
        child.SetParent(parent, false);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.SizeDelta = new Vector2(-20, -10);
        return (parent, child);
    }

    /// <summary>Runs on a thread of its own (no world is current there), passing its failure on.</summary>
    private static void OnAnotherThread(Action work)
    {
        Exception? failure = null;
        // An exception that escapes a plain thread ends the whole process, so it is caught here
        // and thrown again on the test's thread after Join. The AggregateException keeps the first
        // one, with its stack trace, as its inner exception.
        var thread = new Thread(() => { try { work(); } catch (Exception e) { failure = e; } });
        thread.Start();
        thread.Join();
        if (failure is not null) throw new AggregateException(failure);
    }

    private static void ResizeFollows(RectTransform parent, RectTransform child)
    {
        Assert.Equal(new Vector2(180, 90), child.RectSize);
        parent.SizeDelta = new Vector2(400, 300);
        // The child itself is not touched: 400 - 20 by 300 - 10 comes from the parent's new size
        // alone.
        Assert.Equal(new Vector2(380, 290), child.RectSize);
    }

    [Fact]
    public void In_a_world()
    {
        using var world = new Runtime(seed: 1);
        var (parent, child) = Stretched();
        ResizeFollows(parent, child);
    }

    [Fact]
    public void In_no_world_on_a_worker_thread()
    {
        OnAnotherThread(() =>
        {
            Assert.Null(Runtime.CurrentOrNull);
            var (parent, child) = Stretched();
            ResizeFollows(parent, child);
        });
    }

    [Fact]
    public void Built_in_no_world_then_put_into_one()
    {
        (RectTransform? parent, RectTransform? child) built = default;
        OnAnotherThread(() => built = Stretched());
        var (parent, child) = (built.parent!, built.child!);
        // This read leaves a size kept from before the move, so the checks below would catch one
        // that failed to follow its parent into the world.
        Assert.Equal(new Vector2(180, 90), child.RectSize);
        using var world = new Runtime(seed: 1);
        var root = new GameObject("root", rect: true).RectTransform!;
        // Only the parent is moved; the child must join the world along with it, which the next
        // check confirms.
        parent.SetParent(root, false);
        Assert.Same(world, child.GameObject.Runtime);
        ResizeFollows(parent, child);
    }

    [Fact]
    public void While_another_world_changes_on_its_own_thread()
    {
        using var world = new Runtime(seed: 1);
        var (parent, child) = Stretched();
        Assert.Equal(new Vector2(180, 90), child.RectSize);
        OnAnotherThread(() =>
        {
            using var other = new Runtime(seed: 2);
            var (otherParent, _) = Stretched();
            // These changes must neither disturb the 180 by 90 already read in the first world nor
            // keep that world from noticing its own next resize.
            for (int i = 0; i < 100; i++) otherParent.SizeDelta = new Vector2(i, i);
        });
        world.MakeCurrent();
        ResizeFollows(parent, child);
    }

    /// <summary>Each change that can resize a rect, made after moves (which keep the sizes): the child's size follows it.</summary>
    [Theory]
    [InlineData("the parent's size", 380f, 290f)]
    [InlineData("the parent's upper offset", 280f, 90f)]
    [InlineData("the parent's lower offset", 180f, 140f)]
    [InlineData("the parent's width with its anchors", 280f, 90f)]
    [InlineData("the child's upper anchor", 80f, 90f)]
    [InlineData("the child's lower anchor", 180f, 40f)]
    [InlineData("the child under another parent", 30f, 40f)]
    public void A_kept_size_follows_every_change_that_resizes_it_and_outlasts_moves(string change, float width, float height)
    {
        using var world = new Runtime(seed: 1);
        var (parent, child) = Stretched();
        var other = new GameObject("other", rect: true).RectTransform!;
        other.SizeDelta = new Vector2(50, 50);
        Assert.Equal(new Vector2(180, 90), child.RectSize);
        // Position, rotation, pivot and scale move or draw a rect differently without changing
        // RectSize, so the same 180 by 90 must come back after all four.
        parent.AnchoredPosition = new Vector2(30, 40);
        parent.LocalRotation = 20f;
        child.Pivot = Vector2.Zero;
        child.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Vector2(180, 90), child.RectSize);
        // Each result is the span between the child's anchors plus (-20, -10). Moving the parent's
        // upper offset by 100 makes it 300 wide, so the child is 280; halving the child's upper
        // anchor leaves 100 of the 200, so 80; under the 50 by 50 parent it is 30 by 40.
        switch (change)
        {
            case "the parent's size": parent.SizeDelta = new Vector2(400, 300); break;
            case "the parent's upper offset": parent.OffsetMax += new Vector2(100, 0); break;
            case "the parent's lower offset": parent.OffsetMin -= new Vector2(0, 50); break;
            case "the parent's width with its anchors": parent.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300); break;
            case "the child's upper anchor": child.AnchorMax = new Vector2(0.5f, 1); break;
            case "the child's lower anchor": child.AnchorMin = new Vector2(0, 0.5f); break;
            case "the child under another parent": child.SetParent(other, false); break;
        }
        Assert.Equal(new Vector2(width, height), child.RectSize);
    }

    [Fact]
    public void Active_up_the_chain_follows_the_parent_after_a_move_to_another_world_and_back()
    {
        using var first = new Runtime(seed: 1);
        var inFirst = new GameObject("in the first");
        var child = new GameObject("child");
        child.Transform.SetParent(inFirst.Transform, false);
        Assert.True(child.ActiveInHierarchy);

        using var second = new Runtime(seed: 2);
        var off = new GameObject("off in the second");
        off.SetActive(false);
        // The child was last seen active in the first world; that answer must not survive its move
        // under an inactive object in the second.
        child.Transform.SetParent(off.Transform, false);
        Assert.False(child.ActiveInHierarchy);
        off.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        // Nobody asks the child after this switch, so it goes back to the first world with an
        // answer that is already out of date.
        off.SetActive(false);

        first.MakeCurrent();
        child.Transform.SetParent(inFirst.Transform, false);
        Assert.True(child.ActiveInHierarchy);
        inFirst.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
    }
}
