namespace LevelBuilder.Authoring;

/// <summary>
/// The ten-key pads of the code locks, drawn alike in every level: the keys on the grid the code hints'
/// fingers tap (110 apart, 1 2 3 on top, 0 under 8), a key skeleton that dips when pressed and lights
/// up, the panel's skeleton that pops open, folds away and flashes red at a wrong code, and the display
/// slots a pad fills with the digits' pictures.
/// </summary>
public static class Keypad
{
    public const float Spacing = 110, KeySize = 100;
    public const string Cap = "#8a96a0", Lit = "#f4d35e", Panel = "#3b4650", Frame = "#4d5a66";

    /// <summary>Where a digit's key lies on the grid, from the grid's centre.</summary>
    public static (float X, float Y) Position(int digit)
    {
        int col = digit == 0 ? 1 : (digit - 1) % 3, row = digit == 0 ? 3 : (digit - 1) / 3;
        return ((col - 1) * Spacing, (1.5f - row) * Spacing);
    }

    /// <summary>
    /// The ten keys as touchable skeletons (digit d runs <paramref name="stepOf"/>(d)), each with its digit
    /// on it, from the text ids <paramref name="digitText"/> gives; index = digit.
    /// </summary>
    public static List<Node> SkeletonKeys<TStep>(string skeleton, Func<int, TStep> stepOf, Func<int, int> digitText) where TStep : struct, Enum =>
        Enumerable.Range(0, 10).Select(d =>
        {
            var (x, y) = Position(d);
            return new Node(LockSkins.KeyObject(d), x, y, KeySize, KeySize)
                .With(C.Skeleton(skeleton, touch: true), C.Input(TouchType.Click, stepOf(d))).OnLayer("UI")
                .Add(new Node("Digit", 0, 0, 60, 60).With(Label.Shape(Cap + "ff", ImageShape.Circle, digitText(d), 46, Palette.White, outline: false)));
        }).ToList();

    /// <summary>A key: its cap dips at "jianpan_an_" + key and glows at "jianpan_liang_" + key (keys 1 to 10, 10 for 0).</summary>
    public static JsonObject KeySkeleton()
    {
        var key = new Prop("key")
            .Slot("glow", "body", ImageShape.RoundedRectangle, new { width = KeySize, height = KeySize, radius = 18, fill = Lit + "00", outlineWidth = 0 })
            .Slot("cap", "body", ImageShape.RoundedRectangle, new { width = 86, height = 86, radius = 14, fill = Cap })
            .Anim("idle", 1);
        for (int n = 1; n <= 10; n++)
        {
            key.Anim(LockSkins.KeyPress + n, 0.2f, Keys.Scale("body", (0, 1, 1), (0.08f, 0.88f, 0.88f), (0.2f, 1, 1)));
            key.Anim(LockSkins.KeyLight + n, 0.35f, slotKeys: Keys.Colour("glow", (0, Lit + "ff"), (0.35f, Lit + "00")));
        }
        return key.ToJson();
    }

    /// <summary>The panel behind the keys: it pops open, folds away, and its frame flashes red at a wrong code.</summary>
    public static JsonObject PanelSkeleton(float width, float height) => new Prop("pad")
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width, height, radius = 28, fill = Panel })
        .Slot("frame", "body", ImageShape.RoundedRectangle, new { y = -40, width = width - 50, height = height - 90, radius = 20, fill = Frame, outlineWidth = 0 })
        .Anim("idle", 1)
        .Anim(LockSkins.Open, 0.3f, Keys.Scale("body", (0, 0.85f, 0.85f), (0.2f, 1.04f, 1.04f), (0.3f, 1, 1)))
        .Anim(LockSkins.Close, 0.167f, Keys.Scale("body", (0, 1, 1), (0.167f, 0.85f, 0.85f)))
        .Anim(LockSkins.Wrong, 0.5f, slotKeys: Keys.Colour("frame", (0, "#e2574cff"), (0.25f, Frame + "ff"), (0.35f, "#e2574cff"), (0.5f, Frame + "ff")))
        .ToJson();

    /// <summary>
    /// A display of <paramref name="count"/> slots on a dark screen: each slot (hidden until a digit goes in)
    /// holds the image the pad gives the digit's picture. Returns the screen and the slots' images.
    /// </summary>
    public static (Node Screen, List<Node> Digits) Display(int count, float x, float y)
    {
        const float slot = 64;
        var digits = new List<Node>();
        var screen = new Node("Display", x, y, count * slot + 30, 100).With(C.Image("#1f2a33ff", ImageShape.RoundedRectangle, radius: 12));
        for (int i = 0; i < count; i++)
        {
            var digit = new Node("Digit", 0, 0, SegmentDigit.Width, SegmentDigit.Height).With(C.Image(Palette.White, outline: false));
            digits.Add(digit);
            screen.Add(new Node("Slot" + i, (i - (count - 1) / 2f) * slot, 0, slot, 90).Inactive().Add(digit));
        }
        return (screen, digits);
    }

    /// <summary>The digits' pictures a display shows, by the level's path prefix.</summary>
    public static IEnumerable<(string Path, Picture Picture)> DigitPictures(string prefix) =>
        Enumerable.Range(0, 10).Select(d => (prefix + d.ToString(System.Globalization.CultureInfo.InvariantCulture), SegmentDigit.Of(d)));

    /// <summary>The panel's close button: a red disc with a white cross, a finger's size.</summary>
    public static Node CloseButton<TStep>(TStep step, float x, float y, string name = "Close") where TStep : struct, Enum =>
        new Node(name, x, y, 110, 110).With(C.Image(Palette.Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI")
            .Add(new Node("X1", 0, 0, 68, 14).Turned(45).With(C.Image(Palette.White, outline: false)),
                new Node("X2", 0, 0, 68, 14).Turned(-45).With(C.Image(Palette.White, outline: false)));
}
