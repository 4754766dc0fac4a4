namespace Game.LevelFramework;

/// <summary>
/// An entry of the in-level item bar (template "UI/Item" with "Icon" and "root"). Dragging it out
/// raises <see cref="EventName.UseItem"/>; the level then spawns the item's copy under the finger.
/// </summary>
public class Item : Component
{
    [NonSerializedState] public Td_Item.Param? tdItem;
    [NonSerializedState] public Image? icon;
    [NonSerializedState] public GameObject? root;
    [NonSerializedState] public bool isFlyEnd;

    protected override void Awake()
    {
        icon = Gutil.FindChirdInParent("Icon", Transform)?.GetComponent<Image>();
        root = Gutil.FindChirdInParent("root", Transform);
    }

    public void Init(Td_Item.Param row)
    {
        tdItem = row;
        if (icon is not null)
        {
            icon.sprite = string.IsNullOrEmpty(row.pic) ? null : Gutil.GetUISpriteByPath(row.pic);
            if (icon.sprite is not null) icon.SetNativeSize();
            float s = row.scale == 0f ? 1f : row.scale;
            icon.Transform.LocalScale = new System.Numerics.Vector3(s, s, s);
            icon.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, row.rot);
            if (icon.sprite is null && string.IsNullOrEmpty(icon.caption)) icon.caption = Singleton.Instance.m_GameLanguage.Localise(row.des);
        }
        var trigger = GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        var entry = new EventTrigger.Entry { eventID = EventTriggerType.BeginDrag };
        entry.callback.AddListener(OnPointDown);
        trigger.triggers.Add(entry);
    }

    public void HideRoot() => root?.SetActive(false);

    public void ShowRoot()
    {
        root?.SetActive(true);
        isFlyEnd = true;
    }

    /// <summary>Takes the entry: during a hint only the hinted bar item can be taken.</summary>
    public void OnPointDown(BaseEventData? data)
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is not null && help.isHelping)
        {
            var row = help.tdHelp;
            if (row is null || row.IsItem != 1 || row.ItemId != tdItem?.itemId) return;
        }
        Log.Info("ClickItem");
        if (Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming)
            Singleton.Instance.m_EventMgr.DisEvent(EventName.UseItem, this);
    }

    public void OnClickItem() => OnPointDown(null);
}
