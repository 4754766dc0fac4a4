using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// The pointing finger of a hint ("Help/Help": children "Click", "Swipe", "Drag", "Press"). The row's
/// kind picks the child, its place and its motion: a tap clip, a press-move-lift loop for drags and
/// swipes (0.8 s + 1 s + 0.5 s), or one of the named press clips.
/// </summary>
public sealed class HelpItem : Component
{
    public const float PressDownSeconds = 0.8f;
    public const float MoveSeconds = 1f;
    public const float PressUpSeconds = 0.5f;

    [NonSerializedState] public GameObject? Click, Swipe, m_Drag, m_Press;
    [NonSerializedState] public Td_Help.Param? tdHelp;
    [NonSerializedState] public GameObject? Point, dragBegin, dragEnd;
    [NonSerializedState] public ClipPlayer? aniDrag;
    [NonSerializedState] public bool isBeginDrag, isPress;
    [NonSerializedState] public float dragTimer, dragAnimationBeginTimer, dragAnimationEndTimer;
    [NonSerializedState] public Vector3 offset1, offset2, dragBeginpos, dragEndPos;
    [NonSerializedState] public bool isPressDown = true, isPressUp;

    private static ActionBase? Level => Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase;

    protected override void Awake()
    {
        Click = Gutil.FindChirdInParent("Click", Transform);
        Swipe = Gutil.FindChirdInParent("Swipe", Transform);
        m_Drag = Gutil.FindChirdInParent("Drag", Transform);
        m_Press = Gutil.FindChirdInParent("Press", Transform);
    }

    /// <summary>The clip a kind plays: "finger" + the kind's name, except "fingerPassward" and "fingerMoveLoop"; none for drags and swipes.</summary>
    public static string? ClipOf(int type) => type switch
    {
        (int)HelpType.Click => "fingerClick",
        >= (int)HelpType.Drag and <= (int)HelpType.SwipeRight => null,
        (int)HelpType.Press => "fingerPress",
        (int)HelpType.Passward => "fingerPassward",
        (int)HelpType.FingerMoveLoop => "fingerMoveLoop",
        >= (int)HelpType.Circle and <= (int)HelpType.FingerMoveLoop => "finger" + ((HelpType)type).ToString(),
        _ => null,
    };

    /// <summary>
    /// Where a finger points at an object: the centre of its rectangle (a prop standing on its feet is
    /// pointed at in its middle, not at its pivot), or its position when it has no rectangle. The hint bot
    /// presses the same point.
    /// </summary>
    public static Vector3 CentreOf(GameObject go)
    {
        if (go.RectTransform is not { } rect) return go.Transform.Position;
        var c = rect.GetWorldCorners();
        return (c[0] + c[2]) / 2f;
    }

    /// <summary>An object's centre moved by an offset in the object's own frame.</summary>
    public static Vector3 CentreOf(GameObject go, Vector3 localOffset) =>
        CentreOf(go) + go.Transform.TransformPoint(localOffset) - go.Transform.Position;

    /// <summary>Offsets are lists of numbers: fewer than two is zero, otherwise x, y and z (z 0 when missing).</summary>
    public static Vector3 OffsetOf(List<float> v)
    {
        if (v.Count < 2) return Vector3.Zero;
        if (v.Count == 2) Log.Warning("A hint offset has two numbers; z is taken as 0.");
        return new Vector3(v[0], v[1], v.Count > 2 ? v[2] : 0f);
    }

    public void Init(Td_Help.Param row)
    {
        tdHelp = row;
        offset1 = OffsetOf(row.Offset1);
        offset2 = OffsetOf(row.Offset2);
        foreach (var child in new[] { Click, Swipe, m_Drag, m_Press }) child?.SetActive(false);
        switch (row.Type)
        {
            case (int)HelpType.Click:
                Click?.SetActive(true);
                PlaceRootAt(row.Obj);
                Click?.GetComponent<ClipPlayer>()?.Play("fingerClick");
                break;
            case (int)HelpType.Drag:
                StartDrag();
                Log.Info($"offset1 {offset1} offset2 {offset2}");
                break;
            case >= (int)HelpType.SwipeUp and <= (int)HelpType.SwipeRight:
                StartSwipe(row);
                break;
            case (int)HelpType.Passward:
                m_Press?.SetActive(true);
                if (Find(row.Obj) is { } key && m_Press is not null)
                {
                    m_Press.Transform.Position = CentreOf(key);
                    m_Press.Transform.LocalPosition += offset1;
                }
                PlayPress("fingerPassward");
                break;
            case >= (int)HelpType.Press and <= (int)HelpType.FingerMoveLoop:
                m_Press?.SetActive(true);
                if (Find(row.Obj) is { } target) Transform.Position = CentreOf(target);
                if (m_Press is not null) m_Press.Transform.LocalPosition += offset1;
                PlayPress(ClipOf(row.Type)!);
                break;
            default:
                Log.Warning($"Hint {row.Id}: kind {row.Type} shows nothing.");
                break;
        }
        if (ActionBase.DevMode) LogFinger(row);
    }

    /// <summary>With --dev, where the finger points, to play the hint by hand (tools/handplay.sh takes canvas units).</summary>
    private void LogFinger(Td_Help.Param row)
    {
        var kind = (HelpType)row.Type;
        // Arrays and loops, not sequences of Vector3: the framework's generic code over a value type is
        // compiled at its first use, which would land in the frame of the first hint.
        Vector3[] points = kind switch
        {
            HelpType.Drag or (>= HelpType.SwipeUp and <= HelpType.SwipeRight) => [dragBeginpos, dragEndPos],
            _ when m_Press is { ActiveSelf: true } press => [press.Transform.Position],
            _ => [Transform.Position],
        };
        if (Level is { } level && HintBot.CodeFor(level, row) is { } keys)
        {
            points = new Vector3[keys.Count];
            for (int i = 0; i < points.Length; i++) points[i] = CentreOf(keys[i]);
        }
        var placed = new string[points.Length];
        for (int i = 0; i < points.Length; i++) placed[i] = Placed(points[i]);
        Log.Info($"Hint finger: hint {row.Id} ({kind.ToString()}) at " + string.Join(" then ", placed));
    }

    /// <summary>A world point as canvas units (from the canvas centre, y up) and as a pixel of the window (from its top left).</summary>
    public static string Placed(Vector3 world)
    {
        var at = HintBot.ScreenPointOf(world);
        float scale = MathF.Min(Screen.Width / LevelStage.Width, Screen.Height / LevelStage.Height);
        if (scale <= 0f) scale = 1f;
        var canvas = new Vector2((at.X - Screen.Width / 2f) / scale, (at.Y - Screen.Height / 2f) / scale);
        return FormattableString.Invariant($"canvas ({canvas.X:0}, {canvas.Y:0}), window pixel ({at.X:0}, {Screen.Height - at.Y:0})");
    }

    private static GameObject? Find(string name) => Level?.GetHelpObj(name, false, 0);

    private void PlaceRootAt(string name)
    {
        Point = Find(name);
        if (Point is null) { Log.Error($"Hint {tdHelp?.Id}: no object \"{name}\" in the level."); return; }
        Transform.Position = CentreOf(Point);
        Transform.LocalPosition += offset1;
    }

    private void PlayPress(string clip) => m_Press?.GetComponentInChildren<ClipPlayer>()?.Play(clip);

    private void StartDrag()
    {
        var row = tdHelp!;
        m_Drag?.SetActive(true);
        dragBegin = Level?.GetHelpObj(row.DragFromObj, row.IsItem == 1, row.ItemId);
        dragEnd = Find(row.DragToObj);
        if (dragBegin is null || dragEnd is null)
        {
            Log.Error($"Hint {row.Id}: the drag has no start or no end in the level.");
            return;
        }
        dragBeginpos = CentreOf(dragBegin, offset1);
        dragEndPos = CentreOf(dragEnd, offset2);
        aniDrag = m_Drag?.GetComponentInChildren<ClipPlayer>();
        isBeginDrag = true;
    }

    private void StartSwipe(Td_Help.Param row)
    {
        m_Drag?.SetActive(true);
        PlaceRootAt(row.Obj);
        float d = row.Distance;
        (Vector3 from, Vector3 to) = (HelpType)row.Type switch
        {
            HelpType.SwipeUp => (new Vector3(0, -d, 0), new Vector3(0, d, 0)),
            HelpType.SwipeDown => (new Vector3(0, d, 0), new Vector3(0, -d, 0)),
            HelpType.SwipeLeft => (new Vector3(d, 0, 0), new Vector3(-d, 0, 0)),
            _ => (new Vector3(-d, 0, 0), new Vector3(d, 0, 0)),
        };
        dragBeginpos = Transform.TransformPoint(from);
        dragEndPos = Transform.TransformPoint(to);
        aniDrag = m_Drag?.GetComponentInChildren<ClipPlayer>();
        isBeginDrag = true;
    }

    /// <summary>One frame of the press-move-lift loop; the main loop calls it only while the level is played.</summary>
    public void OnUpdate()
    {
        if (!isBeginDrag || m_Drag is null) return;
        float t = Time.DeltaTime;
        if (isPressDown)
        {
            dragAnimationBeginTimer += t;
            if (!isPress)
            {
                isPress = true;
                m_Drag.Transform.Position = dragBeginpos;
                aniDrag?.Play("fingerPressDown");
            }
            if (dragAnimationBeginTimer >= PressDownSeconds)
            {
                isPress = false;
                isPressDown = false;
                dragAnimationBeginTimer = 0f;
            }
        }
        else if (isPressUp)
        {
            dragAnimationEndTimer += t;
            if (!isPress)
            {
                isPress = true;
                aniDrag?.Play("fingerPressUp");
            }
            if (dragAnimationEndTimer >= PressUpSeconds)
            {
                isPressDown = true;
                isPress = false;
                isPressUp = false;
                dragAnimationEndTimer = 0f;
            }
        }
        else
        {
            dragTimer += t;
            if (dragTimer < MoveSeconds) m_Drag.Transform.Position = Vector3.Lerp(dragBeginpos, dragEndPos, dragTimer / MoveSeconds);
            else
            {
                isPressUp = true;
                dragTimer = 0f;
            }
        }
    }

    /// <summary>Places the finger again after its targets moved (tap and drag kinds).</summary>
    public void RefreshPos()
    {
        if (tdHelp is null) return;
        if (tdHelp.Type == (int)HelpType.Drag) StartDrag();
        else if (tdHelp.Type == (int)HelpType.Click) PlaceRootAt(tdHelp.Obj);
    }
}
