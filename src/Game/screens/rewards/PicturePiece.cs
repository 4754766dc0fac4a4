using System.Numerics;

namespace Game.Screens.Rewards;

/// <summary>
/// The pictures of the collection and their pieces. A picture of 3 pieces is cut into three
/// columns, of 4 into two by two, of 6 into three columns and two rows, numbered left to right and
/// top to bottom. Without the piece's sprite the drawn picture ("UI/Puzzle/Pictures/Picture" + id)
/// is shown through a window cut to the piece.
/// </summary>
public static class PicturePiece
{
    public const string PicturePath = "UI/Puzzle/Pictures/Picture";
    public const float PictureSize = 600f;

    /// <summary>Columns and rows of a picture cut into <paramref name="count"/> pieces.</summary>
    public static (int columns, int rows) Grid(int count) => count switch
    {
        4 => (2, 2),
        6 => (3, 2),
        _ => (Math.Max(count, 1), 1),
    };

    /// <summary>The centre and size of piece <paramref name="number"/> (1-based) in the picture's units, centre at the origin.</summary>
    public static (Vector2 centre, Vector2 size) Cell(int count, int number)
    {
        var (columns, rows) = Grid(count);
        var size = new Vector2(PictureSize / columns, PictureSize / rows);
        int i = Math.Clamp(number, 1, columns * rows) - 1;
        var centre = new Vector2(-PictureSize / 2 + size.X * (i % columns + 0.5f), PictureSize / 2 - size.Y * (i / columns + 0.5f));
        return (centre, size);
    }

    /// <summary>Shows piece <paramref name="part"/> of <paramref name="picture"/> in <paramref name="image"/>, whose child <paramref name="window"/> masks the drawing.</summary>
    public static void Show(Image image, RectTransform window, Td_Puzzle.Param picture, Td_PuzzlePart.Param part)
    {
        if (AssetPaths.Resolve(part.path, ".png") is not null)
        {
            image.sprite = part.path;
            image.SetNativeSize();
            return;
        }
        Gutil.ClearList(window.Transform);
        int number = picture.partIds.IndexOf(part.ID) + 1;
        var (centre, size) = Cell(picture.partIds.Count, number);
        var box = image.LocalRect.size;
        float scale = MathF.Min(box.X / size.X, box.Y / size.Y);
        window.SizeDelta = size * scale;
        var drawing = Gutil.InstanceGameObject(PicturePath + picture.Id, window.Transform);
        if (drawing is null) return;
        drawing.Transform.LocalScale = new Vector3(scale, scale, 1f);
        drawing.Transform.LocalPosition = new Vector3(-centre * scale, 0f);
    }

    /// <summary>The whole picture in <paramref name="image"/>: its sprite, or the drawing scaled to the image's rect.</summary>
    public static void ShowWhole(Image image, Td_Puzzle.Param picture)
    {
        if (AssetPaths.Resolve(picture.path, ".png") is not null)
        {
            image.sprite = picture.path;
            return;
        }
        Gutil.ClearList(image.Transform);
        var drawing = Gutil.InstanceGameObject(PicturePath + picture.Id, image.Transform);
        if (drawing is null) return;
        var box = image.LocalRect.size;
        float scale = MathF.Min(box.X, box.Y) / PictureSize;
        drawing.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
