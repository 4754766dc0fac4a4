/*
 * Alternates legs and pauses through the DevilState setter, which also starts the matching
 * animation. The base Update sets idle when a leg ends, and this class's Update sets move when the
 * pause ends. Both phases count on _timer, so entering either one resets it.
 */
namespace Game.Hell;

/// <summary>A walking devil: a leg, then 1.2 s of a swipe, a start or a rest, then another leg.</summary>
public sealed class HellDevilWalk : HellDevilBase
{
    public const float PauseSeconds = 1.2f;
    private static readonly string[] Pauses = { "attack", "startle", "idle" };

    public override EDevilState DevilState
    {
        get => _devilState;
        set
        {
            _devilState = value;
            if (value == EDevilState.move)
            {
                StartLeg();
                Play("walk2", true);
            }
            else if (value == EDevilState.idle)
            {
                _timer = 0f;
                // Plays once; PauseSeconds, not the animation's length, decides when the next leg
                // starts.
                Play(Pauses[Rand.Shared.Range(0, Pauses.Length)], false);
            }
        }
    }

    protected override void Start() => DevilState = EDevilState.move;

    protected override void Update()
    {
        if (_devilState != EDevilState.idle)
        {
            base.Update();
            return;
        }
        if (_timer < PauseSeconds) _timer += Time.DeltaTime;
        else DevilState = EDevilState.move;
    }
}
