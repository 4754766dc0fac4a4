using System.Numerics;

namespace Game.LevelFramework;

/// <summary>Flies an object to a screen slot in 0.5 s, then reveals the bar entry and removes or hides the object.</summary>
public sealed class ItemMove : Component
{
    public const float Speed = 2f;

    [NonSerializedState] public Vector3 beginPos;
    [NonSerializedState] public Vector3 endPos;
    [NonSerializedState] public GameObject? itemUI;
    [NonSerializedState] public bool isDestory = true;
    [NonSerializedState] public bool isMove;
    [NonSerializedState] public Action? callBack;
    [NonSerializedState] public float timer;
    /// <summary>Where a kept object goes back to: the bar flies it on the item layer, but it belongs to the level.</summary>
    [NonSerializedState] public Transform? home;

    public void Init(Vector3 beginPos, Vector3 endPos, GameObject? itemUI, bool isDestory)
    {
        this.beginPos = beginPos;
        this.endPos = endPos;
        this.itemUI = itemUI;
        this.isDestory = isDestory;
        timer = 0f;
        isMove = true;
    }

    protected override void Update()
    {
        if (!isMove) return;
        timer += Speed * Time.DeltaTime;
        if (timer <= 1f)
        {
            Transform.Position = Vector3.Lerp(beginPos, endPos, timer);
            return;
        }
        isMove = false;
        if (itemUI != null) itemUI!.GetComponent<Item>()?.ShowRoot();
        if (isDestory) Destroy(GameObject);
        else
        {
            GameObject.SetActive(false);
            if (home is not null && !home.GameObject.IsDestroyed) Transform.SetParent(home, true);
            Transform.Position = beginPos;
            Destroy(this);
        }
        callBack?.Invoke();
    }
}
