namespace Game.Hell;

/// <summary>A flying devil: it flaps from leg to leg and never rests.</summary>
public sealed class HellDevilFly : HellDevilBase
{
    public override EDevilState DevilState
    {
        get => _devilState;
        set
        {
            _devilState = value;
            if (value == EDevilState.move) StartLeg();
            else if (value == EDevilState.idle) DevilState = EDevilState.move;
        }
    }

    protected override void Start()
    {
        Play("flying", true);
        DevilState = EDevilState.move;
    }
}
