namespace Game.LevelFramework;

/// <summary>Switches on the bone follower of its object on the first frame.</summary>
public class BoneFollowerGraphicEnable : Component
{
    protected override void Start()
    {
        if (GetComponent<BoneFollower>() is { } follower) follower.Enabled = true;
    }
}
