namespace Game.LevelFramework;

/// <summary>Face animations of the characters; <see cref="AnimationVocabulary"/> names the animation each plays.</summary>
public enum FaceType
{
    Null = 0, dui = 1, shengqi = 2, shit = 3, tanhao = 4, wenhao = 5, xin = 6, Smile = 7, cash = 8,
    cofcodnz = 9, reddnz = 10, gun = 11, Not_shown = 12, TakeSofa = 13, Milk = 14, Popcorn = 15,
    Popcorn2 = 16, Burger = 17, Biscuit = 18, fanzao = 19, saoba = 20,
}
