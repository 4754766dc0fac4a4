using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 30: a storeroom. A door is locked by a keypad with a three-digit code; behind it lies a hammer.
/// The brush dipped in blue paint paints over the board, scratching away the sheet that hides the code.
/// The hammer knocks out the prop of the loft: its boards and a bucket fall; the two people on the loft
/// die in the fall, the one below under the bucket. A bowl hides a picture piece. No failure path.
/// </summary>
public sealed class Action30 : LevelScript<Action30.Step>
{
    public enum Step
    {
        Password1 = 1, Password2 = 2, Password3 = 3, Password4 = 4, Password5 = 5, Password6 = 6, Password7 = 7, Password8 = 8, Password9 = 9,
        Password0 = 10, PasswordClick = 11, GetBrush = 12, UseBrush = 13, UseBlueBrush = 14, GetHummer = 15, UseHummer = 16, PasswordOut = 17, Bowl = 18,
    }

    /// <summary>The door's code, written on the board under its sheet.</summary>
    public static readonly int[] RightKey = [4, 7, 1];
    public const int BrushItemId = 30001, BlueBrushItemId = 30002, HummerItemId = 30003;
    public const float HummerDestroyDelay = 1f, ShelfFallDelay = 1f;
    /// <summary>A person whose collider has dropped this far below its own place is dead.</summary>
    public const float FallDeathY = -570f;
    public const string LogOnlyTag = "ddd", DoorOpen = "open", HummerHit = "animation", BowlOpen = "open";

    // keypad: the pad component holds the keys, the display, the panel and the door
    public PasswordPad? passwordPad;
    public Image? passWordDoorImage;
    // brush and board
    public InputItem? blueBrush;
    public RectTransform? blueRect, boardRect;
    public ActionEaser30? actionEaser;
    // hammer and shelf
    public RectTransform? shelfRect;
    public GameObject? shelfRoot;
    public Rigidbody2D? bucket;
    // people: 0 and 1 on the loft, 2 (the last) below it
    public People[] peoples = Array.Empty<People>();
    // liquid: waterCamera and waterRect are the toolkit's liquid-layer fields
    // bowl
    public SkeletonGraphic? bowl;
    public GameObject? puzzlePart;

    [NonSerializedState] public GameObject? humberObj;
    [NonSerializedState] public bool isShelfFall;

    public override void Init()
    {
        base.Init();
        Gate.LogOnly = true;
        Gate.LogTag = LogOnlyTag;
        ExcludeFromGate(Step.Password1, Step.Password2, Step.Password3, Step.Password4, Step.Password5, Step.Password6, Step.Password7,
            Step.Password8, Step.Password9, Step.Password0, Step.UseBrush, Step.UseBlueBrush, Step.UseHummer);
        Standard.ToolStep = Number(Step.UseBlueBrush);
        Standard.ToolBeforeMove = true;
        var pad = passwordPad!;
        pad.rightKey = RightKey.ToList();
        pad.clearOnClose = true;
        pad.onMatch = () => ReportStep(Step.Password1);
        pad.onSuccess = PasswordSame;
        actionEaser!.eraserEndEvent = EraserEndEvent;
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        CancelInvoke();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (isShelfFall) FallCheck();
    }

    public override bool IsPreHelpFinish(int step) =>
        step == Number(Step.PasswordClick) ? passwordPad!.fllow is { ActiveSelf: true } : base.IsPreHelpFinish(step);

    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        base.OnTriggerEnterEvent(co, obj);
        var last = peoples[^1];
        if (obj is GameObject go && ReferenceEquals(go, last.GameObject)) PeopleIdioms.Kill(last, stopWalk: false);
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case >= Step.Password1 and <= Step.Password9: passwordPad!.ClickPassword(Number(step)); break;
            case Step.Password0: passwordPad!.ClickPassword(0); break;
            case Step.PasswordClick or Step.PasswordOut: passwordPad!.ClickPassword(); break;
            case Step.GetBrush: GetBrush(); break;
            case Step.UseBrush: UseBrush(); break;
            case Step.UseBlueBrush: UseBlueBrush(); break;
            case Step.GetHummer: GetHummer(); break;
            case Step.UseHummer: UseHummer(); break;
            case Step.Bowl: ClickBowl(); break;
        }
    }

    /// <summary>The plain brush goes into the bar and stays hidden where it lay.</summary>
    private void GetBrush()
    {
        if (m_InputItem != null) PickUp(m_InputItem.GameObject, m_InputItem.itemId, isDestory: false);
    }

    /// <summary>Dipped in the pot, the brush turns blue.</summary>
    private void UseBrush()
    {
        if (!DropTest(blueRect!.GameObject)) return;
        Destroy(m_InputItem!.GameObject);
        var blue = blueBrush!.GameObject;
        blue.SetActive(true);
        PickUp(blue, blueBrush.itemId, isDestory: true);
    }

    /// <summary>Every drag event of the blue brush over the board paints there; at the release it goes back to the bar.</summary>
    private void UseBlueBrush()
    {
        var copy = m_InputItem!.GameObject;
        if (Gutil.IsRectTransformOverlap(copy.RectTransform, boardRect))
            actionEaser!.CheckPointLerp(Gutil.ScreenPointToWorldPos(Singleton.Instance.m_InputMgr.screenPos));
        if (!isToolEnd) return;
        Destroy(copy);
        ReturnItemToBar();
    }

    public void EraserEndEvent() => ReportStep(Step.UseBlueBrush);

    private void GetHummer()
    {
        if (passwordPad!.isPasswordDoorOpen) GetItem();
    }

    private void UseHummer()
    {
        if (!DropTest(shelfRect!.GameObject)) return;
        humberObj = m_InputItem!.GameObject;
        humberObj.Transform.Position = shelfRect.Position;
        PlaySpine(humberObj.GetComponentInChildren<SkeletonGraphic>(), HummerHit);
        Destroy(humberObj, HummerDestroyDelay);
        Invoke(nameof(ShelfFall), ShelfFallDelay);
    }

    /// <summary>Every person but the last dies once its body has dropped far enough below its own place.</summary>
    private void FallCheck()
    {
        for (int i = 0; i < peoples.Length - 1; i++)
        {
            var person = peoples[i];
            if (person.peopleCollider is { } body && body.Transform.LocalPosition.Y < FallDeathY) PeopleIdioms.Kill(person, stopWalk: false);
        }
    }

    private void ClickBowl()
    {
        PlaySpine(bowl, BowlOpen);
        puzzlePart!.SetActive(true);
    }

    // ---- delayed calls, in the order they fire ----

    /// <summary>The code was right: the door opens and stops covering what lies behind it.</summary>
    public void PasswordSame()
    {
        PlaySpine(passwordPad!.passWordDoor, DoorOpen);
        passWordDoorImage!.raycastTarget = false;
    }

    public void ShelfFall()
    {
        isShelfFall = true;
        bucket!.IsKinematic = false;
        ReleaseBodies(shelfRoot);
    }
}
