/*
 * Builds the keyframe data for the character's body motions, one AnimationBuilder per named
 * motion. All yields them one by one, mostly from a family helper such as Walk, Run or FallBack,
 * followed by chained calls that adapt it. The builder changes itself and returns itself, so the
 * order of calls matters: a second rotation or translation of the same bone replaces the first
 * one's keys, and the last call wins. Attachment and tint keys on slots and events add up instead.
 * Keys of bones the variant doesn't touch stay as the family set them.
 */
using static RigGen.Rig;

namespace RigGen;

/// <summary>
/// Every body animation of the characters. Degrees: positive turns counter-clockwise; limbs hang
/// down, so a negative turn swings a hand or foot forward (−x, the way the figure faces).
/// Loops repeat seamlessly; one-shots end in the pose they leave the figure in.
/// </summary>
internal static class BodyAnimations
{
    /// <summary>
    /// Makes a fresh builder per call, so a variant that overrides keys can't disturb another
    /// animation of its family.
    /// </summary>
    private static AnimationBuilder A(string name, float duration) => new(name, duration);

    /// <summary>
    /// Runs lazily: a builder is made when the caller reaches it, and a second enumeration builds
    /// the whole set anew. The names go into the JSON exactly as written, so their spaces and
    /// capitals matter to whatever looks them up.
    /// </summary>
    public static IEnumerable<AnimationBuilder> All()
    {
        // Standing.
        yield return Idle("idle");
        // Replaces Idle's ±2° head sway with ±6°; the breathing and the arm sway stay.
        yield return Idle("idle1").Swing(Head, 0, 6, cycles: 1);
        yield return Idle("idle_0");
        // The upper-arm holds wipe out Idle's arm sway, while the lower arms had no keys to
        // replace. Breathing and head sway go on.
        yield return Idle("idle2").Hold(UpperArmFront, -25).Hold(LowerArmFront, -95).Hold(UpperArmBack, 25).Hold(LowerArmBack, -80);
        yield return Idle("idle3").Hold(UpperArmFront, 35).Hold(LowerArmFront, -70).Hold(UpperArmBack, -35).Hold(LowerArmBack, 70);
        // Three cycles in 1.2 s give a stroke every 0.4 s, with the forearms between -80° and
        // -60°. The half-cycle phase makes one hand go down as the other comes up.
        yield return Idle("idle_work", 1.2f).Hold(UpperArmFront, -35).Swing(LowerArmFront, -70, 10, cycles: 3)
                                             .Hold(UpperArmBack, -30).Swing(LowerArmBack, -70, 10, phase: 0.5f, cycles: 3).Hold(Head, 8);
        yield return Idle("idle_qiqiu").Hold(UpperArmFront, -160).Hold(LowerArmFront, 10).Show("prop", 0, "balloon");
        yield return Idle("idle_attract", 1.2f).Hold(UpperArmFront, -150).Swing(LowerArmFront, 0, 30, cycles: 2);
        // Legs start half a cycle apart: at time 0 the front one is at -10 + 15 = 5° and the back
        // one at 10 - 15 = -5°.
        yield return Idle("idle_water", 1.6f).Bob(Root, 0, 8).Swing(UpperArmFront, 30, 25).Swing(UpperArmBack, -30, 25, phase: 0.5f)
                                              .Swing(UpperLegFront, -10, 15, phase: 0.25f).Swing(UpperLegBack, 10, 15, phase: 0.75f);
        yield return Idle("lift_idle", 1.2f).Hold(UpperArmFront, -175).Hold(UpperArmBack, 175).Bob(Hips, 0, -3, cycles: 2);

        // Walking and running.
        yield return Walk("walk", 0.8f, 22, 18);
        yield return Walk("walk1", 1.0f, 20, 16);
        yield return Walk("walk2", 0.8f, 24, 20);
        // This Bob replaces Walk's hip movement of 4 units with 7, so it must keep Walk's phase
        // and cycle count to stay in step with the legs.
        yield return Walk("walk3", 0.7f, 30, 26).Bob(Hips, 0, 7, phase: 0.25f, cycles: 2);
        // With an arm swing of 0, Walk writes no arm keys at all, so the forearms stay in the
        // setup pose here instead of getting Walk's -15° bend.
        yield return Walk("walk_sleeping", 1.2f, 14, 0).Hold(UpperArmFront, -85).Hold(UpperArmBack, -80).Hold(Head, 18).Show("fx", 0, "zzz");
        yield return Run("run", 0.5f, 38, 45, 10);
        yield return Run("run2", 0.5f, 40, 50, 12);
        yield return Run("run3", 0.4f, 45, 55, 18);
        yield return Run("run_0", 0.5f, 40, 50, 12);
        // Arm swing 0 leaves the arms to this line: the front one waves between -180° and -150°,
        // twice per stride cycle, with the back one half a wave behind.
        yield return Run("run_zhen_a", 0.45f, 40, 0, 8).Swing(UpperArmFront, -165, 15, cycles: 2).Swing(UpperArmBack, 165, 15, phase: 0.5f, cycles: 2);
        yield return Run("run_zhen_b", 0.45f, 40, 0, 14).Swing(UpperArmFront, -90, 10, cycles: 2).Swing(UpperArmBack, -85, 10, phase: 0.5f, cycles: 2);
        yield return Run("run_zhen_c", 0.45f, 40, 0, 6).Hold(UpperArmFront, -150).Hold(LowerArmFront, -110).Hold(UpperArmBack, 150).Hold(LowerArmBack, 110).Show("fx", 0, "sweat");
        yield return Run("run_lift", 0.5f, 36, 0, 4).Hold(UpperArmFront, -175).Hold(UpperArmBack, 175);
        yield return Walk("take_a", 0.8f, 20, 0).Hold(UpperArmFront, -175).Hold(UpperArmBack, 175);
        yield return Walk("take_b", 0.8f, 20, 0).Hold(UpperArmFront, -90).Hold(UpperArmBack, -85);
        yield return Walk("take_c", 0.8f, 20, 0).Hold(UpperArmFront, -120).Hold(LowerArmFront, -40).Hold(UpperArmBack, 120).Hold(LowerArmBack, 40);
        yield return Walk("Take_sofa", 0.9f, 18, 0).Hold(UpperArmFront, -175).Hold(UpperArmBack, 175).Show("prop", 0, "sofa");
        yield return Cycling();
        yield return Slide();
        yield return Swim("swim");
        yield return Swim("swimming");
        yield return Flying();

        // Deaths: each ends lying still.
        yield return FallBack(A("death", 1.0f), 0.15f, 0.75f, blood: true).Rot(UpperArmBack, 0, 0, 0.2f, 150, 0.75f, 120).Rot(UpperArmFront, 0, 0, 0.2f, -150, 0.75f, -120);
        // Upright until 0.1 s, down at 0.7 s, where the "blood" event falls too. The arm keys end
        // at that same moment, so a new landing time has to be changed in them as well.
        yield return FallForward(A("death2", 1.0f), 0.1f, 0.7f, blood: true).Rot(UpperArmFront, 0, 0, 0.7f, -160).Rot(UpperArmBack, 0, 0, 0.7f, -150);
        yield return Death3();
        yield return DeathSwim();
        yield return ElectricDeath();
        yield return DeathCar();
        yield return DeathSofa();
        yield return DeathEat();
        yield return FallBack(A("death_attack", 1.0f), 0.05f, 0.6f).Move(Root, 0, 0, 0.3f, 60, 40, 0.6f, -80, 30).Rot(Head, 0, 0, 0.1f, -30, 0.6f, -10);

        // Reactions.
        yield return A("startle", 0.8f).Move(Root, 0, 0, 0, 0.15f, 0, 26, 0.3f, 0, 0, 0.8f, 0, 0)
            .Rot(UpperArmFront, 0, 0, 0.15f, -150, 0.8f, -110).Rot(UpperArmBack, 0, 0, 0.15f, 150, 0.8f, 110)
            .Rot(Torso, 0, 0, 0.15f, -10, 0.8f, -6).Rot(Head, 0, 0, 0.15f, -12, 0.8f, -8);
        yield return A("scare1", 0.8f).Bob(Root, 3, 0, cycles: 4).Hold(UpperArmFront, -60).Hold(LowerArmFront, -100).Hold(UpperArmBack, -50).Hold(LowerArmBack, -100)
            .Hold(Torso, -8).Hold(UpperLegFront, -12).Hold(LowerLegFront, 20).Show("fx", 0, "sweat");
        yield return A("hit", 0.5f).Rot(Torso, 0, 0, 0.1f, -20, 0.5f, 0).Rot(Head, 0, 0, 0.1f, -25, 0.5f, 0).Move(Root, 0, 0, 0, 0.1f, 12, 0, 0.5f, 0, 0)
            .Rot(UpperArmFront, 0, 0, 0.1f, 40, 0.5f, 0).Rot(UpperArmBack, 0, 0, 0.1f, 50, 0.5f, 0);
        // The keys at 0.4 s and 1 s are equal, so the look is reached early and then held to the
        // end.
        yield return A("lookup", 1.0f).Rot(Head, 0, 0, 0.4f, -25, 1f, -25).Rot(Torso, 0, 0, 0.4f, -5, 1f, -5);
        // The root swings 8 units both above and below its setup height, three times in the
        // second. The tint stays at its 0.3 s colour because the last key repeats it.
        yield return A("anger", 1.0f).Bob(Root, 0, 8, cycles: 3).Hold(UpperArmFront, -30).Hold(LowerArmFront, -100).Hold(UpperArmBack, 30).Hold(LowerArmBack, 100)
            .Hold(Torso, 8).Tint("head", (0, "#ffffffff"), (0.3f, "#ff9a9aff"), (1f, "#ff9a9aff"));
        yield return Frozen();
        yield return A("bundle", 1.0f).Hold(UpperArmFront, 30).Hold(LowerArmFront, 40).Hold(UpperArmBack, 30).Hold(LowerArmBack, 40)
            .Swing(Torso, 0, 8, cycles: 2).Swing(Head, 0, 10, phase: 0.25f, cycles: 2);
        // The head carries both a rotation and a scale. They are separate properties with their
        // own key lists, so neither call clears the other.
        yield return A("sleeping", 2.0f).Hold(Head, 22).Swing(Torso, 4, 2).Hold(UpperArmFront, 8).Hold(UpperArmBack, -8)
            .Show("fx", 0, "zzz").Scale(Head, 0, 1, 1, 1f, 1, 1.02f, 2f, 1, 1);

        // Eating and drinking: the hand brings the held thing to the mouth.
        yield return Drink("drink", "cup");
        yield return Drink("drink_coffee", "mug");
        yield return Drink("drink_liqueur", "bottle");
        // Drink leaves the root alone, so this sway of the whole figure comes on top of the
        // drinking and replaces nothing.
        yield return Drink("drink_liqueur2", "bottle").Swing(Root, 0, 5, cycles: 2);
        yield return Eat("eat burger", "burger");
        yield return Eat("eat ttq", "skewer");
        yield return Eat("eat _banana", "banana");
        yield return Eat("eat_suxi", "sushi");
        yield return Eat("eat_suxi2", "sushi");
        yield return Eat("eat_suxi3", "sushi");
        // Attachment keys add up, so both remain: the slot is emptied at the start and gets the
        // mask at 0.45 s, just after the hand is highest at 0.4 s.
        yield return A("Take off the mask", 1.2f).Rot(UpperArmFront, 0, -40, 0.4f, -120, 1.2f, -60).Rot(LowerArmFront, 0, -60, 0.4f, -110, 1.2f, -30)
            .Show("prop", 0, null).Show("prop", 0.45f, "mask");

        // Actions with the arms.
        yield return A("attack", 0.6f).Rot(UpperArmFront, 0, 0, 0.15f, 40, 0.3f, -95, 0.6f, 0).Rot(LowerArmFront, 0, 0, 0.15f, -90, 0.3f, 0, 0.6f, 0)
            .Rot(Torso, 0, 0, 0.3f, 12, 0.6f, 0);
        yield return A("attack2", 0.7f).Rot(UpperArmFront, 0, 0, 0.25f, -175, 0.4f, -60, 0.7f, 0).Rot(UpperArmBack, 0, 0, 0.25f, 170, 0.4f, 60, 0.7f, 0)
            .Rot(Torso, 0, 0, 0.25f, -8, 0.4f, 15, 0.7f, 0);
        yield return A("open", 0.8f).Swing(UpperArmFront, -80, 15).Swing(UpperArmBack, -75, 15).Swing(Torso, 6, 5);
        yield return A("kick", 0.6f).Rot(UpperLegFront, 0, 0, 0.15f, 20, 0.3f, -95, 0.6f, 0).Rot(LowerLegFront, 0, 0, 0.15f, 60, 0.3f, 0, 0.6f, 0)
            .Rot(Torso, 0, 0, 0.3f, -12, 0.6f, 0).Rot(UpperArmFront, 0, 0, 0.3f, 40, 0.6f, 0);
        yield return Throw("throw", null);
        yield return Throw("throw_banana", "banana");
        yield return Throw("throw_coins", "coin");
        // The reach counts half: 150 takes the upper arm from -40° to -40 - 75 = -115°. The next
        // two reach -65° and -52.5°, with more strokes in the same 1.2 s.
        yield return Work("work1", "hammer", 150, 3);
        yield return Work("work2", "hammer", 50, 4);
        yield return Work("work3", null, 25, 6);
        yield return A("miehuo", 1.2f).Hold(UpperArmFront, -80).Swing(LowerArmFront, -10, 8, cycles: 6).Hold(UpperArmBack, -70).Hold(Torso, 8)
            .Show("prop", 0, "extinguisher");
        // The key that hides the clock sits on the last instant of the animation, so the clock
        // shows for the whole of it and is gone afterwards.
        yield return A("shizhong", 1.0f).Rot(UpperArmFront, 0, 0, 0.3f, -120, 0.6f, -40, 1f, 0).Show("prop", 0, "clock").Show("prop", 1f, null);
        yield return A("skill", 1.0f).Rot(UpperArmFront, 0, 0, 0.3f, -140, 1f, -140).Rot(UpperArmBack, 0, 0, 0.3f, 140, 1f, 140)
            .Move(Root, 0, 0, 0, 0.3f, 0, 20, 0.6f, 0, 0, 1f, 0, 0);
        yield return A("skill3", 1.0f).Rot(UpperArmFront, 0, 0, 0.25f, -95, 0.5f, -95, 1f, 0).Rot(UpperArmBack, 0, 0, 0.25f, -90, 0.5f, -90, 1f, 0)
            .Rot(Torso, 0, 0, 0.25f, 15, 1f, 0).Rot(UpperLegFront, 0, 0, 0.25f, -30, 1f, 0);
        yield return A("attract", 1.0f).Swing(UpperArmFront, -150, 25, cycles: 2).Swing(UpperArmBack, 150, 25, phase: 0.5f, cycles: 2);
        yield return A("umbrella", 1.5f).Hold(UpperArmFront, -150).Hold(LowerArmFront, 60).Swing(Torso, 0, 2).Show("prop", 0, "umbrella");
        yield return A("Hold_on", 1.0f).Hold(UpperArmFront, -178).Hold(UpperArmBack, 178).Swing(UpperLegFront, 0, 12).Swing(UpperLegBack, 0, 12, phase: 0.5f);
        yield return A("Hang_on", 1.2f).Hold(UpperArmFront, -178).Hold(UpperArmBack, 178).Swing(Hips, 0, 6).Swing(UpperLegFront, -5, 10, phase: 0.25f)
            .Swing(UpperLegBack, 5, 10, phase: 0.75f);

        // Lifting.
        yield return Lift("lift_up", -175, 175);
        // Replaces the head keys from Lift, which bow it by 15° at 0.35 s, so that the head ends
        // tilted the other way, at -10°.
        yield return Lift("lift_up2", -175, 175).Rot(Head, 0, 0, 0.5f, 10, 1f, -10);
        // Both arms end forward, near -100°, where the two lifts above end with them overhead at
        // about ±175°.
        yield return Lift("lift", -100, -95);

        // Falls and jumps.
        yield return Fall();
        yield return Slip();
        yield return A("slip2", 0.6f).Swing(UpperArmFront, -120, 40, cycles: 2).Swing(UpperArmBack, 120, 40, phase: 0.5f, cycles: 2)
            .Swing(UpperLegFront, -20, 25).Swing(UpperLegBack, 20, 25, phase: 0.5f).Swing(Torso, -8, 8, cycles: 2).Show("fx", 0, "sweat");
        // Root and hips split the work: the hips sink 18 units with bent knees at 0.2 s while the
        // root is still on the ground, then the root rises to 60 at 0.45 s. On landing at 0.7 s
        // the hips give by 14 units, and everything is back at zero at 0.8 s.
        yield return A("jump", 0.8f).Move(Root, 0, 0, 0, 0.2f, 0, 0, 0.45f, 0, 60, 0.7f, 0, 0, 0.8f, 0, 0).Move(Hips, 0, 0, 0, 0.2f, 0, -18, 0.35f, 0, 0, 0.7f, 0, -14, 0.8f, 0, 0)
            .Rot(UpperLegFront, 0, 0, 0.2f, -40, 0.35f, 0, 0.7f, -30, 0.8f, 0).Rot(LowerLegFront, 0, 0, 0.2f, 70, 0.35f, 0, 0.7f, 50, 0.8f, 0)
            .Rot(UpperLegBack, 0, 0, 0.2f, -40, 0.35f, 0, 0.7f, -30, 0.8f, 0).Rot(LowerLegBack, 0, 0, 0.2f, 70, 0.35f, 0, 0.7f, 50, 0.8f, 0)
            .Rot(UpperArmFront, 0, 0, 0.2f, 40, 0.45f, -150, 0.8f, 0).Rot(UpperArmBack, 0, 0, 0.2f, -40, 0.45f, 150, 0.8f, 0);
        yield return Shot("Shot_1", 40);
        yield return Shot("Shot_2", 60);
        yield return Shot("Shot_3", 80);
        // Shot scales its keys with the duration, putting the top of the jump and the ball's
        // release at 0.45 × 1.2 = 0.54 s. The front-arm keys here are plain seconds, so they don't
        // follow if the duration changes.
        yield return Shot("Slam_dunk", 110, 1.2f).Rot(UpperArmFront, 0, 0, 0.4f, -178, 0.7f, -60, 1.2f, 0);

        // Music and dance.
        yield return A("Play_guitar", 0.5f).Hold(UpperArmFront, -30).Swing(LowerArmFront, -60, 20, cycles: 2).Hold(UpperArmBack, -70).Hold(LowerArmBack, -40)
            .Swing(Head, 4, 4).Show("prop", 0, "guitar");
        yield return A("play_drum", 0.4f).Swing(UpperArmFront, -50, 25).Swing(UpperArmBack, -50, 25, phase: 0.5f).Hold(LowerArmFront, -40).Hold(LowerArmBack, -40)
            .Show("prop", 0, "drumstick");
        yield return A("sing_song", 1.0f).Hold(UpperArmFront, -60).Hold(LowerArmFront, -110).Swing(UpperArmBack, 70, 20).Swing(Head, -6, 6).Swing(Torso, 0, 4)
            .Show("prop", 0, "mic");
        // The shins swing 15 ± 15°, that is from 0 to 30°, so the knees bend only one way.
        yield return A("dancing1", 1.0f).Swing(UpperArmFront, -120, 50).Swing(UpperArmBack, 120, 50, phase: 0.5f).Swing(Hips, 0, 10, cycles: 2)
            .Swing(Torso, 0, 8, phase: 0.5f, cycles: 2).Swing(LowerLegFront, 15, 15, cycles: 2).Swing(LowerLegBack, 15, 15, phase: 0.5f, cycles: 2);
        // Both arms end on the angle they started from, which closes the loop without a jump.
        yield return A("dancing2", 0.8f).Rot(UpperArmFront, 0, -150, 0.4f, 30, 0.8f, -150).Rot(UpperArmBack, 0, 30, 0.4f, 150, 0.8f, 30)
            .Bob(Hips, 8, 0).Swing(Head, 0, 8);
    }

    // 3.5 s: characters start their idle at a random time up to 3.5 s, so standing neighbours never breathe in step.
    private static AnimationBuilder Idle(string name, float duration = 3.5f) =>
        A(name, duration).Scale(Torso, 0, 1, 1, duration / 2, 1, 1.025f, duration, 1, 1)
            .Swing(Head, 0, 2).Swing(UpperArmFront, 2, 2, phase: 0.25f).Swing(UpperArmBack, -2, 2, phase: 0.25f);

    /// <summary>
    /// The thighs are half a cycle apart. The shin's centre equals its amplitude, so the knee never
    /// bends the wrong way: a stride of 22 gives 13.2 ± 13.2, from 0 to 26.4°. The hips bob twice
    /// per cycle, once a step: highest when the legs pass each other at time 0, lowest when they
    /// are widest apart a quarter cycle later.
    /// </summary>
    private static AnimationBuilder Walk(string name, float duration, float stride, float armSwing)
    {
        var a = A(name, duration)
            .Swing(UpperLegFront, 0, stride).Swing(UpperLegBack, 0, stride, phase: 0.5f)
            .Swing(LowerLegFront, stride * 0.6f, stride * 0.6f, phase: 0.25f).Swing(LowerLegBack, stride * 0.6f, stride * 0.6f, phase: 0.75f)
            .Bob(Hips, 0, 4, phase: 0.25f, cycles: 2);
        // The front arm is half a cycle off the front leg, so arm and leg of one side swing in
        // opposite directions. At 0 the arms get no keys, which leaves them free for callers that
        // carry something.
        if (armSwing > 0)
            a.Swing(UpperArmFront, 0, armSwing, phase: 0.5f).Swing(UpperArmBack, 0, armSwing).Hold(LowerArmFront, -15).Hold(LowerArmBack, -15);
        return a;
    }

    /// <summary>
    /// Builds on Walk but passes it no arm swing, since the arms here need a sharper elbow. The
    /// later hip and shin calls replace Walk's own, while its thigh swing stays.
    /// </summary>
    private static AnimationBuilder Run(string name, float duration, float stride, float armSwing, float lean)
    {
        // The head turns back by half the lean, so a lean of 10 gives it -5°. The shins go from
        // 0.1 to 1.7 times the stride: for 38 that is 3.8 to 64.6°, so the knees never straighten
        // fully.
        var a = Walk(name, duration, stride, 0).Hold(Torso, lean).Hold(Head, -lean / 2).Bob(Hips, 0, 8, phase: 0.25f, cycles: 2)
            .Swing(LowerLegFront, stride * 0.9f, stride * 0.8f, phase: 0.25f).Swing(LowerLegBack, stride * 0.9f, stride * 0.8f, phase: 0.75f);
        if (armSwing > 0)
            a.Swing(UpperArmFront, 0, armSwing, phase: 0.5f).Swing(UpperArmBack, 0, armSwing).Hold(LowerArmFront, -75).Hold(LowerArmBack, -75);
        return a;
    }

    /// <summary>
    /// Thighs pedal between -95° and -55°, half a turn apart. Each shin runs a quarter cycle ahead
    /// of its thigh, which makes the foot go round instead of back and forth.
    /// </summary>
    private static AnimationBuilder Cycling() =>
        A("cycling", 0.6f).Hold(Torso, 15).Hold(UpperArmFront, -70).Hold(UpperArmBack, -65)
            .Swing(UpperLegFront, -75, 20).Swing(UpperLegBack, -75, 20, phase: 0.5f)
            .Swing(LowerLegFront, 80, 20, phase: 0.25f).Swing(LowerLegBack, 80, 20, phase: 0.75f);

    private static AnimationBuilder Slide() =>
        A("slide", 0.5f).Hold(UpperArmFront, -172).Hold(UpperArmBack, 172).Hold(UpperLegFront, -20).Hold(UpperLegBack, -14)
            .Swing(Root, 0, 3);

    /// <summary>
    /// The root is tilted and shifted by the same amount at both ends, so the body stays level
    /// while the limbs move. The arms turn a full 360° and stay 180° apart; ending a whole turn on,
    /// they are back in their starting pose for the loop.
    /// </summary>
    private static AnimationBuilder Swim(string name) =>
        A(name, 1.0f).Hold(Root, 80).Move(Root, 0, 130, 40, 1f, 130, 40)
            .Rot(UpperArmFront, 0, 0, 0.5f, -180, 1f, -360).Rot(UpperArmBack, 0, -180, 0.5f, -360, 1f, -540)
            .Swing(UpperLegFront, 0, 15, cycles: 2).Swing(UpperLegBack, 0, 15, phase: 0.5f, cycles: 2).Hold(Head, -30);

    private static AnimationBuilder Flying() =>
        A("flying", 0.6f).Swing(UpperArmFront, -100, 25).Swing(UpperArmBack, 100, 25).Bob(Root, 0, 10)
            .Swing(UpperLegFront, 5, 8, phase: 0.25f).Swing(UpperLegBack, 10, 8, phase: 0.75f).Hold(Torso, 10);

    // The three deaths that bleed raise "blood" when the body lands (the character shows its blood then).
    private static AnimationBuilder FallBack(AnimationBuilder a, float start, float land, bool blood = false) =>
        Bleed(a, land, blood).Rot(Root, 0, 0, start, 0, land, -90, a.Duration, -90).Move(Root, 0, 0, 0, start, 0, 0, land, -140, 30, a.Duration, -140, 30)
         .Rot(UpperLegFront, 0, 0, land, -20).Rot(Head, 0, 0, land, -10);

    /// <summary>
    /// Mirrors FallBack with the opposite turn and shift. The root stands still until start, lies
    /// at 90° by land, and repeats that key at the end so the body stays down. Times must run
    /// start, land, Duration. Callers may replace limb keys afterwards, but replacing the root's
    /// keys changes the fall itself.
    /// </summary>
    private static AnimationBuilder FallForward(AnimationBuilder a, float start, float land, bool blood = false) =>
        Bleed(a, land, blood).Rot(Root, 0, 0, start, 0, land, 90, a.Duration, 90).Move(Root, 0, 0, 0, start, 0, 0, land, 140, 30, a.Duration, 140, 30)
         .Rot(UpperLegBack, 0, 0, land, 15).Rot(Head, 0, 0, land, 15);

    /// <summary>
    /// Events are kept apart from bone keys, so the overrides chained after a fall can't remove
    /// this one. Without blood the builder passes through unchanged.
    /// </summary>
    private static AnimationBuilder Bleed(AnimationBuilder a, float time, bool blood) => blood ? a.Event(time, "blood") : a;

    /// <summary>
    /// The knees give way first: the hips drop 45 units by 0.45 s, which is also when FallBack
    /// starts to tip the body. Front-leg and head keys replace FallBack's, and the limbs go on
    /// settling until 1.2 s, after the landing at 0.95 s.
    /// </summary>
    private static AnimationBuilder Death3() =>
        FallBack(A("death3", 1.2f), 0.45f, 0.95f, blood: true)
            .Move(Hips, 0, 0, 0, 0.45f, 0, -45, 1.2f, 0, -20)
            .Rot(UpperLegFront, 0, 0, 0.45f, -60, 1.2f, -20).Rot(LowerLegFront, 0, 0, 0.45f, 100, 1.2f, 30)
            .Rot(UpperLegBack, 0, 0, 0.45f, -55, 1.2f, -10).Rot(LowerLegBack, 0, 0, 0.45f, 95, 1.2f, 20)
            .Rot(Torso, 0, 0, 0.45f, 25, 1.2f, 0).Rot(Head, 0, 0, 0.45f, 30, 1.2f, 10)
            .Rot(UpperArmFront, 0, 0, 0.45f, 10, 1.2f, -60).Rot(UpperArmBack, 0, 0, 0.45f, -10, 1.2f, 60);

    private static AnimationBuilder DeathSwim() =>
        A("death_swim", 1.5f).Rot(Root, 0, 0, 0.8f, 80, 1.5f, 90).Move(Root, 0, 0, 0, 0.8f, 120, 40, 1.5f, 130, 46)
            .Rot(UpperArmFront, 0, 0, 0.8f, -60, 1.5f, -70).Rot(UpperArmBack, 0, 0, 0.8f, 60, 1.5f, 70).Rot(Head, 0, 0, 1.5f, 20);

    private static AnimationBuilder ElectricDeath()
    {
        // The fall starts only at 0.7 s, leaving the time before it for the shaking on the spot.
        var a = FallBack(A("electr_death", 1.2f), 0.7f, 1.05f);
        var jitter = new List<float>();
        // Fifteen keys 0.05 s apart, from 0 to 14 × 0.05 = 0.7 s, flip between -6° and 6°. The
        // last one meets the start of the fall, so the count and that start time belong together.
        for (int i = 0; i <= 14; i++) { jitter.Add(i * 0.05f); jitter.Add(i % 2 == 0 ? -6 : 6); }
        a.Rot(Torso, jitter.ToArray()).Rot(UpperArmFront, 0, 0, 0.1f, -160, 0.7f, -150, 1.05f, -120).Rot(UpperArmBack, 0, 0, 0.1f, 160, 0.7f, 150, 1.05f, 120);
        // Flashes twice, then darkens during the fall. Slots not listed, such as the hat, the
        // beard and the feet, keep their colour.
        foreach (var slot in new[] { "head", "torso", "armFrontUpper", "armFrontLower", "handFront", "armBackUpper", "armBackLower", "handBack",
                                     "legFrontUpper", "legFrontLower", "legBackUpper", "legBackLower", "pants", "neck", "ear", "hair", "hairTop", "hairBack" })
            a.Tint(slot, (0, "#ffffffff"), (0.1f, "#fff59dff"), (0.2f, "#ffffffff"), (0.3f, "#fff59dff"), (0.7f, "#8a8a8aff"), (1.2f, "#5a5a5aff"));
        return a;
    }

    /// <summary>
    /// The body is thrown up and spins: -450° is one full turn plus -90°, so it ends lying as after
    /// FallBack, at the same offset of (-140, 30). It doesn't use that helper and raises no "blood"
    /// event.
    /// </summary>
    private static AnimationBuilder DeathCar() =>
        A("death_car", 1.0f).Rot(Root, 0, 0, 0.35f, -200, 0.7f, -450, 1f, -450).Move(Root, 0, 0, 0, 0.35f, 80, 140, 0.7f, -140, 30, 1f, -140, 30)
            .Rot(UpperArmFront, 0, 0, 0.35f, -150, 0.7f, -165).Rot(UpperArmBack, 0, 0, 0.35f, 150, 0.7f, 165)
            .Rot(UpperLegFront, 0, 0, 0.35f, -40, 0.7f, -20);

    /// <summary>
    /// A sinking into a seat, so the root gets no keys. The hips drop about 50 units while thigh
    /// and shin turn by equal and opposite angles, -85° and 85° in front.
    /// </summary>
    private static AnimationBuilder DeathSofa() =>
        A("death_sofa", 1.0f).Move(Hips, 0, 0, 0, 0.5f, 0, -50, 1f, 0, -52)
            .Rot(UpperLegFront, 0, 0, 0.5f, -85, 1f, -85).Rot(LowerLegFront, 0, 0, 0.5f, 85, 1f, 85)
            .Rot(UpperLegBack, 0, 0, 0.5f, -80, 1f, -80).Rot(LowerLegBack, 0, 0, 0.5f, 80, 1f, 80)
            .Rot(Torso, 0, 0, 0.5f, -15, 1f, -25).Rot(Head, 0, 0, 0.6f, -10, 1f, -35)
            .Rot(UpperArmFront, 0, 0, 1f, 25).Rot(UpperArmBack, 0, 0, 1f, -25);

    private static AnimationBuilder DeathEat()
    {
        // The hands stay at the raised pose from 0.2 s until the fall starts at 0.7 s, and the
        // arms stretch out by the landing at 1.1 s.
        var a = FallForward(A("death_eat", 1.3f), 0.7f, 1.1f).Rot(UpperArmFront, 0, 0, 0.2f, -140, 0.7f, -140, 1.1f, -160)
            .Rot(LowerArmFront, 0, 0, 0.2f, -120, 0.7f, -120, 1.1f, 0).Rot(UpperArmBack, 0, 0, 0.2f, -130, 0.7f, -130, 1.1f, -150)
            .Rot(LowerArmBack, 0, 0, 0.2f, -120, 0.7f, -120, 1.1f, 0);
        var jitter = new List<float>();
        for (int i = 0; i <= 14; i++) { jitter.Add(i * 0.05f); jitter.Add(i % 2 == 0 ? -4 : 4); }
        // These head keys replace the 15° turn from FallForward; the shaking covers 0 to 0.7 s,
        // the time before the fall.
        return a.Rot(Head, jitter.ToArray()).Tint("head", (0, "#ffffffff"), (0.6f, "#c5a3d9ff"), (1.3f, "#c5a3d9ff"));
    }

    private static AnimationBuilder Frozen()
    {
        // The arms stiffen by 0.3 s, but the shiver of ±2 units goes on for the whole second, five
        // times over.
        var a = A("Frozen", 1.0f).Rot(UpperArmFront, 0, 0, 0.3f, -20, 1f, -20).Rot(UpperArmBack, 0, 0, 0.3f, 20, 1f, 20).Bob(Root, 2, 0, cycles: 5);
        // Covers hat, beard and feet as well as the body. The "prop" and "fx" slots are left out
        // and keep their colours.
        foreach (var slot in new[] { "head", "torso", "armFrontUpper", "armFrontLower", "handFront", "armBackUpper", "armBackLower", "handBack",
                                     "legFrontUpper", "legFrontLower", "legBackUpper", "legBackLower", "footFront", "footBack", "pants", "neck", "ear",
                                     "hair", "hairTop", "hairBack", "hat", "hatBrim", "beard" })
            a.Tint(slot, (0, "#ffffffff"), (0.6f, "#a8dcffff"), (1f, "#a8dcffff"));
        return a;
    }

    /// <summary>
    /// The hand is at the mouth from 0.4 to 1.1 s, with head and torso tipped along. First and last
    /// keys match, so the drink can repeat.
    /// </summary>
    private static AnimationBuilder Drink(string name, string prop) =>
        A(name, 1.5f).Rot(UpperArmFront, 0, -20, 0.4f, -95, 1.1f, -95, 1.5f, -20).Rot(LowerArmFront, 0, -60, 0.4f, -120, 1.1f, -120, 1.5f, -60)
            .Rot(Head, 0, 0, 0.4f, -18, 1.1f, -18, 1.5f, 0).Rot(Torso, 0, 0, 0.4f, -5, 1.1f, -5, 1.5f, 0).Show("prop", 0, prop);

    private static AnimationBuilder Eat(string name, string prop)
    {
        var up = new List<float>(); var down = new List<float>();
        // Seven keys 0.25 s apart fill the 1.5 s. Odd ones raise the hand, which makes three
        // bites, and the seventh equals the first, so the loop closes. The three head cycles below
        // match the bites, so a change to one needs the other.
        for (int i = 0; i <= 6; i++)
        {
            float t = i * 0.25f;
            up.Add(t); up.Add(i % 2 == 0 ? -40 : -95);
            down.Add(t); down.Add(i % 2 == 0 ? -70 : -125);
        }
        return A(name, 1.5f).Rot(UpperArmFront, up.ToArray()).Rot(LowerArmFront, down.ToArray()).Swing(Head, 2, 4, cycles: 3).Show("prop", 0, prop);
    }

    private static AnimationBuilder Throw(string name, string? prop)
    {
        var a = A(name, 0.8f).Rot(UpperArmFront, 0, 0, 0.3f, 120, 0.45f, -130, 0.8f, -20).Rot(LowerArmFront, 0, 0, 0.3f, -30, 0.45f, 0, 0.8f, 0)
            .Rot(Torso, 0, 0, 0.3f, -12, 0.45f, 14, 0.8f, 0);
        // The prop vanishes at 0.45 s, when the arm has whipped from 120° to -130°. Without a prop
        // the slot gets no keys.
        if (prop is not null) a.Show("prop", 0, prop).Show("prop", 0.45f, null);
        return a;
    }

    private static AnimationBuilder Work(string name, string? prop, float reach, int strokes)
    {
        var upper = new List<float>();
        // Two keys per stroke, plus a closing one that returns to -40° for the loop. Three strokes
        // give seven keys 0.2 s apart. The 1.2 must equal the duration below, and strokes must be
        // at least 1, since 0 would divide zero by zero and give a time of NaN.
        for (int i = 0; i <= strokes * 2; i++) { upper.Add(1.2f * i / (strokes * 2)); upper.Add(i % 2 == 0 ? -40 : -40 - reach * 0.5f); }
        var a = A(name, 1.2f).Rot(UpperArmFront, upper.ToArray()).Hold(LowerArmFront, -50).Hold(Torso, 10).Hold(Head, 10)
            .Hold(UpperArmBack, -45).Hold(LowerArmBack, -40);
        if (prop is not null) a.Show("prop", 0, prop);
        return a;
    }

    /// <summary>
    /// Bends down to 0.35 s, rises to 0.75 s and holds the load to the end. The front and back
    /// angles are where the arms finish, so they decide how high it is carried.
    /// </summary>
    private static AnimationBuilder Lift(string name, float front, float back) =>
        A(name, 1.0f).Rot(Torso, 0, 0, 0.35f, 40, 0.75f, 0).Rot(Head, 0, 0, 0.35f, 15, 0.75f, 0)
            .Rot(UpperArmFront, 0, 0, 0.35f, -60, 0.75f, front, 1f, front).Rot(UpperArmBack, 0, 0, 0.35f, -55, 0.75f, back, 1f, back)
            .Rot(UpperLegFront, 0, 0, 0.35f, -30, 0.75f, 0).Rot(LowerLegFront, 0, 0, 0.35f, 45, 0.75f, 0)
            .Move(Hips, 0, 0, 0, 0.35f, 0, -15, 0.75f, 0, 0);

    /// <summary>
    /// Replaces FallForward's steady back-leg turn to 15° with a kick up to 40° that drops to 10°
    /// at the landing. No "blood" event, as the flag stays off.
    /// </summary>
    private static AnimationBuilder Fall() =>
        FallForward(A("fall", 1.0f), 0.1f, 0.6f).Rot(UpperLegBack, 0, 0, 0.3f, 40, 0.6f, 10)
            .Rot(UpperArmFront, 0, 0, 0.4f, -150, 0.6f, -170).Rot(UpperArmBack, 0, 0, 0.4f, -140, 0.6f, -160);

    /// <summary>
    /// The new root path replaces FallBack's straight one: the body flies up to 50 at 0.3 s and
    /// still lands at (-140, 30). FallBack's turn stays, so the 0.1 and 0.5 s here must match the
    /// start and landing passed to it.
    /// </summary>
    private static AnimationBuilder Slip() =>
        FallBack(A("slip", 1.0f), 0.1f, 0.5f).Rot(UpperLegFront, 0, 0, 0.3f, -70, 0.5f, -30).Rot(UpperLegBack, 0, 0, 0.3f, -60, 0.5f, -20)
            .Rot(UpperArmFront, 0, 0, 0.3f, -160, 0.5f, -110).Rot(UpperArmBack, 0, 0, 0.3f, 160, 0.5f, 110)
            .Move(Root, 0, 0, 0, 0.1f, 0, 0, 0.3f, -40, 50, 0.5f, -140, 30, 1f, -140, 30);

    /// <summary>
    /// Times are shares of the duration, so the whole jump stretches with it: crouch at 0.2, top at
    /// 0.45, feet down at 0.8. The ball is hidden at the top, when the arms are highest, as if it
    /// had just left the hands.
    /// </summary>
    private static AnimationBuilder Shot(string name, float height, float duration = 1.0f) =>
        A(name, duration).Move(Root, 0, 0, 0, 0.2f * duration, 0, 0, 0.45f * duration, 0, height, 0.8f * duration, 0, 0, duration, 0, 0)
            .Rot(UpperArmFront, 0, -60, 0.2f * duration, -80, 0.45f * duration, -170, duration, 0)
            .Rot(UpperArmBack, 0, -55, 0.2f * duration, -75, 0.45f * duration, -160, duration, 0)
            .Rot(UpperLegFront, 0, 0, 0.2f * duration, -35, 0.45f * duration, 0, duration, 0).Rot(LowerLegFront, 0, 0, 0.2f * duration, 60, 0.45f * duration, 0, duration, 0)
            .Show("prop", 0, "ball").Show("prop", 0.45f * duration, null);
}
