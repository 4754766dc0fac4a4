namespace Game.LevelFramework;

/// <summary>
/// The ten-key keypad with a key-light queue. Opening takes 0.367 s (keys ignored), closing 0.167 s
/// and clears the entry; a full entry is checked at once: wrong shows the error look and clears the
/// entry 0.5 s later (keys ignored meanwhile); right reports the code's step, closes the panel, stops
/// the lock's touches and runs the reward 0.3 s later. Keys 0–9 are steps InputNumOffset to +9.
/// The level calls <see cref="TickHandleInput"/> from its OnUpdate. Its code hint is key 0's step.
/// </summary>
public class NumKeyboard : Component, ICodeLock
{
    public const float LightDelay = 0.05f, OpenSeconds = 0.367f, CloseSeconds = 0.167f, ErrorSeconds = 0.5f, SuccessDelay = 0.3f;

    public GameObject? keyboardGo;
    public SkeletonGraphic? keyboardSpine;
    public List<SkeletonGraphic?> inputSpineList = new();
    public List<GameObject?> outputNumList = new();
    public GameObject? touchTarget;
    public List<int> RightPwd = new();
    public string spritePrefix = "";
    public int InputNumOffset;
    /// <summary>Closing refuses keys at once, not only when the closing animation ends (so no key counts while it plays).</summary>
    public bool closeRefusesAtOnce;

    [NonSerializedState] public List<int> _inputPwd = new();
    [NonSerializedState] public bool _canInput;
    [NonSerializedState] public List<InputParam> _handleInputList = new();
    [NonSerializedState] public bool _isPwdRight;
    [NonSerializedState] public bool _inputHandling;
    [NonSerializedState] public bool _keyboardOpened;

    /// <summary>The level's reward ("KeyboardPass", "OpenSafeBox"), 0.3 s after the right code.</summary>
    [NonSerializedState] public Action? onSuccess;
    /// <summary>The level's own clearing once the panel has closed (level 34 darkens its key lights); null clears the entry.</summary>
    [NonSerializedState] public Action? onClosed;

    /// <summary>A level's pad: its code, the step of key 0 (also the step a right code reports), the digits' pictures and the follow-up of a right code; the entry starts empty.</summary>
    public void Setup(IEnumerable<int> code, int keyZeroStep, string digitSprites, Action? success)
    {
        _inputPwd.Clear();
        _handleInputList.Clear();
        RightPwd = code.ToList();
        InputNumOffset = keyZeroStep;
        spritePrefix = digitSprites;
        onSuccess = success;
    }

    /// <summary>
    /// The pad's part of a hint's prerequisites: the open step is done while the panel is open, the close step
    /// while it is shut, key 0's step once the code is right; null for any other step.
    /// </summary>
    public bool? PreHelpFinished(int step, int openStep, int closeStep) =>
        step == openStep ? _keyboardOpened : step == closeStep ? !_keyboardOpened : step == InputNumOffset ? _isPwdRight : null;

    public int CodeStep => InputNumOffset;

    public IEnumerable<GameObject> CodeKeys() => RightPwd.Select(d => inputSpineList[d]!.GameObject);

    public void InputNum(int num)
    {
        if (!_canInput) return;
        var key = num >= 0 && num < inputSpineList.Count ? inputSpineList[num] : null;
        LockSkins.PlayOnce(key, LockSkins.KeyPress + LockSkins.KeyNumber(num));
        _handleInputList.Add(new InputParam { Num = num, DistTime = Time.UnscaledTime + LightDelay, HandleSpine = key });
        if (_inputPwd.Count < RightPwd.Count)
        {
            _inputPwd.Add(num);
            int at = _inputPwd.Count - 1;
            if (at < outputNumList.Count && outputNumList[at] is { } slot)
            {
                var image = slot.GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(i => i.GameObject != slot);
                if (image is not null) PadDigit.Show(image, spritePrefix, num);
                slot.SetActive(true);
            }
        }
        if (_inputPwd.Count < RightPwd.Count) return;
        _canInput = false;
        if (!_inputPwd.SequenceEqual(RightPwd))
        {
            LockSkins.PlayOnce(keyboardSpine, LockSkins.Wrong);
            Invoke(nameof(AfterInputErrorPwd), ErrorSeconds);
            return;
        }
        if (Singleton.Exists) Singleton.Instance.m_GameMgr.m_HelpMgr?.DoStep(InputNumOffset);
        SetKeyboard(false);
        Invoke(nameof(KeyboardPass), SuccessDelay);
        TouchSwitch.Set(touchTarget, false);
        _isPwdRight = true;
    }

    public void KeyboardPass() => onSuccess?.Invoke();

    public void AfterInputErrorPwd()
    {
        ClearOutputNum();
        _canInput = true;
    }

    /// <summary>Key lights whose time has come, newest first.</summary>
    public void TickHandleInput()
    {
        if (_handleInputList.Count == 0 || _inputHandling) return;
        double now = Time.UnscaledTime;
        for (int i = _handleInputList.Count - 1; i >= 0; i--)
        {
            var p = _handleInputList[i];
            if (now < p.DistTime) continue;
            Light(p);
            _handleInputList.RemoveAt(i);
        }
    }

    public void ClearOutputNum()
    {
        _inputPwd.Clear();
        foreach (var slot in outputNumList) slot?.SetActive(false);
        _inputHandling = true;
        foreach (var p in _handleInputList) Light(p);
        _handleInputList.Clear();
        _inputHandling = false;
    }

    private static void Light(InputParam p) => LockSkins.PlayOnce(p.HandleSpine, LockSkins.KeyLight + LockSkins.KeyNumber(p.Num));

    public void SetKeyboard(bool open)
    {
        if (_isPwdRight) return;
        _keyboardOpened = open;
        CancelInvoke(nameof(AfterKeyboardOpen));
        CancelInvoke(nameof(AfterKeyboardClose));
        if (keyboardSpine?.AnimationState is { } s) s.TimeScale = 1f;
        if (open)
        {
            keyboardGo?.SetActive(true);
            LockSkins.PlayOnce(keyboardSpine, LockSkins.Open);
            Invoke(nameof(AfterKeyboardOpen), OpenSeconds);
        }
        else
        {
            if (closeRefusesAtOnce) _canInput = false;
            LockSkins.PlayOnce(keyboardSpine, LockSkins.Close);
            Invoke(nameof(AfterKeyboardClose), CloseSeconds);
        }
    }

    public void AfterKeyboardOpen() => _canInput = true;

    public void AfterKeyboardClose()
    {
        _canInput = false;
        keyboardGo?.SetActive(false);
        if (onClosed is not null) onClosed();
        else ClearOutputNum();
    }
}
