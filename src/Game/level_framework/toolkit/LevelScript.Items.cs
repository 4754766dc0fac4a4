namespace Game.LevelFramework;

public abstract partial class LevelScript
{
    /// <summary>The standard pick-up: the touched object flies into the bar and is destroyed there.</summary>
    public void GetItem()
    {
        if (m_InputItem == null) return;
        PickUp(m_InputItem!.GameObject, m_InputItem.itemId, isDestory: true);
    }

    /// <summary>Sends an object into the bar; with <paramref name="isDestory"/> false it stays hidden in the level.</summary>
    public void PickUp(GameObject obj, int itemId, bool isDestory = true)
        => Singleton.Instance.m_EventMgr.DisEvent(EventName.GetItem, new ItemData(obj, itemId, isDestory));

    /// <summary>
    /// The first part of a use step: a dragged copy that misses <paramref name="target"/> goes back to the
    /// bar (false); one that overlaps it reports the copy's step (true) and the level reacts.
    /// </summary>
    public bool DropTest(GameObject? target)
    {
        var copy = m_InputItem == null ? null : m_InputItem!.GameObject;
        if (copy is null || target is null || !Gutil.IsRectTransformOverlap(copy.RectTransform, target.RectTransform))
        {
            RevertItem();
            return false;
        }
        Singleton.Instance.m_GameMgr.m_HelpMgr?.DoStep(m_InputItem!.stepIndex);
        return true;
    }

    /// <summary>Destroys the dragged copy and shows its bar entry again.</summary>
    public void RevertItem()
    {
        if (m_InputItem != null) Destroy(m_InputItem!.GameObject);
        ReturnItemToBar();
    }

    /// <summary>Shows the used bar entry again (also after a use, for entries that repeat).</summary>
    public void ReturnItemToBar()
    {
        if (curItem != null) curItem!.GameObject.SetActive(true);
    }
}
