using System.Numerics;

namespace Game.LevelFramework;

/// <summary>The weight at a rope's end: it hangs <see cref="distanceFromChainEnd"/> below the last link's centre.</summary>
public class Weight : Component
{
    public float distanceFromChainEnd = 0.6f;

    public void ConnectRopeEnd(Rigidbody2D endRB)
    {
        var joint = GameObject.AddComponent<HingeJoint2D>();
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedBody = endRB;
        joint.anchor = Vector2.Zero;
        joint.connectedAnchor = new Vector2(0f, -distanceFromChainEnd);
    }
}
