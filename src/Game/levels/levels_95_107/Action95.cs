using System.Globalization;
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 95: a house, its yard and the music room beside it. The tune plucked on the music machine's strings opens
/// the drawers and a tape drops out; the tape in the radio plays to characters 1 and 2, and the radio set on the music
/// box sends them out through the side door to their spots in the yard. The bell calls character 0 out of the front
/// door to his. The valve part moved from the pipe's left seat to its right seat lets the water jet out of the yard's
/// grate: it throws the three up and each dies half a second after his push. Whoever is not at his spot when the
/// water comes startles, and the level fails.
/// </summary>
public sealed class Action95 : PeopleLevel<Action95.Step>
{
    public enum Step
    {
        OpenMusicWind = 1, CloseMusicWind = 2, GetTape = 3, UseTape = 4, GetRadio = 5, UseRadio = 6, ClickBell = 7, GetWaterDoor = 8, UseWaterDoor = 9,
        Input1 = 11, Input2 = 12, Input3 = 13, Input4 = 14, Input5 = 15, Input6 = 16, Input7 = 17, ClickGuitar = 20, OpenPhoto = 21, ClosePhoto = 22,
        SlidePhoto = 23,
    }

    public const int TapeItemId = 95001, RadioItemId = 95002, WaterDoorItemId = 95003;
    /// <summary>String k runs step k + this.</summary>
    public const int MusicInputOffset = 10, Strings = 7, Photos = 3;
    /// <summary>The tune: four different strings in order, as the sheet on the wall shows it.</summary>
    public static readonly IReadOnlyList<int> Tune = [3, 6, 1, 5];
    public const float MusicWindOpenedDelay = 0.367f, MusicWindClosedDelay = 0.4f, CloseAfterTuneDelay = 0.367f, MusicPassDelay = 0.767f;
    public const float DropTapeDelay = 0.5f, PeopleHeartFirst = 1f, PeopleHeartEvery = 4f, PeopleMove2CoverDelay = 1f, PeopleIdleDelay = 1f, AttractPeopleDelay = 1f;
    public const float PeopleMoveOutDelay = 0.4f, SpawnWaterDelay = 1.1f, HandlePeople12Delay = 0.1f, HandlePeople0Delay = 0.8f, StopWaterDelay = 1f;
    public const float PeopleDeathDelay = 0.5f, FailedDelay = 1f, PhotoOpenedDelay = 0.367f, PhotoClosedDelay = 0.2f, WalkSpeed = 10f;

    private const string Props = "Spine/mission_95/";

    [PropSkeleton]
    public static class MusicWindow { public const string Path = Props + "window_SkeletonData", Idle = "idle", Open = "open", Close = "close1"; }

    /// <summary>A string: plucked, plucked again in the same attempt, and still.</summary>
    [PropSkeleton]
    public static class MusicString { public const string Path = Props + "string_SkeletonData", Idle = "idle0", Pluck = "action1", PluckAgain = "action2"; }

    [PropSkeleton]
    public static class MusicMachine { public const string Path = Props + "machine_SkeletonData", Idle = "idle", Play = "idle1"; }

    /// <summary>The notes over the music machine, the radio and the music box.</summary>
    [PropSkeleton]
    public static class Notes { public const string Path = Props + "notes_SkeletonData", Idle = "idle", Float = "animation"; }

    [PropSkeleton]
    public static class Drawer { public const string Path = Props + "drawer_SkeletonData", Idle = "idle", Open = "drawer1_opening"; }

    [PropSkeleton]
    public static class MusicBox { public const string Path = Props + "musicbox_SkeletonData", Idle = "idle", Play = "idle_on2"; }

    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Idle = "idle", Ring = "action"; }

    /// <summary>The front door and the side door.</summary>
    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The pipe: the valve part taken from the left seat, put back there, taken from the right, and put on the right (the water opens).</summary>
    [PropSkeleton]
    public static class WaterPipe
    {
        public const string Path = Props + "pipe_SkeletonData", Idle = "idle", TakeLeft = "2_fang1", PutLeft = "3_suohui", TakeRight = "4_jz", PutRight = "5_fang2";
    }

    /// <summary>The photo viewer: opening and closing on a picture, and the slide from one picture to the next.</summary>
    [PropSkeleton]
    public static class Photo
    {
        public const string Path = Props + "photo_SkeletonData", Idle = "idle", Open1 = "open1", Open2 = "open2", Open3 = "open3", Close1 = "close1", Close2 = "close2",
            Close3 = "close3", OneToTwo = "1to2", TwoToOne = "2to1", TwoToThree = "2to3", ThreeToTwo = "3to2";
        private const string OpenPrefix = "open", ClosePrefix = "close", SlideFormat = "{0}to{1}";

        public static string Open(int photo) => OpenPrefix + photo.ToString(CultureInfo.InvariantCulture);
        public static string Close(int photo) => ClosePrefix + photo.ToString(CultureInfo.InvariantCulture);
        public static string Slide(int from, int to) => string.Format(CultureInfo.InvariantCulture, SlideFormat, from, to);
    }

    [PropSkeleton]
    public static class Guitar { public const string Path = Props + "guitar_SkeletonData", Idle = "idle", Strum = "action"; }

    // peoples: 0 is called out by the bell, 1 and 2 are drawn by the music.
    /// <summary>0 and 1 the spots of characters 1 and 2, 2 the front door, 3 character 0's spot outside.</summary>
    public Transform[] movePoints = Array.Empty<Transform>();
    public SkeletonGraphic? musicWindSpine;
    public SkeletonGraphic[] ropeSpines = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? musicSpine, musicNoteSpine;
    public SkeletonGraphic[] drawerSpines = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? radioNoteSpine, musicBoxSpine, musicBoxNoteSpine, bellSpine, doorSpine, door1Spine, waterPipeSpine, photoSpine, guitarSpine;
    public Image? musicWindTouch, radioTouch, photoTouch;
    public GameObject? tapeRect, radioRect, waterDoorLeftRect, waterDoorRightRect;
    public GameObject? musicGo, tapeGo, waterGo, photoGo;
    public float spawnForce = 5000f;

    [NonSerializedState] public List<int> _curPwd = new();
    [NonSerializedState] public List<int> _rightPwd = Tune.ToList();
    [NonSerializedState] public bool _musicWindOpened, _people0Wait4Death, _people1Wait4Death, _people2Wait4Death, _waterDoorInLeft = true, _hadWaterDoor;
    [NonSerializedState] public int _curPhoto = Photos, _slideDir;
    [NonSerializedState] public bool _photoOpened, _firstHelpInput = true;

    private static HelpMgr? Help => Singleton.Instance.m_GameMgr.m_HelpMgr;

    public override void Init()
    {
        base.Init();
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        ExcludeFromGate(Step.UseTape, Step.UseRadio, Step.UseWaterDoor, Step.Input1, Step.Input2, Step.Input3, Step.Input4, Step.Input5, Step.Input6, Step.Input7);
        // Under the tune's hint every string is let through, and the music window's opening too: a window closed under
        // that hint could not be opened again to play the tune it shows. Under any hint, a step for something else
        // closes the open viewer, and one that is dropped closes the music window.
        Gate.PassWhile([Number(Step.Input1)], [Number(Step.OpenMusicWind), .. HintStepGate.Steps(Number(Step.Input1), Number(Step.Input7))]);
        Gate.BeforeGate = step =>
        {
            if (Help is { isHelping: true } help && help.helpStep != step && _photoOpened) ClosePhoto();
            return true;
        };
        Gate.OnIgnored = (_, _) => { if (_musicWindOpened) CloseMusicWind(); };
        BindSwipes(InputType.Up, InputType.Down);
    }

    public override bool IsPreHelpFinish(int step) => (Step)step switch
    {
        Step.OpenMusicWind => _musicWindOpened,
        Step.GetWaterDoor => _hadWaterDoor,
        _ => base.IsPreHelpFinish(step),
    };

    public override void Up(int id, object? param) => Swipe(InputType.Up, 1);

    public override void Down(int id, object? param) => Swipe(InputType.Down, -1);

    private void Swipe(InputType direction, int slideDir)
    {
        Swipes.StepFilter = _ =>
        {
            _slideDir = slideDir;
            return true;
        };
        Swipes.Handle(this, direction);
        Swipes.StepFilter = null;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        if (Help is { isHelping: true } help && help.helpStep == Number(Step.Input1) && _firstHelpInput)
        {
            // The strings plucked before the tune's hint are forgotten, once.
            _firstHelpInput = false;
            ClearInput();
        }
        switch (step)
        {
            case Step.OpenMusicWind: OpenMusicWind(); break;
            case Step.CloseMusicWind: CloseMusicWind(); break;
            case Step.GetTape: GetItem(item); break;
            case Step.UseTape: UseTape(item); break;
            case Step.GetRadio: GetRadio(item); break;
            case Step.UseRadio: UseRadio(item); break;
            case Step.ClickBell: ClickBell(item); break;
            case Step.GetWaterDoor: GetWaterDoor(item); break;
            case Step.UseWaterDoor: UseWaterDoor(item); break;
            case >= Step.Input1 and <= Step.Input7: Input(Number(step) - MusicInputOffset); break;
            case Step.ClickGuitar: Gutil.PlaySpine(guitarSpine!, Guitar.Strum, false); break;
            case Step.OpenPhoto: OpenPhoto(); break;
            case Step.ClosePhoto: ClosePhoto(); break;
            case Step.SlidePhoto: SlidePhoto(); break;
        }
    }

    // ---- the music window and the tune ----

    private void OpenMusicWind()
    {
        CancelInvoke(nameof(MusicWindOpened));
        CancelInvoke(nameof(MusicWindClosed));
        musicGo!.SetActive(true);
        Gutil.PlaySpine(musicWindSpine!, MusicWindow.Open, false);
        Invoke(nameof(MusicWindOpened), MusicWindOpenedDelay);
    }

    public void CloseMusicWind()
    {
        CancelInvoke(nameof(MusicWindOpened));
        CancelInvoke(nameof(MusicWindClosed));
        _musicWindOpened = false;
        Gutil.PlaySpine(musicWindSpine!, MusicWindow.Close, false);
        Invoke(nameof(MusicWindClosed), MusicWindClosedDelay);
    }

    private void ClearInput()
    {
        _curPwd.Clear();
        foreach (var rope in ropeSpines) Gutil.PlaySpine(rope, MusicString.Idle, false);
    }

    private void Input(int index)
    {
        if (!_musicWindOpened) return;
        var rope = ropeSpines[index - 1];
        if (_curPwd.Contains(index))
        {
            Gutil.PlaySpine(rope, MusicString.PluckAgain, false);
            return;
        }
        _curPwd.Add(index);
        Gutil.PlaySpine(rope, MusicString.Pluck, false);
        if (_curPwd.Count < _rightPwd.Count) return;
        if (!_curPwd.SequenceEqual(_rightPwd))
        {
            ClearInput();
            return;
        }
        ReportStep(Step.Input1);
        if (musicWindTouch != null) musicWindTouch.raycastTarget = false;
        if (photoTouch != null) photoTouch.raycastTarget = false;
        Invoke(nameof(CloseMusicWind), CloseAfterTuneDelay);
        Invoke(nameof(MusicPass), MusicPassDelay);
    }

    // ---- the tape and the radio ----

    private void UseTape(InputItem? copy)
    {
        if (!DropTest(copy, tapeRect)) return;
        Destroy(copy!.GameObject);
        Gutil.PlaySpine(radioNoteSpine!, Notes.Float, true);
        if (radioTouch != null) radioTouch.raycastTarget = true;
        InvokeRepeating(nameof(PeopleHeart), PeopleHeartFirst, PeopleHeartEvery);
    }

    private void GetRadio(InputItem? item)
    {
        GetItem(item);
        radioNoteSpine!.GameObject.SetActive(false);
        CancelInvoke(nameof(PeopleHeart));
        foreach (var person in peoples.Skip(1)) person.PlayFace(FaceType.wenhao);
    }

    private void UseRadio(InputItem? copy)
    {
        if (!DropTest(copy, radioRect)) return;
        Destroy(copy!.GameObject);
        Gutil.PlaySpine(musicBoxSpine!, MusicBox.Play, true);
        Gutil.PlaySpine(musicBoxNoteSpine!, Notes.Float, true);
        foreach (var person in peoples.Skip(1))
        {
            person.PlayFace(FaceType.wenhao);
            person.Play(AnimationType.LookUp, false);
        }
        Invoke(nameof(PeopleMove2Cover), PeopleMove2CoverDelay);
    }

    // ---- the bell ----

    private void ClickBell(InputItem? item)
    {
        StopTakingTouches(item!.GameObject);
        peoples[0].PlayFace(FaceType.wenhao);
        peoples[0].Play(AnimationType.LookUp, false);
        Gutil.PlaySpine(bellSpine!, Bell.Ring, false);
        Invoke(nameof(AttractPeople), AttractPeopleDelay);
    }

    // ---- the valve part ----

    private void GetWaterDoor(InputItem? item)
    {
        _hadWaterDoor = true;
        GetItem(item);
        Gutil.PlaySpine(waterPipeSpine!, _waterDoorInLeft ? WaterPipe.TakeLeft : WaterPipe.TakeRight, false);
    }

    private void UseWaterDoor(InputItem? copy)
    {
        var part = copy == null ? null : copy!.GameObject;
        bool hintedHere = Help is { isHelping: true } help && help.helpStep == Number(Step.UseWaterDoor);
        if (part != null && !hintedHere && Gutil.IsRectTransformOverlap(part.RectTransform, waterDoorLeftRect!.RectTransform))
        {
            // Back on the left seat it can be taken again, as at the start; nothing is reported.
            _waterDoorInLeft = true;
            _hadWaterDoor = false;
            Seat(part, waterDoorLeftRect!);
            copy!.touchType = TouchType.Click;
            copy.stepIndex = Number(Step.GetWaterDoor);
            copy.isItem = true;
            copy.itemId = WaterDoorItemId;
            Gutil.PlaySpine(waterPipeSpine!, WaterPipe.PutLeft, false);
            return;
        }
        if (part != null && Gutil.IsRectTransformOverlap(part.RectTransform, waterDoorRightRect!.RectTransform))
        {
            _waterDoorInLeft = false;
            _hadWaterDoor = false;
            Seat(part, waterDoorRightRect!);
            ReportStep(Step.UseWaterDoor);
            copy!.touchType = TouchType.None;
            StopTakingTouches(part);
            Gutil.PlaySpine(waterPipeSpine!, WaterPipe.PutRight, false);
            Invoke(nameof(SpawnWater), SpawnWaterDelay);
            return;
        }
        RevertItem(copy);
    }

    private static void Seat(GameObject part, GameObject seat)
    {
        part.Transform.SetParent(seat.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = Vector3.Zero;
    }

    // ---- the photo viewer ----

    private void OpenPhoto()
    {
        CancelInvoke(nameof(PhotoOpened));
        CancelInvoke(nameof(PhotoClosed));
        photoGo!.SetActive(true);
        Gutil.PlaySpine(photoSpine!, Photo.Open(_curPhoto), false);
        Invoke(nameof(PhotoOpened), PhotoOpenedDelay);
    }

    private void ClosePhoto()
    {
        CancelInvoke(nameof(PhotoOpened));
        CancelInvoke(nameof(PhotoClosed));
        _photoOpened = false;
        Gutil.PlaySpine(photoSpine!, Photo.Close(_curPhoto), false);
        Invoke(nameof(PhotoClosed), PhotoClosedDelay);
    }

    private void SlidePhoto()
    {
        if (_slideDir == 0 || !_photoOpened) return;
        int next = _curPhoto + _slideDir;
        if (next < 1 || next > Photos) return;
        Gutil.PlaySpine(photoSpine!, Photo.Slide(_curPhoto, next), false);
        _slideDir = 0;
        _curPhoto = next;
    }

    // ---- delayed calls, in the order they fire ----

    public void MusicWindOpened() => _musicWindOpened = true;

    public void MusicWindClosed()
    {
        ClearInput();
        musicGo!.SetActive(false);
    }

    public void MusicPass()
    {
        Gutil.PlaySpine(musicNoteSpine!, Notes.Float, true);
        Gutil.PlaySpine(musicSpine!, MusicMachine.Play, true);
        foreach (var drawer in drawerSpines) Gutil.PlaySpine(drawer, Drawer.Open, false);
        Invoke(nameof(DropTape), DropTapeDelay);
    }

    public void DropTape() => tapeGo!.SetActive(true);

    public void PeopleHeart()
    {
        foreach (var person in peoples.Skip(1)) person.PlayFace(FaceType.xin);
    }

    public void PeopleMove2Cover()
    {
        Gutil.PlaySpine(door1Spine!, Door.Open, false);
        peoples[1].InitMove(movePoints[0].Position, WalkSpeed, WalkAnimation, "", () => ArriveAtCover(1));
        peoples[2].InitMove(movePoints[1].Position, WalkSpeed, WalkAnimation, "", () => ArriveAtCover(2));
    }

    private void ArriveAtCover(int i)
    {
        if (i == 1) _people1Wait4Death = true;
        else _people2Wait4Death = true;
        var person = peoples[i];
        person.ScaleX = false;
        person.PlayFace(FaceType.wenhao);
        person.Play(AnimationType.LookUp, false);
        Invoke(i == 1 ? nameof(People1Idle) : nameof(People2Idle), PeopleIdleDelay);
    }

    public void People1Idle() => peoples[1].Play(AnimationType.Idle, true);

    public void People2Idle() => peoples[2].Play(AnimationType.Idle, true);

    public void AttractPeople() => peoples[0].InitMove(movePoints[2].Position, WalkSpeed, WalkAnimation, "", OpenDoor);

    private void OpenDoor()
    {
        Gutil.PlaySpine(doorSpine!, Door.Open, false);
        Invoke(nameof(PeopleMoveOut), PeopleMoveOutDelay);
    }

    public void PeopleMoveOut() => peoples[0].InitMove(movePoints[3].Position, WalkSpeed, WalkAnimation, "", () => _people0Wait4Death = true);

    public void SpawnWater()
    {
        waterGo!.SetActive(true);
        Invoke(nameof(HandlePeople1Logic), HandlePeople12Delay);
        Invoke(nameof(HandlePeople2Logic), HandlePeople12Delay);
        Invoke(nameof(HandlePeople0Logic), HandlePeople0Delay);
        Invoke(nameof(StopWater), StopWaterDelay);
    }

    public void HandlePeople1Logic() => Push(1, _people1Wait4Death, spawnForce, nameof(People1Death));

    public void HandlePeople2Logic() => Push(2, _people2Wait4Death, spawnForce, nameof(People2Death));

    public void HandlePeople0Logic()
    {
        if (_people0Wait4Death) peoples[0].IsUseGravity = true;
        Push(0, _people0Wait4Death, spawnForce * 0.5f, nameof(People0Death), release: true);
    }

    /// <summary>The water throws a character who waits at his spot up, and he dies a moment later; one who is not there startles.</summary>
    private void Push(int i, bool inPlace, float force, string death, bool release = false)
    {
        var person = peoples[i];
        if (!inPlace)
        {
            Startle(person);
            Invoke(nameof(Failed), FailedDelay);
            return;
        }
        // Only a character whose gravity is on has his collider noted; the others' bodies are on their moving roots.
        var body = (person.peopleCollider ?? person.moveRoot)?.GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            if (release) body.IsKinematic = false;
            body.Velocity = Vector2.Zero;
            body.AddForce(new Vector2(0, force));
        }
        Invoke(death, PeopleDeathDelay);
    }

    public void StopWater() => waterGo!.SetActive(false);

    public void People0Death() => Kill(peoples[0]);

    public void People1Death() => Kill(peoples[1]);

    public void People2Death() => Kill(peoples[2]);

    public void PhotoOpened() => _photoOpened = true;

    public void PhotoClosed() => photoGo!.SetActive(false);
}
