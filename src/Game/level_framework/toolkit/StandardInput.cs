using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// The eight input handlers every level shares, with their variants as settings. A level picks its
/// variants in Init (<c>Standard.DragBeginAtCurrent = true</c>) and overrides a handler of
/// <see cref="LevelScript"/> only where it adds something of its own.
/// </summary>
public sealed class StandardInput
{
    public const float DesignAspect = 1.7777778f;

    /// <summary>DragBegin also takes a Drag object's current position as its rest position.</summary>
    public bool DragBeginAtCurrent;
    /// <summary>During a hint only the hinted step's object can be dragged.</summary>
    public bool HintGatedDrag;
    public ScreenFitMode ScreenFit;
    /// <summary>The tool step of ToolDrag: run on every drag event, and once more at release with the tool-end flag set.</summary>
    public int? ToolStep;
    /// <summary>ToolDrag runs the tool step before the dragged object moves to the finger (the tool acts where it was).</summary>
    public bool ToolBeforeMove;
    /// <summary>DragEnd runs the step only for bar-item copies.</summary>
    public bool ItemOnlyDrop;
    /// <summary>Press runs the step once per hold, also with no hold time set, and logs nothing.</summary>
    public bool OncePress;
    public bool LogPress = true;
    /// <summary>Scale of the copy a bar item spawns.</summary>
    public float CopyScale = 1f;

    private static InputMgr Touch => Singleton.Instance.m_InputMgr;
    private static InputItem? TouchedItem() => Touch.TouchedUI == null ? null : Touch.TouchedUI!.GetComponent<InputItem>();

    public void Click(LevelScript level)
    {
        if (Touch.TouchedUI == null) return;
        level.m_InputItem = TouchedItem();
        if (level.m_InputItem is { touchType: TouchType.Click } item) level.DoStep(item.stepIndex, item);
    }

    public void DragBegin(LevelScript level)
    {
        level.m_InputItem = TouchedItem();
        if (DragBeginAtCurrent && level.m_InputItem is { touchType: TouchType.Drag } item) item.beginPos = item.Transform.Position;
    }

    public void Drag(LevelScript level)
    {
        var item = level.m_InputItem;
        if (item == null) return;
        if (HintGatedDrag && Singleton.Instance.m_GameMgr.m_HelpMgr is { isHelping: true } help && help.tdHelp?.Step != item.stepIndex) return;
        bool tool = ToolStep is { } toolStep && item.stepIndex == toolStep;
        if (tool && ToolBeforeMove) RunTool(level, item);
        var p = item.beginPos + FingerOffset(level);
        if (item.isNeedRect) p = Clamp(p, item.DragRect, FitDivisor(ScreenFit, Screen.Width, Screen.Height));
        item.Transform.Position = p;
        if (tool && !ToolBeforeMove) RunTool(level, item);
    }

    private static void RunTool(LevelScript level, InputItem item)
    {
        level.isToolEnd = false;
        level.DoStep(item.stepIndex, item);
    }

    /// <summary>The world offset of the finger from where the touch began (the level's z written into the touch first).</summary>
    public static Vector3 FingerOffset(LevelScript level)
    {
        var input = Touch;
        input.screenPos = new Vector3(input.screenPos.X, input.screenPos.Y, level.Transform.Position.Z);
        return Gutil.ScreenPointToWorldPos(input.screenPos) - Gutil.ScreenPointToWorldPos(input.beginPos);
    }

    /// <summary>The drag clamp: x at most Rect.x then at least Rect.y, y at most width then at least height (later wins).</summary>
    public static Vector3 Clamp(Vector3 p, Rect bounds, float divisor = 1f)
    {
        float maxX = bounds.x / divisor, minX = bounds.y / divisor, maxY = bounds.width / divisor, minY = bounds.height / divisor;
        if (p.X >= maxX) p.X = maxX;
        if (p.X <= minX) p.X = minX;
        if (p.Y >= maxY) p.Y = maxY;
        if (p.Y <= minY) p.Y = minY;
        return p;
    }

    public static float FitDivisor(ScreenFitMode mode, int width, int height)
    {
        if (mode == ScreenFitMode.None || width <= 0) return 1f;
        float k = (float)height / width / DesignAspect;
        if (k <= 0f) return 1f;
        return mode == ScreenFitMode.AtLeastOne ? MathF.Max(1f, k) : k;
    }

    public void DragEnd(LevelScript level)
    {
        var item = level.m_InputItem;
        if (item == null) return;
        if (!ItemOnlyDrop || item.isItem)
        {
            if (ToolStep is { } tool && item.stepIndex == tool) level.isToolEnd = true;
            level.DoStep(item.stepIndex, item);
        }
        if (item != null) item.DragEnd();
    }

    public void PressBegin(LevelScript level)
    {
        level.m_InputItem = TouchedItem();
        if (level.m_InputItem is { touchType: TouchType.LongPress } item)
        {
            level.isDoPressEvent = false;
            item.PressBegin();
        }
    }

    public void Press(LevelScript level)
    {
        var item = level.m_InputItem;
        if (item == null) return;
        if (LogPress && !OncePress) Log.Info("Press");
        item.Press();
        if (OncePress || item.pressNeedTime > 0f)
        {
            if (level.isDoPressEvent || item.pressTimer <= item.pressNeedTime) return;
            level.isDoPressEvent = true;
            level.DoStep(item.stepIndex, item);
        }
        else level.DoStep(item.stepIndex, item);
    }

    /// <summary>Release of a long press; a release without a touched object does nothing.</summary>
    public void PressEnd(LevelScript level) => level.m_InputItem?.PressEnd();

    /// <summary>A bar entry was dragged out: hide it and let the same touch drag a copy of its item.</summary>
    public void UseItem(LevelScript level, object? param)
    {
        if (param is not Item entry || entry.tdItem is null) return;
        level.curItem = entry;
        entry.GameObject.SetActive(false);
        var layer = Singleton.Instance.m_UIMgr.m_Item;
        var copy = Gutil.InstanceGameObject(entry.tdItem.item, layer?.Transform);
        if (copy is null) { entry.GameObject.SetActive(true); return; }
        var at = entry.Transform.Position;
        copy.Transform.Position = at;
        if (CopyScale != 1f) copy.Transform.LocalScale = new Vector3(CopyScale, CopyScale, CopyScale);
        level.m_InputItem = copy.GetComponent<InputItem>();
        if (level.m_InputItem is not null) level.m_InputItem.beginPos = at;
        Touch.TouchedUI = copy;
        Log.Info(copy.Name);
    }
}
