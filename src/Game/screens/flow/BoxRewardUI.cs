namespace Game.Screens.Flow;

/// <summary>The chest room's script on its template: its objects, and the poll of the "MoreBone" ad button.</summary>
public sealed class BoxRewardUI : Component
{
    /// <summary>The chests' grid, and the row of bones to spend with their lit backgrounds.</summary>
    public GameObject m_Box = null!, m_Skeleton = null!;
    public GameObject[] skeletons = [], skeletonBgs = [];
    public Button btn_Ads = null!, btn_Thanks = null!, btn_TapToContinue = null!;
    /// <summary>The best reward's picture, count, and the place of its skin figure.</summary>
    public Image spr_BestItem = null!;
    public Text lbl_BestItemNum = null!;
    public GameObject skinPos = null!;
    public Animator _animAD = null!;
    public float _adTimer;

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, _animAD.GameObject, Adsit.MoreBone);
}
