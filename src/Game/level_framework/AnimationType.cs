/*
 * Numbers the body animations so that each value is an index into the Body table of
 * AnimationVocabulary, where TryBody looks up the name and loop rule. A new member needs a table
 * row at the same position, because inserting or reordering on one side only shifts every later
 * animation.
 */
namespace Game.LevelFramework;

/// <summary>Body animations of the characters; <see cref="AnimationVocabulary"/> names the animation each plays.</summary>
public enum AnimationType
{
    /// <summary>
    /// Member and animation names can differ: Idle_Ball, 4, plays "idle_qiqiu".
    /// </summary>
    Idle = 0, Idle2 = 1, Idle_water = 2, Idle_work = 3, Idle_Ball = 4,
    Death = 5, Death2 = 6, Death3 = 7, Death_swim = 8, Death_electr = 9, Death_Car = 10, Death_Sofa = 11,
    Walk1 = 12, Walk2 = 13, Run1 = 14, Run2 = 15, Run_zhen_a = 16, Run_zhen_b = 17, Run_zhen_c = 18,
    Startle = 19, Scare = 20, Drink = 21, EatHumber = 22, Fall = 23, Swim = 24, Flying = 25, LookUp = 26,
    TakeOffMask = 27, Take_a = 28, Take_b = 29, Take_c = 30, Attack = 31, Attack2 = 32, Open = 33,
    Slip = 34, Slip2 = 35, Jump = 36, Work1 = 37, Work2 = 38, Work3 = 39, Hit = 40, EatTtq = 41, Frozen = 42,
    Guitar = 43, PlayDrum = 44, Take_sofa = 45, eatBanana = 46, throwBanana = 47, LiftUp = 48, LiftUp2 = 49,
    LiftIdle = 50, Bundle = 51, Kick = 52, Shoot1 = 53, Shoot2 = 54, Shoot3 = 55, Dunk = 56, Skill = 57,
    Sing_Song = 58, Attract = 59, Idle_Attract = 60, EatSushi1 = 61, EatSushi2 = 62, EatSushi3 = 63,
    Death_Eat = 64, Miehuo = 65, Drink_Coffee = 66, Anger = 67, Sleeping = 68, Throw = 69, Throw_Coins = 70,
    /// <summary>
    /// Lift, 73, leaves looping to the caller, so the carrier's runners pass false to play it once.
    /// </summary>
    Dancing1 = 71, Dancing2 = 72, Lift = 73, Death_Attack = 74, Drink_Liqueur = 75, Drink_Liqueur2 = 76,
    Walk_Sleeping = 77, ShiZhong = 78, Hold_on = 79, Umbrella = 80, Skill3 = 81, Hang_on = 82, Idle1 = 83,
}
