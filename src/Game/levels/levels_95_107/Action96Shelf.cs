using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 96's bottle shelf: more slots than bottles, each bottle dragged into an empty slot. A colour is the
/// part of a name before its first "_" ("Red_Slot1", "Red_Bottle"); once every bottle stands in a slot of
/// its colour the sign goes up over the strong liquor. Its hint names one wrong bottle and the empty slot
/// to take it to, and the next hinted move follows at once, so one paid hint sorts the whole shelf.
/// </summary>
public sealed partial class Action96
{
    public const string ColourSeparator = "_";

    public Transform? slotParent;
    public SkeletonGraphic? signSpine;
    public Image? strongWineTouch;
    /// <summary>The hint's anchors: the shelf's hint drags from the first to the second, moved before it shows.</summary>
    public Transform? startBottle, targetSlot;

    [NonSerializedState] public bool _allBottleRight;
    [NonSerializedState] public Transform? _startBottle, _targetSlot;
    private readonly List<Transform> _slotList = new();

    public IReadOnlyList<Transform> Slots => _slotList;

    private static bool ShelfHintShowing => Hints is { isHelping: true, helpStep: (int)Step.DragBottleInHelp };

    private void InitShelf()
    {
        _slotList.Clear();
        for (int i = 0; i < slotParent!.ChildCount; i++) _slotList.Add(slotParent.GetChild(i));
    }

    /// <summary>The text before the first occurrence of <paramref name="pattern"/> (all of it when there is none).</summary>
    public static string GetStrUntilPattern(string str, string pattern)
    {
        int at = str.IndexOf(pattern, StringComparison.Ordinal);
        return at < 0 ? str : str[..at];
    }

    public static string ColourOf(Transform t) => GetStrUntilPattern(t.GameObject.Name, ColourSeparator);

    private void DragBottle(InputItem? item)
    {
        if (item is null) return;
        var bottle = item.Transform;
        bool hinted = ShelfHintShowing;
        if (hinted && bottle.GameObject.Name != _startBottle?.GameObject.Name)
        {
            GoBack(bottle);
            return;
        }
        var target = _slotList.FirstOrDefault(slot => slot.ChildCount == 0
            && Gutil.IsRectTransformOverlap(bottle as RectTransform, slot as RectTransform));
        if (target is null || hinted && target.GameObject.Name != _targetSlot?.GameObject.Name)
        {
            GoBack(bottle);
            return;
        }
        bottle.SetParent(target, false);
        bottle.LocalPosition = Vector3.Zero;
        item.beginPos = bottle.Position;
        CheckAllBottleRight();
        if (!hinted) return;
        ReportStep(Number(Step.DragBottleInHelp));
        if (!_allBottleRight) Hints?.Help();
    }

    private static void GoBack(Transform bottle)
    {
        bottle.LocalPosition = Vector3.Zero;
        if (bottle.GetComponent<InputItem>() is { } item) item.beginPos = bottle.Position;
    }

    private void CheckAllBottleRight()
    {
        if (_allBottleRight) return;
        if (_slotList.Any(slot => slot.ChildCount > 0 && ColourOf(slot) != ColourOf(slot.GetChild(0)))) return;
        _allBottleRight = true;
        PlaySpine(signSpine, Sign.Up);
        Invoke(nameof(AfterSignUp), SignUpDelay);
    }

    /// <summary>The shelf's hint: true when there is nothing wrong; otherwise the anchors move to the bottle and the slot.</summary>
    public bool FindDragBottleHelp()
    {
        var empty = new List<Transform>();
        var wrong = new List<Transform>();
        foreach (var slot in _slotList)
        {
            if (slot.ChildCount == 0) empty.Add(slot);
            else if (ColourOf(slot) != ColourOf(slot.GetChild(0))) wrong.Add(slot.GetChild(0));
        }
        if (wrong.Count == 0) return true;
        // More slots than bottles: a shelf with a wrong bottle always has an empty slot.
        if (empty.Count == 0) return true;
        _startBottle = wrong[0];
        _targetSlot = empty[0];
        foreach (var bottle in wrong)
        {
            var match = empty.FirstOrDefault(slot => ColourOf(slot) == ColourOf(bottle));
            if (match is null) continue;
            _startBottle = bottle;
            _targetSlot = match;
            break;
        }
        startBottle!.Position = _startBottle.Position;
        targetSlot!.Position = _targetSlot.Position;
        return false;
    }

    public void AfterSignUp() => TouchSwitch.Set(strongWineTouch!.GameObject, true);
}
