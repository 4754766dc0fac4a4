using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>One skin of the skin screen, the script on its template: its head (or, without the picture, its figure), owned or locked, and whether it is worn.</summary>
public sealed class SkinSelectItem : Component
{
    public const string HeadIconPath = "Texture/UI/Skin/SkinHeadIcon/";

    public Image img_SkinIcon = null!, img_Unlocked = null!, img_Locked = null!, Img_Selected = null!;
    [NonSerializedState] public Button? btn_select;
    public int _id;
    [NonSerializedState] public Td_Skin.Param? _skinData;
    /// <summary>Owned when the item was made; the screen does not follow later unlocks.</summary>
    public bool _isUnlcok;
    [NonSerializedState] public SkinSelectView? _view;

    protected override void Awake()
    {
        btn_select = GetComponent<Button>();
        btn_select?.onClick.AddListener(OnClickSelect);
    }

    public void Init(int id, SkinSelectView view)
    {
        _id = id;
        _view = view;
        _skinData = TableMgr.Instance.GetSkin(id);
        if (_skinData is not null)
        {
            // Without the head picture, the skin's own figure stands in the icon's place.
            string head = HeadIconPath + _skinData.Head_Icon;
            if (AssetPaths.Resolve(head, ".png") is not null) img_SkinIcon.sprite = head;
            else SkinFigure.SpawnInBox(img_SkinIcon.Transform, id, img_SkinIcon.LocalRect.size);
        }
        _isUnlcok = Singleton.Instance.m_GameDataMgr.SkinIsUnlocked(id);
        img_Unlocked.GameObject.SetActive(_isUnlcok);
        img_Locked.GameObject.SetActive(!_isUnlcok);
        RefreshUI();
    }

    public void RefreshUI() => Img_Selected.GameObject.SetActive(Singleton.Instance.m_GameDataMgr.m_CurSkinID == _id);

    /// <summary>Wears an owned skin; a locked skin or the one worn does nothing.</summary>
    public void OnClickSelect()
    {
        if (!_isUnlcok || Img_Selected.GameObject.ActiveSelf) return;
        _view?.SelectSkin(_id);
    }
}
