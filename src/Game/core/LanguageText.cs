namespace Game.Core;

/// <summary>
/// Fills the label on its object from a text id when created, and again whenever the language
/// changes (10011). Key 0 keeps the text the template carries.
/// </summary>
public sealed class LanguageText : Component
{
    public int key;
    [NonSerializedState] public Text? text;
    public FontType m_FontType;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        if (Singleton.Exists) Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateLanguage, UpdateLanguageCallBack);
        if (text is null)
        {
            Log.Warning("Language Warning Text is Null");
            return;
        }
        if (key != 0 && Singleton.Exists) text.text = Singleton.Instance.m_GameLanguage.GetInfo(key, text, m_FontType, Language.None);
    }

    protected override void OnDestroy()
    {
        if (Singleton.Exists) Singleton.Instance.m_EventMgr.RemoveEvent(EventName.UpdateLanguage, UpdateLanguageCallBack);
    }

    public void UpdateLanguageCallBack(int id, object? param)
    {
        if (text is null || key == 0) return;
        text.text = Singleton.Instance.m_GameLanguage.GetInfo(key, text, FontType.None, Language.None);
    }
}
