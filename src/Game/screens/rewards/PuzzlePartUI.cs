using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>The piece popup's script on its template: its objects, its idle and closing animations, the piece's flight when taken, and the ad button's polling.</summary>
public sealed class PuzzlePartUI : Component
{
    public const string IdleState = "PuzzlePartUI_idle", CloseState = "PuzzlePartUI_close", PartClip = "PuzzlePartUI_partanim";
    public const float IdleDelay = 0.4f, PartSeconds = 1f, CloseSeconds = 0.5f;

    public Button btn_Close = null!, btn_Ads = null!, btn_Get = null!;
    public Text lbl_Progress = null!, lbl_Name = null!;
    /// <summary>The piece: its picture, and the clip of its flight.</summary>
    public Image spr_Part = null!;
    public ClipPlayer part = null!;
    /// <summary>The window onto the drawn picture, where the piece's sprite is missing.</summary>
    public RectTransform window = null!;
    public Animator _animAD = null!;
    [NonSerializedState] public Animator? aniPuzzle;
    [NonSerializedState] public PuzzlePartView? puzzleView;
    public float _adTimer;
    public bool isClosePage;

    protected override void Awake()
    {
        aniPuzzle = GetComponent<Animator>();
        Invoke(nameof(PlayIdle), IdleDelay);
    }

    public void Init(PuzzlePartView view) => puzzleView = view;

    public void PlayIdle() => aniPuzzle?.Play(IdleState, 0, 0f);

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, _animAD.GameObject, Adsit.UnlockPhoto);

    /// <summary>The first call only: a taken piece flies off for a second, then the popup closes.</summary>
    public void Close(bool isGet)
    {
        if (isClosePage) return;
        isClosePage = true;
        if (isGet)
        {
            part.Play(PartClip);
            Invoke(nameof(ClosePageAni), PartSeconds);
        }
        else ClosePageAni();
    }

    public void ClosePageAni()
    {
        aniPuzzle?.Play(CloseState, 0, 0f);
        Invoke(nameof(ClosePage), CloseSeconds);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.PuzzlePart);
}
