namespace Game.UI;

/// <summary>
/// Base of every screen: the view object owns the logic, <see cref="m_UI"/> is its template
/// instance on the normal layer. The manager calls, in this order on first show: OnRegister,
/// Init; on a repeat show: BackToMe, OnRegister; on close: OnUnRegister, then Exit or a transition.
/// </summary>
public abstract class ViewBase
{
    public GameObject? m_UI;
    public ViewName preName;

    /// <summary>The screen's listeners on the event bus; the manager removes them all when it closes the screen.</summary>
    public readonly EventSubscriptions Subscriptions = new();

    public virtual FadeType OnFadeType() => FadeType.None;
    public virtual ShowType OnShowType() => ShowType.None;
    public virtual OutType OnOutType() => OutType.None;
    public virtual ViewState GetViewState() => ViewState.None;
    public virtual bool IsMaskFade() => false;
    public virtual void Init() { }

    /// <summary><see cref="Init"/> in pieces for a hidden build spread over frames; one piece unless the screen splits it.</summary>
    public virtual IEnumerable<object?> InitInPieces()
    {
        Init();
        yield break;
    }
    public virtual void OnRegister() { }
    public virtual void OnUnRegister() { }
    public virtual void BackToMe() { }

    public virtual void Exit()
    {
        if (m_UI == null) return;
        if (GetViewState() == ViewState.OnlyHide) m_UI!.SetActive(false);
        else EngineObject.Destroy(m_UI);
    }

    /// <summary>
    /// Instantiates the screen's template on the normal layer, above every other screen, with all its
    /// objects on the UI layer: the touch input sees the screen there, so a press on it never reaches
    /// the level beneath. A script field the template left unbound is an error named here, at the load.
    /// </summary>
    public void Create(string path)
    {
        m_UI = Gutil.InstanceGameObject(path, Singleton.Instance.m_UIMgr.m_Normal!.Transform);
        if (m_UI is null) return;
        foreach (var problem in TemplateWiring.Problems(m_UI, path)) Log.Error(problem);
        foreach (var t in m_UI.GetComponentsInChildren<Transform>(includeInactive: true)) t.GameObject.Layer = Layers.UI;
    }

    /// <summary>
    /// <see cref="Create(string)"/>, then the script the template's root carries, with every field the
    /// template binds; a template that does not load, or whose root lacks that script, stops the screen here.
    /// </summary>
    public T Create<T>(string path) where T : Component
    {
        Create(path);
        if (m_UI is null) throw new InvalidOperationException($"The screen template \"{path}\" did not load.");
        return m_UI.GetComponent<T>()
            ?? throw new InvalidOperationException($"The screen template \"{path}\" does not carry its script {typeof(T).Name} on its root.");
    }
}
