using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 69: a music room. Three coloured notes (purple behind the poster, green behind the chair, red in
/// the music window) go onto the staff of the music window, whose fourth place already holds a note; the pen held
/// over the blank frame shows where each belongs. With the staff right the book opens, and the singer's
/// song draws the listener under the loose ceiling, which falls on him and the two standing there. The
/// singer runs off in fright: over the rope slid across his path he trips and the lamp falls on him,
/// else he runs out and the level fails.
/// </summary>
public sealed class Action69 : PeopleLevel<Action69.Step>
{
    public enum Step
    {
        GetPen = 1, SlidePoster = 2, GetPurpleNote = 3, SlideChair = 4, GetGreenNote = 5, OpenMusicWindow = 6, GetRedNote = 7,
        UsePurpleNote = 8, UseGreenNote = 9, UseRedNote = 10, DragPurpleNote = 11, DragGreenNote = 12, DragRedNote = 13,
        SlideRope = 14, ClickPeople0 = 15, CloseMusicWindow = 16, UsePen = 17, DragNewNote = 20,
    }

    public enum NoteType { None = 0, Purple = 1, Green = 2, Red = 3, New = 4 }

    public const int PenItemId = 69001, PurpleNoteItemId = 69002, GreenNoteItemId = 69003, RedNoteItemId = 69004;
    /// <summary>The placed notes' names; a slot is right when its own name begins with the name of the note in it.</summary>
    public const string PurpleNoteName = "PurpleNote", GreenNoteName = "GreenNote", RedNoteName = "RedNote", NewNoteName = "NewNote";
    public const string PurpleSlotName = "PurpleNoteRect", GreenSlotName = "GreenNoteRect", RedSlotName = "RedNoteRect", NewSlotName = "NewNoteRect";
    public const float MusicWindowOpenedDelay = 0.5f, MusicWindowClosedDelay = 0.467f, AfterSlideChairDelay = 0.667f, AfterSlideRopeDelay = 1.333f;
    public const float AttractPeople1Delay = 1f, People1FrightDelay = 1.5f, People3DeathDelay = 2.1f, People2DeathDelay = 2.6f, People1DeathDelay = 3f;
    public const float People0RunDelay = 1f, People0DeathDelay = 0.4f, WalkSpeed = 10f, RunSpeed = 12f, ShakeDelta = 5f;
    /// <summary>Below this alpha the fading picture snaps to clear.</summary>
    public const float FadeFloor = 0.05f;
    /// <summary>The pen's copy lies turned a quarter, its tip down-left.</summary>
    public const float PenTurn = 90f;

    private const string Props = "Spine/mission_69/";

    /// <summary>The poster on the wall: "open" rolls it up, showing what it hid.</summary>
    [PropSkeleton]
    public static class Poster { public const string Path = Props + "poster_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The chair: "close" pushes it aside, "close_jz" it stands there.</summary>
    [PropSkeleton]
    public static class Chair { public const string Path = Props + "chair_SkeletonData", Idle = "idle", Close = "close", Aside = "close_jz"; }

    /// <summary>The music window's frame: it opens and closes.</summary>
    [PropSkeleton]
    public static class MusicWindow { public const string Path = Props + "window_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The rope: "open" slides it across the singer's path.</summary>
    [PropSkeleton]
    public static class Rope { public const string Path = Props + "rope_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The hanging lamp over the rope: "death" it drops.</summary>
    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle", Falls = "death"; }

    /// <summary>The loose ceiling panel, and its crack and dust drawn as a second skeleton: both "fall".</summary>
    [PropSkeleton]
    public static class Ceiling { public const string Path = Props + "ceiling_SkeletonData", Idle = "idle", Fall = "fall"; }

    [PropSkeleton]
    public static class CeilingDust { public const string Path = Props + "dust_SkeletonData", Idle = "idle", Fall = "fall"; }

    /// <summary>The music box by the singer: "open" its lid lifts and its comb turns.</summary>
    [PropSkeleton]
    public static class MusicBox { public const string Path = Props + "musicbox_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The song book on its stand: "1_dakai" it opens.</summary>
    [PropSkeleton]
    public static class Book { public const string Path = Props + "book_SkeletonData", Idle = "idle", Open = "1_dakai"; }

    /// <summary>The notes floating round the singer.</summary>
    [PropSkeleton]
    public static class SongNotes { public const string Path = Props + "notes_SkeletonData", Idle = "idle", Float = "animation"; }

    // 0 the spot under the ceiling where the listener stops, 1 the singer's exit, 2 the rope spot
    public Transform[] movePoints = Array.Empty<Transform>();
    public SkeletonGraphic? posterSpine, chairSpine, musicSpine, ropeSpine, lightSpine, ceilSpine, ceilRenderSpine, musicBoxSpine, bookSpine, noteSpine;
    public Image? posterTouch, purpleNoteTouch, chairTouch, greenNoteTouch, musicTouch, ropeTouch;
    public RectTransform? purpleNoteRect, greenNoteRect, redNoteRect, newRect, penRect;
    /// <summary>The hidden picture the pen shows.</summary>
    public Image? noteImg;
    public GameObject? musicWindowGo;
    public float fadeOutSpeed = 5f;
    [OptionalReference] public GameObject? targetRect;

    [NonSerializedState] public bool _musicWindowOpened, _musicRight, _ropeBind, _showNote;
    [NonSerializedState] public bool _purpleUsed, _greenUsed, _redUsed;
    private readonly Once song = new();

    /// <summary>Under a hint for a note, the window stays open; under any other hint a step dropped closes it.</summary>
    private static readonly HashSet<Step> NoteSteps =
        [Step.GetRedNote, Step.UsePurpleNote, Step.UseGreenNote, Step.UseRedNote, Step.DragPurpleNote, Step.DragGreenNote, Step.DragRedNote, Step.DragNewNote];

    public override void Init()
    {
        base.Init();
        // The singer asked before the staff is right only looks up: his step reports itself when the song starts,
        // so that a hint for it is still there to give.
        ExcludeFromGate(Step.UsePurpleNote, Step.UseGreenNote, Step.UseRedNote, Step.DragPurpleNote, Step.DragGreenNote, Step.DragRedNote, Step.DragNewNote,
            Step.ClickPeople0);
        Gate.OnIgnored = (_, hinted) => { if (_musicWindowOpened && !NoteSteps.Contains(StepOf(hinted))) CloseMusicWindow(); };
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        Swipes.RecordDirection = false;
        BindSwipe(InputType.Left, Step.SlidePoster, Step.SlideRope);
        BindSwipe(InputType.Right, Step.SlideChair);
        BindSwipe(InputType.Up, Step.SlidePoster);
        BindSwipe(InputType.Down, Step.SlideRope);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (_showNote || noteImg is null || noteImg.color.a <= FadeFloor) return;
        float alpha = Mathf.Lerp(noteImg.color.a, 0f, fadeOutSpeed * Time.DeltaTime);
        noteImg.color = Color.White with { a = alpha <= FadeFloor ? 0f : alpha };
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.OpenMusicWindow => _musicWindowOpened,
        Step.DragPurpleNote => CheckNoteRight(NoteType.Purple) || !_purpleUsed,
        Step.DragGreenNote => CheckNoteRight(NoteType.Green) || !_greenUsed,
        Step.DragRedNote => CheckNoteRight(NoteType.Red) || !_redUsed,
        Step.DragNewNote => CheckNoteRight(NoteType.New),
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>The pen shows the hidden picture while it is over the frame.</summary>
    public override void Drag(int id, object? param)
    {
        base.Drag(id, param);
        if (TouchedItem is { stepIndex: (int)Step.UsePen } pen) _showNote = Gutil.IsRectTransformOverlap(pen.RectTransform, penRect);
        if (_showNote) noteImg!.color = Color.White;
    }

    public override void UseItem(int id, object? param)
    {
        base.UseItem(id, param);
        if (TouchedItem is { stepIndex: (int)Step.UsePen } pen) pen.Transform.LocalEulerAngles = new Vector3(0f, 0f, PenTurn);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetPen: case Step.GetPurpleNote: case Step.GetGreenNote: case Step.GetRedNote: GetItem(item); break;
            case Step.SlidePoster: SlidePoster(); break;
            case Step.SlideChair: SlideChair(); break;
            case Step.OpenMusicWindow: OpenMusicWindow(); break;
            case Step.UsePurpleNote: _purpleUsed = true; InternalUseNote(item, NoteType.Purple); break;
            case Step.UseGreenNote: _greenUsed = true; InternalUseNote(item, NoteType.Green); break;
            case Step.UseRedNote: _redUsed = true; InternalUseNote(item, NoteType.Red); break;
            case Step.SlideRope: SlideRope(); break;
            case Step.ClickPeople0: ClickPeople0(); break;
            case Step.CloseMusicWindow: CloseMusicWindow(); break;
            case Step.UsePen: UsePen(item); break;
        }
    }

    private void SlidePoster()
    {
        posterTouch!.raycastTarget = false;
        PlaySpine(posterSpine, Poster.Open);
        purpleNoteTouch!.raycastTarget = true;
    }

    private void SlideChair()
    {
        chairTouch!.raycastTarget = false;
        PlaySpine(chairSpine, Chair.Close);
        greenNoteTouch!.raycastTarget = true;
        Invoke(nameof(AfterSlideChair), AfterSlideChairDelay);
    }

    private void OpenMusicWindow()
    {
        CancelInvoke(nameof(MusicWindowOpened));
        CancelInvoke(nameof(MusicWindowClosed));
        musicWindowGo!.SetActive(true);
        musicSpine!.AnimationState!.TimeScale = 1f;
        PlaySpine(musicSpine, MusicWindow.Open);
        Invoke(nameof(MusicWindowOpened), MusicWindowOpenedDelay);
    }

    private void CloseMusicWindow()
    {
        CancelInvoke(nameof(MusicWindowOpened));
        CancelInvoke(nameof(MusicWindowClosed));
        _musicWindowOpened = false;
        musicSpine!.AnimationState!.TimeScale = 1f;
        PlaySpine(musicSpine, MusicWindow.Close);
        Invoke(nameof(MusicWindowClosed), MusicWindowClosedDelay);
    }

    /// <summary>
    /// A note dropped from the bar goes into the first slot under it that is empty and open to it: a
    /// coloured slot only to a colour dropped since the last miss. A note dropped while the window is shut
    /// goes back to the bar and its colour counts as not dropped: else a note of another colour could later
    /// take its slot for good, and the staff never come right.
    /// </summary>
    private void InternalUseNote(InputItem? copy, NoteType type)
    {
        if (!_musicWindowOpened)
        {
            SetUsed(type, false);
            RevertItem(copy);
            return;
        }
        var slot = Slots().FirstOrDefault(s => s.Slot != null && s.Slot.Transform.ChildCount == 0 && s.Open && Gutil.IsRectTransformOverlap(copy!.RectTransform, s.Slot)).Slot;
        if (slot is null)
        {
            _purpleUsed = _greenUsed = _redUsed = false;
            RevertItem(copy);
            return;
        }
        copy!.Transform.SetParent(slot.Transform, worldPositionStays: true);
        copy.touchType = TouchType.None;
        Adjust(copy.Transform, type);
        var (use, name, placed) = type switch
        {
            NoteType.Purple => (Step.UsePurpleNote, PurpleNoteName, Step.DragPurpleNote),
            NoteType.Green => (Step.UseGreenNote, GreenNoteName, Step.DragGreenNote),
            _ => (Step.UseRedNote, RedNoteName, Step.DragRedNote),
        };
        ReportStep(use);
        copy.Name = name;
        copy.stepIndex = Number(placed);
        HandleNoteLogic();
    }

    private IEnumerable<(RectTransform? Slot, bool Open)> Slots() =>
        [(purpleNoteRect, _purpleUsed), (greenNoteRect, _greenUsed), (redNoteRect, _redUsed), (newRect, true)];

    private void SetUsed(NoteType type, bool used)
    {
        if (type == NoteType.Purple) _purpleUsed = used;
        else if (type == NoteType.Green) _greenUsed = used;
        else if (type == NoteType.Red) _redUsed = used;
    }

    /// <summary>Where a note sits in its slot, and how small.</summary>
    private static void Adjust(Transform note, NoteType type)
    {
        var (y, scale) = type switch
        {
            NoteType.Purple => (9.6f, 0.55f),
            NoteType.Green => (13f, 0.6f),
            NoteType.Red => (1f, 0.65f),
            _ => (-5f, 0.6f),
        };
        note.LocalPosition = new Vector3(0f, y, 0f);
        note.LocalScale = new Vector3(scale, scale, 1f);
    }

    public bool CheckNoteRight(NoteType type) => type switch
    {
        NoteType.Purple => Right(purpleNoteRect),
        NoteType.Green => Right(greenNoteRect),
        NoteType.Red => Right(redNoteRect),
        NoteType.New => Right(newRect),
        _ => Right(purpleNoteRect) && Right(greenNoteRect) && Right(redNoteRect) && Right(newRect),
    };

    private static bool Right(RectTransform? slot) =>
        slot != null && slot.Transform.ChildCount == 1 && slot.Name.StartsWith(slot.Transform.GetChild(0).GameObject.Name, StringComparison.Ordinal);

    private void HandleNoteLogic()
    {
        if (!CheckNoteRight(NoteType.None)) return;
        _musicRight = true;
        musicTouch!.raycastTarget = false;
        CloseMusicWindow();
        PlaySpine(bookSpine, Book.Open);
    }

    /// <summary>The pen goes back to the bar at its release; the picture fades once it has left the frame.</summary>
    private void UsePen(InputItem? copy)
    {
        RevertItem(copy);
        _showNote = false;
    }

    private void SlideRope()
    {
        ropeTouch!.raycastTarget = false;
        PlaySpine(ropeSpine, Rope.Open);
        Invoke(nameof(AfterSlideRope), AfterSlideRopeDelay);
    }

    private void ClickPeople0()
    {
        if (song.Done) return;
        var singer = peoples[0];
        if (!_musicRight)
        {
            singer.Play(AnimationType.LookUp, false);
            singer.PlayFace(FaceType.wenhao);
            return;
        }
        song.First();
        ReportStep(Step.ClickPeople0);
        singer.ScaleX = false;
        singer.PlayStop();
        singer.Play(AnimationType.Sing_Song, true);
        noteSpine!.AnimationState!.TimeScale = 1f;
        PlaySpine(noteSpine, SongNotes.Float, loop: true);
        PlaySpine(musicBoxSpine, MusicBox.Open, loop: true);
        Invoke(nameof(AttractPeople1), AttractPeople1Delay);
    }

    // ---- delayed calls and arrivals, in the order they fire ----

    public void AfterSlideChair() => PlaySpine(chairSpine, Chair.Aside, loop: true);

    public void MusicWindowOpened() => _musicWindowOpened = true;

    public void MusicWindowClosed() => musicWindowGo!.SetActive(false);

    public void AfterSlideRope() => _ropeBind = true;

    public void AttractPeople1()
    {
        var listener = peoples[1];
        listener.PlayFace(FaceType.Smile);
        listener.InitMove(movePoints[0].Position, WalkSpeed, WalkAnimation, "", CeilFall);
    }

    public void CeilFall()
    {
        PlaySpine(ceilSpine, Ceiling.Fall);
        PlaySpine(ceilRenderSpine, CeilingDust.Fall);
        Invoke(nameof(People1Fright), People1FrightDelay);
        Invoke(nameof(People3Death), People3DeathDelay);
        Invoke(nameof(People2Death), People2DeathDelay);
        Invoke(nameof(People1Death), People1DeathDelay);
    }

    public void People1Fright() => Startle(peoples[1]);

    public void People3Death() => Kill(peoples[3]);

    public void People2Death() => Kill(peoples[2]);

    public void People1Death()
    {
        Shake(ShakeDelta);
        Kill(peoples[1]);
        Startle(peoples[0]);
        Invoke(nameof(People0Run), People0RunDelay);
    }

    public void People0Run()
    {
        noteSpine!.GameObject.SetActive(false);
        peoples[0].InitMove(movePoints[2].Position, RunSpeed, RunAnimation, "", CheckRopeBind);
    }

    /// <summary>At the rope: tripped, the lamp falls on him; else he runs out.</summary>
    public void CheckRopeBind()
    {
        if (!_ropeBind)
        {
            peoples[0].InitMove(movePoints[1].Position, RunSpeed, RunAnimation, "", Failed);
            return;
        }
        peoples[0].Play(AnimationType.Fall, false);
        PlaySpine(lightSpine, Lamp.Falls);
        Invoke(nameof(People0Death), People0DeathDelay);
    }

    public void People0Death() => Kill(peoples[0], death: null);
}
