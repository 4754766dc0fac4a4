namespace Game.LevelFramework;

public abstract partial class LevelScript
{
    /// <summary>The standard pick-up: <paramref name="item"/> flies into the bar and is destroyed there; <paramref name="isDestory"/> false keeps it hidden in the level.</summary>
    public void GetItem(InputItem? item, bool isDestory = true)
    {
        if (item == null) return;
        PickUp(item!.GameObject, item.itemId, isDestory);
    }

    /// <summary>Sends an object into the bar; with <paramref name="isDestory"/> false it stays hidden in the level.</summary>
    public void PickUp(GameObject obj, int itemId, bool isDestory = true)
        => Singleton.Instance.m_EventMgr.DisEvent(EventName.GetItem, new ItemData(obj, itemId, isDestory));

    /// <summary>
    /// The first part of a use step: the dragged <paramref name="copy"/> that misses <paramref name="target"/>
    /// goes back to the bar (false); one that overlaps it reports the copy's step (true) and the level reacts.
    /// </summary>
    public bool DropTest(InputItem? copy, GameObject? target)
    {
        var dropped = copy == null ? null : copy!.GameObject;
        if (dropped is null || target is null || !Gutil.IsRectTransformOverlap(dropped.RectTransform, target.RectTransform))
        {
            RevertItem(copy);
            return false;
        }
        ReportStep(copy!.stepIndex);
        return true;
    }

    /// <summary>Destroys the dragged copy <paramref name="copy"/> and shows its bar entry again.</summary>
    public void RevertItem(InputItem? copy)
    {
        if (copy != null) Destroy(copy!.GameObject);
        ReturnItemToBar();
    }

    /// <summary>Shows the used bar entry again (also after a use, for entries that repeat).</summary>
    public void ReturnItemToBar()
    {
        if (curItem != null) curItem!.GameObject.SetActive(true);
    }
}
