using System.Collections;
using System.Numerics;

namespace Game.Core;

/// <summary>
/// One flying icon: it rests at its scattered start for its delay (index × 0.05 s) plus 0.5 s,
/// flies straight to the target in 0.85 s, raises 10025 on arrival, stays 1 s, then goes back to the pool.
/// Without the icon sprites it shows the drawn coin or bulb.
/// </summary>
public sealed class FlyItem : Component
{
    public const float StaggerSeconds = 0.05f;
    public const float RestSeconds = 0.5f;
    public const float FlightSeconds = 0.85f;
    public const float StaySeconds = 1f;
    public const string CoinSprite = "Texture/UI/Home/Home_Coin_icon";
    public const string KeySprite = "Texture/UI/Home/Home_Key_icon";

    [NonSerializedState] public Vector3 _targetPos;
    [NonSerializedState] public Vector3 _startPos;
    [NonSerializedState] public Image? spr_Coin;
    [NonSerializedState] public FlyEffectMgr? m_FlyEffectMgr;
    [NonSerializedState] public FlyItemData? data;

    private Coroutine? flight;

    public void Fly(Vector3 targetPos, int index, FlyType flyType, FlyItemData data, FlyEffectMgr flyEffectMgr)
    {
        m_FlyEffectMgr = flyEffectMgr;
        this.data = data;
        _targetPos = targetPos;
        _startPos = Transform.Position;
        spr_Coin ??= Gutil.FindChirdInParent("mission_hell_jinbi", Transform)?.GetComponent<Image>();
        if (spr_Coin is not null) ShowIcon(spr_Coin, flyType);
        if (flight is not null) StopCoroutine(flight);
        flight = StartCoroutine(Flight(index * StaggerSeconds));
    }

    /// <summary>The icon's sprite when its file exists, else the drawn coin or bulb under the image.</summary>
    private static void ShowIcon(Image image, FlyType flyType)
    {
        string sprite = flyType == FlyType.Coin ? CoinSprite : KeySprite;
        bool drawn = AssetPaths.Resolve(sprite, ".png") is null;
        image.sprite = drawn ? null : sprite;
        image.color = drawn ? Color.Clear : Color.White;
        image.Transform.Find("Coin")?.GameObject.SetActive(drawn && flyType == FlyType.Coin);
        image.Transform.Find("Bulb")?.GameObject.SetActive(drawn && flyType != FlyType.Coin);
    }

    private IEnumerator Flight(float delay)
    {
        yield return new WaitForSeconds(delay);
        yield return new WaitForSeconds(RestSeconds);
        float time = 0f;
        while (time < FlightSeconds)
        {
            Transform.Position = Vector3.Lerp(_startPos, _targetPos, time / FlightSeconds);
            time += Time.DeltaTime;
            yield return null;
        }
        Transform.Position = _targetPos;
        Singleton.Instance.m_EventMgr.DisEvent(EventName.FlyCoinItem, data);
        yield return new WaitForSeconds(StaySeconds);
        flight = null;
        m_FlyEffectMgr?.RemoveItem(this);
    }
}
