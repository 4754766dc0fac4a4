namespace Game.Screens.Flow;

/// <summary>
/// Reward icons by resource path. Without the picture file the image keeps its placeholder shape,
/// recoloured and captioned so that coins and bulbs still look different.
/// </summary>
public static class RewardIcon
{
    public const string Coin = "Texture/UI/Game/Coin_icon";
    public const string Key = "Texture/UI/Game/Key_icon";

    public static void Show(Image? image, string path, bool nativeSize = false)
    {
        if (image is null) return;
        if (AssetPaths.Resolve(path, ".png") is not null)
        {
            image.sprite = path;
            if (nativeSize) image.SetNativeSize();
            return;
        }
        image.sprite = null;
        image.shape = ImageShape.Circle;
        (image.color, image.caption) = path switch
        {
            Coin => (new Color(1f, 0.745f, 0.043f), "coin"),
            Key => (new Color(0.98f, 0.95f, 0.55f), "bulb"),
            _ => (Color.White, ""),
        };
        image.meshDirty = true;
    }

    /// <summary>The icon of a drop item type: 1 coins, 2 bulbs.</summary>
    public static string PathOf(int type) => type == 2 ? Key : Coin;
}
