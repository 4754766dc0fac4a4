using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 35: a donut shop. Behind the counter the baker, a turning display of three donuts and, under
/// the counter, a spot for a gun; a queue of three customers, the first two dreaming of one donut each;
/// the bell calls the next one. Open the cabinet with the sign's number, put its gun on the spot and
/// serve the two their donuts: the third, a robber, is shot at the counter, the shot fires the oil
/// tank, and the blast brings the big donut down on everyone. Rung for while the gun is not on its
/// spot, the robber shoots, and the two served customers run out: the level fails.
/// </summary>
public sealed class Action35 : PeopleLevel<Action35.Step>
{
    public enum Step
    {
        Password1 = 1, Password2 = 2, Password3 = 3, Password4 = 4, Password5 = 5, Password6 = 6, Password7 = 7, Password8 = 8,
        Password9 = 9, Password0 = 10, PasswordClick = 11, donutLeft = 12, donutRight = 13, GetGun = 14, UseGun = 15, Ling = 16,
    }

    public const int GunItemId = 35001;
    /// <summary>The level-chosen hint rows: the right arrow and the bell.</summary>
    public const int RightArrowHint = 35013, BellHint = 35016;
    /// <summary>The cabinet's code, the shop's telephone number on the big sign.</summary>
    public static readonly IReadOnlyList<int> RightKey = [2, 5, 8, 0];
    /// <summary>The display positions customers 1 and 2 dream of.</summary>
    public const int Customer1Wish = 3, Customer2Wish = 2;
    public const int Positions = 3, LastCustomer = 3;
    public const float MoveEndDelay = 0.5f, ShowDonutSeconds = 1f, GunEffectDelay = 0.6f, ShootOilDelay = 1f, OilBombDelay = 1f;
    public const float PeopleDieDelay = 0.2f, WalkSpeed = 6f, ShakeDelta = 5f;
    public const string DigitSprites = "Texture/mission_35/35_t_", DonutSprite = "Texture/mission_35/35_ttq_";
    /// <summary>The close-up's clip as a customer is shown his donut; the walk of a served customer eating.</summary>
    public const string DonutShows = "aniShow", EatWalk = "walk3";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_35/";

    /// <summary>The cabinet's two doors, which the pad opens.</summary>
    [PropSkeleton]
    public static class Cabinet { public const string Path = Props + "cabinet_SkeletonData", Idle = "idle", Open = "chugui_kai"; }

    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Idle = "idle", Ring = "menling_daiji"; }

    [PropSkeleton]
    public static class Drum { public const string Path = Props + "drum_SkeletonData", Idle = "idle", Blow = "bomb"; }

    /// <summary>The big donut sign on its chains.</summary>
    [PropSkeleton]
    public static class Sign { public const string Path = Props + "sign_SkeletonData", Idle = "idle", Falls = "guanggaopao_dao"; }

    // peoples: 0 the baker, 1 to 3 the queue (3 the robber)
    public Transform? movePos1, movePos2, movePos3;
    public GameObject? moveOutPos;
    // The keypad and the cabinet: the pad's keys, slots, panel and its timing are the toolkit's.
    public PasswordPad? passwordPad;
    public Image? doorEvent;
    // The gun.
    public RectTransform? gunPos;
    public GameObject? gunDown, effectGun, effectGunEnemy;
    // The display and the bell.
    public ClipPlayer? donut;
    public ClipPlayer? showDonut;
    public SkeletonGraphic? ling;
    // The blast.
    public GameObject? effectFire;
    public SkeletonGraphic? oil, donutBigSpine;

    [NonSerializedState] public List<Vector3> listPeopleBeginPos = new();
    [NonSerializedState] public int curDonutIndex = 1;
    [NonSerializedState] public bool isDonutMoving;
    [NonSerializedState] public int movePeopleIndex = 1;
    [NonSerializedState] public bool isPeopleMovingDonut, isPeopleAtDonutPos, isShowDonut, isGunFit;

    public bool isPasswordDoorOpen => passwordPad!.isPasswordDoorOpen;
    public bool isShowPassword => passwordPad!.isShowPassword;
    public List<int> pressKey => passwordPad!.pressKey;

    /// <summary>The display position customer <paramref name="customer"/> dreams of (0: none).</summary>
    public static int WishOf(int customer) => customer switch { 1 => Customer1Wish, 2 => Customer2Wish, _ => 0 };

    public override void Init()
    {
        base.Init();
        listPeopleBeginPos.Clear();
        foreach (var person in peoples) listPeopleBeginPos.Add(person.Transform.Position);
        curDonutIndex = 1;
        movePeopleIndex = 1;
        isDonutMoving = isPeopleMovingDonut = isPeopleAtDonutPos = isShowDonut = isGunFit = false;
        passwordPad!.Setup(RightKey, Number(Step.Password1), DigitSprites, () => TouchSwitch.Set(doorEvent!.GameObject, false), ShowSame);
        // Under the code's hint every touch works; under any other only the hinted one.
        Gate.PassWhile([Number(Step.Password1)], null, "ddd");
        ExcludeFromGate(Step.Password1, Step.Password2, Step.Password3, Step.Password4, Step.Password5, Step.Password6, Step.Password7,
            Step.Password8, Step.Password9, Step.Password0, Step.donutLeft, Step.donutRight, Step.UseGun, Step.Ling);
    }

    public override bool IsPreHelpFinish(int step) =>
        step == Number(Step.PasswordClick) ? passwordPad!.fllow != null && passwordPad.fllow!.ActiveSelf : base.IsPreHelpFinish(step);

    /// <summary>The right arrow until the display shows the next customer's donut, then the bell; none while the robber is served.</summary>
    public override int HelpIndex() => movePeopleIndex switch
    {
        1 or 2 => curDonutIndex == WishOf(movePeopleIndex) ? BellHint : RightArrowHint,
        LastCustomer => isPeopleAtDonutPos ? 0 : BellHint,
        _ => 0,
    };

    /// <summary>The display's clip that turns it from one position to another.</summary>
    public static string TurnClip(int from, int to) => $"{from}To{to}";

    /// <summary>The close-up's picture of the donut at a display position; none outside 1 to 3.</summary>
    public static string GetDonut(int index) => index switch
    {
        1 => DonutSprite + "3",
        2 => DonutSprite + "2",
        3 => DonutSprite + "1",
        _ => "",
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case >= Step.Password1 and <= Step.Password9: passwordPad!.ClickPassword(Number(step)); break;
            case Step.Password0: passwordPad!.ClickPassword(0); break;
            case Step.PasswordClick: passwordPad!.ClickPassword(); break;
            case Step.donutLeft: ClickLeft(); break;
            case Step.donutRight: ClickRight(); break;
            case Step.GetGun: GetGun(item); break;
            case Step.UseGun: UseGun(item); break;
            case Step.Ling: ClickLing(); break;
        }
    }

    // ---- the cabinet ----

    /// <summary>The right code, 0.3 s on: the pad folds away and the cabinet opens.</summary>
    public void ShowSame()
    {
        ReportStep(Step.Password1);
        PlaySpine(passwordPad!.passWordDoor, Cabinet.Open);
    }

    private void GetGun(InputItem? gun)
    {
        if (isPasswordDoorOpen) GetItem(gun);
    }

    private void UseGun(InputItem? copy)
    {
        if (!DropTest(copy, gunPos!.GameObject)) return;
        isGunFit = true;
        gunDown!.SetActive(true);
        Destroy(copy!.GameObject);
    }

    // ---- the display ----

    private void ClickLeft()
    {
        if (isDonutMoving || isShowDonut) return;
        donut!.Play(TurnClip(curDonutIndex, curDonutIndex % Positions + 1));
        curDonutIndex = curDonutIndex % Positions + 1;
        StartTurn();
    }

    private void ClickRight()
    {
        if (isDonutMoving || isShowDonut) return;
        int next = curDonutIndex == 1 ? Positions : curDonutIndex - 1;
        donut!.Play(TurnClip(curDonutIndex, next));
        curDonutIndex = next;
        StartTurn();
        if (movePeopleIndex < LastCustomer && curDonutIndex == WishOf(movePeopleIndex)) ReportStep(Step.donutRight);
    }

    private void StartTurn()
    {
        isDonutMoving = true;
        Invoke(nameof(MoveEnd), MoveEndDelay);
    }

    // ---- the bell and the customers ----

    private void ClickLing()
    {
        if (isPeopleMovingDonut) return;
        ReportStep(Step.Ling);
        isPeopleMovingDonut = true;
        isPeopleAtDonutPos = false;
        PlaySpine(ling, Bell.Ring);
        peoples[movePeopleIndex].InitMove(movePos1!.Position, WalkSpeed, ShowDonut);
    }

    /// <summary>The called customer at the counter: the donut of the display pops up before him.</summary>
    public void ShowDonut()
    {
        isPeopleAtDonutPos = true;
        isShowDonut = true;
        var picture = showDonut!.GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(i => i.GameObject != showDonut.GameObject);
        if (picture is not null)
        {
            var path = GetDonut(curDonutIndex);
            picture.sprite = path.Length == 0 ? null : Gutil.GetUISpriteByPath(path);
            picture.SetDirty();
        }
        showDonut.GameObject.SetActive(true);
        showDonut.Play(DonutShows);
        Invoke(nameof(ShowDonutEnd), ShowDonutSeconds);
    }

    /// <summary>The queue moves up behind a served customer.</summary>
    private void PeopleFllow(int served)
    {
        if (served == 1)
        {
            peoples[2].InitMove(listPeopleBeginPos[1], WalkSpeed, null);
            peoples[3].InitMove(listPeopleBeginPos[2], WalkSpeed, null);
        }
        else peoples[3].InitMove(listPeopleBeginPos[1], WalkSpeed, null);
    }

    private void Serve(int k)
    {
        if (curDonutIndex != WishOf(k))
        {
            isPeopleMovingDonut = false;
            peoples[k].PlayFace(FaceType.shengqi);
            return;
        }
        showDonut!.GameObject.SetActive(false);
        var customer = peoples[k];
        customer.InitMove((k == 1 ? movePos2! : movePos3!).Position, WalkSpeed, EatWalk, "", () => customer.Play(AnimationType.EatTtq, false));
        customer.PlayFace(FaceType.xin);
        PeopleFllow(k);
        isPeopleMovingDonut = false;
        isPeopleAtDonutPos = false;
        movePeopleIndex = k + 1;
    }

    /// <summary>The robber at the counter: the baker shoots him with the gun on its spot, else he shoots and the others flee.</summary>
    private void ServeRobber()
    {
        if (isGunFit)
        {
            gunDown!.SetActive(false);
            peoples[0].Play(AnimationType.Attack, false);
            Invoke(nameof(ShowGunEffectEnemy), GunEffectDelay);
            Invoke(nameof(ShootOil), ShootOilDelay);
            return;
        }
        effectGunEnemy!.SetActive(true);
        peoples[LastCustomer].Play(AnimationType.Attack, false);
        Startle(peoples[0], face: false, loop: true);
        foreach (var customer in new[] { peoples[1], peoples[2] })
        {
            customer.Stop();
            RunOffAndFail(customer, moveOutPos!);
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void MoveEnd() => isDonutMoving = false;

    public void ShowDonutEnd()
    {
        isShowDonut = false;
        if (movePeopleIndex < LastCustomer) Serve(movePeopleIndex);
        else if (movePeopleIndex == LastCustomer) ServeRobber();
    }

    public void ShowGunEffectEnemy() => effectGun!.SetActive(true);

    public void ShootOil()
    {
        Kill(peoples[LastCustomer], stopWalk: false);
        effectFire!.SetActive(true);
        Invoke(nameof(OilBomb), OilBombDelay);
    }

    public void OilBomb()
    {
        effectFire!.SetActive(false);
        LockSkins.PlayOnce(oil, Drum.Blow);
        PlaySpine(donutBigSpine, Sign.Falls);
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    public void PeopleDie()
    {
        Shake(ShakeDelta);
        foreach (var person in peoples) Kill(person, stopWalk: false);
    }
}
