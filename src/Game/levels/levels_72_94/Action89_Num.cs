using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// One digit wheel of level 89's code lock: it shows the digit before, its own and the one after, and turns
/// one digit up or down at a time. Its value changes as the turn starts; the pictures follow once it has turned.
/// </summary>
public sealed class Action89_Num : Component
{
    public const string NumUp = "numUp", NumDown = "numDown", NumIdle = "numIdle";
    public const float TurnSeconds = 0.334f;

    /// <summary>The digit shown; the template sets each wheel's start digit.</summary>
    public int m_Num;
    [NonSerializedState] public Image? spr_Num1, spr_Num2, spr_Num3;
    [NonSerializedState] public ClipPlayer? root;
    [NonSerializedState] public bool isMoving;

    protected override void Awake()
    {
        spr_Num1 = Gutil.FindChirdInParent("Num1", Transform)?.GetComponent<Image>();
        spr_Num2 = Gutil.FindChirdInParent("Num2", Transform)?.GetComponent<Image>();
        spr_Num3 = Gutil.FindChirdInParent("Num3", Transform)?.GetComponent<Image>();
        root = Gutil.FindChirdInParent("root", Transform)?.GetComponent<ClipPlayer>();
        RefreshNum();
    }

    public void Up() => Turn(+1, NumUp);

    public void Down() => Turn(-1, NumDown);

    private void Turn(int by, string clip)
    {
        // Not a once-latch: the turn's end clears it.
        if (isMoving) return;
        m_Num = Wrap(m_Num + by);
        isMoving = true;
        root?.Play(clip);
        Invoke(nameof(RefreshNum), TurnSeconds);
    }

    public void RefreshNum()
    {
        isMoving = false;
        root?.Play(NumIdle);
        Show(spr_Num1, Wrap(m_Num - 1));
        Show(spr_Num2, m_Num);
        Show(spr_Num3, Wrap(m_Num + 1));
    }

    private static int Wrap(int digit) => (digit % 10 + 10) % 10;

    private static void Show(Image? image, int digit)
    {
        if (image is null) return;
        image.sprite = Action89.DigitSprites + digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        image.SetNativeSize();
    }
}
