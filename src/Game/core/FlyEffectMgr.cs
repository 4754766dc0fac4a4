using System.Numerics;

namespace Game.Core;

/// <summary>
/// The layer of flying reward icons: a burst of 5 to 7 icons scattered around the rewarding button
/// flies to the coin or bulb display. Icons come from a pool that only grows.
/// </summary>
public sealed class FlyEffectMgr : Component
{
    public const string LayerTemplate = "UI/FlyEffect/FlyEffetMgr";
    public const string ItemTemplate = "UI/FlyEffect/FlyItem";
    public const int MinIcons = 5;
    public const int MaxIcons = 7;
    /// <summary>Scatter of the start points around the button, in world units.</summary>
    public const float ScatterMin = 5f, ScatterMax = 10f;
    /// <summary>Icons land this far up and right of their anchor, in world units.</summary>
    public static readonly Vector3 TargetOffset = new(0.5f, 1f, 0f);

    [NonSerializedState] public List<FlyItem> listFlyItem = new();
    [NonSerializedState] public GameObject? coinPos;
    [NonSerializedState] public GameObject? keyPos;

    public void Init()
    {
        coinPos = Gutil.FindChirdInParent("Coin", Transform);
        keyPos = Gutil.FindChirdInParent("Key", Transform);
    }

    public void ShowCoin(FlyData data) => Show(data, FlyType.Coin, coinPos);

    public void ShowBrain(FlyData data) => Show(data, FlyType.Brain, data.targent ?? keyPos);

    private void Show(FlyData data, FlyType type, GameObject? anchor)
    {
        var random = Rand.Shared;
        int count = random.Range(MinIcons, MaxIcons + 1);
        var target = (anchor?.Transform.Position ?? Vector3.Zero) + TargetOffset;
        for (int index = 0; index < count; index++)
        {
            var icon = GetFlyItem();
            if (icon is null) continue;
            var direction = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0f);
            direction = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction);
            icon.Transform.Position = data.beginPos.Transform.Position + direction * random.Range(ScatterMin, ScatterMax);
            icon.Fly(target, index, type, new FlyItemData(count, index, type), this);
        }
    }

    /// <summary>An idle icon from the pool, or a new one; active.</summary>
    public FlyItem? GetFlyItem()
    {
        FlyItem? item = null;
        if (listFlyItem.Count > 0)
        {
            item = listFlyItem[0];
            listFlyItem.RemoveAt(0);
        }
        else if (Gutil.InstanceGameObject(ItemTemplate, Transform) is { } go) item = go.AddComponent<FlyItem>();
        item?.GameObject.SetActive(true);
        return item;
    }

    public void RemoveItem(FlyItem item)
    {
        listFlyItem.Add(item);
        item.GameObject.SetActive(false);
    }
}
