namespace Game.Core;

/// <summary>
/// Fills the label on its object from a text id when created, and again whenever the language
/// changes (10011). Key 0 keeps the text the template carries. On an object without a label it
/// fills the caption of the image there instead (a prop's caption in a level scene).
/// </summary>
public sealed class LanguageText : Component
{
    public int key;
    [NonSerializedState] public Text? text;
    [NonSerializedState] public Image? captioned;
    public FontType m_FontType;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        captioned = text is null ? GetComponent<Image>() : null;
        if (Singleton.Exists) Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateLanguage, UpdateLanguageCallBack);
        if (text is null && captioned is null)
        {
            Log.Warning("Language Warning Text is Null");
            return;
        }
        Fill(m_FontType);
    }

    protected override void OnDestroy()
    {
        if (Singleton.Exists) Singleton.Instance.m_EventMgr.RemoveEvent(EventName.UpdateLanguage, UpdateLanguageCallBack);
    }

    public void UpdateLanguageCallBack(int id, object? param) => Fill(FontType.None);

    private void Fill(FontType fontType)
    {
        if (key == 0 || !Singleton.Exists) return;
        var language = Singleton.Instance.m_GameLanguage;
        if (text is not null) text.text = language.GetInfo(key, text, fontType, Language.None);
        else if (captioned is not null) captioned.caption = language.GetInfo(key, null, fontType, Language.None);
    }
}
