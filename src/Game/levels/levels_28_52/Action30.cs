using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 30: a storeroom. A door is locked by a keypad with a three-digit code; behind it lies a hammer.
/// The brush dipped in blue paint paints over the board, scratching away the sheet that hides the code.
/// The hammer knocks out the prop of the loft: its boards and a bucket fall; the two people on the loft
/// die in the fall, the one below under the bucket. A bowl hides a picture piece. No failure path.
/// </summary>
public sealed class Action30 : PeopleLevel<Action30.Step>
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
    public const string LogOnlyTag = "ddd";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_30/";

    /// <summary>A key of the pad: it dips when pressed and lights up, each key number (1 to 10, 10 for 0) on animations of its own, as the pad plays them.</summary>
    [PropSkeleton]
    public static class PadKey
    {
        public const string Path = Props + "key_SkeletonData", Idle = "idle",
            Press1 = LockSkins.KeyPress + "1", Press2 = LockSkins.KeyPress + "2", Press3 = LockSkins.KeyPress + "3", Press4 = LockSkins.KeyPress + "4",
            Press5 = LockSkins.KeyPress + "5", Press6 = LockSkins.KeyPress + "6", Press7 = LockSkins.KeyPress + "7", Press8 = LockSkins.KeyPress + "8",
            Press9 = LockSkins.KeyPress + "9", Press10 = LockSkins.KeyPress + "10",
            Light1 = LockSkins.KeyLight + "1", Light2 = LockSkins.KeyLight + "2", Light3 = LockSkins.KeyLight + "3", Light4 = LockSkins.KeyLight + "4",
            Light5 = LockSkins.KeyLight + "5", Light6 = LockSkins.KeyLight + "6", Light7 = LockSkins.KeyLight + "7", Light8 = LockSkins.KeyLight + "8",
            Light9 = LockSkins.KeyLight + "9", Light10 = LockSkins.KeyLight + "10";
    }

    /// <summary>The keypad on the wall: its screen lights as the pad opens, darkens as it closes and flashes at a wrong code.</summary>
    [PropSkeleton]
    public static class Keypad { public const string Path = Props + "keypad_SkeletonData", Idle = "idle", Open = LockSkins.Open, Close = LockSkins.Close, Wrong = LockSkins.Wrong; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The hammer, in the bar item's copy: its blow lasts <see cref="HummerDestroyDelay"/>.</summary>
    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Hit = "animation"; }

    [PropSkeleton]
    public static class Brush { public const string Path = Props + "brush_SkeletonData", Idle = "idle"; }

    /// <summary>The brush dipped in the blue paint.</summary>
    [PropSkeleton]
    public static class BlueBrush { public const string Path = Props + "bluebrush_SkeletonData", Idle = "idle"; }

    /// <summary>The bowl on the wall shelf, whose lid opens on the picture piece.</summary>
    [PropSkeleton]
    public static class Bowl { public const string Path = Props + "bowl_SkeletonData", Idle = "idle", Open = "open"; }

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
    // peoples: 0 and 1 on the loft, 2 (the last) below it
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
        // No digit pictures: the pad writes each digit on its slot.
        passwordPad!.Setup(RightKey, Number(Step.Password1), "", () => ReportStep(Step.Password1), PasswordSame, clearWhenClosed: true);
        actionEaser!.eraserEndEvent = EraserEndEvent;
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
        // The bucket's rim reaches the person below the loft.
        if (PersonOf(obj) is { } person && person == peoples[^1]) Kill(person);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case >= Step.Password1 and <= Step.Password9: passwordPad!.ClickPassword(Number(step)); break;
            case Step.Password0: passwordPad!.ClickPassword(0); break;
            case Step.PasswordClick or Step.PasswordOut: passwordPad!.ClickPassword(); break;
            // Either brush goes into the bar and stays hidden where it lay.
            case Step.GetBrush: GetItem(item, isDestory: false); break;
            case Step.UseBrush: UseBrush(item); break;
            case Step.UseBlueBrush: UseBlueBrush(item); break;
            case Step.GetHummer: GetHummer(item); break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.Bowl: ClickBowl(); break;
        }
    }

    /// <summary>Dipped in the pot, the brush turns blue.</summary>
    private void UseBrush(InputItem? copy)
    {
        if (!DropTest(copy, blueRect!.GameObject)) return;
        Destroy(copy!.GameObject);
        var blue = blueBrush!.GameObject;
        blue.SetActive(true);
        PickUp(blue, blueBrush.itemId, isDestory: true);
    }

    /// <summary>Every drag event of the blue brush over the board paints there; at the release it goes back to the bar.</summary>
    private void UseBlueBrush(InputItem? item)
    {
        var copy = item!.GameObject;
        if (Gutil.IsRectTransformOverlap(copy.RectTransform, boardRect)) actionEaser!.CheckPointLerp(PointerWorld);
        if (!isToolEnd) return;
        Destroy(copy);
        ReturnItemToBar();
    }

    public void EraserEndEvent() => ReportStep(Step.UseBlueBrush);

    private void GetHummer(InputItem? hammer)
    {
        if (passwordPad!.isPasswordDoorOpen) GetItem(hammer);
    }

    private void UseHummer(InputItem? copy)
    {
        if (!DropTest(copy, shelfRect!.GameObject)) return;
        humberObj = copy!.GameObject;
        humberObj.Transform.Position = shelfRect.Position;
        PlaySpine(humberObj.GetComponentInChildren<SkeletonGraphic>(), Hammer.Hit);
        Destroy(humberObj, HummerDestroyDelay);
        Invoke(nameof(ShelfFall), ShelfFallDelay);
    }

    /// <summary>Every person but the last dies once its body has dropped far enough below its own place.</summary>
    private void FallCheck()
    {
        for (int i = 0; i < peoples.Length - 1; i++)
        {
            var person = peoples[i];
            if (person.peopleCollider is { } body && body.Transform.LocalPosition.Y < FallDeathY) Kill(person);
        }
    }

    private void ClickBowl()
    {
        PlaySpine(bowl, Bowl.Open);
        puzzlePart!.SetActive(true);
    }

    // ---- delayed calls, in the order they fire ----

    /// <summary>The code was right: the door opens and stops covering what lies behind it.</summary>
    public void PasswordSame()
    {
        PlaySpine(passwordPad!.passWordDoor, Door.Open);
        passWordDoorImage!.raycastTarget = false;
    }

    public void ShelfFall()
    {
        isShelfFall = true;
        bucket!.IsKinematic = false;
        ReleaseBodies(shelfRoot);
    }
}
