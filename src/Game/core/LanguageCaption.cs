namespace Game.Core;

/// <summary>
/// The words on a shape (an image's caption) from a text id of the language table: set when created and
/// again whenever the language changes (10011). Level props carry their captions this way.
/// </summary>
public sealed class LanguageCaption : Component
{
    public int key;
    [NonSerializedState] public Image? image;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        if (image is null)
        {
            Log.Warning($"LanguageCaption on '{GameObject.Name}' has no image to write on.");
            return;
        }
        if (!Singleton.Exists) return;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateLanguage, UpdateLanguageCallBack);
        Show();
    }

    protected override void OnDestroy()
    {
        if (Singleton.Exists) Singleton.Instance.m_EventMgr.RemoveEvent(EventName.UpdateLanguage, UpdateLanguageCallBack);
    }

    public void UpdateLanguageCallBack(int id, object? param) => Show();

    private void Show()
    {
        if (image is null || key == 0) return;
        image.caption = Singleton.Instance.m_GameLanguage.GetInfo(key);
        image.SetDirty();
    }
}
