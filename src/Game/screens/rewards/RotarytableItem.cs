/*
 * Each motion is a flag plus a clock: Show, Hide and Fly zero the timer and raise their flag, and
 * Update advances the motion until the timer passes 1. The timer is shared, so two flags raised
 * together would both advance it and cut each other short. Hide ends by destroying the object, so
 * callers must let go of it.
 */
using System.Globalization;
using System.Numerics;

namespace Game.Screens.Rewards;

/// <summary>One slot's reward on the wheel, the script on its template: its icon and amount; it shrinks away, grows in, or flies its icon to the counter.</summary>
public sealed class RotarytableItem : Component
{
    public const float Hidden = 0.001f, FlightRate = 2f;

    public Image spr_Item = null!;
    public Text lbl_Num = null!;
    public bool isHide, isShow, isFly;
    public float timer;
    public Vector3 beginPos, endPos;

    public void Init(Td_DropItem.Param? drop)
    {
        // Without a drop, the icon and text stay as the template has them.
        if (drop is null) return;
        DropIcon.Show(spr_Item, drop);
        lbl_Num.text = "x" + drop.Num.ToString(CultureInfo.InvariantCulture);
    }

    public void Show()
    {
        Transform.LocalScale = new Vector3(Hidden, Hidden, 1f);
        timer = 0f;
        isShow = true;
    }

    public void Hide()
    {
        timer = 0f;
        isHide = true;
    }

    /// <summary>The icon leaves the slot for <paramref name="root"/> and flies to <paramref name="pos"/> in half a second.</summary>
    public void Fly(Vector3 pos, Transform root)
    {
        lbl_Num.GameObject.SetActive(false);
        beginPos = spr_Item.Transform.Position;
        endPos = pos;
        // Under the new parent the icon no longer shrinks with the slot when Hide runs.
        spr_Item.Transform.SetParent(root);
        timer = 0f;
        isFly = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isHide)
        {
            if (timer <= 1f)
            {
                timer += dt;
                ScaleTowards(Hidden);
            }
            else
            {
                isHide = false;
                EngineObject.Destroy(GameObject);
            }
        }
        if (isShow)
        {
            if (timer <= 1f)
            {
                timer += dt;
                ScaleTowards(1f);
            }
            else isShow = false;
        }
        if (isFly && spr_Item is not null)
        {
            if (timer <= 1f)
            {
                timer += FlightRate * dt;
                spr_Item.Transform.Position = Vector3.Lerp(beginPos, endPos, Math.Min(timer, 1f));
            }
            else
            {
                isFly = false;
                spr_Item.GameObject.SetActive(false);
            }
        }
    }

    private void ScaleTowards(float target)
    {
        // Starts from the current scale, so steps compound: growing at 0.1 s a frame gives about
        // 0.1, 0.28, 0.5. The step that takes the timer past 1 is clamped to 1 and lands on the
        // target.
        float s = Mathf.Lerp(Transform.LocalScale.X, target, Math.Min(timer, 1f));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
