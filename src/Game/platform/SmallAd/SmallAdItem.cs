/*
 * Runs one panel from display to click. Init asks GL_WindowAD which offer applies, sets up the
 * children for it and reports the impression through PlayAD. Update then watches the pointer and
 * calls OnClickAd, which reports and opens the address for the same m_Info. The reports and the
 * address therefore describe the offer chosen by the last Init, even if a newer one has arrived
 * since.
 */
using System.Globalization;
using System.Numerics;

namespace Game.Platform;

/// <summary>
/// The small cross-promotion panel: shows the built-in or the fetched offer, reports an impression
/// when shown and a click when pressed (press and release on the panel, read from the pointer),
/// then opens the offer's address outside the game (http and https only).
/// </summary>
public sealed class SmallAdItem : Component
{
    [NonSerializedState] public Text? lbl_Title;
    [NonSerializedState] public GameObject? m_LocalVideo;
    [NonSerializedState] public GameObject? m_NetVideo;
    [NonSerializedState] public Text? lbl_PackageName;
    [NonSerializedState] public WA_CB_Offer? m_Info;
    /// <summary>
    /// Guards the child lookups only; a repeated Init still picks the offer again and sends another
    /// impression.
    /// </summary>
    public bool isInitRely;

    /// <summary>
    /// True while a press that began on the panel is waiting for its release.
    /// </summary>
    private bool pressed;

    private static SmallAdMgr Manager => Singleton.Instance.m_SmallAdMgr;

    public void Init()
    {
        if (!isInitRely)
        {
            lbl_Title = Gutil.FindChirdInParent("lbl_Title", Transform)?.GetComponent<Text>();
            m_LocalVideo = Gutil.FindChirdInParent("LocalVideo", Transform);
            m_NetVideo = Gutil.FindChirdInParent("NetVideo", Transform);
            lbl_PackageName = Gutil.FindChirdInParent("lbl_PackageName", Transform)?.GetComponent<Text>();
            isInitRely = true;
        }
        var windowAd = Manager.m_WindowAD;
        // Must run before _curADInfo is read, because this call is what sets it. Without a network
        // it returns true and selects the built-in offer, so LocalVideo is shown and NetVideo
        // hidden.
        bool local = windowAd.IsLoaclAD();
        m_Info = windowAd._curADInfo;
        m_LocalVideo?.SetActive(local);
        m_NetVideo?.SetActive(!local);
        // The engine plays no video: the panel shows the offer's still, and which file it would play.
        if (!local && m_NetVideo?.GetComponentInChildren<Text>() is { } file) file.text = Path.GetFileName(m_Info?.creative_url ?? "");
        if (lbl_PackageName is not null) lbl_PackageName.text = m_Info?.offer_name ?? "";
        PlayAD();
    }

    public void PlayAD()
    {
        // The offer is null if the panel is built before GL_WindowAD.Init has made the built-in
        // one and no server offer is held; nothing is reported then.
        if (m_Info is null) return;
        var report = new WA_Impression
        {
            package_name = SystemData.Instanced.m_PackageName,
            offer_id = m_Info.offer_id,
            impression_time = TimeUtil.GetNowTimeSecontFrom1970().ToString(CultureInfo.InvariantCulture),
        };
        Manager.m_SmallAdWWW.SendPost(EPostType.Impression, JsonUtility.ToJson(report));
    }

    public void OnClickAd()
    {
        if (m_Info is null) return;
        var report = new WA_Click
        {
            package_name = SystemData.Instanced.m_PackageName,
            offer_id = m_Info.offer_id,
            click_time = TimeUtil.GetNowTimeSecontFrom1970().ToString(CultureInfo.InvariantCulture),
        };
        // The post is only queued, so the address opens without waiting for the server's answer.
        Manager.m_SmallAdWWW.SendPost(EPostType.Click, JsonUtility.ToJson(report));
        // The offer's name fills {affid} and the package name fills {appid}.
        string url = SmallAdAddress.FillClickUrl(m_Info.click_url, SystemData.Instanced.m_PackageName, m_Info.offer_name,
            TimeUtil.GetNowTimeFrom1970(), Singleton.Instance.m_TolvikSdk.GetDeviceGAID());
        Engine.Platform.OpenUrl(url);
    }

    protected override void Update()
    {
        // A press elsewhere stores false, so dragging onto the panel and releasing there is no
        // click.
        if (Input.GetMouseButtonDown(0)) pressed = IsUnderPointer();
        if (!Input.GetMouseButtonUp(0)) return;
        bool click = pressed && IsUnderPointer();
        // Cleared on every release, so one press gives at most one click.
        pressed = false;
        if (click) OnClickAd();
    }

    private bool IsUnderPointer()
    {
        // The UI camera is preferred, with the main camera as fallback; with neither, or without a
        // RectTransform, the pointer counts as outside.
        var cam = Singleton.Instance.m_UIMgr.m_UICamera ?? Camera.Main;
        if (cam is null || RectTransform is not { } rect) return false;
        var p = Input.MousePosition;
        return rect.ContainsWorldPoint(cam.ScreenToWorldPoint(new Vector3(p, 0)));
    }
}
