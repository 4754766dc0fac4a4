using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// A link of level 44's ropes. Each link is the child of the one above, so an enter on a link reaches
/// every link above it as well: only the link the finger is on (by name) is cut.
/// </summary>
public sealed class Action44_LineSwipe : LineSwipe
{
    protected override bool Points(BaseEventData? data)
    {
        if (data is not PointerEventData pointer) return false;
        var pointed = pointer.pointerEnter ?? pointer.pointerDrag;
        if (pointed == null || pointed!.Name != GameObject.Name) return false;
        if (ActionBase.DevMode) Log.Info("[A]" + GameObject.Name);
        return true;
    }
}
