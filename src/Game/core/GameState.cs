namespace Game.Core;

/// <summary>The game's state; only Win, Faild, Begin, Ready and Gaming are ever set.</summary>
public enum GameState
{
    Win = 0,
    Faild = 1,
    Begin = 2,
    Ready = 3,
    Wait = 4,
    Gaming = 5,
    Relive = 6,
    Pause = 7,
    Result = 8,
    Guide = 9,
    Skip = 10,
    Tips = 11,
    SelectLevel = 12,
    GetKey = 13,
}
