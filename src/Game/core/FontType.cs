namespace Game.Core;

/// <summary>Font kinds of the Chinese font family.</summary>
public enum FontType
{
    None = 0,
    Big = 1,
    Black = 2,
    Midele = 3,
    Mini1 = 4,
    Mini2 = 5,
    Samll1 = 6,
    Yellow = 7,
}
