using System.Numerics;

namespace Game.LevelFramework;

/// <summary>A drifting cloud: crosses from beginPos to endPos in 30 / moveSpeed seconds, then starts over.</summary>
public class CloudMove : Component
{
    public Vector3 beginPos, endPos;
    public float moveSpeed = 1f;
    [NonSerializedState] public float timer;

    protected override void Awake()
    {
        float whole = Vector3.Distance(beginPos, endPos);
        timer = whole > 0f ? Vector3.Distance(beginPos, Transform.LocalPosition) / whole : 0f;
    }

    protected override void Update()
    {
        timer += Time.DeltaTime * moveSpeed / 30f;
        if (timer <= 1f) Transform.LocalPosition = Vector3.Lerp(beginPos, endPos, timer);
        else timer = 0f;
    }
}
