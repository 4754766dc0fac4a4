using System.Globalization;

namespace Game.Screens.Flow;

/// <summary>The developer's cheat panel: adds currencies and bones, jumps to a position, unlocks skins, clears the store.</summary>
public sealed class GMView : ViewBase
{
    public const int MaxJumpPosition = 18;
    public const int MaxUnlockSkin = 4;

    public Button? btn_Close, btn_Coin, btn_Key, btn_Skeleton, btn_Action, btn_Skin, btn_ClearData;
    public DevInputField? inputCoin, inputKey, inputSkeleton, inputAction, inputSkin;

    private static Singleton S => Singleton.Instance;

    public override ShowType OnShowType() => ShowType.Up;
    public override OutType OnOutType() => OutType.Up;

    public override void Init()
    {
        Create(PathMgr.pathGM);
        var root = m_UI!.Transform;
        Button? Bind(string name, Action handler) => Gutil.BindButton(name, root, handler);
        DevInputField? Field(string name) => Gutil.FindChirdInParent(name, root)?.GetComponent<DevInputField>();
        btn_Close = Bind("btn_Close", OnClickClose);
        btn_Coin = Bind("btn_Coin", OnClickCoin);
        btn_Key = Bind("btn_Key", OnClickKey);
        btn_Skeleton = Bind("btn_Skeleton", OnClickSkeleton);
        btn_Action = Bind("btn_Action", OnClickAction);
        btn_Skin = Bind("btn_Skin", OnClickSkin);
        btn_ClearData = Bind("btn_ClearData", OnClickClearData);
        inputCoin = Field("inputCoin");
        inputKey = Field("inputKey");
        inputSkeleton = Field("inputSkeleton");
        inputAction = Field("inputAction");
        inputSkin = Field("inputSkin");
    }

    private static bool TryRead(DevInputField? field, out int value)
        => int.TryParse(field?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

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
        if (!TryRead(inputAction, out int n) || n < 1 || n > MaxJumpPosition) return;
        var data = S.m_GameDataMgr;
        data.m_ActionLevel = n;
        data.m_CurActionLevel = n;
        Prefs.SetInt("ActionPlayed" + (n - 1), 1);
        Prefs.SetInt("ActionLock_" + n, 1);
        var actionMgr = S.m_GameMgr.m_ActionMgr!;
        actionMgr.MaxLevel = n;
        actionMgr.InitAction();
    }

    public void OnClickSkin()
    {
        if (TryRead(inputSkin, out int id) && id >= 1 && id <= MaxUnlockSkin) S.m_GameDataMgr.UnlockSkin(id);
    }

    /// <summary>Deletes every stored setting; values already cached in memory stay until the next launch.</summary>
    public void OnClickClearData() => Prefs.DeleteAll();
}
