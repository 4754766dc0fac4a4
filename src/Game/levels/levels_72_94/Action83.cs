using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 83: a house of three floors. Upstairs the cloth rack with its three sweaters and the sewing machine
/// locked by a panel of three colour sliders; in the middle the cat on its rocking chair, the trunk, the lamp
/// and the board on the wall over the three persons; downstairs the sheep. The sweaters show the sliders' code
/// (the third only once it is knitted with the yarn); the sheared wool fed into the running machine makes a
/// clew; thrown onto the chair once the trunk is pushed aside, it makes the cat jump and send the trunk back
/// into the lamp, which sets the board on fire and brings it down. With the blanket spread under it the fire
/// kills the three; without, they run out and the level fails.
/// </summary>
public sealed class Action83 : PeopleLevel<Action83.Step>
{
    public enum Step
    {
        GetBlanket = 1, UseBlanket = 2, GetWoolenYarn = 3, UseWoolenYarn = 4, DragClothShelf = 5, Sweater1 = 6, Sweater2 = 7, Sweater3 = 8,
        Sweater1Hide = 9, Sweater2Hide = 10, Sweater3Hide = 11, SewingMachinePower = 12, SewingMachinePowerHide = 13, Blue = 14, Yellow = 15,
        Orange = 16, GetHairclippers = 17, UseHairclippers = 18, GetSheepwool = 19, UseSheepwool = 20, GetClew = 21, UseClew = 22, Trunk = 23,
        BlueBack = 24, YellowBack = 25, OrangeBack = 26, GetClewFloor3 = 27, UseClewFloor3 = 28,
    }

    public enum ShelfPos { Pos1 = 0, Pos2 = 1, Pos3 = 2 }

    public const int BlanketItemId = 83001, YarnItemId = 83002, ClippersItemId = 83003, WoolItemId = 83004, ClewItemId = 83005;
    /// <summary>The hint rows the level chooses at the end: the clew on floor 3 to pick up, or the clew to throw.</summary>
    public const int ClewFloor3Hint = 83027, ClewHint = 83500;
    public const string BoardTag = "Board", TrunkMove = "aniTrunkMove";
    public const float Sweater3FixedDelay = 8f, SliderEndDelay = 0.334f, HidePanelDelay = 0.333f, PowerOnDelay = 0.7f, ShowWoolDelay = 2.8f;
    public const float ShowClewDelay = 1f, TrunkBackDelay = 1.2f, RockChairAfterTrunk = 1.6f, RockChairDelay = 1.4f, CatBackEndDelay = 1.6f;
    public const float LightFallDelay = 0.33f, BoardFireDelay = 0.3f, BoardFallDelay = 0.3f, PeopleDie1Delay = 0.5f, PeopleDie2Delay = 0.8f;
    /// <summary>How long a view's or the panel's closing plays before it is put away, its close control with it.</summary>
    public const float ViewCloseSeconds = 0.3f;

    /// <summary>A slider's positions run from 1 (left) to 4 (right); the code is one position per slider, as the sweaters show it.</summary>
    public const int FirstPosition = 1, LastPosition = 4, BlueTarget = 3, YellowTarget = 2, OrangeTarget = 4;
    public const string BlueName = "blue", YellowName = "yellow", OrangeName = "orange";

    /// <summary>The clip that moves a slider from one position to the next ("blue1_2", "orange4_3").</summary>
    public static string SliderClip(string colour, int from, int to) => $"{colour}{from}_{to}";

    private const string Props = "Spine/mission_83/";

    /// <summary>The cloth rack: its first and second sweater pushed along into the closet, the third one knitted.</summary>
    [PropSkeleton]
    public static class Rack { public const string Path = Props + "shelf_SkeletonData", Idle = "idle", MoveOne = "1_yi", MoveTwo = "2_yi", Knit = "3_zhi"; }

    [PropSkeleton]
    public static class SweaterView1 { public const string Path = Props + "sweater1_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class SweaterView2 { public const string Path = Props + "sweater2_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class SweaterView3 { public const string Path = Props + "sweater3_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class ColorPanel { public const string Path = Props + "panel_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class SewingMachine { public const string Path = Props + "machine_SkeletonData", Idle = "idle", Run = "2_yunxing", Running = "3_xunhuan", PowerOn = "4_qidong"; }

    [PropSkeleton]
    public static class Trunk { public const string Path = Props + "trunk_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The cat on the chair: its jump, its jump at the pushed trunk, its look down after the clew, its rest.</summary>
    [PropSkeleton]
    public static class CatSpine { public const string Path = Props + "cat_SkeletonData", Idle = "idle", Jump = "move3", JumpAtTrunk = "move4", LookDown = "move6", Rest = "idle3"; }

    [PropSkeleton]
    public static class RockingChair { public const string Path = Props + "chair_SkeletonData", Idle = "idle", Rock = "action"; }

    [PropSkeleton]
    public static class Light { public const string Path = Props + "light_SkeletonData", Idle = "idle", Fall = "action"; }

    public GameObject? blanketFloor2, blanketFloor2Rect;
    public SkeletonGraphic? ClothShelf;
    public SkeletonGraphic? sweater1, sweater2, sweater3;
    public GameObject? sweaterEvent1, sweaterEvent2, sweaterEvent3, sweaterRect3;
    public ClipPlayer? blue, yellow, orange;
    public SkeletonGraphic? sewingMachine;
    public GameObject? effectSewing, sewingMachineRect;
    public SkeletonGraphic? colorPassword;
    public PlayableDirector? sheep;
    public GameObject? tuiziAni, sheepRect;
    public Image? sheepwool;
    public GameObject? clew, rockingChairRect;
    public SkeletonGraphic? trunk;
    public ClipPlayer? aniTrunk;
    public SkeletonGraphic? Cat;
    public SkeletonGraphic? rockingChair;
    public GameObject? clewFloor2, clewFloor3Pos;
    public SkeletonGraphic? lightSpine;
    public GameObject? sheepBoard, effectBoard, effectFireFlool2;
    // peoples: the three persons on floor 2
    public GameObject? outPos;

    [NonSerializedState] public bool isBlanketFit;
    [NonSerializedState] public ShelfPos m_ShelfPos = ShelfPos.Pos1;
    [NonSerializedState] public bool isSweater3Fixed, isSweaterShow1Open, isSweaterShow2Open, isSweaterShow3Open, isColorPasswordShow;
    [NonSerializedState] public int blueIndex = FirstPosition, yellowIndex = FirstPosition, orangeIndex = FirstPosition;
    [NonSerializedState] public bool isSewingMachinePowerOn, isLightFall, isTrunkMove;

    private static readonly int[] BackHints = [Number(Step.BlueBack), Number(Step.YellowBack), Number(Step.OrangeBack)];
    private static readonly int[] SliderHints = [Number(Step.Blue), Number(Step.Yellow), Number(Step.Orange), .. BackHints];

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        // The shelf and the trunk report themselves when they move: a tap or another swipe on them does nothing.
        ExcludeFromGate(Step.UseBlanket, Step.UseWoolenYarn, Step.Blue, Step.Yellow, Step.Orange, Step.UseHairclippers, Step.UseSheepwool,
            Step.UseClew, Step.BlueBack, Step.YellowBack, Step.OrangeBack, Step.DragClothShelf, Step.Trunk);
        Gate.BeforeGate = CloseViewsUnderHint;
        Gate.PassWhile([.. BackHints, Number(Step.UseClewFloor3)], null);
    }

    /// <summary>
    /// A touch while a hint shows for another step closes the open sweaters and, but under a slider's hint
    /// (whose knob lies in it), the colour panel; the gate then ignores it unless the hint lets everything through.
    /// </summary>
    private bool CloseViewsUnderHint(int step)
    {
        if (Hints is not { isHelping: true } help || help.helpStep == step) return true;
        if (!SliderHints.Contains(help.helpStep)) HideSewingMaching();
        HideSweater1();
        HideSweater2();
        HideSweater3();
        return true;
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.SewingMachinePower => isColorPasswordShow,
        Step.Blue => blueIndex == BlueTarget,
        Step.Yellow => yellowIndex == YellowTarget,
        Step.Orange => orangeIndex == OrangeTarget,
        Step.BlueBack => blueIndex <= BlueTarget,
        Step.YellowBack => yellowIndex <= YellowTarget,
        _ => base.IsPreHelpFinish(step),
    };

    public override int HelpIndex()
    {
        if (isLightFall) return base.HelpIndex();
        return clewFloor2!.ActiveSelf ? ClewFloor3Hint : ClewHint;
    }

    /// <summary>A tap runs the step of a touched object that is tapped or swiped, with no direction.</summary>
    public override void Click(int id, object? param)
    {
        m_InputType = InputType.None;
        base.Click(id, param);
        if (TouchedItem is { touchType: TouchType.Swipe } item) DoStep(item.stepIndex, item);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetBlanket: case Step.GetWoolenYarn: case Step.GetHairclippers: case Step.GetSheepwool: case Step.GetClew: GetItem(item); break;
            case Step.UseBlanket: UseBlanket(item); break;
            case Step.UseWoolenYarn: UseWoolenYarn(item); break;
            case Step.DragClothShelf: DragClothShelf(); break;
            case Step.Sweater1: ClickSweater1(); break;
            case Step.Sweater2: ClickSweater2(); break;
            case Step.Sweater3: ClickSweater3(); break;
            case Step.Sweater1Hide: HideSweater1(); break;
            case Step.Sweater2Hide: HideSweater2(); break;
            case Step.Sweater3Hide: HideSweater3(); break;
            case Step.SewingMachinePower: ClickSewingMachinePower(); break;
            case Step.SewingMachinePowerHide: HideSewingMaching(); break;
            case Step.Blue: case Step.BlueBack: DragBlue(); break;
            case Step.Yellow: case Step.YellowBack: DragYellow(); break;
            case Step.Orange: case Step.OrangeBack: DragOrange(); break;
            case Step.UseHairclippers: UseHairclippers(item); break;
            case Step.UseSheepwool: UseSheepwool(item); break;
            case Step.UseClew: UseClew(item); break;
            case Step.Trunk: DragTrunk(item); break;
            case Step.GetClewFloor3: GetClewFloor3(item); break;
        }
    }

    // ---- the blanket ----

    private void UseBlanket(InputItem? copy)
    {
        if (!DropTest(copy, blanketFloor2Rect)) return;
        isBlanketFit = true;
        blanketFloor2!.SetActive(true);
        Destroy(copy!.GameObject);
    }

    // ---- the shelf and the sweaters ----

    private void DragClothShelf()
    {
        if (m_InputType != InputType.Left || m_ShelfPos == ShelfPos.Pos3) return;
        ReportStep(Step.DragClothShelf);
        if (m_ShelfPos == ShelfPos.Pos1)
        {
            PlaySpine(ClothShelf, Rack.MoveOne);
            m_ShelfPos = ShelfPos.Pos2;
            sweaterEvent1!.SetActive(false);
        }
        else
        {
            PlaySpine(ClothShelf, Rack.MoveTwo);
            m_ShelfPos = ShelfPos.Pos3;
            sweaterEvent2!.SetActive(false);
        }
    }

    private void ClickSweater1()
    {
        if (m_InputType != InputType.None) DragClothShelf();
        else if (!isSweaterShow1Open) isSweaterShow1Open = OpenView(sweater1, SweaterView1.Open);
    }

    private void ClickSweater2()
    {
        if (m_InputType != InputType.None) DragClothShelf();
        else if (!isSweaterShow2Open) isSweaterShow2Open = OpenView(sweater2, SweaterView2.Open);
    }

    private void ClickSweater3()
    {
        if (isSweater3Fixed && !isSweaterShow3Open) isSweaterShow3Open = OpenView(sweater3, SweaterView3.Open);
    }

    public void HideSweater1()
    {
        if (!isSweaterShow1Open) return;
        isSweaterShow1Open = false;
        CloseView(sweater1, SweaterView1.Close);
    }

    public void HideSweater2()
    {
        if (!isSweaterShow2Open) return;
        isSweaterShow2Open = false;
        CloseView(sweater2, SweaterView2.Close);
    }

    public void HideSweater3()
    {
        if (!isSweaterShow3Open) return;
        isSweaterShow3Open = false;
        CloseView(sweater3, SweaterView3.Close);
    }

    private void UseWoolenYarn(InputItem? copy)
    {
        if (m_ShelfPos != ShelfPos.Pos3)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, sweaterRect3)) return;
        PlaySpine(ClothShelf, Rack.Knit);
        Invoke(nameof(Sweater3Fixed), Sweater3FixedDelay);
        Destroy(copy!.GameObject);
    }

    // ---- the colour panel and its sliders ----

    private void ClickSewingMachinePower()
    {
        if (isColorPasswordShow) return;
        isColorPasswordShow = OpenView(colorPassword, ColorPanel.Open);
    }

    public void HideSewingMaching()
    {
        if (!isColorPasswordShow) return;
        isColorPasswordShow = false;
        CloseView(colorPassword, ColorPanel.Close);
    }

    /// <summary>A view shown and opening; true, for its flag.</summary>
    private bool OpenView(SkeletonGraphic? view, string open)
    {
        CancelInvoke(nameof(PutAwayClosedViews));
        view!.GameObject.SetActive(true);
        view.timeScale = 1f;
        PlaySpine(view, open);
        return true;
    }

    private void CloseView(SkeletonGraphic? view, string close)
    {
        PlaySpine(view, close);
        Invoke(nameof(PutAwayClosedViews), ViewCloseSeconds);
    }

    private void DragBlue()
    {
        if (Slide(blue!, BlueName, ref blueIndex)) Invoke(nameof(BlueEnd), SliderEndDelay);
    }

    private void DragYellow()
    {
        if (Slide(yellow!, YellowName, ref yellowIndex)) Invoke(nameof(YellowEnd), SliderEndDelay);
    }

    private void DragOrange()
    {
        if (Slide(orange!, OrangeName, ref orangeIndex)) Invoke(nameof(OrangeEnd), SliderEndDelay);
    }

    /// <summary>A left or right swipe moves the slider one position (not past its ends) and checks the code; true when it moved.</summary>
    private bool Slide(ClipPlayer slider, string colour, ref int position)
    {
        int turn = m_InputType switch { InputType.Left => -1, InputType.Right => 1, _ => 0 };
        if (turn == 0) return false;
        int to = position + turn;
        bool moved = to >= FirstPosition && to <= LastPosition;
        if (moved)
        {
            slider.Play(SliderClip(colour, position, to));
            position = to;
        }
        CheckColorPassword();
        return moved;
    }

    private void CheckColorPassword()
    {
        if (blueIndex != BlueTarget || yellowIndex != YellowTarget || orangeIndex != OrangeTarget) return;
        Invoke(nameof(HideSewingMaching), HidePanelDelay);
        Invoke(nameof(SewingMachinePowerOn), PowerOnDelay);
    }

    // ---- the sheep, the machine and the clew ----

    private void UseHairclippers(InputItem? copy)
    {
        if (!DropTest(copy, sheepRect)) return;
        tuiziAni!.SetActive(true);
        sheep!.Play();
        Invoke(nameof(ShowSheepHair), ShowWoolDelay);
        Destroy(copy!.GameObject);
    }

    private void UseSheepwool(InputItem? copy)
    {
        if (!isSewingMachinePowerOn)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, sewingMachineRect)) return;
        PlaySpine(sewingMachine, SewingMachine.Run);
        sewingMachine!.AnimationState?.AddAnimation(0, SewingMachine.Running, true, 0f);
        effectSewing!.SetActive(true);
        Invoke(nameof(ShowClew), ShowClewDelay);
        Destroy(copy!.GameObject);
    }

    private void UseClew(InputItem? copy)
    {
        if (!DropTest(copy, rockingChairRect)) return;
        if (isTrunkMove)
        {
            PlaySpine(Cat, CatSpine.JumpAtTrunk);
            Invoke(nameof(TrunkMoveBack), TrunkBackDelay);
            Invoke(nameof(RockChair), RockChairAfterTrunk);
        }
        else
        {
            PlaySpine(Cat, CatSpine.Jump);
            Invoke(nameof(RockChair), RockChairDelay);
        }
        clewFloor2!.Transform.SetParent(clewFloor3Pos!.Transform, false);
        clewFloor2.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        clewFloor2.SetActive(true);
        Destroy(copy!.GameObject);
    }

    private void GetClewFloor3(InputItem? item)
    {
        CatMoveBack();
        GetItem(item, isDestory: false);
    }

    private void CatMoveBack()
    {
        PlaySpine(Cat, CatSpine.LookDown);
        Invoke(nameof(CatMoveBackEnd), CatBackEndDelay);
    }

    private void DragTrunk(InputItem? item)
    {
        if (m_InputType != InputType.Left || item == null) return;
        ReportStep(Step.Trunk);
        item.touchType = TouchType.None;
        PlaySpine(trunk, Action83.Trunk.Open);
        isTrunkMove = true;
    }

    // ---- contacts, bound in the template ----

    /// <summary>The burning board on floor 2: with the blanket the fire catches and kills the three, else they run.</summary>
    public void HitFloor2(Collision2D collision, GameObject obj)
    {
        if (isBlanketFit)
        {
            effectFireFlool2!.SetActive(true);
            Invoke(nameof(PeopleDie1), PeopleDie1Delay);
            Invoke(nameof(PeopleDie2), PeopleDie2Delay);
        }
        else PeopleOut();
    }

    private void PeopleOut()
    {
        foreach (var person in peoples) person.MoveOut(outPos!, Failed, RunAnimation, IdleAnimation);
    }

    // ---- delayed calls, in the order they fire ----

    /// <summary>Views and the panel, once closed, are put away so their close controls take no touch.</summary>
    public void PutAwayClosedViews()
    {
        if (!isSweaterShow1Open) sweater1!.GameObject.SetActive(false);
        if (!isSweaterShow2Open) sweater2!.GameObject.SetActive(false);
        if (!isSweaterShow3Open) sweater3!.GameObject.SetActive(false);
        if (!isColorPasswordShow) colorPassword!.GameObject.SetActive(false);
    }

    public void Sweater3Fixed() => isSweater3Fixed = true;

    public void BlueEnd() => SliderEnd(Step.Blue, Step.BlueBack, blueIndex == BlueTarget);

    public void YellowEnd() => SliderEnd(Step.Yellow, Step.YellowBack, yellowIndex == YellowTarget);

    public void OrangeEnd() => SliderEnd(Step.Orange, Step.OrangeBack, orangeIndex == OrangeTarget);

    /// <summary>
    /// At its target the slider's step is done; elsewhere, under this slider's own hint, the hint moves on to
    /// the next move at once, unpaid. A hint for anything else is left alone.
    /// </summary>
    private void SliderEnd(Step forward, Step back, bool atTarget)
    {
        var help = Hints;
        bool helping = help is { isHelping: true };
        bool ownHint = helping && (help!.helpStep == Number(forward) || help.helpStep == Number(back));
        if (helping && !ownHint) return;
        if (atTarget)
        {
            ReportStep(forward);
            return;
        }
        if (!ownHint) return;
        ReportStep(forward);
        help!.Help();
    }

    public void SewingMachinePowerOn()
    {
        isSewingMachinePowerOn = true;
        PlaySpine(sewingMachine, SewingMachine.PowerOn);
    }

    public void ShowSheepHair() => sheepwool!.raycastTarget = true;

    public void ShowClew() => clew!.SetActive(true);

    public void CatMoveBackEnd() => PlaySpine(Cat, CatSpine.Rest, loop: true);

    public void TrunkMoveBack()
    {
        aniTrunk!.Play(TrunkMove);
        Invoke(nameof(LightFall), LightFallDelay);
    }

    public void LightFall()
    {
        isLightFall = true;
        PlaySpine(lightSpine, Light.Fall);
        Invoke(nameof(BoardFire), BoardFireDelay);
    }

    public void BoardFire()
    {
        effectBoard!.SetActive(true);
        Invoke(nameof(SheepBoardFall), BoardFallDelay);
    }

    public void SheepBoardFall()
    {
        if (sheepBoard!.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
    }

    public void RockChair() => PlaySpine(rockingChair, RockingChair.Rock);

    public void PeopleDie1() => Kill(peoples[0]);

    public void PeopleDie2()
    {
        Kill(peoples[1]);
        Kill(peoples[2]);
    }
}
