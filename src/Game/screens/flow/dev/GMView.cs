/*
 * Builds the cheat panel from its template and turns typed numbers into direct changes to the
 * running game's data. Init must run before anything else here, since the button and field
 * properties all read through m_GMUI, which it fills. Each handler that takes a number parses its
 * own field with TryRead and changes nothing when that fails. Closing goes through the UI manager
 * under ViewName.GM, the name DevPanels opens the panel with.
 */
using System.Globalization;

namespace Game.Screens.Flow;

/// <summary>The developer's cheat panel: adds currencies and bones, jumps to a position, unlocks skins, clears the store.</summary>
public sealed class GMView : ViewBase
{
    public const int MaxJumpPosition = 18;
    public const int MaxUnlockSkin = 4;

    public GMUI m_GMUI = null!;
    public Button btn_Close => m_GMUI.btn_Close;
    public Button btn_Coin => m_GMUI.btn_Coin;
    public Button btn_Key => m_GMUI.btn_Key;
    public Button btn_Skeleton => m_GMUI.btn_Skeleton;
    public Button btn_Action => m_GMUI.btn_Action;
    public Button btn_Skin => m_GMUI.btn_Skin;
    public Button btn_ClearData => m_GMUI.btn_ClearData;
    public DevInputField inputCoin => m_GMUI.inputCoin;
    public DevInputField inputKey => m_GMUI.inputKey;
    public DevInputField inputSkeleton => m_GMUI.inputSkeleton;
    public DevInputField inputAction => m_GMUI.inputAction;
    public DevInputField inputSkin => m_GMUI.inputSkin;

    private static Singleton S => Singleton.Instance;

    public override ShowType OnShowType() => ShowType.Up;
    public override OutType OnOutType() => OutType.Up;

    public override void Init()
    {
        m_GMUI = Create<GMUI>(PathMgr.pathGM);
        btn_Close.onClick.AddListener(OnClickClose);
        btn_Coin.onClick.AddListener(OnClickCoin);
        btn_Key.onClick.AddListener(OnClickKey);
        btn_Skeleton.onClick.AddListener(OnClickSkeleton);
        btn_Action.onClick.AddListener(OnClickAction);
        btn_Skin.onClick.AddListener(OnClickSkin);
        btn_ClearData.onClick.AddListener(OnClickClearData);
    }

    /// <summary>
    /// An empty field or a lone "-" fails to parse, so the click does nothing. A leading minus is
    /// accepted, so "-50" in the coin field subtracts 50.
    /// </summary>
    private static bool TryRead(DevInputField field, out int value)
        => int.TryParse(field.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public void OnClickClose() => S.m_UIMgr.CloseView(ViewName.GM);

    public void OnClickCoin()
    {
        if (TryRead(inputCoin, out int n)) S.m_GameDataMgr.m_Coin += n;
    }

    public void OnClickKey()
    {
        if (TryRead(inputKey, out int n)) S.m_GameDataMgr.KeyNum += n;
    }

    public void OnClickSkeleton()
    {
        if (TryRead(inputSkeleton, out int n)) S.m_GameDataMgr.m_SkeletonNum += n;
    }

    public void OnClickAction()
    {
        // Positions start at 1, so the n - 1 below never drops under 0.
        if (!TryRead(inputAction, out int n) || n < 1 || n > MaxJumpPosition) return;
        var data = S.m_GameDataMgr;
        data.m_ActionLevel = n;
        data.m_CurActionLevel = n;
        // Marks the position before the target as played and sets the target's own flag: entering
        // 5 writes ActionPlayed4 and ActionLock_5.
        Prefs.SetInt("ActionPlayed" + (n - 1), 1);
        Prefs.SetInt("ActionLock_" + n, 1);
        var actionMgr = S.m_GameMgr.m_ActionMgr!;
        actionMgr.MaxLevel = n;
        actionMgr.InitAction();
    }

    public void OnClickSkin()
    {
        // Ids outside 1 to 4 are ignored.
        if (TryRead(inputSkin, out int id) && id >= 1 && id <= MaxUnlockSkin) S.m_GameDataMgr.UnlockSkin(id);
    }

    /// <summary>Deletes every stored setting; values already cached in memory stay until the next launch.</summary>
    public void OnClickClearData() => Prefs.DeleteAll();
}
