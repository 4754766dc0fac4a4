using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 71: a boxing room with a big screen. The blue gloves fall out of the sandbag swiped down, the red
/// ones lie on the floor; the pen colouring the hair of the figure on the screen sends the red boxer into
/// the ring, and gloved they fight while a spectator goes to the desk under the lamp. The gas of the
/// atomizing box on the ring post, the lamp brought down by the frozen screen's smashing and the sparks of
/// the wire box overloading the screen kill whoever they reach; after each screen event those still alive
/// run out, and one who gets out fails the level.
/// </summary>
public sealed class Action71 : PeopleLevel<Action71.Step>
{
    public enum Step
    {
        SandBag = 1, GetGlovesBlue = 2, UseGlovesBlue = 3, GetGlovesRed = 4, UseGlovesRed = 5, Cub = 6, GetPen = 7, UsePen = 8, GetFreezing = 9,
        UseFreezing = 10, GetHummer = 11, UseHummer = 12, Box = 13, BoxHide = 14, BoxDragUpL = 15, BoxDragUpR = 16, BoxDragDownL = 17, BoxDragDownR = 18,
        Gun = 19, knife = 20, penguin = 21, Handcuffs = 22, atomizingBox = 23,
    }

    public enum BoxPos { UL = 0, UR = 1, DL = 2, DR = 3 }

    public const int GlovesBlueItemId = 71001, GlovesRedItemId = 71002, PenItemId = 71003, FreezingItemId = 71004, HummerItemId = 71005;
    /// <summary>The killing contacts the characters report: the gas, the lamp, the sparks.</summary>
    public const string DeadlyTag = "Deadly";
    /// <summary>The freezing can's frost, and the hammer's swing, inside their copies.</summary>
    public const string FrostChild = "effect", SwingChild = "spine", SwingAnimation = "animation";
    /// <summary>The wire picture's length at scale 1.</summary>
    public const float WireLength = 167f;
    public const float AngryDelay2 = 1.7f, AngryDelay3 = 3.5f, AngryEvery = 3.5f, People3BattleDelay = 0.3f, FreezingScreenDelay = 1f, ScreenHitDelay = 1f;
    public const float LightDownDelay = 1f, PeopleMoveOutDelay = 1.3f, PeopleUpMoveOutUnfrozenDelay = 0.5f, ScreenBombDelay = 0.5f, AfterBombDelay = 0.8f;
    public const float WalkSpeed = 6f, RingStepSpeed = 30f, RunSpeed = 10f, ShakeDelta = 5f;
    public const string Walk3 = "walk3", Idle2 = "idle2", Run3 = "run3";

    private const string Props = "Spine/mission_71/";

    [PropSkeleton]
    public static class SandBag { public const string Path = Props + "sandbag_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class CupboardDoor { public const string Path = Props + "cupboard_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The big screen and the figure on it: frozen, knocked, overloaded and black, each frozen or not.</summary>
    [PropSkeleton]
    public static class BigScreen
    {
        public const string Path = Props + "screen_SkeletonData", Idle = "idle", Freezing = "freezing", KnockFrozen = "knocking_freezed", KnockUnfrozen = "knocking_unfreezed",
            OverloadFrozen = "overloading_freezed", OverloadUnfrozen = "overloading_unfreezed", BlackFrozen = "idle_blackscreen_freezed", BlackUnfrozen = "idle_blackscreen_unfreezed";
    }

    [PropSkeleton]
    public static class Bomb { public const string Path = Props + "bomb_SkeletonData", Idle = "idle", Blast = "bomb"; }

    /// <summary>The sparks out of the overloaded screen: its bone carries the deadly contact to the one beside the wire box.</summary>
    [PropSkeleton]
    public static class Sparks { public const string Path = Props + "sparks_SkeletonData", Idle = "idle", Strike = "102_fish"; }

    /// <summary>The lamp over the desk: "action" it falls, its bone carrying the deadly contact.</summary>
    [PropSkeleton]
    public static class Light { public const string Path = Props + "light_SkeletonData", Idle = "idle", Falls = "action"; }

    [PropSkeleton]
    public static class WireBox { public const string Path = Props + "wirebox_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The decoys that only play when clicked.</summary>
    [PropSkeleton]
    public static class Decoy { public const string Path = Props + "decoy_SkeletonData", Idle = "idle", Open = "open", Click = "click"; }

    /// <summary>The hammer's head in its copy: "animation" it swings at the screen.</summary>
    [PropSkeleton]
    public static class HammerSwing { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Swing = SwingAnimation; }

    /// <summary>The atomizing box on the ring's post: "open" its gas fills the ring.</summary>
    [PropSkeleton]
    public static class Atomizer { public const string Path = Props + "atomizer_SkeletonData", Idle = "idle", Open = "open"; }

    public SkeletonGraphic? sandBag, cubDoor, screen, bomb, elect, light, box, gun, knife, penguin, handcuffs, atomizingBox;
    public GameObject? GlovesBlue;
    public RectTransform? GlovesBlueRect, GlovesRedRect, screenHairRect, screenBrokenRect;
    public ActionEaser30? screenHair;
    public GameObject? ScreenBrokenPos;
    [OptionalReference] public GameObject? ScreenHummerPos;
    public InputItem? nailUpL, nailUpR, nailDownL, nailDownR;
    public GameObject? lineBlue, lineYellow;
    public Image? atomizingBoxEvent;
    public GameObject? upLeftOutpos, upRightOutPos, downOutPos, nearDeskPos, arenaNearPos, arenaUpPos, arenaAtkPosL, arenaAtkPosR;

    [NonSerializedState] public bool isGlovesBlue, isGlovesRed, isHairColorChanged, isPeopleOnArena, isPeopleMoving, isScreenFreezing, isBoxOpen;
    [NonSerializedState] public GameObject? freenzingObj, hummerObj;
    [NonSerializedState] public readonly Dictionary<BoxPos, InputItem?> dicBoxPos = new();

    public override void Init()
    {
        base.Init();
        // The sandbag and the wire ends report themselves only when they take effect (split open, two ends
        // swapped): a swipe the wrong way or a nail dropped back would spend their hints, leaving the gloves
        // or the overload with none.
        ExcludeFromGate(Step.UseGlovesBlue, Step.UseGlovesRed, Step.UsePen, Step.UseFreezing, Step.UseHummer, Step.SandBag,
            Step.BoxDragUpL, Step.BoxDragUpR, Step.BoxDragDownL, Step.BoxDragDownR);
        Gate.OnIgnored = (_, _) => HideBox();
        Standard.DragBeginAtCurrent = true;
        Standard.ToolStep = Number(Step.UsePen);
        Standard.ToolBeforeMove = true;
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        screenHair!.eraserEndEvent = SceenHariEnd;
        (dicBoxPos[BoxPos.UL], dicBoxPos[BoxPos.UR], dicBoxPos[BoxPos.DL], dicBoxPos[BoxPos.DR]) = (nailUpL, nailUpR, nailDownL, nailDownR);
    }

    /// <summary>The two wires run from their lower nail to their upper one.</summary>
    public override void OnUpdate()
    {
        Wire(lineBlue, nailDownL, nailUpL);
        Wire(lineYellow, nailDownR, nailUpR);
    }

    private static void Wire(GameObject? line, InputItem? from, InputItem? to)
    {
        if (line == null || from == null || to == null) return;
        var (a, b) = (from.Transform.LocalPosition, to.Transform.LocalPosition);
        line.Transform.LocalEulerAngles = new Vector3(0f, 0f, Gutil.angle_360(a, b));
        line.Transform.LocalScale = new Vector3(1f, (Vector3.Distance(a, b) - WireLength) / WireLength + 1f, 1f);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SandBag:
                if (m_InputType != InputType.Down) break;
                ReportStep(Step.SandBag);
                PlaySpine(sandBag, SandBag.Open);
                GlovesBlue!.SetActive(true);
                break;
            case Step.GetGlovesBlue: case Step.GetGlovesRed: case Step.GetPen: case Step.GetFreezing: case Step.GetHummer: GetItem(item); break;
            case Step.UseGlovesBlue: UseGloves(item, blue: true); break;
            case Step.UseGlovesRed: UseGloves(item, blue: false); break;
            case Step.Cub:
                if (item?.GetComponent<Image>() is { } door) door.raycastTarget = false;
                PlaySpine(cubDoor, CupboardDoor.Open);
                break;
            case Step.UsePen: UsePen(item); break;
            case Step.UseFreezing: UseFreezing(item); break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.Box: ClickBox(); break;
            case Step.BoxHide: HideBox(); break;
            case >= Step.BoxDragUpL and <= Step.BoxDragDownR: BoxTypeChange(item); break;
            case Step.Gun: PlaySpine(gun, Decoy.Open); break;
            case Step.knife: PlaySpine(knife, Decoy.Open); break;
            case Step.penguin: PlaySpine(penguin, Decoy.Click); break;
            case Step.Handcuffs: PlaySpine(handcuffs, Decoy.Click); break;
            case Step.atomizingBox:
                if (item?.GetComponent<Image>() is { } atomizer) atomizer.raycastTarget = false;
                PlaySpine(atomizingBox, Atomizer.Open);
                break;
        }
    }

    /// <summary>Gloves go on their own boxer; on the other one he looks puzzled and they go back to the bar.</summary>
    private void UseGloves(InputItem? copy, bool blue)
    {
        var (own, other) = blue ? (GlovesBlueRect, GlovesRedRect) : (GlovesRedRect, GlovesBlueRect);
        var (wearer, puzzled) = blue ? (peoples[3], peoples[2]) : (peoples[2], peoples[3]);
        if (copy != null && !isPeopleMoving && Gutil.IsRectTransformOverlap(copy.RectTransform, own))
        {
            ReportStep(blue ? Step.UseGlovesBlue : Step.UseGlovesRed);
            if (blue) isGlovesBlue = true;
            else isGlovesRed = true;
            wearer.PlayStop();
            wearer.Play(AnimationType.Idle2, true);
            PeopleBattle();
            Destroy(copy.GameObject);
            return;
        }
        if (copy != null && !isPeopleMoving && Gutil.IsRectTransformOverlap(copy.RectTransform, other)) puzzled.PlayFace(FaceType.wenhao);
        RevertItem(copy);
    }

    /// <summary>The pen colours the hair along the finger while it is over it; at the release it goes back to the bar.</summary>
    private void UsePen(InputItem? copy)
    {
        if (copy != null && !isHairColorChanged && Gutil.IsRectTransformOverlap(copy.RectTransform, screenHairRect)) screenHair!.CheckPointLerp(PointerWorld);
        if (isToolEnd) RevertItem(copy);
    }

    private void UseFreezing(InputItem? copy)
    {
        if (!DropTest(copy, screenBrokenRect?.GameObject)) return;
        ReportStep(Step.UseFreezing);
        freenzingObj = copy!.GameObject;
        isScreenFreezing = true;
        freenzingObj.Transform.Position = ScreenBrokenPos!.Transform.Position;
        Gutil.FindChirdInParent(FrostChild, freenzingObj.Transform)?.SetActive(true);
        Invoke(nameof(FreezingScreen), FreezingScreenDelay);
    }

    private void UseHummer(InputItem? copy)
    {
        if (!DropTest(copy, screenBrokenRect?.GameObject)) return;
        ReportStep(Step.UseHummer);
        hummerObj = copy!.GameObject;
        if (Gutil.FindChirdInParent(SwingChild, hummerObj.Transform) is { } swing) PlaySpine(swing.GetComponent<SkeletonGraphic>(), HammerSwing.Swing);
        Invoke(nameof(ScreenHit), ScreenHitDelay);
    }

    private void ClickBox()
    {
        if (isBoxOpen) return;
        box!.AnimationState!.TimeScale = 1f;
        PlaySpine(box, WireBox.Open);
        isBoxOpen = true;
    }

    private void HideBox()
    {
        if (!isBoxOpen) return;
        box!.AnimationState!.TimeScale = 1f;
        PlaySpine(box, WireBox.Close);
        isBoxOpen = false;
    }

    /// <summary>A nail end released over another swaps places with it, and any swap overloads the screen.</summary>
    private void BoxTypeChange(InputItem? nail)
    {
        if (nail == null) return;
        var target = new[] { nailDownL, nailDownR, nailUpL, nailUpR }.FirstOrDefault(n => n != null && n != nail && Gutil.IsRectTransformOverlap(n.RectTransform, nail.RectTransform));
        if (target is null) return;
        ReportStep(StepOf(nail.stepIndex));
        var at = target.Transform.Position;
        target.Transform.Position = nail.beginPos;
        nail.beginPos = at;
        nail.Transform.Position = at;
        HideBox();
        Invoke(nameof(ScreenBomb), ScreenBombDelay);
    }

    // ---- contacts, bound in the template ----

    /// <summary>A character reports a deadly contact: he dies.</summary>
    public void OnTriggerEnterEvent(Collider2D collider, GameObject obj)
    {
        foreach (var person in peoples)
            if (person.GameObject == obj || PersonOf(obj) == person) Kill(person);
    }

    /// <summary>The hair is coloured: the red boxer goes into the ring.</summary>
    public void SceenHariEnd()
    {
        ReportStep(Step.UsePen);
        isHairColorChanged = true;
        PeopleMoveToArena();
    }

    private void PeopleMoveToArena()
    {
        isPeopleMoving = true;
        bool gloved = isGlovesRed;
        peoples[2].InitMove(arenaNearPos!.Transform.Position, WalkSpeed, gloved ? Walk3 : WalkAnimation, gloved ? Idle2 : IdleAnimation, IntoTheRing);
    }

    private void IntoTheRing()
    {
        var boxer = peoples[2];
        bool gloved = isGlovesRed;
        boxer.Transform.SetParent(arenaUpPos!.Transform, worldPositionStays: true);
        boxer.InitMove(arenaUpPos.Transform.Position, RingStepSpeed, gloved ? Idle2 : IdleAnimation, gloved ? Idle2 : IdleAnimation, InTheRing);
    }

    private void InTheRing()
    {
        isPeopleOnArena = true;
        isPeopleMoving = false;
        if (isGlovesBlue && isGlovesRed)
        {
            PeopleBattle();
            return;
        }
        InvokeRepeating(nameof(People2Angry), AngryDelay2, AngryEvery);
        InvokeRepeating(nameof(People3Angry), AngryDelay3, AngryEvery);
    }

    private void PeopleBattle()
    {
        if (!isPeopleOnArena || !isGlovesBlue || !isGlovesRed) return;
        CancelInvoke(nameof(People2Angry));
        CancelInvoke(nameof(People3Angry));
        peoples[2].InitMove(arenaAtkPosL!.Transform.Position, RunSpeed, Run3, Idle2, () =>
        {
            Invoke(nameof(People2Battle), 0f);
            PeopleSeeBattle();
        });
        peoples[3].InitMove(arenaAtkPosR!.Transform.Position, RunSpeed, Run3, Idle2, () => Invoke(nameof(People3Battle), People3BattleDelay));
    }

    private void PeopleSeeBattle()
    {
        peoples[0].PlayFace(FaceType.xin);
        peoples[1].PlayFace(FaceType.Smile);
        peoples[1].InitMove(nearDeskPos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, null);
        atomizingBoxEvent!.raycastTarget = true;
    }

    // ---- delayed calls, in the order they fire ----

    public void People2Angry() => peoples[2].PlayFace(FaceType.shengqi);

    public void People3Angry() => peoples[3].PlayFace(FaceType.shengqi);

    public void People2Battle() => peoples[2].Play(AnimationType.Attack2, true);

    public void People3Battle() => peoples[3].Play(AnimationType.Attack2, true);

    public void FreezingScreen()
    {
        PlaySpine(screen, BigScreen.Freezing);
        if (freenzingObj != null) Destroy(freenzingObj);
    }

    public void ScreenHit()
    {
        if (hummerObj != null) Destroy(hummerObj);
        if (isScreenFreezing)
        {
            PlaySpine(screen, BigScreen.KnockFrozen);
            Invoke(nameof(LightDown), LightDownDelay);
            Invoke(nameof(PeopleMoveOut), PeopleMoveOutDelay);
            return;
        }
        PlaySpine(screen, BigScreen.KnockUnfrozen);
        Invoke(nameof(PeopleUpMoveOut), PeopleUpMoveOutUnfrozenDelay);
    }

    public void LightDown()
    {
        Shake(ShakeDelta);
        PlaySpine(light, Light.Falls);
    }

    public void PeopleMoveOut()
    {
        RunOut(peoples[1], upRightOutPos);
        RunOut(peoples[2], downOutPos);
    }

    public void PeopleUpMoveOut()
    {
        RunOut(peoples[0], upLeftOutpos);
        RunOut(peoples[1], upRightOutPos);
    }

    /// <summary>One still alive runs out and fails the level; the dead stay where they fell.</summary>
    private void RunOut(People person, GameObject? exit)
    {
        if (!person.isDeath) RunOffAndFail(person, exit!);
    }

    public void ScreenBomb()
    {
        PlaySpine(screen, isScreenFreezing ? BigScreen.OverloadFrozen : BigScreen.OverloadUnfrozen);
        PlaySpine(bomb, Bomb.Blast);
        if (elect is not null) Gutil.ClearSpineLerp(elect);
        PlaySpine(elect, Sparks.Strike);
        Invoke(nameof(PeopleUpMoveOut), AfterBombDelay);
        Invoke(nameof(ScreenBlack), AfterBombDelay);
    }

    public void ScreenBlack()
    {
        screenHair!.GameObject.SetActive(false);
        PlaySpine(screen, isScreenFreezing ? BigScreen.BlackFrozen : BigScreen.BlackUnfrozen);
    }
}
