using System.Numerics;

namespace Game.UI;

/// <summary>
/// Snaps a horizontal grid inside a scroll view to the child nearest the view's centre when a drag
/// ends, raising <see cref="onCenter"/> with that child; <see cref="SetCenter"/> centres a given
/// child. Without a scroll view on its object or a grid on its content it logs an error and rests.
/// </summary>
public sealed class CenterOnChild : Component, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler
{
    /// <summary>Centring stops this close to its target (canvas units).</summary>
    public const float Arrived = 0.01f;

    public float centerSpeed = 9f;
    [NonSerializedState] public Action<GameObject>? onCenter;
    [NonSerializedState] public ScrollRect? _scrollView;
    [NonSerializedState] public Transform? _container;
    [NonSerializedState] public List<float> _childrenPos = new();
    public float _targetPos;
    public bool _centering;

    protected override void Awake()
    {
        _scrollView = GetComponent<ScrollRect>();
        if (_scrollView is null)
        {
            Log.Error("CenterOnChild: no ScrollRect on " + Name);
            return;
        }
        _container = _scrollView.content;
        var grid = _container?.GetComponent<GridLayoutGroup>();
        if (grid is null)
        {
            Log.Error("CenterOnChild: the content of " + Name + " has no GridLayoutGroup");
            _scrollView = null;
            return;
        }
        _scrollView.movementType = ScrollRect.MovementType.Unrestricted;
        float viewWidth = RectTransform?.RectSize.X ?? 0f;
        float x = viewWidth / 2f - grid.cellSize.X / 2f;
        _childrenPos.Clear();
        for (int i = 0; i < _container!.ChildCount; i++)
        {
            _childrenPos.Add(x);
            x -= grid.cellSize.X + grid.spacing.X;
        }
    }

    protected override void Update()
    {
        if (!_centering || _container is null) return;
        var p = _container.LocalPosition;
        float x = Mathf.Lerp(p.X, _targetPos, centerSpeed * Time.DeltaTime);
        if (MathF.Abs(x - _targetPos) < Arrived)
        {
            x = _targetPos;
            _centering = false;
        }
        _container.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Log.Info("OnInitializePotentialDrag");

    public void OnBeginDrag(PointerEventData eventData) => _centering = false;

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_container is null || _childrenPos.Count == 0) return;
        _targetPos = FindClosestPos(_container.LocalPosition.X);
        StartCentering();
    }

    /// <summary>The child position nearest <paramref name="currentPos"/> (the first of equally near ones); raises <see cref="onCenter"/> with that child.</summary>
    public float FindClosestPos(float currentPos)
    {
        int best = 0;
        for (int i = 1; i < _childrenPos.Count; i++)
            if (MathF.Abs(_childrenPos[i] - currentPos) < MathF.Abs(_childrenPos[best] - currentPos)) best = i;
        if (_container is not null && best < _container.ChildCount) onCenter?.Invoke(_container.GetChild(best).GameObject);
        return _childrenPos[best];
    }

    /// <summary>Centres the child <paramref name="obj"/>; any other object keeps the target as it is.</summary>
    public void SetCenter(GameObject obj)
    {
        if (_container is null) return;
        for (int i = 0; i < _container.ChildCount && i < _childrenPos.Count; i++)
            if (_container.GetChild(i).GameObject == obj) _targetPos = _childrenPos[i];
        StartCentering();
    }

    // The view's own glide after a release would fight the snap.
    private void StartCentering()
    {
        _scrollView?.StopMovement();
        _centering = true;
    }
}
