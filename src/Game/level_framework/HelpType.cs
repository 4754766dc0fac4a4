namespace Game.LevelFramework;

/// <summary>What the hint finger shows (<c>Td_Help.Type</c>): a tap, a drag, four swipes, and press clips.</summary>
public enum HelpType
{
    Click = 1, Drag = 2, SwipeUp = 3, SwipeDown = 4, SwipeLeft = 5, SwipeRight = 6, Press = 7, Passward = 8,
    Circle = 9, Pinao = 10, Password30 = 11, Password34 = 12, Password35 = 13, Password37 = 14, Password39 = 15,
    LeftDown = 16, Password56 = 17, Password65 = 18, Password57 = 19, UpLeft = 20, Password78 = 21, Password84 = 22,
    PressMove = 23, Password76_1 = 24, Password76_2 = 25, Password76_3 = 26, Password93_1 = 27, Password93_2 = 28,
    Password93_3 = 29, Password93_4 = 30, Password88 = 31, Password91 = 32, Password91_1 = 33, Password95 = 34,
    Rope = 35, Password101 = 36, FingerMoveLoop = 37,
}
