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
    public const string HomeCoin = "Texture/UI/Home/Home_Coin_icon";
    public const string HomeKey = "Texture/UI/Home/Home_Key_icon";
    public const string PictureName = "Picture";
    public const float PictureSize = 100f;

    public static void Show(Image? image, string path, bool nativeSize = false) => Show(image, path, PicturePath(path), nativeSize);

    /// <summary>
    /// The sprite at <paramref name="path"/> when its file exists (a PNG or a vector sprite); otherwise the image turns clear and
    /// holds a copy of the drawn <paramref name="picture"/> template, scaled to fit inside its rect.
    /// Returns the drawn copy, or null when the sprite is shown.
    /// </summary>
    public static GameObject? Show(Image? image, string path, string picture, bool nativeSize = false)
    {
        if (image is null) return null;
        var old = image.Transform.Find(PictureName);
        if (old is not null) EngineObject.DestroyImmediate(old.GameObject);
        if (VectorSprite.Exists(path))
        {
            // The slot is a clear holder until it shows something.
            image.sprite = path;
            image.color = Color.White;
            if (nativeSize) image.SetNativeSize();
            return null;
        }
        image.sprite = null;
        image.caption = null;
        image.color = Color.Clear;
        image.outlineWidth = 0f;
        image.meshDirty = true;
        var copy = Gutil.InstanceGameObject(picture, image.Transform);
        if (copy is null) return null;
        copy.Name = PictureName;
        var size = image.LocalRect.size;
        var own = copy.RectTransform?.SizeDelta ?? new Vector2(PictureSize);
        float scale = MathF.Min(size.X / MathF.Max(own.X, 1f), size.Y / MathF.Max(own.Y, 1f));
        copy.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return copy;
    }

    /// <summary>The drawn picture of a reward icon path: the bulb for the bulb icons, else the coin.</summary>
    public static string PicturePath(string path) => path is Key or HomeKey ? "UI/Icons/Bulb" : "UI/Icons/Coin";

    /// <summary>The icon of a drop item type: 1 coins, 2 bulbs.</summary>
    public static string PathOf(int type) => type == 2 ? Key : Coin;
}
