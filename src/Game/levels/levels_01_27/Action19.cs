using System.Globalization;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 19: a concert stage. Roll the desk's cover away, fit the three power cells and press their
/// buttons: the microphone comes on, the drummer takes his kit and the guitarist his guitar, the
/// stage screen lights up and the singer climbs onto the stage. Open the flight case, fit the volume
/// knob and turn the volume up to 5: 3.9 s later the music kills everyone. No failure path.
/// </summary>
public sealed class Action19 : LevelScript<Action19.Step>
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
    public const string MixMaskClip = "aniMixMask", DisplayAnimation = "vfx_";
    public const string Music1 = "19_music_anim1", Music2 = "19_music_anim2", Music3 = "19_music_anim3";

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
    public People[] peoples = Array.Empty<People>();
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
        isBremoFull = isMixMaskOut = isSoundMax = false;
        soundVolmue = 0;
        cellState = new List<bool> { false, false, false };
        BindSwipes(InputType.Right, InputType.Up);
        // The cover, the platform and the drum count once they open: a press too early or the wrong way leaves their hints to give.
        ExcludeFromGate(Step.UseCellYellow, Step.UseCellOrange, Step.UseCellGreen, Step.SoundAdd, Step.UseSoundAdd, Step.UsePic,
            Step.MixMask, Step.Platform, Step.Drum);
    }

    /// <summary>A character's trigger relay: whatever it reports kills the character.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        base.OnTriggerEnterEvent(co, obj);
        foreach (var person in peoples)
            if (obj is GameObject go && ReferenceEquals(person.GameObject, go)) PeopleIdioms.Kill(person);
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.GetCellYellow or Step.GetCellOrange or Step.GetCellGreen or Step.GetSoundAdd or Step.GetPic: GetItem(); break;
            case Step.UseCellYellow: UseCell(cellYellowPos!, cellYellow!); break;
            case Step.UseCellOrange: UseCell(cellOrangePos!, cellOrange!); break;
            case Step.UseCellGreen: UseCell(cellGreenPos!, cellGreen!); break;
            case Step.Platform: ClickPlatform(); break;
            case Step.Drum: ClickDrum(); break;
            case Step.SoundAdd: ClickSoundAdd(); break;
            case Step.SoundMinus: ClickSoundMinus(); break;
            case Step.UseSoundAdd: UseSoundAdd(); break;
            case Step.YellowBtn: ClickCell(cellYellowTopSpine!, "kai_huang", outLineYellow!, "zengzhang_huang", nameof(PlayMicrophone)); break;
            case Step.OrangeBtn: ClickCell(cellOrangeTopSpine!, "kai_cheng", outLineOrange!, "zengzhang_cheng", nameof(MoveDrum)); break;
            case Step.GreenBtn: ClickCell(cellGreenTopSpine!, "kai_lv", outLineGreen!, "zengzhang_lv", nameof(PlayGuitar)); break;
            case Step.MixMask: DragMixMask(); break;
            case Step.UsePic: UsePic(); break;
        }
    }

    /// <summary>A cell fits only its own socket, and only once the cover is away.</summary>
    private void UseCell(RectTransform socket, GameObject cell)
    {
        if (!isMixMaskOut)
        {
            RevertItem();
            return;
        }
        if (!DropTest(socket.GameObject)) return;
        cell.SetActive(true);
        Destroy(m_InputItem!.GameObject);
    }

    private void ClickPlatform()
    {
        if (!isBremoFull) return;
        ReportStep(Step.Platform);
        m_InputItem!.touchType = TouchType.None;
        platformSpine!.AnimationState?.SetAnimation(0, "open", false);
        Invoke(nameof(ShowSoundAdd), ShowSoundAddDelay);
    }

    private void ClickDrum()
    {
        if (m_InputType != InputType.Up) return;
        ReportStep(Step.Drum);
        TouchSwitch.Set(m_InputItem!.GameObject, false);
        drum!.AnimationState?.SetAnimation(0, "open", false);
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

    private void UseSoundAdd()
    {
        if (!DropTest(soundAddPos!.GameObject)) return;
        Destroy(m_InputItem!.GameObject);
        soundAdd!.SetActive(true);
    }

    /// <summary>A cell's button, once: it lights its line, and the player it powers starts 0.8 s later.</summary>
    private void ClickCell(SkeletonGraphic button, string press, SkeletonGraphic line, string grow, string start)
    {
        m_InputItem!.touchType = TouchType.None;
        button.AnimationState?.SetAnimation(0, press, false);
        line.AnimationState?.SetAnimation(0, grow, false);
        Invoke(start, StartDelay);
    }

    private void DragMixMask()
    {
        if (m_InputType != InputType.Right) return;
        ReportStep(Step.MixMask);
        isMixMaskOut = true;
        m_InputItem!.touchType = TouchType.None;
        aniMixMask!.Play(MixMaskClip);
    }

    private void UsePic()
    {
        if (!DropTest(picRect!.GameObject)) return;
        peoples[Fan].PlayFace(FaceType.xin);
        PeopleMoveLeft();
        Destroy(m_InputItem!.GameObject);
    }

    /// <summary>The volume bars, the display and the music; 5 is lethal and freezes the volume.</summary>
    public void SetSound(int value)
    {
        if (isSoundMax) return;
        soundVolmue = value;
        for (int i = 0; i < soundValue.Length; i++) soundValue[i].SetActive(value >= i + 1);
        soundSpine!.timeScale = 1f;
        if (value >= 1) soundSpine.AnimationState?.SetAnimation(0, DisplayAnimation + value.ToString(CultureInfo.InvariantCulture), true);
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
        bremo!.AnimationState?.SetAnimation(0, "animation", true);
        isBremoFull = true;
        SetSound(PoweredVolume);
        peoples[Singer].InitMove(movePos!.Transform.Position, SingerSpeed, MoveEnd);
    }

    public void PlayDrum()
    {
        drum!.AnimationState?.SetAnimation(0, "show", true);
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
        microphone!.AnimationState?.SetAnimation(0, "mkf_daiji", true);
        cellState[0] = true;
        CheckCellFull();
    }

    public void MoveDrum() => peoples[Drummer].InitMove(people9Pos!.Transform.Position, DrummerSpeed, "walk2", "idle", PlayDrum);

    public void PlayGuitar()
    {
        guitar!.SetActive(false);
        peoples[Guitarist].Play(AnimationType.Guitar, true);
        cellState[2] = true;
        CheckCellFull();
    }

    public void ShowSoundAdd() => soundAddItem!.GameObject.SetActive(true);

    public void PeopleMoveLeft() => peoples[Fan].InitMove(leftPos!.Transform.Position, FanSpeed, "run2", "idle", MoveRight);

    public void PeopleMoveRight() => peoples[Fan].InitMove(rightPos!.Transform.Position, FanSpeed, "run2", "idle", MoveLeft);

    /// <summary>The lethal music: every character stops, dies and counts once.</summary>
    public void PeopleDie()
    {
        foreach (var person in peoples)
        {
            person.Stop();
            PeopleIdioms.Kill(person);
        }
    }
}
