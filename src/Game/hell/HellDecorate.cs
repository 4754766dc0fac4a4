namespace Game.Hell;

/// <summary>
/// A decoration of a floor row: when bought it plays its appearance, then (a skeletal one) its idle
/// loop for good. A clip-animated one plays the state "AP" once.
/// </summary>
public sealed class HellDecorate : Component
{
    public const string DefaultShow = "AP", DefaultIdle = "idol";

    public bool _isSpine;
    [NonSerializedState] public Animator? _anim;
    [NonSerializedState] public SkeletonGraphic? _spine;
    public float _newDurTime;
    public string showName = "";
    public string idleName = "";
    [NonSerializedState] public bool _isNew;
    [NonSerializedState] public float _timer;

    protected override void Awake()
    {
        _anim = GetComponent<Animator>();
        _spine = GetComponent<SkeletonGraphic>();
    }

    public void SetIsNew()
    {
        if (_isSpine)
        {
            _spine?.AnimationState?.SetAnimation(0, showName.Length == 0 ? DefaultShow : showName, false);
            _timer = 0f;
            _isNew = true;
            return;
        }
        _anim?.Play(DefaultShow, 0, 0f);
    }

    protected override void Update()
    {
        if (!_isSpine || !_isNew) return;
        if (_timer <= _newDurTime)
        {
            _timer += Time.DeltaTime;
            return;
        }
        _spine?.AnimationState?.SetAnimation(0, idleName.Length == 0 ? DefaultIdle : idleName, true);
        _isNew = false;
    }
}
