/*
 * Tests two code locks, PasswordPad and NumKeyboard, which collect digits, show them in slots and
 * compare a full entry with the right code. Slots and Keyboard build the scene, and Step lets time
 * pass in 0.01 s frames. Much of what is checked is timing: keys count only once the keyboard's
 * opening has played, and results arrive a short while after the last digit. Waits therefore sit
 * just below or just above a delay, and changing a delay in a lock means changing them too.
 */
namespace Game.Tests.LevelFramework.Toolkit;

public class CodeLockTests
{
    /// <summary>
    /// Returns the digit images, not the slots. Each image sits in an inactive slot object, so
    /// tests reach the slot through the image's parent.
    /// </summary>
    private static Image[] Slots(GameObject parent, int n) => Enumerable.Range(0, n).Select(i =>
    {
        var slot = new GameObject("Slot" + i, rect: true);
        slot.Transform.SetParent(parent.Transform, false);
        slot.SetActive(false);
        var digit = new GameObject("Digit", rect: true);
        digit.Transform.SetParent(slot.Transform, false);
        return digit.AddComponent<Image>();
    }).ToArray();

    /// <summary>
    /// The small margin absorbs rounding in the summed float, so 0.25 s is 25 frames and not
    /// sometimes 26.
    /// </summary>
    private static void Step(Runtime rt, float seconds) { for (float t = 0; t < seconds - 1e-4f; t += 0.01f) rt.Step(0.01f); }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 }, true)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 4 }, false)]
    [InlineData(new[] { 0, 5, 9, 0 }, new[] { 0, 5, 9, 0 }, true)]
    [InlineData(new[] { 0, 5, 9, 0 }, new[] { 9, 5, 9, 0 }, false)]
    public void A_pad_compares_a_full_entry_three_tenths_of_a_second_later(int[] code, int[] entered, bool right)
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Pad", rect: true);
        var pad = go.AddComponent<PasswordPad>();
        pad.rightKey = code.ToList();
        pad.spritePrefix = "Texture/mission_35/35_t_";
        pad.passWordInputNum = Slots(go, code.Length);
        pad.fllow = new GameObject("Fllow", rect: true);
        int errors = 0, rewards = 0, matches = 0;
        pad.onError = () => errors++;
        pad.onSuccess = () => rewards++;
        pad.onMatch = () => matches++;
        // Without an argument the call toggles the pad open or closed; with a number it types that
        // digit.
        pad.ClickPassword();
        Assert.True(pad.isShowPassword && pad.fllow.ActiveSelf);
        foreach (var d in entered) pad.ClickPassword(d);
        Assert.Equal("Texture/mission_35/35_t_" + entered[^1], pad.passWordInputNum[^1]!.sprite);
        Assert.True(pad.passWordInputNum[^1]!.Transform.Parent!.GameObject.ActiveSelf);
        // The last digit empties the entry and reports a match at once; only onError and onSuccess
        // wait for the 0.3 s. Nothing has come at 0.25 s, and one of them has by 0.35 s.
        Assert.Empty(pad.pressKey);
        Assert.Equal(right ? 1 : 0, matches);
        Step(rt, 0.25f);
        Assert.Equal(0, errors + rewards);
        Step(rt, 0.1f);
        Assert.Equal(right ? 0 : 1, errors);
        Assert.Equal(right ? 1 : 0, rewards);
        Assert.Equal(right, pad.isPasswordDoorOpen);
        // A wrong code hides the slots again, ready for the next try.
        if (!right) Assert.All(pad.passWordInputNum, s => Assert.False(s!.Transform.Parent!.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData("Texture/mission_35/35_t_", "Texture/mission_35/35_t_7", null)]
    [InlineData("", null, "7")]
    [InlineData("Texture/mission_35/no_such_", null, "7")]
    public void A_typed_digit_shows_its_picture_or_else_the_digit_itself(string prefix, string? sprite, string? caption)
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Pad", rect: true);
        var pad = go.AddComponent<PasswordPad>();
        pad.rightKey = [7, 1];
        pad.spritePrefix = prefix;
        pad.passWordInputNum = Slots(go, 2);
        pad.ClickPassword();
        pad.ClickPassword(7);
        var slot = pad.passWordInputNum[0]!;
        Assert.Equal((sprite, caption), (slot.sprite, slot.caption));
        var kb = Keyboard(new GameObject("Lock", rect: true), [7, 1]);
        kb.spritePrefix = prefix;
        kb.SetKeyboard(true);
        // The keyboard refuses keys until its opening has played, so this wait must come before
        // the first digit.
        Step(rt, 0.37f);
        kb.InputNum(7);
        var shown = kb.outputNumList[0]!.GetComponentsInChildren<Image>(true)[0];
        // Picture and caption exclude each other: a digit whose picture can't be found leaves the
        // sprite null and shows 7 as text.
        Assert.Equal((sprite, caption), (shown.sprite, shown.caption));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void Closing_a_pad_keeps_or_clears_the_entry(bool clearOnClose, int digitsCompared)
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Pad", rect: true);
        var pad = go.AddComponent<PasswordPad>();
        pad.rightKey = new List<int> { 4, 3, 2, 1 };
        pad.passWordInputNum = Slots(go, 4);
        pad.clearOnClose = clearOnClose;
        int rewards = 0;
        pad.onSuccess = () => rewards++;
        pad.ClickPassword();
        pad.ClickPassword(4); pad.ClickPassword(3);
        pad.ClickPassword();
        pad.ClickPassword();
        // If closing kept 4 and 3, these two digits complete 4321, which is compared and leaves
        // the entry empty, 4 - 4 = 0. If closing cleared them, only these two remain, 4 - 2 = 2,
        // and no reward comes.
        pad.ClickPassword(2); pad.ClickPassword(1);
        Assert.Equal(4 - digitsCompared, pad.pressKey.Count);
        Step(rt, 0.4f);
        Assert.Equal(clearOnClose ? 0 : 1, rewards);
    }

    /// <summary>
    /// Makes a closed keyboard with one slot per digit of the code. Its list holds the slot
    /// objects, whereas the pad's holds the images inside them.
    /// </summary>
    private static NumKeyboard Keyboard(GameObject root, int[] code)
    {
        var kb = root.AddComponent<NumKeyboard>();
        kb.RightPwd = code.ToList();
        kb.keyboardGo = new GameObject("Panel", rect: true);
        kb.keyboardGo.Transform.SetParent(root.Transform, false);
        kb.outputNumList = Slots(root, code.Length).Select(i => (GameObject?)i.Transform.Parent!.GameObject).ToList();
        kb.spritePrefix = "Texture/mission_39/mima_";
        var touch = new GameObject("Touch", rect: true);
        touch.AddComponent<Image>();
        kb.touchTarget = touch;
        return kb;
    }

    [Fact]
    public void A_set_up_keyboard_reports_its_hint_prerequisites_by_its_panel_and_its_code()
    {
        using var rt = new Runtime(1);
        var kb = Keyboard(new GameObject("Lock", rect: true), new[] { 9 });
        // A leftover digit, so that Setup can be seen to empty the entry as well as replace the
        // code.
        kb._inputPwd.Add(5);
        int passes = 0;
        kb.Setup([4, 2], 50, "Texture/mission_39/mima_", () => passes++);
        Assert.Empty(kb._inputPwd);
        Assert.Equal(new[] { 4, 2 }, kb.RightPwd);
        // The first argument is the step asked about. 48 is done while the panel shows, 49 while
        // it does not, and 50, the number given to Setup, once the code is right. A number that is
        // none of these, such as 7, gives null.
        Assert.Equal((false, true, false, (bool?)null), (kb.PreHelpFinished(48, 48, 49), kb.PreHelpFinished(49, 48, 49), kb.PreHelpFinished(50, 48, 49), kb.PreHelpFinished(7, 48, 49)));
        kb.SetKeyboard(true);
        Step(rt, 0.37f);
        Assert.Equal((true, false), (kb.PreHelpFinished(48, 48, 49), kb.PreHelpFinished(49, 48, 49)));
        kb.InputNum(4); kb.InputNum(2);
        Assert.True(kb.PreHelpFinished(50, 48, 49));
        Step(rt, 0.31f);
        Assert.Equal(1, passes);
    }

    [Fact]
    public void A_keyboard_ignores_keys_while_opening_and_for_half_a_second_after_a_wrong_code()
    {
        using var rt = new Runtime(1);
        var kb = Keyboard(new GameObject("Lock", rect: true), new[] { 1, 2, 3 });
        kb.SetKeyboard(true);
        // The opening has only begun, so this key is dropped and not queued for later.
        kb.InputNum(7);
        Assert.Empty(kb._inputPwd);
        Step(rt, 0.37f);
        kb.InputNum(1); kb.InputNum(1); kb.InputNum(1);
        Assert.False(kb._canInput);
        Step(rt, 0.4f);
        // At 0.4 s the wrong entry still stands and input is locked, so the count stays 3. By 0.51
        // s the entry is cleared, the slots are hidden and keys count again.
        kb.InputNum(1);
        Assert.Equal(3, kb._inputPwd.Count);
        Step(rt, 0.11f);
        Assert.Empty(kb._inputPwd);
        Assert.All(kb.outputNumList, s => Assert.False(s!.ActiveSelf));
        kb.InputNum(1); kb.InputNum(2);
        Assert.Equal("Texture/mission_39/mima_2", kb.outputNumList[1]!.GetComponentsInChildren<Image>(true)[0].sprite);
        int rewards = 0;
        kb.onSuccess = () => rewards++;
        kb.InputNum(3);
        Assert.True(kb._isPwdRight);
        // The touch target stops taking clicks as soon as the code is right, before the panel
        // closes and the reward comes.
        Assert.False(kb.touchTarget!.GetComponent<Image>()!.raycastTarget);
        Step(rt, 0.31f);
        Assert.Equal(1, rewards);
        Assert.False(kb.keyboardGo!.ActiveSelf);
        // A solved keyboard can't be opened again.
        kb.SetKeyboard(true);
        Assert.False(kb._keyboardOpened);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_key_pressed_while_the_keyboard_closes_counts_only_without_the_at_once_setting(bool refusesAtOnce, int entered)
    {
        using var rt = new Runtime(1);
        var kb = Keyboard(new GameObject("Lock", rect: true), new[] { 5, 6, 7, 8 });
        kb.closeRefusesAtOnce = refusesAtOnce;
        kb.SetKeyboard(true);
        Step(rt, 0.4f);
        kb.InputNum(5);
        kb.SetKeyboard(false);
        // This key comes while the panel is closing. It is added, making two digits, unless
        // closeRefusesAtOnce shuts input off as the closing starts; either way the entry is empty
        // 0.2 s later.
        kb.InputNum(6);
        Assert.Equal(entered, kb._inputPwd.Count);
        Step(rt, 0.2f);
        Assert.Empty(kb._inputPwd);
    }

    [Fact]
    public void Reopening_within_the_close_time_keeps_the_entry_and_queued_key_lights_go_at_a_clear()
    {
        using var rt = new Runtime(1);
        var kb = Keyboard(new GameObject("Lock", rect: true), new[] { 5, 6, 7, 8 });
        kb.SetKeyboard(true);
        Step(rt, 0.4f);
        kb.InputNum(5); kb.InputNum(6);
        kb.SetKeyboard(false);
        Step(rt, 0.1f);
        // Reopening 0.1 s into the closing must cancel the pending clear; otherwise 5 and 6 would
        // vanish during the next wait.
        kb.SetKeyboard(true);
        Step(rt, 0.4f);
        Assert.Equal(new[] { 5, 6 }, kb._inputPwd);
        kb.InputNum(7);
        // Each accepted key queues one light, and nothing has ticked the queue yet: 5, 6 and 7
        // make three.
        Assert.Equal(3, kb._handleInputList.Count);
        kb.ClearOutputNum();
        Assert.Empty(kb._handleInputList);
        kb.InputNum(1);
        kb.TickHandleInput();
        // A light that has just been queued survives a tick; 0.06 s later its time is up and the
        // next tick removes it.
        Assert.Single(kb._handleInputList);
        Step(rt, 0.06f);
        kb.TickHandleInput();
        Assert.Empty(kb._handleInputList);
    }

    [Fact]
    public void A_level_clearing_of_its_own_replaces_the_entry_clearing_when_the_panel_has_closed()
    {
        using var rt = new Runtime(1);
        var kb = Keyboard(new GameObject("Lock", rect: true), new[] { 5, 6, 7 });
        int cleared = 0;
        kb.onClosed = () => cleared++;
        kb.SetKeyboard(true);
        Step(rt, 0.4f);
        kb.InputNum(5);
        kb.SetKeyboard(false);
        Step(rt, 0.1f);
        Assert.Equal(0, cleared);
        Step(rt, 0.1f);
        Assert.Equal(1, cleared);
        Assert.False(kb.keyboardGo!.ActiveSelf);
        Assert.False(kb._canInput);
        // With onClosed set, the keyboard leaves the entry alone, so the 5 is still there after
        // the panel has hidden and the callback has run.
        Assert.Equal(new[] { 5 }, kb._inputPwd);
    }
}
