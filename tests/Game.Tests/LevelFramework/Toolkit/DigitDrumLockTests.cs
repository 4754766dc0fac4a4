/*
 * Tests a lock whose digits sit on drums of 3 or 5 tiles that turn by swipes. Drum and Lock build
 * the scene, and Slide makes a swipe and runs frames until its move is over. A turn shifts the
 * tiles by one place, and the tile that leaves at one end comes back at the other with a new name
 * and picture. The last test covers opening and closing the panel, where a later press must
 * override one still playing.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework.Toolkit;

public class DigitDrumLockTests
{
    /// <summary>
    /// Stacks the tiles from top to bottom under the names 1 to n, with the middle one at y = 0.
    /// Three tiles of length 100 lie at 100, 0 and -100.
    /// </summary>
    private static GameObject Drum(Transform parent, int tiles, float length)
    {
        var drum = new GameObject("Drum", rect: true);
        drum.Transform.SetParent(parent, false);
        drum.AddComponent<Image>();
        int middle = (tiles - 1) / 2;
        for (int k = 1; k <= tiles; k++)
        {
            var tile = new GameObject(k.ToString(), rect: true);
            tile.Transform.SetParent(drum.Transform, false);
            tile.Transform.LocalPosition = new Vector3(0, (middle - (k - 1)) * length, 0);
            tile.AddComponent<Image>();
            new GameObject("Num", rect: true).Transform.SetParent(tile.Transform, false);
            tile.Transform.GetChild(0).GameObject.AddComponent<Image>();
        }
        return drum;
    }

    private static DigitDrumLock Lock(int drums, int tiles, float length, int[] code)
    {
        var root = new GameObject("Lock", rect: true);
        var l = root.AddComponent<DigitDrumLock>();
        l.tileCount = tiles;
        l.PwdLength = length;
        l.pwdMoveSpeed = 20f;
        // The path comes in two forms: one with a {0} for the digit, the other a plain prefix that
        // the digit follows. Tying them to the tile count lets the theory cover both.
        l.spritePath = tiles == 5 ? "Texture/mission_104/m104_{0}" : "Texture/mission_73/m73_";
        l.drumIsTouchTarget = tiles == 5;
        l.pwdContents = Enumerable.Range(0, drums).Select(_ => (GameObject?)Drum(root.Transform, tiles, length)).ToArray();
        l._rightPwd = code.ToList();
        l._keyboardOpened = true;
        return l;
    }

    /// <summary>
    /// Steps the runtime and the lock's own task queue together, since the test has to tick the
    /// queue itself. At least 22 frames run even if the queue is empty, which also covers a refused
    /// swipe, and 300 is the upper limit.
    /// </summary>
    private static void Slide(Runtime rt, DigitDrumLock l, int drum, int dir)
    {
        l.SlidePwd(drum, dir);
        for (int i = 0; i < 300 && l.Tasks.Count + 1 > 0; i++)
        {
            rt.Step(0.01f);
            l.Tasks.TickTimerTask();
            if (i > 20 && l.Tasks.Count == 0) break;
        }
    }

    /// <summary>
    /// Looks a tile up by its present name. Names follow position and change with each turn, so
    /// keep the Transform to track one tile across a turn.
    /// </summary>
    private static Transform TileNamed(GameObject drum, string name) =>
        Enumerable.Range(0, drum.Transform.ChildCount).Select(drum.Transform.GetChild).First(t => t.GameObject.Name == name);

    [Theory]
    [InlineData(3, 159f, 9, +1, 0, "Texture/mission_73/m73_1", "3")]
    [InlineData(3, 159f, 0, -1, 9, "Texture/mission_73/m73_8", "1")]
    [InlineData(5, 36f, 9, +1, 0, "Texture/mission_104/m104_2", "5")]
    [InlineData(5, 36f, 0, -1, 9, "Texture/mission_104/m104_7", "1")]
    public void A_drum_turns_over_one_digit_wrapping_and_relabels_the_tile_that_went_round(int tiles, float length, int from, int dir, int shows, string movedSprite, string movedName)
    {
        using var rt = new Runtime(1);
        var l = Lock(1, tiles, length, new[] { 5 });
        rt.Step(0.01f);
        l._curPwd[0] = from;
        var drum = l.pwdContents[0]!;
        // Turning up sends the top tile, 1, round to the bottom; turning down sends the bottom
        // tile, n, to the top.
        var leaving = TileNamed(drum, dir > 0 ? "1" : tiles.ToString());
        Slide(rt, l, 0, dir);
        Assert.Equal(shows, l._curPwd[0]);
        Assert.Equal(movedName, leaving.GameObject.Name);
        int middle = (tiles - 1) / 2;
        Assert.Equal(-middle * dir * length, leaving.LocalPosition.Y, 3);
        // The moved tile shows the digit that belongs at its new place. From 9 up, the middle
        // shows 0, so the bottom tile shows 1 on a drum of three and 2 on a drum of five. From 0
        // down, the middle shows 9 and the top tile shows 8 or 7.
        Assert.Equal(movedSprite, leaving.GetChild(0).GameObject.GetComponent<Image>()!.sprite);
        for (int k = 1; k <= tiles; k++)
            Assert.Equal((middle - (k - 1)) * length, TileNamed(drum, k.ToString()).LocalPosition.Y, 3);
        // With five tiles the whole drum takes the touch; with three only the tile now in the
        // middle does, so the touch has to pass on with each turn.
        var touch = tiles == 5 ? drum : TileNamed(drum, (middle + 1).ToString()).GameObject;
        Assert.True(touch.GetComponent<Image>()!.raycastTarget);
        Assert.Equal(0, l.Tasks.Count);
    }

    [Fact]
    public void A_closed_lock_ignores_swipes_and_the_last_right_drum_opens_it()
    {
        using var rt = new Runtime(1);
        // Drums start at 0, so one step up gives 1 and one step down wraps to 9: one swipe on each
        // drum solves this code.
        var l = Lock(2, 3, 100f, new[] { 1, 9 });
        rt.Step(0.01f);
        int closed = 0, rewards = 0;
        l.onCodeRight = () => closed++;
        l.onPwdRight = () => rewards++;
        l._keyboardOpened = false;
        Slide(rt, l, 0, +1);
        Assert.Equal(0, l._curPwd[0]);
        l._keyboardOpened = true;
        Slide(rt, l, 0, +1);
        Assert.Equal(1, l._curPwd[0]);
        Assert.Equal(0, closed);
        Slide(rt, l, 1, -1);
        Assert.Equal(9, l._curPwd[1]);
        // onCodeRight runs once the last drum is right, while onPwdRight is only expected after
        // the further frames below.
        Assert.Equal(1, closed);
        Assert.True(l._pwdRight);
        for (int i = 0; i < 25; i++) rt.Step(0.01f);
        Assert.Equal(1, rewards);
    }

    private static void Run(Runtime rt, float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.01f) rt.Step(0.01f);
    }

    // Each case: the panel is opened (o) or closed (c) after a wait; then, long after, whether it shows and takes swipes.
    [Theory]
    [InlineData("o", true, true)]
    [InlineData("oc", false, false)]
    [InlineData("co", true, true)]
    [InlineData("oco", true, true)]
    [InlineData("occ", false, false)]
    public void The_panel_takes_swipes_only_once_its_last_opening_has_played_and_hides_after_its_last_closing(string presses, bool shows, bool opened)
    {
        // Presses are 0.1 s apart, less than either delay, so each one comes while the one before
        // is still pending. The final second outlasts both delays.
        const float OpenedDelay = 0.367f, ClosedDelay = 0.4f;
        using var rt = new Runtime(1);
        var l = Lock(1, 3, 100f, new[] { 5 });
        var panel = l.GameObject;
        l._keyboardOpened = false;
        panel.SetActive(false);
        rt.Step(0.01f);
        foreach (var press in presses)
        {
            if (press == 'o') l.OpenPanel(panel, null, "open", OpenedDelay);
            else l.ClosePanel(panel, null, "close", ClosedDelay);
            // Pressed again before the animation ends: the earlier call must not land afterwards.
            Assert.False(l._keyboardOpened);
            Run(rt, 0.1f);
        }
        Run(rt, 1f);
        Assert.Equal(shows, panel.ActiveSelf);
        Assert.Equal(opened, l._keyboardOpened);
        // A real swipe confirms the flag: the drum moves from 0 to 1 only if the panel counts as
        // opened.
        Slide(rt, l, 0, +1);
        Assert.Equal(opened ? 1 : 0, l._curPwd[0]);
    }
}
