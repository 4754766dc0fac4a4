/*
 * Names the double bonus's states; HellDoubleBonusData switches between Enable and Disable.
 */
namespace Game.Hell;

public enum DoubleBonusState
{
    Disable = 0,
    Enable = 1,
    CD = 2,
}
