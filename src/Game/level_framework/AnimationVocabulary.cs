namespace Game.LevelFramework;

/// <summary>
/// The animation names behind <see cref="AnimationType"/> and <see cref="FaceType"/>, and whether a
/// body animation loops always, never, or as the caller asks. The skeleton data must use these names.
/// </summary>
public static class AnimationVocabulary
{
    public enum LoopRule { Caller, Always, Never }

    private const LoopRule C = LoopRule.Caller, On = LoopRule.Always, Off = LoopRule.Never;

    /// <summary>The body animations walks and run-offs name.</summary>
    public const string IdleName = "idle", WalkName = "walk2", RunName = "run2", SwimName = "swim";

    // Indexed by the AnimationType value.
    private static readonly (string name, LoopRule loop)[] Body =
    [
        ("idle", C), ("idle2", C), ("idle_water", C), ("idle_work", C), ("idle_qiqiu", C),
        ("death", C), ("death2", Off), ("death3", Off), ("death_swim", C), ("electr_death", C), ("death_car", C), ("death_sofa", C),
        ("walk1", On), ("walk2", On), ("run", On), ("run2", On), ("run_zhen_a", On), ("run_zhen_b", On), ("run_zhen_c", On),
        ("startle", C), ("scare1", C), ("drink", Off), ("eat burger", Off), ("fall", Off), ("swim", On), ("flying", On), ("lookup", Off),
        ("Take off the mask", Off), ("take_a", On), ("take_b", On), ("take_c", On), ("attack", C), ("attack2", C), ("open", On),
        ("slip", Off), ("slip2", On), ("jump", Off), ("work1", Off), ("work2", Off), ("work3", Off), ("hit", Off), ("eat ttq", On), ("Frozen", Off),
        ("Play_guitar", C), ("play_drum", C), ("Take_sofa", C), ("eat _banana", C), ("throw_banana", C), ("lift_up", Off), ("lift_up2", Off),
        ("lift_idle", On), ("bundle", Off), ("kick", Off), ("Shot_1", Off), ("Shot_2", Off), ("Shot_3", Off), ("Slam_dunk", Off), ("skill", Off),
        ("sing_song", C), ("attract", C), ("idle_attract", C), ("eat_suxi", C), ("eat_suxi2", C), ("eat_suxi3", C),
        ("death_eat", C), ("miehuo", C), ("drink_coffee", C), ("anger", C), ("sleeping", C), ("throw", C), ("throw_coins", C),
        ("dancing1", C), ("dancing2", C), ("lift", C), ("death_attack", C), ("drink_liqueur", C), ("drink_liqueur2", C),
        ("walk_sleeping", C), ("shizhong", C), ("Hold_on", C), ("umbrella", C), ("skill3", C), ("Hang_on", C), ("idle1", C),
    ];

    /// <summary>Body animations level scripts name themselves (a walker's own walk, a carried run).</summary>
    private static readonly string[] NamedByLevels = ["walk", "walk3", "run3", "run_0", "idle_0", "idle3", "run_lift", "cycling", "slide", "swimming"];

    /// <summary>Every body animation the characters' skeletons must carry: the vocabulary's, then those levels name themselves.</summary>
    public static IEnumerable<string> RigBody => Body.Select(b => b.name).Concat(NamedByLevels);

    /// <summary>Every face animation the face skeleton must carry; the sofa face is drawn though no <see cref="FaceType"/> plays it.</summary>
    public static IEnumerable<string> RigFace => Enum.GetValues<FaceType>().Select(Face).OfType<string>().Append("TakeSofa");

    /// <summary>The body animation and its loop flag for a call with <paramref name="callerLoop"/>; false for a value outside the vocabulary.</summary>
    public static bool TryBody(AnimationType type, bool callerLoop, out string name, out bool loop)
    {
        int i = (int)type;
        if (i < 0 || i >= Body.Length) { name = ""; loop = false; return false; }
        name = Body[i].name;
        loop = Body[i].loop switch { LoopRule.Always => true, LoopRule.Never => false, _ => callerLoop };
        return true;
    }

    /// <summary>The three deaths that show the blood.</summary>
    public static bool Bleeds(AnimationType type) => type is AnimationType.Death or AnimationType.Death2 or AnimationType.Death3;

    /// <summary>The face animation a person plays for <paramref name="type"/>; null where it has none (Null, TakeSofa).</summary>
    public static string? Face(FaceType type) => type switch
    {
        FaceType.dui => "dui", FaceType.shengqi => "shengqi", FaceType.shit => "shit", FaceType.tanhao => "tanhao",
        FaceType.wenhao => "wenhao", FaceType.xin => "xin", FaceType.Smile => "smile", FaceType.cash => "cash",
        FaceType.cofcodnz => "cofcodnz", FaceType.reddnz => "reddnz", FaceType.gun => "gun", FaceType.Not_shown => "Not_shown",
        FaceType.Milk => "milk", FaceType.Popcorn => "popcorn", FaceType.Popcorn2 => "popcorn2", FaceType.Burger => "burger",
        FaceType.Biscuit => "binggan", FaceType.fanzao => "fanzao", FaceType.saoba => "saoba",
        _ => null,
    };

    /// <summary>The touch reactions a <see cref="PeopleFace"/> plays: the first six faces only.</summary>
    public static bool IsTouchReaction(FaceType type) => type is >= FaceType.dui and <= FaceType.xin;
}
