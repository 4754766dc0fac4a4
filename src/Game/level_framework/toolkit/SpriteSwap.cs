namespace Game.LevelFramework;

/// <summary>
/// An image a level switches between pictures by resource path (a switch's red and green lamp). When
/// the picture file is there the image shows it; the game's own art has none, so the image keeps its
/// drawn shape and takes the colour the template gives that path. A picture shown is not tinted. Quiet either way: no warning for a
/// picture that is drawn instead.
/// </summary>
public sealed class SpriteSwap : Component
{
    /// <summary>The pictures, and the colour that stands for each when its file is missing.</summary>
    public List<string> paths = new();
    public List<Color> colours = new();

    public void Show(string path, bool nativeSize)
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        if (AssetPaths.Resolve(path, ".png") is not null)
        {
            image.sprite = path;
            // The picture carries its own colours: the drawn shape's fill must not tint it.
            image.color = Color.White;
            if (nativeSize) image.SetNativeSize();
        }
        else
        {
            image.sprite = null;
            int at = paths.IndexOf(path);
            if (at >= 0 && at < colours.Count) image.color = colours[at];
            else Log.Warning($"{Name}: no look for the picture \"{path}\".");
        }
        image.SetDirty();
    }
}
