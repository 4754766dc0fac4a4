using System.Globalization;

namespace Game.LevelFramework;

/// <summary>A typed digit on a keypad's display: the level's digit picture when it has one, else the digit written on the slot.</summary>
public static class PadDigit
{
    public static void Show(Image slot, string spritePrefix, int digit)
    {
        var sprite = spritePrefix + digit.ToString(CultureInfo.InvariantCulture);
        bool drawn = spritePrefix.Length > 0 && VectorSprite.Exists(sprite);
        slot.sprite = drawn ? sprite : null;
        // A pad without digit pictures would show only its slot's dot.
        slot.caption = drawn ? null : digit.ToString(CultureInfo.InvariantCulture);
        slot.SetDirty();
    }
}
