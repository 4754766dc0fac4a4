namespace Game.UI;

/// <summary>
/// A banner over every screen for what the player must know but cannot act on inside the game:
/// progress that cannot be saved, a level that cannot be opened. It takes no presses, so the game
/// under it stays usable, and it goes by itself after <see cref="ShowSeconds"/>.
/// </summary>
public sealed class PlayerNotice : Component
{
    public const string TemplatePath = "UI/PlayerNoticeUI";
    public const float ShowSeconds = 5f;

    /// <summary>Texts of the language table.</summary>
    public const int CannotSaveText = 10201, LevelNotOpenedText = 10202;

    [ThreadStatic] private static PlayerNotice? shown;

    public int textId;
    public Text lbl_Notice = null!;

    /// <summary>The notice on screen, or null.</summary>
    public static PlayerNotice? Current => shown != null ? shown : null;

    /// <summary>Shows the text <paramref name="textId"/> on top of everything (in place of an earlier notice); null when there is no canvas yet.</summary>
    public static PlayerNotice? Show(int textId)
    {
        var canvas = Singleton.Exists ? Singleton.Instance.m_UIMgr.GetCanvas() : null;
        if (canvas == null) return null;
        var go = Gutil.InstanceGameObject(TemplatePath, canvas!.Transform);
        if (go is null) return null;
        if (shown != null) Destroy(shown!.GameObject);
        go.Transform.SetAsLastSibling();
        var notice = shown = go.GetComponent<PlayerNotice>()!;
        notice.textId = textId;
        var label = notice.lbl_Notice;
        label.text = Singleton.Instance.m_GameLanguage.GetInfo(textId, label);
        Log.Info("Told the player: " + label.text);
        notice.Invoke(nameof(Hide), ShowSeconds);
        return notice;
    }

    public void Hide() => Destroy(GameObject);
}
