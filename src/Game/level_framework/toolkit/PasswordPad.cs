namespace Game.LevelFramework;

/// <summary>
/// The digit pad with lights: keys 0–9 each light up after being pressed, the digits fill the
/// display slots, and a full entry is compared with the code 0.3 s later (wrong: the error look and
/// the slots clear; right: the pad folds away and the door counts as open). Keys are taken at any
/// time, also while a comparison is pending. Opening and closing are <see cref="ClickPassword()"/>.
/// </summary>
public class PasswordPad : Component, ICodeLock
{
    public const float LightDelay = 0.05f, CompareDelay = 0.3f;

    /// <summary>Key skeletons by digit.</summary>
    public SkeletonGraphic?[] passWordNumbtn = new SkeletonGraphic?[10];
    /// <summary>Display images by code position; each one's parent is the slot shown or hidden.</summary>
    public Image?[] passWordInputNum = Array.Empty<Image?>();
    public GameObject? fllow;
    public SkeletonGraphic? passWord;
    public SkeletonGraphic? passWordDoor;
    public List<int> rightKey = new();
    /// <summary>Digit sprites are this prefix plus the digit.</summary>
    public string spritePrefix = "";
    /// <summary>Closing the pad also clears the entry (some pads keep it).</summary>
    public bool clearOnClose;
    /// <summary>The step of the hint that shows the code.</summary>
    public int codeStep;

    [NonSerializedState] public int curNum;
    [NonSerializedState] public List<int> pressKey = new();
    [NonSerializedState] public bool isPasswordDoorOpen;
    [NonSerializedState] public bool isShowPassword;

    /// <summary>The level's part of a wrong code, after the common part.</summary>
    [NonSerializedState] public Action? onError;
    /// <summary>The level's reward, after the common part.</summary>
    [NonSerializedState] public Action? onSuccess;
    /// <summary>What the level does at once when the code matches (report a step, stop a door's touches).</summary>
    [NonSerializedState] public Action? onMatch;

    public int CodeStep => codeStep;

    /// <summary>
    /// A level's code and outcomes, set in its Init: the code shown under the hint of <paramref name="codeHintStep"/>,
    /// digits drawn from <paramref name="digitSprites"/> ("" writes them on their slots); the pad starts shut with no entry.
    /// </summary>
    public void Setup(IEnumerable<int> code, int codeHintStep, string digitSprites, Action? match, Action? success, Action? error = null, bool clearWhenClosed = false)
    {
        rightKey = code.ToList();
        codeStep = codeHintStep;
        spritePrefix = digitSprites;
        clearOnClose = clearWhenClosed;
        pressKey.Clear();
        isPasswordDoorOpen = isShowPassword = false;
        onMatch = match;
        onSuccess = success;
        onError = error;
    }

    public IEnumerable<GameObject> CodeKeys() => rightKey.Select(d => passWordNumbtn[d]!.GameObject);

    public void ClickPassword(int num)
    {
        curNum = num;
        LockSkins.PlayOnce(Key(num), LockSkins.KeyPress + LockSkins.KeyNumber(num));
        Invoke(nameof(ShowLight), LightDelay);
        int at = pressKey.Count;
        if (at < passWordInputNum.Length && passWordInputNum[at] is { } slot)
        {
            PadDigit.Show(slot, spritePrefix, num);
            slot.Transform.Parent?.GameObject.SetActive(true);
        }
        pressKey.Add(num);
        if (pressKey.Count < rightKey.Count) return;
        bool same = pressKey.SequenceEqual(rightKey);
        pressKey.Clear();
        if (!same)
        {
            Invoke(nameof(PasswordError), CompareDelay);
            return;
        }
        Invoke(nameof(PasswordSame), CompareDelay);
        onMatch?.Invoke();
    }

    public void ShowLight() => LockSkins.PlayOnce(Key(curNum), LockSkins.KeyLight + LockSkins.KeyNumber(curNum));

    /// <summary>Opens or closes the pad; once solved it stays shut.</summary>
    public void ClickPassword()
    {
        if (isPasswordDoorOpen) return;
        if (passWord?.AnimationState is { } s) s.TimeScale = 1f;
        if (isShowPassword)
        {
            LockSkins.PlayOnce(passWord, LockSkins.Close);
            fllow?.SetActive(false);
            isShowPassword = false;
            if (clearOnClose)
            {
                HideSlots();
                pressKey.Clear();
            }
        }
        else
        {
            LockSkins.PlayOnce(passWord, LockSkins.Open);
            fllow?.SetActive(true);
            isShowPassword = true;
        }
    }

    public void PasswordError()
    {
        LockSkins.PlayOnce(passWord, LockSkins.Wrong);
        HideSlots();
        onError?.Invoke();
    }

    public void PasswordSame()
    {
        LockSkins.PlayOnce(passWord, LockSkins.Close);
        fllow?.SetActive(false);
        isPasswordDoorOpen = true;
        onSuccess?.Invoke();
    }

    public void HideSlots()
    {
        foreach (var slot in passWordInputNum)
            if (slot != null) slot!.Transform.Parent?.GameObject.SetActive(false);
    }

    private SkeletonGraphic? Key(int digit) => digit >= 0 && digit < passWordNumbtn.Length ? passWordNumbtn[digit] : null;
}
