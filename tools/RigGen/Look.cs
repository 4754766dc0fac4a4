/*
 * Derives a character's traits from its number alone, with remainders instead of random numbers,
 * so a look comes out the same on every run. Program calls Make for 1 to Count and hands each Look
 * to BodySkeleton.Build. It rejects two looks whose slots come out equal, so a change to a list or
 * stride here can stop the generation.
 */
namespace RigGen;

internal enum HairStyle { Bald, Short, Side, Spiky, Curly, Mohawk, Long, Bob, Bun, Ponytail }
/// <summary>
/// Make casts the numbers 1 to 5 to this type, so None must stay first and five hats must follow
/// it. Beard depends on its order in the same way, with the numbers 1 to 3.
/// </summary>
internal enum Hat { None, Cap, Beanie, TopHat, HardHat, Chef }
internal enum Beard { None, Moustache, Full, Goatee }
internal enum Glasses { None, Round, Sun }

/// <summary>What tells one character from another: colours and the pieces worn.</summary>
internal sealed record Look(int Number, string Skin, HairStyle Hair, string HairColor, Hat Hat, string HatColor,
                            Beard Beard, Glasses Glasses, string Shirt, string Pants, string Shoes, bool Skirt)
{
    // The looks with a female voice wear female hair styles.
    private static readonly HashSet<int> Women = [3, 9, 11, 12, 14, 16, 20, 34, 39];

    /// <summary>
    /// Each colour list has a length that shares no factor with its stride in Make, such as 6 skins
    /// with stride 5 or 13 shirts with stride 7. That way every entry is reached before one
    /// repeats; check this when adding a colour.
    /// </summary>
    private static readonly string[] Skins = ["#f7d7bb", "#eebf94", "#d9a06f", "#b97c4f", "#8e5b3a", "#ffe3cb"];
    private static readonly string[] HairColors = ["#2b1d14", "#5b3a1f", "#a0522d", "#d9a441", "#161616", "#8c8c8c", "#b8342a", "#efdc9c"];
    private static readonly string[] Shirts = ["#e74c3c", "#3498db", "#2ecc71", "#f1c40f", "#9b59b6", "#e67e22", "#1abc9c",
                                               "#ecf0f1", "#34495e", "#ff7eb6", "#8d6e63", "#00897b", "#c0ca33"];
    private static readonly string[] PantsColors = ["#2c3e50", "#4e342e", "#1f3a60", "#4a4a4a", "#6b8e23", "#7b6a58", "#263238"];
    private static readonly string[] ShoeColors = ["#222222", "#5d4037", "#7f1d1d", "#f5f5f5", "#37474f"];
    private static readonly string[] HatColors = ["#c0392b", "#2c3e50", "#27ae60", "#f39c12", "#ffffff", "#6d4c41"];
    private static readonly HairStyle[] MaleHair = [HairStyle.Short, HairStyle.Side, HairStyle.Spiky, HairStyle.Curly, HairStyle.Bald, HairStyle.Mohawk, HairStyle.Short];
    private static readonly HairStyle[] FemaleHair = [HairStyle.Long, HairStyle.Bob, HairStyle.Bun, HairStyle.Ponytail];

    public const int Count = 43;

    /// <summary>Look <paramref name="n"/> (1 to 43): each trait walks its own list with its own stride, so neighbours differ in everything.</summary>
    public static Look Make(int n)
    {
        bool woman = Women.Contains(n);
        // Counts the women before n, so that they take hair styles in turn and every second one
        // wears a skirt. Look 12 has three before it, which gives Ponytail and a skirt.
        int w = Women.Count(x => x < n);
        var hair = woman ? FemaleHair[w % FemaleHair.Length] : MaleHair[(n * 3) % MaleHair.Length];
        // The one woman with a hat is look 16, with five before it. Among the men every fourth
        // number has one: 4 gives 1 + 1, Beanie, and 8 gives TopHat.
        var hat = woman ? (w == 5 ? Hat.Beanie : Hat.None) : (n % 4 == 0 ? (Hat)(1 + (n / 4) % 5) : Hat.None);
        var beard = woman ? Beard.None : (n % 3 == 1 ? (Beard)(1 + (n / 3) % 3) : Beard.None);
        // Round glasses are tested first, so look 17, which meets both conditions, gets those.
        var glasses = n % 5 == 2 ? Glasses.Round : n % 7 == 3 ? Glasses.Sun : Glasses.None;
        if (n == Count)
        {
            // The last look is the odd one out: a pale fellow in a chef's hat and dark glasses.
            return new Look(n, "#dfe6e9", HairStyle.Bald, "#161616", Hat.Chef, "#ffffff", Beard.None, Glasses.Sun,
                            "#ffffff", "#222222", "#222222", false);
        }
        return new Look(n, Skins[(n * 5) % Skins.Length], hair, HairColors[(n * 3 + 1) % HairColors.Length],
                        hat, HatColors[(n * 5) % HatColors.Length], beard, glasses,
                        Shirts[(n * 7) % Shirts.Length], PantsColors[(n * 2) % PantsColors.Length],
                        ShoeColors[(n * 3) % ShoeColors.Length], woman && w % 2 == 1);
    }
}
