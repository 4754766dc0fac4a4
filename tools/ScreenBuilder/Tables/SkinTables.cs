using static ScreenBuilder.Tables.TableSchema;

namespace ScreenBuilder.Tables;

/// <summary>Td_Skin (the skins, by page), Td_SkinReward (the skin reward's ladder) and Td_Actions (the death actions).</summary>
public static class SkinTables
{
    public static readonly (int Id, int Page, string Name)[] Skins =
    [
        (1, 1, "Little Devil"), (2, 1, "Grim Reaper"), (3, 1, "Skeleton"), (4, 1, "Vampire"), (5, 1, "Mummy"), (6, 1, "Zombie"),
        (7, 2, "Pumpkin Head"), (8, 2, "Ghost"), (9, 2, "Werewolf"), (10, 2, "Witch"), (11, 2, "Alien"), (12, 2, "Robot"),
        (13, 4, "Ninja"), (14, 4, "Pirate"), (15, 4, "Clown"), (16, 4, "Knight"), (17, 4, "Cowboy"), (18, 4, "Astronaut"),
        (19, 3, "Golden Devil"),
    ];

    /// <summary>Id, description, animation, seconds, and 1 when a play position drops it (else a sign-in day grants it).</summary>
    public static readonly (int Id, string Des, string Anim, Num Seconds, int Dropped)[] DeathActions =
    [
        (1, "Evil laugh", "action_laugh", 2.0, 0),
        (2, "Fart", "action_fart", 2.5, 1),
        (3, "Victory dance", "action_dance", 3.0, 1),
        (4, "Air guitar", "action_guitar", 3.0, 1),
        (5, "Pee", "action_pee", 2.5, 1),
        (6, "Moonwalk", "action_moonwalk", 3.0, 1),
        (7, "Bow", "action_bow", 2.0, 1),
        (8, "Kung fu", "action_kungfu", 2.8, 1),
        (9, "Magic trick", "action_magic", 3.2, 1),
        (10, "Selfie", "action_selfie", 2.4, 0),
        (11, "Backflip", "action_backflip", 2.2, 1),
        (12, "Burp", "action_burp", 2.0, 1),
    ];

    /// <summary>The sprite name of a death action's icon (drawn by the skin screen's builder).</summary>
    public static string IconOf(int id) => $"ActionIcon_{id}";

    public static List<Obj> Skin() =>
        [.. Skins.Select(s => Row("Td_Skin", ("ID", s.Id), ("des", s.Name), ("type", s.Page), ("Icon", $"SkinIcon_{s.Id}"), ("Home_Icon", $"HomeIcon_{s.Id}"),
            ("SkinName", $"death{s.Id}"), ("Head_Icon", $"SkinHead_{s.Id}")))];

    /// <summary>Each step offers the first lucky skin the player lacks, starting one further along each time.</summary>
    public static List<Obj> Ladder()
    {
        var lucky = Skins.Where(s => s.Page == 2).Select(s => s.Id).ToList();
        return [.. lucky.Select((_, k) => Row("Td_SkinReward", ("ID", k + 1), ("SkinId", lucky.Skip(k).Concat(lucky.Take(k)))))];
    }

    public static List<Obj> Actions() =>
        [.. DeathActions.Select(d => Row("Td_Actions", ("ID", d.Id), ("Des", d.Des), ("Icon", IconOf(d.Id)), ("AnimName", d.Anim),
            ("AnimTime", d.Seconds), ("ShowTrail", ""), ("DropInLevel", d.Dropped)))];
}
