/*
 * Tests two toolkit parts inside the level that LevelFixture supplies. The scroll test feeds
 * ScrollRotate screen points lying on a circle around a dial and compares the returned turns with
 * the dial's own angle. The drum test builds a small DigitDrumLock by hand, slides one drum and
 * watches the shared m_HelpMgr together with the requestHint callback.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework;

/// <summary>The toolkit parts that go through the game's pointer marker and people list.</summary>
public class ToolkitInLevelTests
{
    private static Vector3 Screen(Vector3 world) => Singleton.Instance.m_UIMgr.m_UICamera!.WorldToScreenPoint(world);

    [Fact]
    public void The_primed_scroll_only_places_the_pointer_on_the_first_call_of_a_hold()
    {
        using var f = new LevelFixture();
        var centre = new GameObject("Dial", rect: true);
        centre.Transform.SetParent(f.Level.Transform, false);
        var c = centre.Transform.Position;
        var s = new ScrollRotate { form = ScrollRotateForm.Turn, centre = centre.Transform, turned = centre.Transform, primed = true };
        s.BeginPress();
        // Gives the screen point at an angle on a circle of 2 world units around the dial's
        // centre, as ScrollAt works on pointer positions.
        Vector3 At(float deg) => Screen(c + new Vector3(2f * MathF.Cos(deg * Mathf.Deg2Rad), 2f * MathF.Sin(deg * Mathf.Deg2Rad), 0));
        Assert.Equal(0f, s.ScrollAt(At(0)));
        Assert.Equal(0f, centre.Transform.LocalEulerAngles.Z);
        float sum = 0;
        // Nine moves of 10 degrees, from 10 to 90, add up to 90; the comparisons round to whole
        // degrees.
        for (int deg = 10; deg <= 90; deg += 10) sum += s.ScrollAt(At(deg));
        Assert.Equal(90f, sum, 0);
        Assert.Equal(90f, centre.Transform.LocalEulerAngles.Z, 0);
    }

}

public class DrumHintTests
{
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_drum_at_its_digit_reports_its_step_and_asks_for_the_next_hint_only_when_one_showed(bool hintEachDrum, bool helping, int asks)
    {
        using var f = new LevelFixture();
        var root = new GameObject("Lock", rect: true);
        root.Transform.SetParent(f.Level.Transform, false);
        // The lock stays inactive until its fields are filled in, so that it does not come alive
        // half set up.
        root.SetActive(false);
        var l = root.AddComponent<DigitDrumLock>();
        var drum = new GameObject("Drum", rect: true);
        drum.Transform.SetParent(root.Transform, false);
        for (int k = 1; k <= 3; k++)
        {
            var tile = new GameObject(k.ToString(), rect: true);
            tile.Transform.SetParent(drum.Transform, false);
            // Tiles 1, 2 and 3 stand at heights 100, 0 and -100.
            tile.Transform.LocalPosition = new System.Numerics.Vector3(0, (1 - (k - 1)) * 100f, 0);
        }
        l.pwdContents = new GameObject?[] { drum, null };
        l._rightPwd = new List<int> { 1, 5 };
        l.hintEachDrum = hintEachDrum;
        l._keyboardOpened = true;
        int requested = 0;
        l.requestHint = () => requested++;
        root.SetActive(true);
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr!;
        help.isHelping = helping;
        // The hint on show must be for this drum's step, so that reaching the digit answers it.
        help.helpStep = DigitDrumLock.FirstDrumStep;
        l.SlidePwd(0, +1);
        // Steps at least 20 frames, then goes on until the lock's tasks are done, with 200 as the
        // limit. The lock's scheduler is ticked by hand after each frame.
        for (int i = 0; i < 200 && (i < 20 || l.Tasks.Count > 0); i++) { f.Step(); l.Tasks.TickTimerTask(); }
        Assert.Equal(1, l._curPwd[0]);
        Assert.False(help.isHelping);
        Assert.Equal(asks, requested);
    }
}
