namespace ScreenBuilder.Screens.AfterWin;

/// <summary>The pictures a reward shows, "UI/Icons/&lt;kind&gt;" (the screens swap them in by drop type), and the slot that holds one.</summary>
public static class RewardPictures
{
    public static void Build(Assets a)
    {
        foreach (var kind in Icons.RewardKinds) a.Write($"UI/Icons/{kind}", Icons.Icon(kind, kind, (0, 0), 100));
    }

    /// <summary>A reward's picture slot: a clear image holding the coin picture until the screen shows the reward.</summary>
    public static Obj Slot(string name, (Num, Num) pos, Num size) =>
        Node(name, pos, (size, size), [Image(Clear, "Circle", outline: false)], [Nested("UI/Icons/Coin", "Picture", scale: size / 100)]);
}
