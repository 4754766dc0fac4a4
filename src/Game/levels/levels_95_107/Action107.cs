using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 107: a lab beside a two-storey house over a saucer's hangar. The gun goes on the shelf by the glass tank;
/// the letter panel's seven tiles (six on the board, a loose one from the hangar floor through the bar) spell the
/// word on the tank's plate, which opens it: the pilot steps out, takes the gun and shoots character 2, drops a
/// second gun and rides the lift down. With the check-in shelf lowered and that gun on it the lasers at the lift's
/// foot go off; he boards the saucer, which takes off through both floors and kills characters 0 and 1. No gun on
/// the shelf, and character 2 kills him instead; the lasers still on at the lift's foot, and they do.
/// </summary>
public sealed class Action107 : PeopleLevel<Action107.Step>
{
    public enum Step
    {
        GetGun = 1, UseGun = 2, WindowFenct = 3, WaringSwich = 4, GetLooseTile = 5, UseLooseTile = 6, Password = 7, HidePassword = 8,
        p_Tile0 = 9, p_Tile1 = 10, p_Tile2 = 11, p_Tile3 = 12, p_Tile4 = 13, p_Tile5 = 14, GetDropGun = 15, UseDropGun = 16, ShelfDown = 17,
        UseLooseTile2 = 18,
    }

    /// <summary>The seven tiles; <see cref="Tile6"/> is the loose one, the others lie on the board.</summary>
    public enum PasswordType { Tile0 = 0, Tile1 = 1, Tile2 = 2, Tile3 = 3, Tile4 = 4, Tile5 = 5, Tile6 = 6 }

    public const int GunItemId = 107001, LooseTileItemId = 107002, DropGunItemId = 107003;

    /// <summary>The word "ALIEN" on the tank's plate, slot by slot: the A of two slanted halves, the loose I, the E of an F and its foot.</summary>
    public static readonly IReadOnlyDictionary<int, PasswordType[]> Answer = new Dictionary<int, PasswordType[]>
    {
        [0] = [PasswordType.Tile0, PasswordType.Tile1],
        [1] = [PasswordType.Tile2],
        [2] = [PasswordType.Tile6],
        [3] = [PasswordType.Tile3, PasswordType.Tile4],
        [4] = [PasswordType.Tile5],
    };

    /// <summary>Each tile's answer slot, the only slot it is taken by while a hint shows.</summary>
    public static readonly int[] SnapSlot = [0, 0, 1, 3, 3, 4, 2];

    /// <summary>(tile, tile already alone in the slot) pairs a slot takes: the answer's pairs both ways, and the F beside the L (an E in the L's place).</summary>
    public static readonly (PasswordType tile, PasswordType beside)[] SecondTiles =
    [
        (PasswordType.Tile0, PasswordType.Tile1), (PasswordType.Tile1, PasswordType.Tile0),
        (PasswordType.Tile3, PasswordType.Tile4), (PasswordType.Tile4, PasswordType.Tile3),
        (PasswordType.Tile3, PasswordType.Tile2),
    ];

    /// <summary>The two halves of the A stand side by side; every other tile sits on its slot's centre.</summary>
    public const float PairOffset = 12f;

    /// <summary>The hint rows the level picks (<see cref="HelpIndex"/>) once the gun is on its shelf.</summary>
    public const int ShelfDownHint = 107003, GetLooseTileHint = 107004, PasswordHint = 107005, LooseTileFromBarHint = 107006,
        LooseTileMoveHint = 107007, FirstTileHint = 107009, GetDropGunHint = 107015, UseDropGunHint = 107016;

    public const float HidePasswordFllowDelay = 0.4f, SaucerMoveOutDelay = 2f, ShowDropGunDelay = 0.5f, SaucerMoveLiftDelay = 2f, FailedDelay = 1f,
        SaucerOutLiftDelay = 2.6f, FloorMidBrokenDelay = 4.08f, FloorTopBrokenDelay = 4.22f;
    public const float StepOutSpeed = 15f, WalkSpeed = 6f, LiftRideSpeed = 30f, StopDoorWalkSpeed = 6f;
    /// <summary>The pilot's own walks: out of the tank, to the lift and into the saucer; riding and standing.</summary>
    public const string PilotWalk = "walk", PilotStand = "idle1", PilotRide = "idle2";
    public const string ShelfDownClip = "shelfDown";
    /// <summary>The bones the lift's rider and the saucer's pilot follow.</summary>
    public const string LiftPlatformBone = "platform", SaucerBodyBone = "body";

    private const string Props = "Spine/mission_107/";

    [PropSkeleton]
    public static class WindowFence { public const string Path = Props + "windowfence_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The warning switch: red, turned green by "guan_lv".</summary>
    [PropSkeleton]
    public static class WarningSwitch { public const string Path = Props + "waringswich_SkeletonData", Idle = "idle", Off = "guan_lv"; }

    [PropSkeleton]
    public static class StopDoorLight { public const string Path = Props + "stopdoorlight_SkeletonData", Idle = "idle", Blink = "idle1"; }

    [PropSkeleton]
    public static class StopDoor { public const string Path = Props + "stopdoor_SkeletonData", Idle = "idle", Shut = "action1"; }

    /// <summary>The letter board, opened out of its wall box and folded back.</summary>
    [PropSkeleton]
    public static class Panel { public const string Path = Props + "password_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class Tank { public const string Path = Props + "glasstank_SkeletonData", Idle = "idle", Open = "action"; }

    /// <summary>The lift: its platform up at the lab's floor, then down to the hangar's.</summary>
    [PropSkeleton]
    public static class Lift
    {
        public const string Path = Props + "lift_SkeletonData", Idle = "idle", Up = "up", Down = "down";
    }

    /// <summary>A laser at the lift's foot, switched off by "action1".</summary>
    [PropSkeleton]
    public static class Laser { public const string Path = Props + "line_SkeletonData", Idle = "idle", Off = "action1"; }

    [PropSkeleton]
    public static class Saucer
    {
        public const string Path = Props + "ufo_SkeletonData", Idle = "idle", OpenDoor = "action1", TakeOff = "takeoff";
    }

    [PropSkeleton]
    public static class MiddleFloor { public const string Path = Props + "floormid_SkeletonData", Idle = "idle", Break = "b2_action"; }

    [PropSkeleton]
    public static class TopFloor { public const string Path = Props + "floortop_SkeletonData", Idle = "idle", Break = "b1_action"; }

    // The template's fields, in the order of the level's description. peoples: 0 on the top floor, 1 on the
    // middle floor, 2 beside the tank, 3 the pilot in it.
    public GameObject? gunShelfRect, gunShelf;
    public SkeletonGraphic? windowFence, waringSwich;
    public GameObject? stopDoorPos;
    public SkeletonGraphic? stopDoorLightL, stopDoorLightR, stopDoor, password;
    public GameObject? passwordFllow;
    public GameObject?[] passwordRectPos = Array.Empty<GameObject?>();
    public GameObject? saucerOutPos;
    public SkeletonGraphic? GlassTank, lift;
    public GameObject? liftFllow, liftPos, saucerDownPos, saucerFlyPos, saucerEndPos, gunDrop, shelfDownRect;
    public SkeletonGraphic?[] lines = Array.Empty<SkeletonGraphic?>();
    public ClipPlayer? shelfDown;
    public GameObject? shelfDownGun;
    public SkeletonGraphic? UFO;
    public GameObject? UFOFllow;
    public SkeletonGraphic? floorMid, floorTop;
    [OptionalReference] public GameObject? saucerGunPos, saucerLinePos;
    /// <summary>The hint's anchors: a tile move drags to the first; the loose tile, once out of the bar, is dragged from the second.</summary>
    public GameObject? tileTarget, looseTileMark;
    /// <summary>The board's tiles by type (Tile0 to Tile5), and where a tile taken out of the slots is put back.</summary>
    public InputItem?[] tiles = Array.Empty<InputItem?>();
    public GameObject? looseTileTray;
    /// <summary>The board, whose bounds hold a dragged tile.</summary>
    public GameObject? board;

    [NonSerializedState] public bool isGunFit, isPasswordShow, isPasswordRight, isShelfDownRight, isDropGunFit;
    [NonSerializedState] public readonly Dictionary<int, List<PasswordType>> dicRightPos = Answer.ToDictionary(kv => kv.Key, kv => kv.Value.ToList());
    [NonSerializedState] public readonly Dictionary<int, List<PasswordType>> dicPos = new();
    /// <summary>The loose tile's copy once it left the bar's hand (set down on the board or left in the item layer).</summary>
    [NonSerializedState] public GameObject? _looseTile;
    /// <summary>What the tile hint showing asks of its tile: its slot, or none (taken out of a wrong one).</summary>
    [NonSerializedState] public int? _hintedSlot;
    /// <summary>The word was solved under a hint, or the dropped gun's hint was given: the hints run on through the gun.</summary>
    [NonSerializedState] public bool _chaseHinted;
    private readonly Dictionary<PasswordType, Vector3> tileHomes = new();

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private People Pilot => peoples[3];
    private People Guard => peoples[2];

    public override void Init()
    {
        base.Init();
        Standard.DragBeginAtCurrent = true;
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        // The drops report where they take effect: the guns on their shelves, a tile where it belongs.
        ExcludeFromGate(Step.UseGun, Step.UseLooseTile, Step.p_Tile0, Step.p_Tile1, Step.p_Tile2, Step.p_Tile3, Step.p_Tile4, Step.p_Tile5, Step.UseDropGun);
        // A hint for anything but a tile folds the board away at the next touch; one for step 18 lets every step through.
        Gate.BeforeGate = step =>
        {
            if (Hints is { isHelping: true } help && help.helpStep != step && !IsTileStep(help.helpStep)) HidePassword();
            return true;
        };
        Gate.PassWhile([Number(Step.UseLooseTile2)], null);
        for (int t = 0; t < tiles.Length; t++)
            if (tiles[t] is { } tile)
            {
                tileHomes[(PasswordType)t] = tile.Transform.Position;
                KeepOnBoard(tile);
            }
    }

    /// <summary>
    /// The pilot leaves no time for a second press: a hint that solved the word, or showed the dropped gun, goes on
    /// by itself to the gun and to its use as soon as each can be done.
    /// </summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (_chaseHinted && !isDropGunFit && Hints is { isHelping: false } help && (DropGunLying || DropGunInBar)) help.Help();
    }

    private static bool IsTileStep(int step) => step == Number(Step.UseLooseTile) || step >= Number(Step.p_Tile0) && step <= Number(Step.p_Tile5);

    private static int TileStep(PasswordType type) => type == PasswordType.Tile6 ? Number(Step.UseLooseTile) : Number(Step.p_Tile0) + (int)type;

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.UseLooseTile => InAnswerSlot(PasswordType.Tile6),
        Step.Password => isPasswordShow,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetGun or Step.GetLooseTile or Step.GetDropGun: GetItem(item); break;
            case Step.UseGun: UseGun(item); break;
            case Step.WindowFenct: DragWindowFence(item); break;
            case Step.WaringSwich: ClickWaringSwich(item); break;
            case Step.UseLooseTile: DragPassword(item, PasswordType.Tile6); break;
            case Step.Password: ClickPassword(); break;
            case Step.HidePassword: HidePassword(); break;
            case >= Step.p_Tile0 and <= Step.p_Tile5: DragPassword(item, (PasswordType)(step - Step.p_Tile0)); break;
            case Step.UseDropGun: UseDropGun(item); break;
            case Step.ShelfDown: DragDownShelf(); break;
        }
    }

    // ---- the hints past the gun: chosen from the scene ----

    public override int HelpIndex()
    {
        if (!isShelfDownRight) return ShelfDownHint;
        if (!isPasswordRight) return WordHint();
        if (isDropGunFit) return 0;
        if (DropGunLying)
        {
            _chaseHinted = true;
            return GetDropGunHint;
        }
        // Until the gun has dropped, or while it flies into the bar, there is nothing to show: the press is not charged.
        return DropGunInBar ? UseDropGunHint : 0;
    }

    private bool DropGunLying => gunDrop != null && gunDrop!.ActiveSelf && gunDrop.GetComponent<ItemMove>() is not { isMove: true };

    private bool DropGunInBar => GetItem(DropGunItemId)?.GetComponent<Item>() is { isFlyEnd: true };

    /// <summary>
    /// The next move towards the word: the loose tile picked up, the board opened, then each tile not in its
    /// slot put there, or first a tile that blocks that slot taken out; the anchors move to the move's ends.
    /// </summary>
    private int WordHint()
    {
        if (looseTileInScene) return GetLooseTileHint;
        if (!isPasswordShow) return PasswordHint;
        foreach (var type in Enum.GetValues<PasswordType>().OrderBy(t => t == PasswordType.Tile6 ? -1 : (int)t))
        {
            if (InAnswerSlot(type)) continue;
            int slot = SnapSlot[(int)type];
            var blocker = dicPos.TryGetValue(slot, out var there) ? there.FirstOrDefault(u => !dicRightPos[slot].Contains(u), (PasswordType)(-1)) : (PasswordType)(-1);
            if ((int)blocker >= 0) return MoveHint(blocker, null);
            return MoveHint(type, slot);
        }
        return 0;
    }

    private bool looseTileInScene => _looseTile == null && GetItem(LooseTileItemId) == null;

    private int MoveHint(PasswordType type, int? slot)
    {
        _hintedSlot = slot;
        tileTarget!.Transform.Position = slot is { } s
            ? passwordRectPos[s]!.Transform.Position
            : type == PasswordType.Tile6 ? looseTileTray!.Transform.Position : tileHomes[type];
        if (type != PasswordType.Tile6) return FirstTileHint + (int)type;
        if (_looseTile == null) return LooseTileFromBarHint;
        looseTileMark!.Transform.Position = _looseTile!.Transform.Position;
        return LooseTileMoveHint;
    }

    private bool InAnswerSlot(PasswordType type)
    {
        int slot = SnapSlot[(int)type];
        return dicPos.TryGetValue(slot, out var there) && there.Contains(type);
    }

    // ---- the guns ----

    private void UseGun(InputItem? copy)
    {
        if (!DropTest(copy, gunShelfRect)) return;
        gunShelf!.SetActive(true);
        isGunFit = true;
        Destroy(copy!.GameObject);
    }

    private void UseDropGun(InputItem? copy)
    {
        if (!DropTest(copy, shelfDownRect)) return;
        shelfDownGun!.SetActive(true);
        isDropGunFit = true;
        if (isShelfDownRight) LasersOff();
        Destroy(copy!.GameObject);
    }

    private void DragDownShelf()
    {
        if (m_InputType != InputType.Right) return;
        isShelfDownRight = true;
        shelfDown?.Play(ShelfDownClip);
        if (isDropGunFit) LasersOff();
    }

    private void LasersOff()
    {
        foreach (var line in lines) PlaySpine(line, Laser.Off);
    }

    // ---- the side gags ----

    private void DragWindowFence(InputItem? fence)
    {
        if (m_InputType != InputType.Right) return;
        if (fence != null) StopTakingTouches(fence.GameObject);
        PlaySpine(windowFence, WindowFence.Open);
    }

    private void ClickWaringSwich(InputItem? button)
    {
        if (button != null) button.touchType = TouchType.None;
        PlaySpine(waringSwich, WarningSwitch.Off);
        PlaySpine(stopDoor, StopDoor.Shut);
        PlaySpine(stopDoorLightL, StopDoorLight.Blink, true);
        PlaySpine(stopDoorLightR, StopDoorLight.Blink, true);
        peoples[1].PlayFace(FaceType.wenhao);
        peoples[1].InitMove(stopDoorPos!.Transform.Position, StopDoorWalkSpeed, WalkAnimation, IdleAnimation, null);
    }

    // ---- the panel ----

    private void ClickPassword()
    {
        if (isPasswordRight || isPasswordShow) return;
        isPasswordShow = true;
        if (password?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(password, Panel.Open);
        passwordFllow!.SetActive(true);
    }

    private void HidePassword()
    {
        if (isPasswordRight || !isPasswordShow) return;
        isPasswordShow = false;
        PlaySpine(password, Panel.Close);
        Invoke(nameof(HidePasswordFllow), HidePasswordFllowDelay);
    }

    // ---- a tile let go ----

    private void DragPassword(InputItem? item, PasswordType type)
    {
        if (item == null) return;
        if (type == PasswordType.Tile6 && item.isItem) _looseTile = item.GameObject;
        bool hinted = Hints is { isHelping: true } help && help.helpStep == TileStep(type);
        int slot = SlotUnder(item, type, hinted);
        if (slot < 0) DropOnNoSlot(item, type);
        else if (!dicPos.TryGetValue(slot, out var there))
        {
            Leave(type);
            dicPos[slot] = [type];
            Snap(item, type, slot);
        }
        else if (there.Count == 0 || there.Count == 1 && SecondTiles.Contains((type, there[0])) && type != PasswordType.Tile6)
        {
            Leave(type);
            there.Add(type);
            Snap(item, type, slot);
        }
        else if (there.Count >= 2)
        {
            if (item.isItem) ReturnLooseTileToBar(item);
            else item.Transform.Position = item.beginPos;
        }
        ReportIfPlaced(type, hinted);
        CheckWord(hinted);
    }

    private int SlotUnder(InputItem item, PasswordType type, bool hinted)
    {
        for (int s = 0; s < passwordRectPos.Length; s++)
        {
            if (passwordRectPos[s] == null || !Gutil.IsRectTransformOverlap(item.RectTransform, passwordRectPos[s]!.RectTransform)) continue;
            // Under a hint only the tile's own slot takes it.
            if (!Hints!.isHelping || s == SnapSlot[(int)type]) return s;
        }
        return -1;
    }

    private void DropOnNoSlot(InputItem item, PasswordType type)
    {
        if (item.isItem) ReturnLooseTileToBar(item);
        Leave(type);
    }

    private void ReturnLooseTileToBar(InputItem copy)
    {
        _looseTile = null;
        RevertItem(copy);
    }

    private void Leave(PasswordType type)
    {
        foreach (var list in dicPos.Values) list.Remove(type);
    }

    private void Snap(InputItem item, PasswordType type, int slot)
    {
        var at = passwordRectPos[slot]!.Transform;
        item.Transform.Position = at.Position;
        item.Transform.SetParent(at, true);
        item.Transform.LocalPosition = WordOffset(type);
        if (item.isItem)
        {
            item.isItem = false;
            KeepOnBoard(item);
        }
    }

    public static Vector3 WordOffset(PasswordType type) => type switch
    {
        PasswordType.Tile0 => new Vector3(-PairOffset, 0, 0),
        PasswordType.Tile1 => new Vector3(PairOffset, 0, 0),
        _ => Vector3.Zero,
    };

    /// <summary>A tile on the board is dragged within it, so it never comes to lie under the in-level buttons.</summary>
    private void KeepOnBoard(InputItem tile)
    {
        if (board?.RectTransform is not { } box) return;
        var min = box.TransformPoint(new Vector3(box.Rect.xMin, box.Rect.yMin, 0));
        var max = box.TransformPoint(new Vector3(box.Rect.xMax, box.Rect.yMax, 0));
        tile.isNeedRect = true;
        tile.DragRect = new Rect(max.X, min.X, max.Y, min.Y);
    }

    /// <summary>
    /// A tile in its own slot reports its step, which ends the hint showing it; under a hint that took a tile
    /// out of a slot not its own, being out of every slot does.
    /// </summary>
    private void ReportIfPlaced(PasswordType type, bool hinted)
    {
        bool taken = hinted && _hintedSlot is null && !dicPos.Values.Any(l => l.Contains(type));
        if (InAnswerSlot(type) || taken) ReportStep(TileStep(type));
    }

    private void CheckWord(bool hinted)
    {
        if (isPasswordRight || dicPos.Count != dicRightPos.Count) return;
        foreach (var (slot, want) in dicRightPos)
            if (!dicPos.TryGetValue(slot, out var there) || there.Count != want.Count || want.Any(t => !there.Contains(t))) return;
        HidePassword();
        isPasswordRight = true;
        _chaseHinted = hinted;
        PlaySpine(GlassTank, Tank.Open);
        Guard.PlayFace(FaceType.wenhao);
        Invoke(nameof(SaucerMoveOut), SaucerMoveOutDelay);
    }

    // ---- delayed calls and arrivals, in the order they fire ----

    public void HidePasswordFllow() => passwordFllow!.SetActive(false);

    public void SaucerMoveOut()
    {
        Pilot.Transform.SetParent(saucerOutPos!.Transform, true);
        Pilot.InitMove(saucerOutPos.Transform.Position, StepOutSpeed, PilotStand, PilotStand, SaucerOut);
    }

    public void SaucerOut()
    {
        if (!isGunFit)
        {
            Guard.Play(AnimationType.Attack2, false);
            Kill(Pilot);
            Invoke(nameof(Failed), FailedDelay);
            return;
        }
        gunShelf!.SetActive(false);
        Pilot.ScaleX = true;
        Pilot.Play(AnimationType.Attack, false);
        Kill(Guard);
        Invoke(nameof(ShowDropGun), ShowDropGunDelay);
        Invoke(nameof(SaucerMoveLift), SaucerMoveLiftDelay);
    }

    public void ShowDropGun() => gunDrop!.SetActive(true);

    public void SaucerMoveLift()
    {
        PlaySpine(lift, Lift.Up);
        Pilot.InitMove(liftPos!.Transform.Position, WalkSpeed, PilotWalk, PilotRide, () =>
        {
            Pilot.Transform.SetParent(liftFllow!.Transform, true);
            PlaySpine(lift, Lift.Down);
            Invoke(nameof(SaucerOutLift), SaucerOutLiftDelay);
        });
    }

    public void SaucerOutLift() => Pilot.InitMove(saucerDownPos!.Transform.Position, LiftRideSpeed, PilotRide, PilotRide, SaucerOutLiftEnd);

    public void SaucerOutLiftEnd()
    {
        if (!isShelfDownRight || !isDropGunFit)
        {
            Kill(Pilot);
            Failed();
            return;
        }
        Pilot.InitMove(saucerFlyPos!.Transform.Position, WalkSpeed, PilotWalk, PilotRide, SaucerFly);
    }

    public void SaucerFly()
    {
        PlaySpine(UFO, Saucer.OpenDoor);
        Pilot.InitMove(saucerEndPos!.Transform.Position, WalkSpeed, PilotRide, PilotRide, SaucerFlyEnd);
    }

    public void SaucerFlyEnd()
    {
        Pilot.Transform.SetParent(UFOFllow!.Transform, true);
        PlaySpine(UFO, Saucer.TakeOff);
        Invoke(nameof(FloorMidBroken), FloorMidBrokenDelay);
        Invoke(nameof(FloorTopBroken), FloorTopBrokenDelay);
    }

    public void FloorMidBroken() => PlaySpine(floorMid, MiddleFloor.Break);

    public void FloorTopBroken()
    {
        PlaySpine(floorTop, TopFloor.Break);
        Kill(peoples[0]);
        Kill(peoples[1]);
    }
}
