using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// One of level 77's big lanterns: a carousel of pictures, the previous, current and next in view. A
/// swipe turns it one picture on; the pictures follow once the turn's clip has played.
/// </summary>
public sealed class Action77_Light : Component
{
    /// <summary>A lantern's picture: blank, a numeral picture 1 to 30, or a red or yellow flower.</summary>
    public enum LightType
    {
        None = 0, font1, font2, font3, font4, font5, font6, font7, font8, font9, font10, font11, font12, font13, font14, font15,
        font16, font17, font18, font19, font20, font21, font22, font23, font24, font25, font26, font27, font28, font29, font30,
        FlowerRed = 31, FlowerYellow = 32,
    }

    public const string Root = "root", Pic1 = "pic1", Pic2 = "pic2", Pic3 = "pic3";
    public const string IdleClip = "aniLightIdle", LeftClip = "aniLightLeft", RightClip = "aniLightRight";
    public const string PicturePath = "Texture/mission_77/m77_", RedFlower = PicturePath + "rh", YellowFlower = PicturePath + "hh";

    public List<LightType> m_LightType = [LightType.None, LightType.None, LightType.None, LightType.FlowerRed];
    public int curIndex;
    [NonSerializedState] public ClipPlayer? aniRoot;
    [NonSerializedState] public Image? pic1, pic2, pic3;
    [NonSerializedState] public bool isMoving;

    protected override void Start() => SetLightPic();

    /// <summary>Finds the clip player and the three pictures, then shows the current ones.</summary>
    public void SetLightPic()
    {
        aniRoot = Gutil.FindChirdInParent(Root, Transform)?.GetComponent<ClipPlayer>();
        pic1 = Gutil.FindChirdInParent(Pic1, Transform)?.GetComponent<Image>();
        pic2 = Gutil.FindChirdInParent(Pic2, Transform)?.GetComponent<Image>();
        pic3 = Gutil.FindChirdInParent(Pic3, Transform)?.GetComponent<Image>();
        InitData();
    }

    public void InitData()
    {
        isMoving = false;
        aniRoot?.Play(IdleClip);
        int n = m_LightType.Count;
        if (n == 0) return;
        SetSprite(m_LightType[(curIndex - 1 + n) % n], pic1);
        SetSprite(m_LightType[curIndex], pic2);
        SetSprite(m_LightType[(curIndex + 1) % n], pic3);
    }

    /// <summary>The picture's path for a kind (none for a blank one).</summary>
    public static string? PathOf(LightType type) => type switch
    {
        LightType.None => null,
        LightType.FlowerRed => RedFlower,
        LightType.FlowerYellow => YellowFlower,
        _ => PicturePath + ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private static void SetSprite(LightType type, Image? pic)
    {
        if (pic == null) return;
        var path = PathOf(type);
        if (path is null) pic.color = new Color(1, 1, 1, 0);
        else
        {
            pic.color = Color.White;
            pic.sprite = Gutil.GetUISpriteByPath(path);
        }
        pic.SetNativeSize();
    }

    public void Left() => Turn(+1, LeftClip);

    public void Right() => Turn(-1, RightClip);

    private void Turn(int by, string clip)
    {
        if (isMoving || m_LightType.Count == 0) return;
        curIndex = (curIndex + by + m_LightType.Count) % m_LightType.Count;
        isMoving = true;
        aniRoot?.Play(clip);
        Invoke(nameof(InitData), aniRoot?.GetClip(clip)?.Length ?? 0f);
    }

    public LightType GetShowLight() => m_LightType.Count == 0 ? LightType.None : m_LightType[curIndex];
}
