using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// A rope built on its first frame: one link per 0.15 units between the rope and its weight, each
/// placed 2 units on from the previous one towards the weight and hinged to it (the first to the hook);
/// the weight hangs from the last. A weight closer than 0.15 units gets no rope.
/// </summary>
public class Rope : Component
{
    public const float LinkPer = 0.15f, LinkStep = 2f;

    public Rigidbody2D? hook;
    public GameObject? linkPrefab;
    public Weight? weight;
    public int links = 7;
    [NonSerializedState] public Vector3 prePos;

    protected override void Start()
    {
        GenerateRope();
        var image = GetComponent<Image>();
        if (image is not null) image.color = new Color(1f, 1f, 1f, 0f);
    }

    public void GenerateRope()
    {
        if (weight is null || hook is null || linkPrefab is null) return;
        var weightPos = weight.Transform.Position;
        links = (int)(Vector3.Distance(Transform.Position, weightPos) / LinkPer);
        var h = hook.Transform.Position;
        prePos = new Vector3(h.X, h.Y, 0f);
        if (links < 1) return;
        var previous = hook;
        for (int i = 0; i < links; i++)
        {
            var link = Instantiate(linkPrefab, Transform);
            link.AddComponent<Link>();
            var at = GetBetweenPoint(prePos, weightPos, LinkStep);
            link.Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
            prePos = link.Transform.Position;
            var joint = link.GetComponent<HingeJoint2D>() ?? link.AddComponent<HingeJoint2D>();
            joint.connectedBody = previous;
            joint.autoConfigureConnectedAnchor = true;
            var body = link.GetComponent<Rigidbody2D>();
            if (body is null) continue;
            if (i < links - 1) previous = body;
            else weight.ConnectRopeEnd(body);
        }
    }

    public Vector3 GetBetweenPoint(Vector3 start, Vector3 end, float distance)
    {
        var dir = end - start;
        float length = dir.Length();
        return length == 0f ? start : start + distance * (dir / length);
    }
}
