/*
 * Holds hand-kept facts keyed by level number and works out from them which levels hide a picture
 * piece. The kill tables pair each count with the reason for it, and the two sets mark the levels
 * with bones and those whose scenes already contain a piece. PieceLevels is the only logic: it
 * keeps the levels of the second set, fills up to the wanted number from PlayOrder, and returns
 * them by play position. Level numbers and play positions are different things here: level 9 is
 * played first, at position 1.
 */
namespace ScreenBuilder.Tables;

/// <summary>
/// The facts about each level that the tables hold: the kills that win it (with where the number comes
/// from, kept in NOTES.md), whether its play position drops bones, and which levels hide a picture piece.
/// They belong with each level's builder file; until the tables read them from there, they are kept here.
/// </summary>
public static class LevelFacts
{
    /// <summary>Kills that win each numbered level, and where the number comes from.</summary>
    public static readonly IReadOnlyDictionary<int, (int Kills, string Why)> Kills = new SortedDictionary<int, (int, string)>
    {
        // The keys are level numbers, one entry for each from 1 to 107, and the sorted dictionary
        // lists them in that order whatever their order here. Entries are set through the indexer,
        // so a second entry for the same level would silently replace the first instead of
        // failing. A count above what the level's script can reach would leave the level
        // impossible to win, so change the number and its reason together.
        [1] = (3, "character 0 dies by the signal tower, characters 1 and 2 in the electrified water"),
        [2] = (5, "five beach characters: 0 and 1 by the wood, 2, 3 and 4 by the left tree"),
        [3] = (4, "four characters: three electrocuted in the pool, character 0 on entering it"),
        [4] = (7, "persons 1 to 7 die on contact with the ferris wheel; person 0 is never hit"),
        [5] = (5, "five bathers, each lifted by its water jet"),
        [6] = (4, "the gas kills four (slots 0, 1, 2 and 4)"),
        [7] = (7, "all seven characters when nobody flees"),
        [8] = (3, "three kills in the farmyard"),
        [9] = (3, "walkers 0 to 2: walker 0 falls, the others are hit by the balls"),
        [10] = (2, "both walkers (ice and rat)"),
        [11] = (3, "the three walkers on the platform"),
        [12] = (3, "the petrol station explosion kills all three"),
        [13] = (3, "one by the car, two by the fire"),
        [14] = (3, "two by the explosion, one by the lamp"),
        [15] = (4, "one by the wet socket, three in the cupboard fire"),
        [16] = (3, "the cement load kills the three characters"),
        [17] = (3, "the gorilla kills three"),
        [18] = (4, "characters 0 and 2 die together off the treadmill, 1 and 3 under the falling floor in the shop"),
        [19] = (11, "the lethal music kills the whole crowd of eleven"),
        [20] = (3, "one by the fall, two by the toppling shelf"),
        [21] = (9, "residents 0 and 3 to 10 die at the electric net; 1 and 2 take no part"),
        [22] = (2, "the two characters in the garage"),
        [23] = (5, "five characters at the facade"),
        [24] = (2, "the winning path kills both farmhouse characters"),
        [25] = (2, "the winning path kills both miners"),
        [26] = (3, "the oil tank from the hammock kills all three"),
        [27] = (3, "the knight statue kills every character (three)"),
        [28] = (2, "two people fall to their death"),
        [29] = (3, "three people"),
        [30] = (3, "persons 0 and 1 fall with the shelf, person 2 by the trigger"),
        [31] = (3, "the chain can kill three"),
        [32] = (4, "the lift crash kills four"),
        [33] = (3, "the hair-item explosion kills person 0 and the two people in the room"),
        [34] = (4, "the car off the broken bridge kills the gunman and the three passengers"),
        [35] = (4, "person 3 is shot, then the oil fire kills persons 0 to 2"),
        [36] = (2, "both deaths"),
        [37] = (3, "the chain kills three"),
        [38] = (2, "the fire kills persons 0 and 1"),
        [39] = (2, "laser 1 kills the other person, laser 2 kills person 0"),
        [40] = (2, "the swing fall kills person 1, and person 0 once lured into place"),
        [41] = (3, "the chain kills three"),
        [42] = (3, "the chain kills three"),
        [43] = (3, "the box opened after the iron drop: three kills"),
        [44] = (2, "two kills, the most the script produces"),
        [45] = (3, "the falling stones kill the three characters"),
        [46] = (3, "the cold room freezes all three"),
        [47] = (3, "two at the explosion, one in the rising water"),
        [48] = (4, "the snake trap kills all four"),
        [49] = (3, "three kills with the full bottle chain"),
        [50] = (4, "three characters shot by the policeman, the policeman by a stone"),
        [51] = (2, "persons 0 and 1 by the deadly contacts"),
        [52] = (3, "the shark eats person 0 and the fallen pair"),
        [53] = (4, "the two players, the stall keeper and person 0 by the kill trigger"),
        [54] = (3, "three kills, the most the script produces"),
        [55] = (2, "person 0 in the fire, person 1 on the grass fork"),
        [56] = (3, "persons 0 and 1 by contact, person 2 by the fall"),
        [57] = (3, "the quiz room kills everyone (three)"),
        [58] = (3, "three people at the slot machines"),
        [59] = (2, "the flag fish pierces both people"),
        [60] = (3, "the broken hoop kills all three"),
        [61] = (4, "three crushed and person 0 upstairs"),
        [62] = (2, "the two people by the house"),
        [63] = (2, "the falling ball kills persons 0 and 2, who stand under it; person 1 sits elsewhere"),
        [64] = (2, "one by the machete, one by the fish"),
        [65] = (3, "top, cactus and corpse flower"),
        [66] = (3, "one electrocuted, the couple poisoned"),
        [67] = (3, "one by the bag, two by the mower"),
        [68] = (2, "two deaths"),
        [69] = (4, "four deaths on the rope path"),
        [70] = (3, "the shower victim and the cushion pair"),
        [71] = (4, "the two spectators and the two boxers"),
        [72] = (3, "the big explosion kills every character (three)"),
        [73] = (3, "the cola canister burst kills every character (three)"),
        [74] = (3, "two by the bombs, one by the board"),
        [75] = (3, "the flower-and-snow tree kills every character (three)"),
        [76] = (3, "three kills"),
        [77] = (1, "the one character dies on his way to the exit"),
        [78] = (2, "both characters on the winning path"),
        [79] = (3, "three characters by the fire item"),
        [80] = (3, "three deaths in the chain"),
        [81] = (3, "characters 0 to 2"),
        [82] = (3, "the rolling pipes kill the three persons"),
        [83] = (3, "three deaths"),
        [84] = (3, "the falling board kills the three characters"),
        [85] = (2, "the coffee drinker and the music-box kicker"),
        [86] = (3, "the pair on the bridge and the person at the machine"),
        [87] = (3, "every character (three)"),
        [88] = (6, "the two groups of three"),
        [89] = (3, "three deaths"),
        [90] = (2, "two characters"),
        [91] = (2, "two characters"),
        [92] = (3, "three persons"),
        [93] = (3, "the boxing machine kills character 0 and the other two"),
        [94] = (2, "both persons"),
        [95] = (3, "three deaths"),
        [96] = (3, "the sleeper and the two drinkers"),
        [97] = (3, "the oil rig kills every character (three)"),
        [98] = (2, "the two chains kill the two characters"),
        [99] = (4, "four kills at most"),
        [100] = (2, "the two deaths of the winning chain"),
        [101] = (3, "the laser chain kills the three characters"),
        [102] = (4, "four deaths"),
        [103] = (3, "the leg scar kills the three characters"),
        [104] = (3, "three kills at most"),
        [105] = (3, "three kills"),
        [106] = (5, "the falling sign kills all five"),
        [107] = (3, "the first death and the two on the floors"),
    };

    /// <summary>Kills that win each challenge, and where the number comes from.</summary>
    public static readonly IReadOnlyDictionary<int, (int Kills, string Why)> ChallengeKills = new SortedDictionary<int, (int, string)>
    {
        // The keys are challenge numbers 1 to 6, not level numbers; elsewhere challenge k goes by
        // PlayOrder.ChallengeBase + k, so challenge 1 is level 1001. As above, a repeated key
        // would overwrite the earlier entry without an error.
        [1] = (3, "three deaths"),
        [2] = (2, "two kills"),
        [3] = (3, "three kills"),
        [4] = (3, "three deaths"),
        [5] = (2, "both deaths"),
        [6] = (3, "person 0 by the knife, persons 1 and 2 in the fire"),
    };

    /// <summary>The levels whose play position drops bones (SkeletonState 1).</summary>
    public static readonly IReadOnlySet<int> LevelsWithBones = new HashSet<int> { 7, 13, 16, 18, 38, 55, 103 };

    /// <summary>Levels whose scenes already hide a picture piece; the rest of the pieces are spread over the play order.</summary>
    public static readonly IReadOnlySet<int> LevelsWithPieces = new HashSet<int> { 13, 14, 27, 30, 67, 77 };

    /// <summary>
    /// The levels that hide a picture piece, in play order: those above, and the others spread evenly over the
    /// play order past the tutorial, one every (levels left ÷ pieces left) positions.
    /// </summary>
    public static List<int> PieceLevels(int pieces)
    {
        // Skips the three tutorial levels (9, 11 and 10) and the levels that already have a piece,
        // so that no level is picked twice. Of 107 levels this leaves 107 − 3 − 6 = 98, still in
        // play order.
        var pool = PlayOrder.Levels.Skip(3).Where(l => !LevelsWithPieces.Contains(l)).ToList();
        // How many levels must be added to the fixed six. If fewer pieces are asked for than there
        // are fixed levels, this is negative, the loop below adds nothing and the count check
        // throws.
        int extra = pieces - LevelsWithPieces.Count;
        // Kept as a double so that the remainder is spread along the whole pool instead of piling
        // up as a gap at its end. When extra is 0 the division gives infinity, not an exception,
        // and the loop never uses it.
        double step = (double)pool.Count / extra;
        var chosen = new HashSet<int>(LevelsWithPieces);
        // Cutting off the fraction gives the pool index. For 26 pieces, extra is 20 and step 98 /
        // 20 = 4.9, so the indexes run 0, 4, 9, 14 and so on, which picks levels 1, 31 and 36
        // first. The index stays inside the pool because i is always below extra.
        for (int i = 0; i < extra; i++) chosen.Add(pool[(int)(i * step)]);
        // Catches a request for more levels than the pool has: step then falls below 1, several i
        // land on the same index, and the set swallows the repeats. With the present lists the
        // limit is 98 + 6 = 104 pieces.
        if (chosen.Count != pieces) throw new InvalidOperationException($"{chosen.Count} levels hide a piece, not {pieces}.");
        // A set promises no order, so the levels are sorted by play position. For 26 pieces the
        // list starts 1, 13, 31, 30, 36: the fixed levels 13 and 30 fall in between the chosen
        // ones.
        return [.. chosen.OrderBy(PlayOrder.PositionOf)];
    }
}
