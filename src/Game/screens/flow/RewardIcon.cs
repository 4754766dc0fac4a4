using System.Numerics;

namespace Game.Screens.Flow;

/// <summary>
/// Reward icons by resource path. Without the picture file the image becomes a clear holder of a
/// drawn picture ("UI/Icons/Coin" or "UI/Icons/Bulb", 100 units across, scaled into the image's
/// rect), so coins and bulbs look like what they are without any caption.
/// </summary>
public static class RewardIcon
{
    public const string Coin = "Texture/UI/Game/Coin_icon";
    public const string Key = "Texture/UI/Game/Key_icon";
    public const string PictureName = "Picture";
    public const float PictureSize = 100f;

    public static void Show(Image? image, string path, bool nativeSize = false)
    {
        if (image is null) return;
        var old = image.Transform.Find(PictureName);
        if (old is not null) EngineObject.DestroyImmediate(old.GameObject);
        if (AssetPaths.Resolve(path, ".png") is not null)
        {
            image.sprite = path;
            if (nativeSize) image.SetNativeSize();
            return;
        }
        image.sprite = null;
        image.caption = null;
        image.color = Color.Clear;
        image.outlineWidth = 0f;
        image.meshDirty = true;
        var picture = Gutil.InstanceGameObject(PicturePath(path), image.Transform);
        if (picture is null) return;
        picture.Name = PictureName;
        var size = image.LocalRect.size;
        float scale = MathF.Min(size.X, size.Y) / PictureSize;
        picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The drawn picture of a reward icon path.</summary>
    public static string PicturePath(string path) => path == Key ? "UI/Icons/Bulb" : "UI/Icons/Coin";

    /// <summary>The icon of a drop item type: 1 coins, 2 bulbs.</summary>
    public static string PathOf(int type) => type == 2 ? Key : Coin;
}
