namespace RigGen;

/// <summary>
/// Names and sizes of the shared character rig (canvas units, y up, origin between the feet; the
/// figure faces left, so "forward" is −x). Limbs hang down from their joints in the setup pose.
/// </summary>
internal static class Rig
{
    public const string Root = "root", Hips = "hips", Torso = "torso", Neck = "neck", Head = "head";
    public const string UpperArmBack = "upperArmBack", LowerArmBack = "lowerArmBack", HandBack = "handBack";
    public const string UpperArmFront = "upperArmFront", LowerArmFront = "lowerArmFront", HandFront = "handFront";
    public const string UpperLegBack = "upperLegBack", LowerLegBack = "lowerLegBack", FootBack = "footBack";
    public const string UpperLegFront = "upperLegFront", LowerLegFront = "lowerLegFront", FootFront = "footFront";

    public const float HipHeight = 128, TorsoLength = 80, NeckLength = 6, HeadRadius = 40, HeadCentreY = 38;
    public const float UpperArm = 48, LowerArm = 42, UpperLeg = 60, LowerLeg = 58;

    /// <summary>Bones as (name, parent, x, y, length), parents first.</summary>
    public static readonly (string name, string? parent, float x, float y, float length)[] Bones =
    [
        (Root, null, 0, 0, 0),
        (Hips, Root, 0, HipHeight, 0),
        (Torso, Hips, 0, 0, TorsoLength),
        (Neck, Torso, 0, TorsoLength - 2, NeckLength),
        (Head, Neck, 0, NeckLength, HeadRadius * 2),
        (UpperArmBack, Torso, -24, 72, UpperArm),
        (LowerArmBack, UpperArmBack, 0, -UpperArm, LowerArm),
        (HandBack, LowerArmBack, 0, -LowerArm, 10),
        (UpperArmFront, Torso, 24, 72, UpperArm),
        (LowerArmFront, UpperArmFront, 0, -UpperArm, LowerArm),
        (HandFront, LowerArmFront, 0, -LowerArm, 10),
        (UpperLegBack, Hips, -12, 0, UpperLeg),
        (LowerLegBack, UpperLegBack, 0, -UpperLeg, LowerLeg),
        (FootBack, LowerLegBack, 0, -LowerLeg, 20),
        (UpperLegFront, Hips, 12, 0, UpperLeg),
        (LowerLegFront, UpperLegFront, 0, -UpperLeg, LowerLeg),
        (FootFront, LowerLegFront, 0, -LowerLeg, 20),
    ];
}
