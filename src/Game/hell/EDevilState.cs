/*
 * Steers the devils: HellDevilBase.Update advances a leg only under move.
 */
namespace Game.Hell;

public enum EDevilState
{
    none = 0,
    move = 1,
    idle = 2,
}
