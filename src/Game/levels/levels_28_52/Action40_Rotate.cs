namespace Game.Levels;

/// <summary>
/// Level 40's running wheel: it turns at its low speed until the first mouse is in it, then at its
/// high one. It has no frame callback of its own: the level's per-frame hook turns it, so it stands
/// still whenever the level is not being played.
/// </summary>
public sealed class Action40_Rotate : Component
{
    /// <summary>Degrees per second.</summary>
    public float lowSpeed = 180f;
    public float upperSpeed = 360f;
    public bool rotate = true;
    /// <summary>-1 turns it clockwise.</summary>
    public int dir = -1;
    public bool stayLowSpeed = true;

    public void OnUpdate()
    {
        if (!rotate) return;
        float speed = stayLowSpeed ? lowSpeed : upperSpeed;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, angles.Z + speed * dir * Time.DeltaTime);
    }
}
