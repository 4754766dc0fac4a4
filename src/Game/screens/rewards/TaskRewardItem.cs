using System.Globalization;
using System.Numerics;

namespace Game.Screens.Rewards;

/// <summary>One reward icon of a task row, the script on its template: the coin or bulb with its amount, or a skin's head with the word for a skin.</summary>
public sealed class TaskRewardItem : Component
{
    public const int SkinWord = 10103;

    public Text lbl_Item = null!;
    public Image spr_Item = null!;

    public void InitItem(int dropId)
    {
        var drop = TableMgr.Instance.GetDropItem(dropId);
        if (drop is null) return;
        switch ((DropItemType)drop.Type)
        {
            case DropItemType.Coin:
            case DropItemType.Key:
                DropIcon.Show(spr_Item, drop);
                float scale = drop.Type == (int)DropItemType.Key ? 0.7f : 0.6f;
                spr_Item.Transform.LocalScale = new Vector3(scale, scale, 1f);
                lbl_Item.text = drop.Num.ToString(CultureInfo.InvariantCulture);
                break;
            case DropItemType.Skin:
                DropIcon.Show(spr_Item, drop);
                lbl_Item.text = Singleton.Instance.m_GameLanguage.GetInfo(SkinWord, lbl_Item);
                break;
        }
    }
}
