using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 103's dirt on the rock, scrubbed off by a held finger. From the first stamp it checks every
/// 0.2 s whether more than 0.8 of the watched pixels over the buried bone are gone (the bone falls, once)
/// and whether each of its child areas is clear (a puff of dust there, once each, the last child first).
/// A watched block left unset watches every pixel drawn, so the bone can always be freed.
/// </summary>
public sealed class ActionEraser103 : ActionEaser30
{
    public const float BoneShare = 0.8f;

    /// <summary>The bone's area, in the same space as the dirt.</summary>
    public GameObject? boneRect;
    [NonSerializedState] public Action? boneAction;
    [NonSerializedState] public Action<GameObject>? effectAction;

    [NonSerializedState] private readonly List<(Vector2 Centre, Vector2 Size)> _effectRectList = new();
    [NonSerializedState] private readonly List<GameObject> _effectParentList = new();

    /// <summary>Effect areas not yet cleared.</summary>
    public int EffectsLeft => _effectRectList.Count;

    protected override void Awake()
    {
        base.Awake();
        // Each press starts its own stroke where the finger is.
        RestartStroke();
        InitEffects();
    }

    protected override void Watch(Eraser e)
    {
        if (isUseRect && YellowArea > 0) e.WatchRect(YellowPixels);
        else e.WatchVisiblePixels();
    }

    public void InitEffects()
    {
        _effectRectList.Clear();
        _effectParentList.Clear();
        foreach (var child in Transform.Children)
        {
            var local = Transform.InverseTransformPoint(child.Position);
            _effectRectList.Add((new Vector2(local.X, local.Y), child.GameObject.RectTransform?.Rect.size ?? Vector2.Zero));
            _effectParentList.Add(child.GameObject);
        }
    }

    protected override void StartChecks()
    {
        InvokeRepeating(nameof(CheckBone), 0f, CheckEvery);
        InvokeRepeating(nameof(CheckEffect), 0f, CheckEvery);
    }

    public void CheckBone()
    {
        if (eraser is null || boneRect == null) return;
        var local = Transform.InverseTransformPoint(boneRect!.Transform.Position);
        var size = boneRect.RectTransform?.Rect.size ?? Vector2.Zero;
        var (tracked, erased) = eraser.CountWatched(TexelsOf(new Vector2(local.X, local.Y), size));
        // No watched pixel there never frees it (0 / 0 is no share).
        if (!((float)erased / tracked > BoneShare)) return;
        CancelInvoke(nameof(CheckBone));
        boneAction?.Invoke();
    }

    public void CheckEffect()
    {
        for (int i = _effectRectList.Count - 1; i >= 0; i--)
        {
            if (!InternalCheckEffectRect(_effectRectList[i])) continue;
            effectAction?.Invoke(_effectParentList[i]);
            _effectRectList.RemoveAt(i);
            _effectParentList.RemoveAt(i);
        }
        if (_effectRectList.Count == 0) CancelInvoke(nameof(CheckEffect));
    }

    /// <summary>Whether every watched pixel of the area is erased (an area with none counts as clear).</summary>
    public bool InternalCheckEffectRect((Vector2 Centre, Vector2 Size) area)
    {
        if (eraser is null) return false;
        var (tracked, erased) = eraser.CountWatched(TexelsOf(area.Centre, area.Size));
        return tracked == erased;
    }
}
