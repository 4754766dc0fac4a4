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
public sealed class Action40 : LevelScript<Action40.Step>
{
    public enum Step
    {
        ClickPacMan = 1, GetCoin = 2, UseCoin = 3, GetCake = 4, GetMoney = 5, UseMoney = 6, UseCake = 7, ClickTitle = 8,
    }

    /// <summary>The bar items' Td_Item ids: the scene objects and their bar copies carry them.</summary>
    public const int CoinItemId = 40001, CakeItemId = 40002, MoneyItemId = 40003;
    public const string Open = "open", Push = "tui_diao", PushBack = "tui_diao_hui", CakeFall = "tui_diao";
    public const string TitleClick = "dianji", TitlePays = "dianji_qian", MoneyTaken = "dianji_qian_nazou";
    public const string MouseRun = "Ratrun", MouseIdle = "Ratidol", MouseJump = "Ratjump", Spark = "40_dian", SwingBreak = "qiuqian_2";
    public const string RunAnimation = "run", RunAwayAnimation = "run2";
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

    public People[] peoples = Array.Empty<People>();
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
    [NonSerializedState] public bool _peopleWait4Death, _getMoney, _leave, _brokenOnce;
    [NonSerializedState] public int _mouseIndex = -1, _mouse2Index = -1, _mouse2DropIndex = -1, _mouseSpineIndex = -1;

    public override void Init()
    {
        base.Init();
        _coinGo = null;
        _peopleWait4Death = _getMoney = _leave = _brokenOnce = false;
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

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.ClickPacMan: ClickPacMan(); break;
            case Step.GetCoin: GetCoin(); break;
            case Step.UseCoin: UseCoin(); break;
            case Step.GetCake: GetCake(); break;
            case Step.GetMoney: GetMoney(); break;
            case Step.UseMoney: UseMoney(); break;
            case Step.UseCake: UseCake(); break;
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
        pacManSpine!.AnimationState?.SetAnimation(0, Open, false);
        Invoke(nameof(CoinDropDown), CoinDropDownDelay);
    }

    private void GetCoin()
    {
        coinSpine!.GameObject.SetActive(false);
        GetItem();
    }

    private void UseCoin()
    {
        if (!DropTest(coinRect)) return;
        var copy = m_InputItem!.GameObject;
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

    private void GetCake()
    {
        cakeSpine!.GameObject.SetActive(false);
        GetItem();
    }

    private void GetMoney()
    {
        _getMoney = true;
        moneyTouch!.raycastTarget = false;
        titleSpine!.AnimationState?.SetAnimation(0, MoneyTaken, false);
        if (m_InputItem!.GetComponent<Image>() is { } money) money.color = Color.White;
        GetItem();
        titleTouch!.raycastTarget = true;
    }

    private void UseMoney()
    {
        if (_leave) return;
        if (!DropTest(moneyRect)) return;
        Destroy(m_InputItem!.GameObject);
        StopPeopleFaces();
        var person = peoples[0];
        person.Stop();
        person.PlayFace(FaceType.xin);
        person.InitMove(movePoints[0].Transform.Position, MoneyRunSpeed, RunAnimation, "", PeopleMoveEnd);
    }

    private void PeopleMoveEnd() => _peopleWait4Death = true;

    private void UseCake()
    {
        if (!DropTest(cakeRect)) return;
        var copy = m_InputItem!;
        copy.Transform.SetParent(cakeParent!.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.touchType = TouchType.None;
        MouseBeginMove();
    }

    private void ClickTitle()
    {
        titleTouch!.raycastTarget = false;
        titleSpine!.timeScale = 1f;
        titleSpine.AnimationState?.SetAnimation(0, _getMoney ? TitleClick : TitlePays, false);
        Invoke(nameof(CanGetMoney), CanGetMoneyDelay);
    }

    // ---- the mice: four stages each, the k-th arrival at a stage taking the k-th mover of the next ----

    public void MouseBeginMove()
    {
        int i = ++_mouseIndex;
        var end = moveEnd1!.Transform.Position;
        realMouse1[i].Init(end, MouseSpeed, MouseRun, MouseIdle, null);
        unrealMouse1[i].Init(end, MouseSpeed, MouseRun, MouseIdle, MouseAtFoot);
        if (i <= Mice - 2) Invoke(nameof(MouseBeginMove), MouseBeginMoveDelay);
    }

    private void MouseAtFoot() => Invoke(nameof(MouseMoveUpDone), MouseMoveUpDoneDelay);

    public void MouseMoveUpDone()
    {
        int j = ++_mouse2Index;
        var end = moveEnd2!.Transform.Position;
        realMouse2[j].Init(end, MouseSpeed, MouseRun, MouseRun, MouseWaitDrop);
        unrealMouse2[j].Init(end, MouseSpeed, MouseRun, MouseRun, null);
    }

    private void MouseWaitDrop() => Invoke(nameof(MouseDropDown), MouseDropDownDelay);

    public void MouseDropDown()
    {
        int k = ++_mouse2DropIndex;
        var mouse = realMouse2[k];
        mouse.Transform.SetParent(realMouseParent!.Transform, worldPositionStays: true);
        unrealMouse2[k].GameObject.SetActive(false);
        mouse.Init(moveEnd3[k].Transform.Position, MouseJumpSpeed, MouseJump, MouseRun, MouseKeepOnRunning);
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
        spine.AnimationState?.SetAnimation(0, MouseRun, true);
        rotate!.stayLowSpeed = false;
        if (_brokenOnce) return;
        _brokenOnce = true;
        Invoke(nameof(SwingBroken), SwingBrokenDelay);
    }

    private static void PlaySpark(SkeletonGraphic spark)
    {
        Gutil.ClearSpineLerp(spark);
        spark.AnimationState?.SetAnimation(0, Spark, true);
    }

    // ---- delayed calls, in the order they fire ----

    public void CoinDropDown()
    {
        coinSpine!.timeScale = 1f;
        coinSpine.AnimationState?.SetAnimation(0, Open, false);
        Invoke(nameof(CoinInFloor), CoinInFloorDelay);
    }

    public void CoinInFloor() => coinGo!.SetActive(true);

    public void UseCoinEnd()
    {
        if (_coinGo != null) Destroy(_coinGo);
        pushCoinSpine!.AnimationState?.SetAnimation(0, Push, false);
        Invoke(nameof(CakeDropDown), CakeDropDownDelay);
        Invoke(nameof(KeepPushCoin), KeepPushCoinDelay);
    }

    public void CakeDropDown()
    {
        cakeSpine!.AnimationState?.SetAnimation(0, CakeFall, false);
        Invoke(nameof(CakeInFloor), CakeInFloorDelay);
    }

    public void KeepPushCoin()
    {
        Gutil.ClearSpineLerp(pushCoinSpine!);
        pushCoinSpine!.AnimationState?.SetAnimation(0, PushBack, true);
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
        var person = peoples[1];
        person.Play(AnimationType.Startle, false);
        person.PlayFace(FaceType.tanhao);
        swingSpine!.AnimationState?.SetAnimation(0, SwingBreak, false);
        swingBaseSpine!.AnimationState?.SetAnimation(0, SwingBreak, false);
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
                person.PlayFace(FaceType.tanhao);
                person.Play(AnimationType.Startle, false);
                StopPeopleFaces();
                Invoke(nameof(PeopleRunAway), PeopleRunAwayDelay);
                continue;
            }
            person.Play(AnimationType.Death, false);
            person.Death();
        }
    }

    public void PeopleRunAway() => peoples[0].InitMove(movePoints[1].Transform.Position, RunAwaySpeed, RunAwayAnimation, "", Failed);
}
