/*
 * Lists animation names for the body and for the face as plain strings. They are identifiers, not
 * captions: spaces, underscores and capitals belong to the name, as in "eat _banana" and "Take off
 * the mask", and C# compares strings by case, so a tidied spelling would be a different animation.
 */
namespace RigGen;

/// <summary>The animation names the game asks the characters for; generation fails when one is missing.</summary>
internal static class Vocabulary
{
    public static readonly string[] Body =
    [
        "idle", "idle2", "idle_water", "idle_work", "idle_qiqiu", "death", "death2", "death3", "death_swim", "electr_death",
        "death_car", "death_sofa", "walk1", "walk2", "run", "run2", "run_zhen_a", "run_zhen_b", "run_zhen_c", "startle",
        "scare1", "drink", "eat burger", "fall", "swim", "flying", "lookup", "Take off the mask", "take_a", "take_b",
        "take_c", "attack", "attack2", "open", "slip", "slip2", "jump", "work1", "work2", "work3",
        "hit", "eat ttq", "Frozen", "Play_guitar", "play_drum", "Take_sofa", "eat _banana", "throw_banana", "lift_up", "lift_up2",
        "lift_idle", "bundle", "kick", "Shot_1", "Shot_2", "Shot_3", "Slam_dunk", "skill", "sing_song", "attract",
        "idle_attract", "eat_suxi", "eat_suxi2", "eat_suxi3", "death_eat", "miehuo", "drink_coffee", "anger", "sleeping", "throw",
        "throw_coins", "dancing1", "dancing2", "lift", "death_attack", "drink_liqueur", "drink_liqueur2", "walk_sleeping", "shizhong", "Hold_on",
        "umbrella", "skill3", "Hang_on", "idle1",
        // Names level scripts pass to characters directly.
        "walk", "walk3", "run3", "run_0", "idle_0", "idle3", "run_lift", "cycling", "slide", "swimming",
    ];

    /// <summary>
    /// FaceSkeleton.Animations yields an animation for each of these names, and "idle" besides,
    /// which is not listed here. A face that is renamed has to change in both places to stay in
    /// step.
    /// </summary>
    public static readonly string[] Face =
    [
        "dui", "shengqi", "shit", "tanhao", "wenhao", "xin", "smile", "cash", "cofcodnz", "reddnz", "gun",
        "Not_shown", "TakeSofa", "milk", "popcorn", "popcorn2", "burger", "binggan", "fanzao", "saoba",
    ];
}
