using System.Numerics;

namespace Game.Hell;

/// <summary>
/// A little devil of the hell screen that wanders by itself: legs to a random x between −400 and
/// 399 (local units) at its speed, facing the way it goes (the art faces left unmirrored).
/// </summary>
public abstract class HellDevilBase : Component
{
    public const int MinX = -400, MaxX = 400;
    public const float ShortestLeg = 0.01f;

    public float _speed;
    [NonSerializedState] public float _timer;
    [NonSerializedState] public float _durTime;
    [NonSerializedState] public Vector3 _targetPos;
    [NonSerializedState] public Vector3 _startPos;
    [NonSerializedState] public SkeletonGraphic? _spine;
    [NonSerializedState] public EDevilState _devilState;

    public virtual EDevilState DevilState
    {
        get => _devilState;
        set => _devilState = value;
    }

    protected override void Awake() => _spine = GetComponent<SkeletonGraphic>();

    /// <summary>A new leg from where the devil stands.</summary>
    protected void StartLeg()
    {
        _startPos = Transform.LocalPosition;
        _targetPos = new Vector3(Rand.Shared.Range(MinX, MaxX), _startPos.Y, 0f);
        float distance = Vector3.Distance(_startPos, _targetPos);
        _durTime = distance / _speed;
        if (_durTime == 0f) _durTime = ShortestLeg;
        var way = _targetPos - _startPos;
        float dx = way == Vector3.Zero ? 0f : Vector3.Normalize(way).X;
        Transform.LocalScale = new Vector3(-dx, 1f, 1f);
        _timer = 0f;
    }

    protected override void Update()
    {
        if (_devilState != EDevilState.move) return;
        if (_timer <= _durTime)
        {
            Transform.LocalPosition = Vector3.Lerp(_startPos, _targetPos, _timer / _durTime);
            _timer += Time.DeltaTime;
            return;
        }
        Transform.LocalPosition = _targetPos;
        DevilState = EDevilState.idle;
    }

    protected void Play(string animation, bool loop) => _spine?.AnimationState?.SetAnimation(0, animation, loop);
}
