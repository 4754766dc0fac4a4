using Game.Platform;

namespace Game.UI;

/// <summary>
/// The registry of open screens and the owner of the canvas and its layers ("Game" for the level,
/// "Normal" for screens, "Item" for dragged bar items, "pos" for point conversions).
/// </summary>
public sealed partial class UIManager
{
    public ViewName m_CurView;
    public ViewName m_Preview;
    public readonly Stack<ViewData> m_StackView = new();
    public readonly Dictionary<ViewName, ViewBase> m_DicView = new();
    public GameObject? m_EventSystem;
    public Camera? m_UICamera;
    public Canvas? m_Cavas;
    public RectTransform? pos;
    public GameObject? m_Game;
    public GameObject? m_Normal;
    public GameObject? m_Item;

    /// <summary>Takes over the "Start" scene's canvas, camera and event system and finds the layers.</summary>
    public void Init()
    {
        var canvasGo = GameObject.Find("Canvas");
        m_Cavas = canvasGo?.GetComponent<Canvas>();
        m_EventSystem = GameObject.Find("EventSystem");
        m_UICamera = m_Cavas?.worldCamera ?? Camera.Main;
        var locator = Singleton.Instance.Transform;
        m_UICamera?.Transform.SetParent(locator, true);
        canvasGo?.Transform.SetParent(locator, true);
        m_EventSystem?.Transform.SetParent(locator, true);
        if (canvasGo is null)
        {
            Log.Error("UIManager: the scene has no \"Canvas\"");
            return;
        }
        pos = Gutil.FindChirdInParent("pos", canvasGo.Transform)?.GetComponent<RectTransform>();
        m_Game = Gutil.FindChirdInParent("Game", canvasGo.Transform);
        m_Normal = Gutil.FindChirdInParent("Normal", canvasGo.Transform);
        m_Item = Gutil.FindChirdInParent("Item", canvasGo.Transform);
    }

    public Canvas? GetCanvas()
    {
        if (m_Cavas == null) m_Cavas = GameObject.Find("Canvas")?.GetComponent<Canvas>();
        return m_Cavas;
    }

    public void Show(ViewName viewName, ViewBase viewBase)
    {
        if (m_DicView.TryGetValue(viewName, out var registered))
        {
            viewBase = registered;
            if (registered.m_UI != null)
            {
                registered.m_UI!.SetActive(true);
                registered.m_UI.Transform.SetParent(m_Cavas!.Transform, false);
                registered.m_UI.Transform.SetParent(m_Normal!.Transform, false);
            }
            registered.BackToMe();
            registered.OnRegister();
        }
        else
        {
            m_DicView[viewName] = viewBase;
            viewBase.OnRegister();
            viewBase.Init();
            Log.Info(viewName.ToString());
        }
        if (viewBase.m_UI != null) viewBase.m_UI!.AddComponent<UIEffect>().Init(InOutType.In, viewBase);
        Singleton.Instance.m_TolvikSdk.MyEvent(viewName.ToString(), LogEventType.PageView);
    }

    /// <summary>Registers and builds a screen, hidden, without its listeners (they come with the first show).</summary>
    public void Catch(ViewName viewName, ViewBase viewBase)
    {
        foreach (var _ in CatchInPieces(viewName, viewBase)) { }
    }

    /// <summary>
    /// <see cref="Catch"/> with the screen's build in its pieces (<see cref="ViewBase.InitInPieces"/>,
    /// which leaves nothing of the screen active between them): one step of the enumeration each.
    /// </summary>
    public IEnumerable<object?> CatchInPieces(ViewName viewName, ViewBase viewBase)
    {
        if (m_DicView.ContainsKey(viewName)) yield break;
        m_DicView[viewName] = viewBase;
        foreach (var piece in viewBase.InitInPieces()) yield return piece;
        viewBase.m_UI?.SetActive(false);
    }

    /// <summary>How long after a popup closes a press reaches nothing: a second tap meant for it would land on the screen beneath.</summary>
    public const float TapThroughGuardSeconds = 0.5f;

    /// <summary>The screens that lie over another and close back to it; the win chain's and the tutorials' hand on to the next instead.</summary>
    public static readonly IReadOnlySet<ViewName> Popups = new HashSet<ViewName>
    {
        ViewName.SelectAction, ViewName.GM, ViewName.Notice, ViewName.Skip, ViewName.GetKey, ViewName.SkinReward,
        ViewName.Setting, ViewName.Rotarytable, ViewName.Store, ViewName.Hell, ViewName.HellInfo, ViewName.HellCoin,
        ViewName.SkinSelect, ViewName.Rate, ViewName.SignInReward, ViewName.Puzzle, ViewName.PuzzlePart, ViewName.LangageTest,
    };

    public void CloseView(ViewName viewName)
    {
        if (!m_DicView.TryGetValue(viewName, out var view)) return;
        if (Popups.Contains(viewName)) Input.IgnorePressesFor(TapThroughGuardSeconds);
        view.OnUnRegister();
        view.Subscriptions.Clear();
        if (view.GetViewState() == ViewState.None) m_DicView.Remove(viewName);
        if ((view.OnOutType() != OutType.None || view.OnFadeType() != FadeType.None) && view.m_UI != null)
            view.m_UI!.AddComponent<UIEffect>().Init(InOutType.Out, view);
        else view.Exit();
        Resources.UnloadUnusedAssets();
        Singleton.Instance.m_TimeUtil.CancelTimerAll();
    }

    /// <summary>Destroys what lies on the dragged-item layer: bar items' copies at work, bones in flight.</summary>
    public void ClearItemLayer()
    {
        if (m_Item != null) Gutil.ClearList(m_Item!.Transform);
    }

    public ViewBase? GetView(ViewName viewName) => m_DicView.TryGetValue(viewName, out var v) ? v : null;

    public bool IsShown(ViewName viewName) => GetView(viewName)?.m_UI is { } ui && ui.ActiveInHierarchy;

    public static bool IsLongScreen() => (float)Screen.Height / Screen.Width > 1.9444444f;

    public static bool IsIphoneX() => false;

    public void BackView(ViewName viewName) { }
}

/// <summary>Declared by the screen registry's history; nothing uses it.</summary>
public sealed class ViewData
{
    public ViewName m_ViewName;
    public ViewBase? m_ViewBase;
    public ViewName m_PreView;
}
