using System.Collections;
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 40: an amusement arcade. Tap the arcade machine for a coin, feed it to the coin pusher, which
/// pushes its cake down; hang the cake in front of the running wheel and four mice climb in after it.
/// The wheel races, its cable sparks, and the swing ride over the floor breaks and falls 4.9 s after
/// the first mouse is in: it kills person 1, and person 0 too once the change machine's money has lured
/// him under it. A person 0 not yet in place when it falls runs off, and his arrival fails the level.
/// </summary>
public sealed class Action40 : PeopleLevel<Action40.Step>
{
    public enum Step
    {
        ClickPacMan = 1, GetCoin = 2, UseCoin = 3, GetCake = 4, GetMoney = 5, UseMoney = 6, UseCake = 7, ClickTitle = 8,
    }

    /// <summary>The bar items' Td_Item ids: the scene objects and their bar copies carry them.</summary>
    public const int CoinItemId = 40001, CakeItemId = 40002, MoneyItemId = 40003;
    /// <summary>Person 0's run to the money (his run-off is the base's run).</summary>
    public const string LuredRunAnimation = "run";
    /// <summary>The tag of the pusher's tray: the inserted coin's relay hears its landing there.</summary>
    public const string PusherTag = "pusher";
    public const float CoinDropDownDelay = 3f, CoinInFloorDelay = 2f, UseCoinEndDelay = 0.5f, CakeDropDownDelay = 0.2f;
    public const float KeepPushCoinDelay = 3.5f, CakeInFloorDelay = 1.4f, MouseBeginMoveDelay = 0.5f, MouseMoveUpDoneDelay = 0.5f;
    public const float MouseDropDownDelay = 0.2f, PlayDianDelay = 1f, SwingBrokenDelay = 1f, PeopleDeadDelay = 3.9f;
    public const float PeopleRunAwayDelay = 1f, CanGetMoneyDelay = 2.1f;
    public const float MouseSpeed = 24f, MouseJumpSpeed = 25f, MoneyRunSpeed = 10f, RunAwaySpeed = 12f;
    /// <summary>The mice racing in the wheel play their run this much faster.</summary>
    public const float WheelMouseTimeScale = 2.5f;
    public const float FaceMinSeconds = 4f, FaceMaxSeconds = 7f;
    public const int Mice = 4;
    /// <summary>Mice 1 to 3 stand up the wheel's curve at these angles; mouse 0 keeps its own.</summary>
    private static readonly float[] WheelMouseAngles = [0f, 22f, 38f, 55f];

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_40/";

    /// <summary>The arcade cabinet, which flashes a win when played.</summary>
    [PropSkeleton]
    public static class PacMan { public const string Path = Props + "pacman_SkeletonData", Idle = "idle", Win = "open"; }

    /// <summary>The coin the cabinet pays, dropping into its cup.</summary>
    [PropSkeleton]
    public static class CoinDrop { public const string Path = Props + "coin_SkeletonData", Idle = "idle", Drop = "open"; }

    /// <summary>The change machine: its jackpot panel lights, pays a bill into the tray, and shows the tray empty once the bill is taken.</summary>
    [PropSkeleton]
    public static class Changer { public const string Path = Props + "changer_SkeletonData", Idle = "idle", Light = "dianji", Pay = "dianji_qian", Emptied = "dianji_qian_nazou"; }

    /// <summary>The coin pusher's plate: one push, then on and on.</summary>
    [PropSkeleton]
    public static class Pusher { public const string Path = Props + "pusher_SkeletonData", Idle = "idle", Push = "tui_diao", KeepPushing = "tui_diao_hui"; }

    /// <summary>The cake on the pusher's shelf, pushed down the chute.</summary>
    [PropSkeleton]
    public static class Cake { public const string Path = Props + "cake_SkeletonData", Idle = "idle", Fall = "tui_diao"; }

    /// <summary>A mouse, walked by its mover; its shadow (<see cref="MouseShadow"/>) walks with the same names.</summary>
    [PropSkeleton]
    public static class Mouse { public const string Path = Props + "mouse_SkeletonData", Idle = "idle", Rest = "Ratidol", Run = "Ratrun", Jump = "Ratjump"; }

    [PropSkeleton]
    public static class MouseShadow { public const string Path = Props + "shadow_SkeletonData", Idle = Mouse.Idle, Rest = Mouse.Rest, Run = Mouse.Run; }

    /// <summary>The sparks of the wheel's cable and of the swing's motor.</summary>
    [PropSkeleton]
    public static class Spark { public const string Path = Props + "spark_SkeletonData", Idle = "idle", Crackle = "40_dian"; }

    /// <summary>The swing, which breaks and falls; its ceiling mount (<see cref="SwingMount"/>) breaks with it.</summary>
    [PropSkeleton]
    public static class Swing { public const string Path = Props + "swing_SkeletonData", Idle = "idle", Break = "qiuqian_2"; }

    [PropSkeleton]
    public static class SwingMount { public const string Path = Props + "swingbase_SkeletonData", Idle = Swing.Idle, Break = Swing.Break; }

    // peoples: 0 the boy the money lures under the swing, 1 the one on it
    /// <summary>[0] where person 0 runs with the money, [1] his escape.</summary>
    public GameObject[] movePoints = Array.Empty<GameObject>();
    public SkeletonGraphic? pacManSpine;
    public Image? pacManTouch;
    public SkeletonGraphic? coinSpine;
    public GameObject? coinGo;
    public GameObject? coinRect;
    public GameObject? coinParent;
    public SkeletonGraphic? pushCoinSpine;
    public SkeletonGraphic? cakeSpine;
    public GameObject? cakeGo;
    public GameObject? cakeRect;
    public GameObject? cakeParent;
    public SkeletonGraphic? titleSpine;
    public Image? titleTouch;
    public Image? moneyTouch;
    public GameObject? moneyRect;
    public Move[] realMouse1 = Array.Empty<Move>();
    public Move[] unrealMouse1 = Array.Empty<Move>();
    public Move[] realMouse2 = Array.Empty<Move>();
    public Move[] unrealMouse2 = Array.Empty<Move>();
    public GameObject? moveEnd1;
    public GameObject? moveEnd2;
    public GameObject[] moveEnd3 = Array.Empty<GameObject>();
    public GameObject? realMouseParent;
    public SkeletonGraphic[] mouseSpine = Array.Empty<SkeletonGraphic>();
    public Action40_Rotate? rotate;
    public SkeletonGraphic[] dianSpines = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? swingSpine;
    public SkeletonGraphic? swingBaseSpine;

    [NonSerializedState] public GameObject? _coinGo;
    [NonSerializedState] public Coroutine? _peopleAnimCor;
    [NonSerializedState] public bool _peopleWait4Death, _getMoney, _leave;
    /// <summary>The swing breaks once, 1 s after the first mouse is in the wheel.</summary>
    private readonly Once swingBreaks = new();
    [NonSerializedState] public int _mouseIndex = -1, _mouse2Index = -1, _mouse2DropIndex = -1, _mouseSpineIndex = -1;

    public override void Init()
    {
        base.Init();
        _coinGo = null;
        _peopleWait4Death = _getMoney = _leave = false;
        _mouseIndex = _mouse2Index = _mouse2DropIndex = _mouseSpineIndex = -1;
        ExcludeFromGate(Step.UseCoin, Step.UseMoney, Step.UseCake);
        _peopleAnimCor = StartCoroutine(PeopleRandomFace());
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        rotate!.OnUpdate();
    }

    protected override void OnDisable() => StopPeopleFaces();

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickPacMan: ClickPacMan(); break;
            case Step.GetCoin: GetCoin(item); break;
            case Step.UseCoin: UseCoin(item); break;
            case Step.GetCake: GetCake(item); break;
            case Step.GetMoney: GetMoney(item); break;
            case Step.UseMoney: UseMoney(item); break;
            case Step.UseCake: UseCake(item); break;
            case Step.ClickTitle: ClickTitle(); break;
        }
    }

    /// <summary>Person 0 pulls a face now and then, until he dies, gets the money or is spared by the fall.</summary>
    private IEnumerator PeopleRandomFace()
    {
        while (peoples.Length > 0 && !peoples[0].isDeath)
        {
            yield return new WaitForSeconds(Rand.Shared.Range(FaceMinSeconds, FaceMaxSeconds));
            if (peoples[0].isDeath) yield break;
            peoples[0].PlayFace(FaceType.shit);
        }
    }

    private void StopPeopleFaces()
    {
        if (_peopleAnimCor is null) return;
        StopCoroutine(_peopleAnimCor);
        _peopleAnimCor = null;
    }

    private void ClickPacMan()
    {
        pacManTouch!.raycastTarget = false;
        PlaySpine(pacManSpine, PacMan.Win);
        Invoke(nameof(CoinDropDown), CoinDropDownDelay);
    }

    private void GetCoin(InputItem? coin)
    {
        coinSpine!.GameObject.SetActive(false);
        GetItem(coin);
    }

    private void UseCoin(InputItem? item)
    {
        if (!DropTest(item, coinRect)) return;
        var copy = item!.GameObject;
        copy.Transform.SetParent(coinParent!.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        _coinGo = copy;
        var landing = new CollionEvent2d();
        landing.AddListener(CollideFloor);
        if (copy.GetComponent<OnCollionEvent2d>() is { } relay) relay.action = landing;
        LevelScript.ReleaseBody(copy);
    }

    /// <summary>The inserted coin touched the pusher's tray; every contact schedules the push again.</summary>
    public void CollideFloor(Collision2D collision, GameObject relay) => Invoke(nameof(UseCoinEnd), UseCoinEndDelay);

    private void GetCake(InputItem? cake)
    {
        cakeSpine!.GameObject.SetActive(false);
        GetItem(cake);
    }

    private void GetMoney(InputItem? bill)
    {
        _getMoney = true;
        moneyTouch!.raycastTarget = false;
        PlaySpine(titleSpine, Changer.Emptied);
        if (bill!.GetComponent<Image>() is { } money) money.color = Color.White;
        GetItem(bill);
        titleTouch!.raycastTarget = true;
    }

    private void UseMoney(InputItem? copy)
    {
        if (_leave) return;
        if (!DropTest(copy, moneyRect)) return;
        Destroy(copy!.GameObject);
        StopPeopleFaces();
        var person = peoples[0];
        person.Stop();
        person.PlayFace(FaceType.xin);
        person.InitMove(movePoints[0].Transform.Position, MoneyRunSpeed, LuredRunAnimation, "", PeopleMoveEnd);
    }

    private void PeopleMoveEnd() => _peopleWait4Death = true;

    private void UseCake(InputItem? item)
    {
        if (!DropTest(item, cakeRect)) return;
        var copy = item!;
        copy.Transform.SetParent(cakeParent!.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.touchType = TouchType.None;
        MouseBeginMove();
    }

    private void ClickTitle()
    {
        titleTouch!.raycastTarget = false;
        titleSpine!.timeScale = 1f;
        PlaySpine(titleSpine, _getMoney ? Changer.Light : Changer.Pay);
        Invoke(nameof(CanGetMoney), CanGetMoneyDelay);
    }

    // ---- the mice: four stages each, the k-th arrival at a stage taking the k-th mover of the next ----

    public void MouseBeginMove()
    {
        int i = ++_mouseIndex;
        var end = moveEnd1!.Transform.Position;
        realMouse1[i].Init(end, MouseSpeed, Mouse.Run, Mouse.Rest, null);
        unrealMouse1[i].Init(end, MouseSpeed, MouseShadow.Run, MouseShadow.Rest, MouseAtFoot);
        if (i <= Mice - 2) Invoke(nameof(MouseBeginMove), MouseBeginMoveDelay);
    }

    private void MouseAtFoot() => Invoke(nameof(MouseMoveUpDone), MouseMoveUpDoneDelay);

    public void MouseMoveUpDone()
    {
        int j = ++_mouse2Index;
        var end = moveEnd2!.Transform.Position;
        realMouse2[j].Init(end, MouseSpeed, Mouse.Run, Mouse.Run, MouseWaitDrop);
        unrealMouse2[j].Init(end, MouseSpeed, MouseShadow.Run, MouseShadow.Run, null);
    }

    private void MouseWaitDrop() => Invoke(nameof(MouseDropDown), MouseDropDownDelay);

    public void MouseDropDown()
    {
        int k = ++_mouse2DropIndex;
        var mouse = realMouse2[k];
        mouse.Transform.SetParent(realMouseParent!.Transform, worldPositionStays: true);
        unrealMouse2[k].GameObject.SetActive(false);
        mouse.Init(moveEnd3[k].Transform.Position, MouseJumpSpeed, Mouse.Jump, Mouse.Run, MouseKeepOnRunning);
    }

    private void MouseKeepOnRunning()
    {
        int m = ++_mouseSpineIndex;
        var spine = mouseSpine[m];
        if (m > 0) spine.Transform.LocalEulerAngles = new Vector3(0, 0, WheelMouseAngles[m]);
        if (m == 1)
        {
            PlaySpark(dianSpines[0]);
            Invoke(nameof(PlayDian), PlayDianDelay);
        }
        spine.Transform.LocalScale = new Vector3(-1, 1, 1);
        spine.timeScale = WheelMouseTimeScale;
        PlaySpine(spine, Mouse.Run, loop: true);
        rotate!.stayLowSpeed = false;
        if (!swingBreaks.First()) return;
        Invoke(nameof(SwingBroken), SwingBrokenDelay);
    }

    /// <summary>Sparks crackle from their first pose on.</summary>
    private static void PlaySpark(SkeletonGraphic spark)
    {
        Gutil.ClearSpineLerp(spark);
        PlaySpine(spark, Spark.Crackle, loop: true);
    }

    // ---- delayed calls, in the order they fire ----

    public void CoinDropDown()
    {
        coinSpine!.timeScale = 1f;
        PlaySpine(coinSpine, CoinDrop.Drop);
        Invoke(nameof(CoinInFloor), CoinInFloorDelay);
    }

    public void CoinInFloor() => coinGo!.SetActive(true);

    public void UseCoinEnd()
    {
        if (_coinGo != null) Destroy(_coinGo);
        PlaySpine(pushCoinSpine, Pusher.Push);
        Invoke(nameof(CakeDropDown), CakeDropDownDelay);
        Invoke(nameof(KeepPushCoin), KeepPushCoinDelay);
    }

    public void CakeDropDown()
    {
        PlaySpine(cakeSpine, Cake.Fall);
        Invoke(nameof(CakeInFloor), CakeInFloorDelay);
    }

    public void KeepPushCoin()
    {
        Gutil.ClearSpineLerp(pushCoinSpine!);
        PlaySpine(pushCoinSpine, Pusher.KeepPushing, loop: true);
    }

    /// <summary>A cake already taken has left the floor for the bar; a replayed push shows nothing more.</summary>
    public void CakeInFloor()
    {
        if (cakeGo != null) cakeGo.SetActive(true);
    }

    /// <summary>The money may be taken; once it has been, it is gone and nothing turns back on.</summary>
    public void CanGetMoney()
    {
        if (moneyTouch != null) moneyTouch.raycastTarget = true;
    }

    public void PlayDian() => PlaySpark(dianSpines[1]);

    public void SwingBroken()
    {
        Startle(peoples[1]);
        PlaySpine(swingSpine, Swing.Break);
        PlaySpine(swingBaseSpine, SwingMount.Break);
        Invoke(nameof(PeopleDead), PeopleDeadDelay);
    }

    /// <summary>The swing lands: everyone under it dies; person 0, if he is not there yet, is spared and runs off.</summary>
    public void PeopleDead()
    {
        for (int i = 0; i < peoples.Length; i++)
        {
            var person = peoples[i];
            if (person.isDeath) continue;
            if (i == 0 && !_peopleWait4Death)
            {
                _leave = true;
                person.Stop();
                Startle(person);
                StopPeopleFaces();
                Invoke(nameof(PeopleRunAway), PeopleRunAwayDelay);
                continue;
            }
            Kill(person);
        }
    }

    public void PeopleRunAway() => peoples[0].InitMove(movePoints[1].Transform.Position, RunAwaySpeed, RunAnimation, "", Failed);
}
