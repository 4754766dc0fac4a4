/*
 * Builds the motions of the death figures as chains of AnimationBuilder calls. Build picks a
 * motion by action name, and DeathFigure.SharedAnimations turns the result into JSON, next to two
 * idles based on Idle. Key times are fractions of the length d, so a motion stretches or shrinks
 * with its duration. Names given to Show have to match attachments in the prop and fx slots of
 * DeathFigure.
 */
using static RigGen.Rig;

namespace RigGen;

/// <summary>
/// The skins' death actions, each exactly as long as its table row says, so the in-level screen's
/// wait for the action ends with the motion. Unknown names get a cheer so a new row still plays.
/// </summary>
internal static class DeathActions
{
    /// <summary>
    /// The arms swing half a cycle apart. Torso and Head are left alone, which lets the caller add
    /// its own swings for them, as idle3 does.
    /// </summary>
    public static AnimationBuilder Idle(string name, float duration) =>
        new AnimationBuilder(name, duration).Bob(Hips, 0, 4, cycles: 1).Swing(UpperArmFront, -8, 6).Swing(UpperArmBack, 8, 6, phase: 0.5f);

    public static AnimationBuilder Build(string name, float d)
    {
        var a = new AnimationBuilder(name, d);
        switch (name)
        {
            case "action_laugh":
                return a.Swing(Torso, -6, 8, cycles: 6).Swing(Head, 10, 10, cycles: 6).Hold(UpperArmFront, 40).Hold(LowerArmFront, -110).Hold(UpperArmBack, -40).Hold(LowerArmBack, 110);
            case "action_fart":
                return a.Rot(Torso, 0, 0, d * 0.3f, 30, d * 0.8f, 30, d, 0).Rot(Head, 0, 0, d * 0.3f, -20, d, 0).Show("fx", d * 0.35f, "cloud").Show("fx", d * 0.9f, null);
            case "action_dance":
                return a.Swing(Hips, 0, 12, cycles: 4).Swing(UpperArmFront, -150, 30, cycles: 4).Swing(UpperArmBack, 150, 30, phase: 0.5f, cycles: 4)
                    .Swing(UpperLegFront, -15, 20, cycles: 4).Swing(UpperLegBack, 15, 20, phase: 0.5f, cycles: 4).Bob(Root, 0, 14, cycles: 8);
            // The guitar is cleared at d so the hand is empty once the action ends.
            case "action_guitar":
                return a.Show("prop", 0, "guitar").Show("prop", d, null).Hold(UpperArmFront, -40).Swing(LowerArmFront, -70, 25, cycles: 10)
                    .Hold(UpperArmBack, -60).Hold(LowerArmBack, -60).Swing(Head, 0, 15, cycles: 5);
            case "action_pee":
                return a.Hold(UpperArmFront, -30).Hold(UpperArmBack, -25).Show("fx", d * 0.2f, "puddle").Swing(Head, 10, 5, cycles: 2);
            // The root slides towards positive x while the figure faces negative x, so it travels
            // backwards; each arm swings opposite to the leg on its side.
            case "action_moonwalk":
                return a.Move(Root, 0, 0, 0, d, 160, 0).Swing(UpperLegFront, 0, 25, cycles: 4).Swing(UpperLegBack, 0, 25, phase: 0.5f, cycles: 4)
                    .Swing(UpperArmFront, 0, 20, phase: 0.5f, cycles: 4).Swing(UpperArmBack, 0, 20, cycles: 4);
            case "action_bow":
                return a.Rot(Torso, 0, 0, d * 0.35f, 60, d * 0.65f, 60, d, 0).Rot(Head, 0, 0, d * 0.35f, 20, d, 0).Rot(UpperArmFront, 0, 0, d * 0.35f, -90, d, 0);
            case "action_kungfu":
                return a.Rot(UpperLegFront, 0, 0, d * 0.2f, -100, d * 0.4f, 0, d * 0.6f, -100, d, 0).Rot(UpperArmFront, 0, 0, d * 0.3f, -90, d * 0.5f, 0, d * 0.7f, -90, d, 0)
                    .Rot(UpperArmBack, 0, 0, d * 0.3f, 90, d, 0).Rot(Torso, 0, 0, d * 0.2f, -15, d, 0);
            case "action_magic":
                return a.Show("prop", 0, "wand").Show("prop", d, null).Rot(UpperArmFront, 0, 0, d * 0.3f, -160, d * 0.6f, -100, d, 0)
                    .Show("fx", d * 0.4f, "star").Show("fx", d * 0.9f, null).Scale(Root, 0, 1, 1, d * 0.5f, 1.1f, 1.1f, d, 1, 1);
            case "action_selfie":
                return a.Show("prop", 0, "phone").Show("prop", d, null).Hold(UpperArmFront, -150).Hold(LowerArmFront, 20)
                    .Swing(Head, -10, 8, cycles: 3).Hold(UpperArmBack, 60).Hold(LowerArmBack, -90);
            // The full turn runs only between 0.2 and 0.8 of d, while the figure is off the
            // ground, and ends on 360, the same pose as 0, so the landing is upright. For d = 2 it
            // takes off at 0.4 s, peaks at 1 s and lands at 1.6 s.
            case "action_backflip":
                return a.Move(Root, 0, 0, 0, d * 0.2f, 0, 0, d * 0.5f, 0, 160, d * 0.8f, 0, 0, d, 0, 0)
                    .Rot(Root, 0, 0, d * 0.2f, 0, d * 0.8f, 360, d, 360).Rot(UpperLegFront, 0, 0, d * 0.3f, -90, d * 0.7f, -90, d, 0);
            case "action_burp":
                return a.Rot(Torso, 0, 0, d * 0.3f, -15, d * 0.5f, 10, d, 0).Rot(Head, 0, 0, d * 0.3f, -25, d * 0.5f, 15, d, 0)
                    .Show("fx", d * 0.45f, "bubble").Show("fx", d * 0.9f, null);
            // Uses no prop or effect, so it needs nothing from the figure but its bones.
            default:
                return a.Swing(UpperArmFront, -160, 15, cycles: 3).Swing(UpperArmBack, 160, 15, phase: 0.5f, cycles: 3).Bob(Root, 0, 20, cycles: 3);
        }
    }
}
