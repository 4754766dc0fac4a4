using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>
/// A character held as a <see cref="Move"/> walker: the walker object (its feet at its position) with
/// a trigger the height of the body, the body skeleton of one of the 43 looks, the face on the head
/// bone and the blood, hidden until a death.
/// </summary>
public sealed class Walker
{
    public const float Width = 160, Height = 300;
    public const string FaceSkeleton = "Spine/face/face_SkeletonData";

    public Node Root { get; }
    public Node Spine { get; }
    public Node Face { get; }
    public Node Blood { get; }
    public PeopleType Look { get; }

    /// <param name="relay">The trigger relay on the walker, if the level hears contacts through it.</param>
    /// <param name="pose">The animation the body starts in (looping).</param>
    /// <param name="walker">The walker component (a level's own, such as level 7's).</param>
    /// <param name="face">The face's skeleton (a level's own face, say one wearing a mask) and the animation it starts in.</param>
    /// <param name="facePaused">The face holds its first pose (time scale 0) until the level makes it react.</param>
    public Walker(string name, float x, float y, int look, JsonObject? relay = null, float triggerWidth = 110, float triggerHeight = 290,
        string pose = "idle", string face = FaceSkeleton, string faceStart = "idle", bool facePaused = false, string walker = nameof(Move))
    {
        Look = (PeopleType)look;
        Blood = new Node("Blood", 60, 6, 170, 34).AnchorAt(0.5f, 0).Inactive().With(C.Image("#b3121fff", ImageShape.Ellipse, outline: false));
        Spine = new Node("peopleSpine", 0, 0, Width, Height).Standing().AnchorAt(0.5f, 0)
            .With(C.Skeleton($"Spine/npc{look}/npc{look}_SkeletonData", pose));
        Face = new Node("peopleFace", 0, 0, 90, 90)
            .With(C.Skeleton(face, faceStart, timeScale: facePaused ? 0 : null),
                  C.Of(nameof(BoneFollower), new { skeletonGraphic = Spine, boneName = "head" }));
        Root = new Node(name, x, y, Width, Height).Standing()
            .With(C.Of(walker), C.Box(triggerWidth, triggerHeight, 0, triggerHeight / 2, trigger: true))
            .Add(Blood, Spine, Face);
        if (relay is not null) Root.Components.Add(relay);
    }
}
