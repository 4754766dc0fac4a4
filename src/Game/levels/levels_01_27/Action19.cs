using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 19: a concert stage. Roll the desk's cover away, fit the three power cells and press their
/// buttons: the microphone comes on, the drummer takes his kit and the guitarist his guitar, the
/// stage screen lights up and the singer climbs onto the stage. Open the flight case, fit the volume
/// knob and turn the volume up to 5: 3.9 s later the music kills everyone. No failure path.
/// </summary>
public sealed class Action19 : PeopleLevel<Action19.Step>
{
    public enum Step
    {
        GetCellYellow = 1, UseCellYellow = 2, GetCellOrange = 3, UseCellOrange = 4, GetCellGreen = 5, UseCellGreen = 6,
        Platform = 7, Drum = 8, SoundAdd = 9, SoundMinus = 10, GetSoundAdd = 11, UseSoundAdd = 12,
        YellowBtn = 13, OrangeBtn = 14, GreenBtn = 15, MixMask = 16, GetPic = 17, UsePic = 18,
    }

    public const int CellYellowItemId = 19001, CellOrangeItemId = 19002, CellGreenItemId = 19003, SoundAddItemId = 19004, PicItemId = 19005;
    public const int Singer = 0, Fan = 5, Drummer = 9, Guitarist = 10, PoweredVolume = 3, MaxVolume = 5;
    public const float StartDelay = 0.8f, ShowSoundAddDelay = 0.5f, RunDelay = 1f, DieDelay = 3.9f;
    public const float DrummerSpeed = 10f, SingerSpeed = 6f, FanSpeed = 10f;
    public const string MixMaskClip = "aniMixMask";
    /// <summary>The states of the notes' animator over the stage: soft, loud and lethal.</summary>
    public const string Music1 = "19_music_anim1", Music2 = "19_music_anim2", Music3 = "19_music_anim3";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_19/";

    /// <summary>The big screen over the stage: dark, then a show once the band plays.</summary>
    [PropSkeleton]
    public static class StageScreen { public const string Path = Props + "screen_SkeletonData", Idle = "idle", Show = "animation"; }

    /// <summary>The amplifier's display: its bars jump at volumes 1 to 5.</summary>
    [PropSkeleton]
    public static class Display
    {
        public const string Path = Props + "display_SkeletonData", Idle = "idle", Volume1 = "vfx_1", Volume2 = "vfx_2", Volume3 = "vfx_3", Volume4 = "vfx_4", Volume5 = "vfx_5";
        private static readonly string[] Volumes = [Volume1, Volume2, Volume3, Volume4, Volume5];
        /// <summary>The display at <paramref name="volume"/>, 1 to 5.</summary>
        public static string AtVolume(int volume) => Volumes[volume - 1];
    }

    /// <summary>The drum kit: an up swipe sets it up, and it shakes while the drummer plays.</summary>
    [PropSkeleton]
    public static class Drums { public const string Path = Props + "drums_SkeletonData", Idle = "idle", Play = "show", Open = "open"; }

    [PropSkeleton]
    public static class Mic { public const string Path = Props + "mic_SkeletonData", Idle = "idle", Live = "mkf_daiji"; }

    /// <summary>The flight case, which holds the volume knob.</summary>
    [PropSkeleton]
    public static class FlightCase { public const string Path = Props + "case_SkeletonData", Idle = "idle", Open = "open"; }

    // Each cell's button, pressed once, and the cable it lights.
    [PropSkeleton]
    public static class YellowButton { public const string Path = Props + "cell_yellow_SkeletonData", Idle = "idle", Press = "kai_huang"; }

    [PropSkeleton]
    public static class OrangeButton { public const string Path = Props + "cell_orange_SkeletonData", Idle = "idle", Press = "kai_cheng"; }

    [PropSkeleton]
    public static class GreenButton { public const string Path = Props + "cell_green_SkeletonData", Idle = "idle", Press = "kai_lv"; }

    [PropSkeleton]
    public static class YellowLine { public const string Path = Props + "line_yellow_SkeletonData", Idle = "idle", Grow = "zengzhang_huang"; }

    [PropSkeleton]
    public static class OrangeLine { public const string Path = Props + "line_orange_SkeletonData", Idle = "idle", Grow = "zengzhang_cheng"; }

    [PropSkeleton]
    public static class GreenLine { public const string Path = Props + "line_green_SkeletonData", Idle = "idle", Grow = "zengzhang_lv"; }

    public RectTransform? cellYellowPos, cellOrangePos, cellGreenPos;
    public GameObject? cellYellow, cellOrange, cellGreen;
    public SkeletonGraphic? cellYellowTopSpine, cellOrangeTopSpine, cellGreenTopSpine;
    public SkeletonGraphic? outLineYellow, outLineOrange, outLineGreen;
    public ClipPlayer? aniMixMask;
    public GameObject[] soundValue = Array.Empty<GameObject>();
    public Rigidbody2D? soundAddItem;
    public RectTransform? soundAddPos;
    public GameObject? soundAdd;
    public SkeletonGraphic? soundSpine;
    public SkeletonGraphic? platformSpine;
    /// <summary>The flight case's lid.</summary>
    public Rigidbody2D? top;
    public Animator? aniSound;
    public SkeletonGraphic? bremo;
    public SkeletonGraphic? drum;
    public SkeletonGraphic? microphone;
    public GameObject? guitar;
    public RectTransform? picRect;
    // peoples: the cast of the toolkit (0 the singer, 5 the fan, 9 the drummer, 10 the guitarist).
    public GameObject? movePos;
    public GameObject? leftPos, rightPos;
    public GameObject? people9Pos;

    [NonSerializedState] public bool isBremoFull;
    [NonSerializedState] public bool isMixMaskOut;
    [NonSerializedState] public int soundVolmue;
    [NonSerializedState] public bool isSoundMax;
    /// <summary>The microphone, the drummer and the guitarist play.</summary>
    [NonSerializedState] public List<bool> cellState = new() { false, false, false };

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Right, InputType.Up);
        // The cover, the platform and the drum count once they open: a press too early or the wrong way leaves their hints to give.
        ExcludeFromGate(Step.UseCellYellow, Step.UseCellOrange, Step.UseCellGreen, Step.SoundAdd, Step.UseSoundAdd, Step.UsePic,
            Step.MixMask, Step.Platform, Step.Drum);
    }

    /// <summary>A character's trigger relay: whatever it reports kills the character.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        base.OnTriggerEnterEvent(co, obj);
        Kill(PersonOf(obj));
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetCellYellow or Step.GetCellOrange or Step.GetCellGreen or Step.GetSoundAdd or Step.GetPic: GetItem(item); break;
            case Step.UseCellYellow: UseCell(cellYellowPos!, cellYellow!, item); break;
            case Step.UseCellOrange: UseCell(cellOrangePos!, cellOrange!, item); break;
            case Step.UseCellGreen: UseCell(cellGreenPos!, cellGreen!, item); break;
            case Step.Platform: ClickPlatform(item); break;
            case Step.Drum: ClickDrum(item); break;
            case Step.SoundAdd: ClickSoundAdd(); break;
            case Step.SoundMinus: ClickSoundMinus(); break;
            case Step.UseSoundAdd: UseSoundAdd(item); break;
            case Step.YellowBtn: ClickCell(item, cellYellowTopSpine!, YellowButton.Press, outLineYellow!, YellowLine.Grow, nameof(PlayMicrophone)); break;
            case Step.OrangeBtn: ClickCell(item, cellOrangeTopSpine!, OrangeButton.Press, outLineOrange!, OrangeLine.Grow, nameof(MoveDrum)); break;
            case Step.GreenBtn: ClickCell(item, cellGreenTopSpine!, GreenButton.Press, outLineGreen!, GreenLine.Grow, nameof(PlayGuitar)); break;
            case Step.MixMask: DragMixMask(item); break;
            case Step.UsePic: UsePic(item); break;
        }
    }

    /// <summary>A cell fits only its own socket, and only once the cover is away.</summary>
    private void UseCell(RectTransform socket, GameObject cell, InputItem? copy)
    {
        if (!isMixMaskOut)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, socket.GameObject)) return;
        cell.SetActive(true);
        Destroy(copy!.GameObject);
    }

    private void ClickPlatform(InputItem? flightCase)
    {
        if (!isBremoFull) return;
        ReportStep(Step.Platform);
        if (flightCase != null) flightCase.touchType = TouchType.None;
        PlaySpine(platformSpine, FlightCase.Open);
        Invoke(nameof(ShowSoundAdd), ShowSoundAddDelay);
    }

    private void ClickDrum(InputItem? kit)
    {
        if (m_InputType != InputType.Up) return;
        ReportStep(Step.Drum);
        if (kit != null) TouchSwitch.Set(kit.GameObject, false);
        PlaySpine(drum, Drums.Open);
    }

    private void ClickSoundAdd()
    {
        if (isSoundMax || !isBremoFull) return;
        int volume = soundVolmue + 1;
        if (volume > MaxVolume - 1)
        {
            volume = MaxVolume;
            ReportStep(Step.SoundAdd);
        }
        SetSound(volume);
    }

    private void ClickSoundMinus()
    {
        if (isSoundMax || !isBremoFull) return;
        SetSound(Math.Max(soundVolmue - 1, 0));
    }

    private void UseSoundAdd(InputItem? copy)
    {
        if (!DropTest(copy, soundAddPos!.GameObject)) return;
        Destroy(copy!.GameObject);
        soundAdd!.SetActive(true);
    }

    /// <summary>A cell's button, once: it lights its line, and the player it powers starts 0.8 s later.</summary>
    private void ClickCell(InputItem? pressed, SkeletonGraphic button, string press, SkeletonGraphic line, string grow, string start)
    {
        if (pressed != null) pressed.touchType = TouchType.None;
        PlaySpine(button, press);
        PlaySpine(line, grow);
        Invoke(start, StartDelay);
    }

    private void DragMixMask(InputItem? cover)
    {
        if (m_InputType != InputType.Right) return;
        ReportStep(Step.MixMask);
        isMixMaskOut = true;
        if (cover != null) cover.touchType = TouchType.None;
        aniMixMask!.Play(MixMaskClip);
    }

    private void UsePic(InputItem? copy)
    {
        if (!DropTest(copy, picRect!.GameObject)) return;
        peoples[Fan].PlayFace(FaceType.xin);
        PeopleMoveLeft();
        Destroy(copy!.GameObject);
    }

    /// <summary>The volume bars, the display and the music; 5 is lethal and freezes the volume.</summary>
    public void SetSound(int value)
    {
        if (isSoundMax) return;
        soundVolmue = value;
        for (int i = 0; i < soundValue.Length; i++) soundValue[i].SetActive(value >= i + 1);
        soundSpine!.timeScale = 1f;
        if (value >= 1) PlaySpine(soundSpine, Display.AtVolume(value), loop: true);
        else HoldPose(soundSpine);
        if (value == 0)
        {
            aniSound!.GameObject.SetActive(false);
            aniSound.Speed = 0f;
            return;
        }
        if (value == MaxVolume)
        {
            isSoundMax = true;
            PlayMusic(Music3);
            Invoke(nameof(PeopleDie), DieDelay);
        }
        else PlayMusic(value >= PoweredVolume ? Music2 : Music1);
    }

    private void PlayMusic(string state)
    {
        aniSound!.GameObject.SetActive(true);
        aniSound.Speed = 1f;
        aniSound.Play(state, 0, 0f);
    }

    private void CheckCellFull()
    {
        if (cellState.Any(playing => !playing)) return;
        PlaySpine(bremo, StageScreen.Show, loop: true);
        isBremoFull = true;
        SetSound(PoweredVolume);
        peoples[Singer].InitMove(movePos!.Transform.Position, SingerSpeed, MoveEnd);
    }

    public void PlayDrum()
    {
        PlaySpine(drum, Drums.Play, loop: true);
        peoples[Drummer].Play(AnimationType.PlayDrum, true);
        cellState[1] = true;
        CheckCellFull();
    }

    public void MoveEnd() { }

    public void MoveRight()
    {
        peoples[Fan].PlayFace(FaceType.xin);
        Invoke(nameof(PeopleMoveRight), RunDelay);
    }

    public void MoveLeft()
    {
        peoples[Fan].PlayFace(FaceType.xin);
        Invoke(nameof(PeopleMoveLeft), RunDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void PlayMicrophone()
    {
        PlaySpine(microphone, Mic.Live, loop: true);
        cellState[0] = true;
        CheckCellFull();
    }

    public void MoveDrum() => peoples[Drummer].InitMove(people9Pos!.Transform.Position, DrummerSpeed, WalkAnimation, IdleAnimation, PlayDrum);

    public void PlayGuitar()
    {
        guitar!.SetActive(false);
        peoples[Guitarist].Play(AnimationType.Guitar, true);
        cellState[2] = true;
        CheckCellFull();
    }

    public void ShowSoundAdd() => soundAddItem!.GameObject.SetActive(true);

    public void PeopleMoveLeft() => peoples[Fan].InitMove(leftPos!.Transform.Position, FanSpeed, RunAnimation, IdleAnimation, MoveRight);

    public void PeopleMoveRight() => peoples[Fan].InitMove(rightPos!.Transform.Position, FanSpeed, RunAnimation, IdleAnimation, MoveLeft);

    /// <summary>The lethal music: every character stops, dies and counts once.</summary>
    public void PeopleDie()
    {
        foreach (var person in peoples) Kill(person);
    }
}
