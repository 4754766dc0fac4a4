using System.Numerics;

namespace Game.Levels;

/// <summary>
/// A piece of food standing on level 63's trolley: sent back, it flies to the shelf item it came from in
/// 0.2 s, shows that item again and goes.
/// </summary>
public sealed class Action63_Back : Component
{
    [NonSerializedState] public GameObject? targent;
    [NonSerializedState] public bool isBack;
    [NonSerializedState] public Vector3 beginPos, endPos;
    [NonSerializedState] public float timer;
    public float moveSpeed = 5f;
    [NonSerializedState] public Action? m_CallBack;

    public void InitBack(GameObject back, Action? callback)
    {
        targent = back;
        m_CallBack = callback;
        timer = 0f;
        if (GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = true;
        isBack = true;
        beginPos = Transform.Position;
        endPos = back.Transform.Position;
    }

    protected override void Update()
    {
        if (!isBack) return;
        if (timer < 1f)
        {
            timer += Time.DeltaTime * moveSpeed;
            Transform.Position = Vector3.Lerp(beginPos, endPos, Math.Min(timer, 1f));
            return;
        }
        // The callback is only a sign that the shelf item is to show again; it is not called.
        if (m_CallBack is not null && targent != null) targent!.SetActive(true);
        isBack = false;
        Destroy(GameObject);
    }
}
