namespace Game.UI;

/// <summary>The screens, one registered view per name.</summary>
public enum ViewName
{
    Base = 0,
    Main = 1,
    GamePlay = 2,
    SelectAction = 3,
    Win = 4,
    Pause = 5,
    Failed = 6,
    GM = 7,
    Notice = 8,
    Skip = 9,
    GetKey = 10,
    SkinReward = 11,
    Setting = 12,
    Rotarytable = 13,
    Store = 14,
    Hell = 15,
    HellInfo = 16,
    HellCoin = 17,
    HellGuideUI = 18,
    BoxReward = 19,
    SkinSelect = 20,
    Guide = 21,
    Rate = 23,
    SignInReward = 24,
    ActionGot = 25,
    Puzzle = 26,
    PuzzlePart = 27,
    LangageTest = 29,
    HelpGuide = 30,
    GuideChallenge = 33,
}

/// <summary>Closing a <c>None</c> screen unregisters and destroys it; an <c>OnlyHide</c> one is only hidden.</summary>
public enum ViewState { None = 0, OnlyHide = 1 }

public enum InOutType { In = 0, Out = 1 }

/// <summary>How a screen enters.</summary>
public enum ShowType { None = 0, Up = 1, Down = 2, Left = 3, Right = 4, ScaleIn = 5 }

/// <summary>How a screen leaves.</summary>
public enum OutType { None = 0, Up = 1, Down = 2, Left = 3, Right = 4, ScaleOut = 5 }

public enum FadeType { InOn = 0, OutOn = 1, InAndOut = 2, None = 3 }
