/*
 * Lays out a fixed cast in a grid and gives each member two skeleton graphics, one for the body
 * and one for the face. Build walks the Cast table: the index sets the grid cell and the flip, and
 * the entry sets the skeleton and both animations. Body and face are siblings under one spot
 * object, so it is the BoneFollower, not the hierarchy, that keeps the face on the head.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A canvas full of characters, each a body skeleton with a face skeleton riding its "head" bone,
/// playing different animations side by side. Build it under a canvas to eyeball the skeleton runtime.
/// </summary>
public static class SkeletonSample
{
    /// <summary>
    /// look selects the npc folder, body names an animation in that npc's own skeleton, and face
    /// names one in the face skeleton that the whole cast shares.
    /// </summary>
    private static readonly (int look, string body, string face)[] Cast =
    [
        (1, "idle", "idle"), (2, "walk2", "smile"), (3, "run2", "tanhao"), (4, "dancing1", "xin"),
        (5, "drink", "idle"), (6, "Play_guitar", "smile"), (7, "flying", "wenhao"), (8, "attract", "dui"),
        (9, "death", "idle"), (10, "sleeping", "idle"), (11, "cycling", "cash"), (12, "electr_death", "shengqi"),
    ];

    private const int Columns = 4;
    private const float ColumnWidth = 250f, RowHeight = 560f;

    /// <summary>Builds the sample under <paramref name="parent"/> (canvas units; the cast is centred on it).</summary>
    public static GameObject Build(Transform? parent = null)
    {
        var root = new GameObject("SkeletonSample", rect: true);
        if (parent is not null) root.Transform.SetParent(parent, false);
        // Rounds up so that a part-filled last row still counts: 12 entries in 4 columns give 15 /
        // 4 = 3 rows.
        int rows = (Cast.Length + Columns - 1) / Columns;
        for (int i = 0; i < Cast.Length; i++)
        {
            var (look, body, face) = Cast[i];
            var spot = new GameObject($"npc{look}", rect: true);
            spot.Transform.SetParent(root.Transform, false);
            // Centres the columns and rows on the root, then drops the grid by 150. Entry 0 lands
            // at (-375, 410) and entry 11 at (375, -710); i / Columns must stay an integer
            // division to give the row.
            spot.Transform.LocalPosition = new Vector3(((i % Columns) - (Columns - 1) / 2f) * ColumnWidth,
                                                       ((rows - 1) / 2f - i / Columns) * RowHeight - 150f, 0);

            var bodyObject = new GameObject("peopleSpine", rect: true);
            bodyObject.Transform.SetParent(spot.Transform, false);
            var bodyGraphic = bodyObject.AddComponent<SkeletonGraphic>();
            bodyGraphic.skeletonDataPath = $"Spine/npc{look}/npc{look}_SkeletonData";
            bodyGraphic.startingAnimation = body;
            bodyGraphic.startingLoop = true;
            bodyGraphic.initialFlipX = i % 2 == 1;
            bodyGraphic.raycastTarget = false;

            var faceObject = new GameObject("peopleFace", rect: true);
            faceObject.Transform.SetParent(spot.Transform, false);
            var faceGraphic = faceObject.AddComponent<SkeletonGraphic>();
            faceGraphic.skeletonDataPath = "Spine/face/face_SkeletonData";
            faceGraphic.startingAnimation = face;
            faceGraphic.startingLoop = true;
            faceGraphic.raycastTarget = false;
            var follower = faceObject.AddComponent<BoneFollower>();
            follower.skeletonGraphic = bodyGraphic;
            follower.boneName = "head";
        }
        return root;
    }
}
