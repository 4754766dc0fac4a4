using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// The picture of a reward row (a <see cref="Td_DropItem"/>) in an image: the coin or bulb icon, a
/// skin's head (its figure where no head picture exists) or a finishing move's icon, each drawn when
/// its picture file is missing.
/// </summary>
public static class DropIcon
{
    public const string ActionIconPath = "Texture/UI/DeathAction/ActionIcon/";

    public static void Show(Image? image, Td_DropItem.Param? drop)
    {
        if (image is null || drop is null) return;
        switch ((DropItemType)drop.Type)
        {
            case DropItemType.Coin:
            case DropItemType.Key:
                RewardIcon.Show(image, RewardIcon.PathOf(drop.Type));
                break;
            case DropItemType.Skin:
                ShowSkin(image, drop.itemid);
                break;
            case DropItemType.Action:
                var move = TableMgr.Instance.GetActionsById(drop.itemid);
                RewardIcon.Show(image, ActionIconPath + (move?.Icon ?? ""), "UI/Icons/DeathAction");
                break;
        }
    }

    public static void ShowSkin(Image image, int skinId)
    {
        var skin = TableMgr.Instance.GetSkin(skinId);
        if (skin is null) return;
        string head = SkinSelectItem.HeadIconPath + skin.Head_Icon;
        if (AssetPaths.Resolve(head, ".png") is not null)
        {
            image.sprite = head;
            return;
        }
        image.color = Color.Clear;
        image.outlineWidth = 0f;
        image.SetDirty();
        SkinFigure.SpawnInBox(image.Transform, skinId, image.LocalRect.size);
    }
}
