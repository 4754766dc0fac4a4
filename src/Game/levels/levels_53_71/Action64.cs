using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 64: a magician's room. A magic chest turns what goes into it into something else (bear to rabbit,
/// rabbit to bear, rose to key, key to match, match to rose); the rabbit in the top hat brings out a rose;
/// the key opens the box with the hammer. The hammer knocks the iron weights off the fish crate over the
/// tank and the fish drop in; the match on the brazier burns the rope, and the machete falls on person 1.
/// A full clockwise turn of the jack-in-the-box's crank frightens person 0 into the tank, where the fish
/// bite him. The level cannot be lost, only left unfinished.
/// </summary>
public sealed class Action64 : PeopleLevel<Action64.Step>
{
    public enum Step
    {
        GetBear = 1, ClickChest = 2, UseBear = 3, GetRabbit = 4, UseRabbit = 5, GetRose = 6, UseRose = 7, GetKey = 8, UseKey = 9,
        GetHammer = 10, UseHammer = 11, SlideBox = 12, GetMatch = 13, UseMatch = 14, ClickTimerClock = 15, UseKey2 = 16,
        GetBear2 = 17, GetRose2 = 18, UseMatch2 = 19, ClickRoll = 30,
    }

    /// <summary>The kinds of the chest's items.</summary>
    public enum ItemType { None = 0, Bear = 1, Rabbit = 2, Rose = 3, Key = 4, Match = 5 }

    /// <summary>A row of the chest's table: what goes in (its bar item's id) and the object that comes out.</summary>
    public sealed class ItemMap
    {
        public int itemId;
        public InputItem? item;
    }

    public const int BearItemId = 64001, RabbitItemId = 64002, RoseItemId = 64003, KeyItemId = 64004, MatchItemId = 64005, HammerItemId = 64006;

    /// <summary>Seconds between two uses of the timer clock.</summary>
    public const float TimerClockLength = 10.0f;
    public const float BgSpineDelay = 1.5f, ChestTime = 0.667f, SmokeDelay = 0.1f, ShowItemDelay = 0.2f, CapTime = 0.667f;
    public const float HammerDropDelay = 1f, HammerStrike = 1f, FishDropDelay = 0.5f, BiteDelay = 1f, BloodLife = 3f;
    public const float FrightenDelay = 0.4f, RunDelay = 1f, MatchLight = 0.5f, SmokingDelay = 0.5f, MacheteDelay = 2f, People1DeathDelay = 0.3f;
    public const float TimerReverseTime = 1.767f;
    public const float RunSpeed = 12f, SwimSpeed = 5f, FishSpeed = 5f, FishBiteSpeed = 20f;
    /// <summary>One net clockwise turn of the crank opens the box.</summary>
    public const float CrankTurn = 360f;
    public const int BitePoints = 4;

    public const string FishIdle = "idol", FishBite = "bite", WaterIdle = "idle_water";
    public const string FishPrefix = "Fish_", LoopStart = "LoopPoints/Start", LoopEnd = "LoopPoints/End";
    public const string ItemInCapClip = "Action64_ItemInCap", ItemOutCapClip = "Action64_ItemOutCap", HammerDropClip = "Action64_HammerDrop",
        PuzzleClip = "Action64_Puzzle";

    private const string Props = "Spine/mission_64/";

    /// <summary>The magic chest: its lid swings open, and shut for a change.</summary>
    [PropSkeleton]
    public static class Chest { public const string Path = Props + "chest_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The top hat: it gulps something in, and tips over to let something out.</summary>
    [PropSkeleton]
    public static class Cap { public const string Path = Props + "cap_SkeletonData", Idle = "idle", In = "in", Out = "out"; }

    /// <summary>The locked box: its lid springs open.</summary>
    [PropSkeleton]
    public static class Box { public const string Path = Props + "box_SkeletonData", Idle = "idle", Open = "animation"; }

    /// <summary>The hammer in its copy: it strikes.</summary>
    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Strike = "animation"; }

    /// <summary>The fish crate: its trapdoor drops open.</summary>
    [PropSkeleton]
    public static class FishBox { public const string Path = Props + "fishbox_SkeletonData", Idle = "idle", Open = "animation"; }

    /// <summary>A fish: it swims, and bites.</summary>
    [PropSkeleton]
    public static class Fish { public const string Path = Props + "fish_SkeletonData", Idle = "idle", Swim = FishIdle, Bite = FishBite; }

    /// <summary>The match in its copy: it strikes alight.</summary>
    [PropSkeleton]
    public static class Match { public const string Path = Props + "match_SkeletonData", Idle = "idle", Light = "huochai_kai"; }

    /// <summary>The machete on its rope: it drops.</summary>
    [PropSkeleton]
    public static class Machete { public const string Path = Props + "machete_SkeletonData", Idle = "idle", Fall = "diaoluo"; }

    /// <summary>The jack-in-the-box: the clown springs out.</summary>
    [PropSkeleton]
    public static class ScareBox { public const string Path = Props + "scarebox_SkeletonData", Idle = "idle", Open = "animation"; }

    /// <summary>The timer clock: its hand runs, and a click winds it back.</summary>
    [PropSkeleton]
    public static class TimerClock { public const string Path = Props + "timerclock_SkeletonData", Idle = "idle", Motion = "motion", Click = "click"; }

    /// <summary>A twinkle of the room's magic, looping in the background.</summary>
    [PropSkeleton]
    public static class Twinkle { public const string Path = Props + "twinkle_SkeletonData", Idle = "idle", Loop = "animation"; }

    // characters and points: [0] to [3] the bite points, [4] and [5] person 0's run, [6] his place in the water
    public GameObject[] movePoints = Array.Empty<GameObject>();
    // the exchange chest
    public SkeletonGraphic? chestSpine;
    public Graphic? chestTouch;
    public GameObject? chestRect, itemParent;
    public List<ItemMap> itemMaps = new();
    public ParticleSystem? changeItemEffect;
    // the top hat
    public SkeletonGraphic? capSpine;
    public GameObject? capRect, outCapParent;
    public ClipPlayer? inCapParent;
    // the locked box and the hammer
    public SkeletonGraphic? boxSpine;
    public GameObject? boxRect, hammerRect;
    public ClipPlayer? hammerAnim;
    // the fish
    public SkeletonGraphic? fishBoxSpine;
    public Rigidbody2D[] ironAnchorRig2Ds = Array.Empty<Rigidbody2D>();
    public Move[] fishMoves = Array.Empty<Move>();
    public GameObject? fishParent;
    // the fire and the machete
    public GameObject? fireRect, fireEffectGo, smokingEffectGo;
    public SkeletonGraphic? macheteSpine;
    // the jack-in-the-box
    public GameObject? scareBoxRect;
    public SkeletonGraphic? scareBoxSpine;
    // others
    public SkeletonGraphic? timerClockSpine, bgSpine1, bgSpine2;
    public ClipPlayer? puzzleAnim;

    [NonSerializedState] public bool _chestOpened, _chestPlaying;
    [NonSerializedState] public InputItem? _tempItem;
    [NonSerializedState] public GameObject? _changedItem;
    [NonSerializedState] public ItemType _curItem = ItemType.Bear, _hadItem = ItemType.Bear;
    [NonSerializedState] public GameObject? _capItem;
    [NonSerializedState] public bool _boxOpened;
    [NonSerializedState] public GameObject? _hammer;
    [NonSerializedState] public bool[] _fishMoveStop = Array.Empty<bool>();
    [NonSerializedState] public List<Vector3> _fishStartPos = new(), _fishEndPos = new();
    [NonSerializedState] public int _fishInWater, _fishPointIndex;
    [NonSerializedState] public bool _peopleInWater;
    [NonSerializedState] public bool _scareBoxOpened;
    [NonSerializedState] public GameObject? _matchGo;
    [NonSerializedState] public Item? _cacheItem;
    [NonSerializedState] public float _timer;
    [NonSerializedState] public bool _canClickTimerClock, _timerClockPlaying;

    /// <summary>The crank follows the finger either way; the count is of clockwise turning, unclamped.</summary>
    private readonly ScrollRotate crank = new() { form = ScrollRotateForm.Turn, primed = true, countWhileTurning = true };

    private People Person0 => peoples[0];
    private People Person1 => peoples[1];
    private bool ChestFree => _chestOpened && !_chestPlaying;

    public override void Init()
    {
        base.Init();
        // These report themselves, and only when the drop took.
        ExcludeFromGate(Step.UseBear, Step.UseRabbit, Step.UseRose, Step.UseKey, Step.UseHammer, Step.SlideBox, Step.UseMatch, Step.UseKey2);
        // The key carries step 9 and the match step 14; under the hints for 16 and 19 their handlers serve those.
        Gate.PassWhile([Number(Step.UseKey2), Number(Step.UseMatch2)], null);
        crank.centre = scareBoxRect?.Transform;
        crank.turned = scareBoxRect?.Transform;
        _fishMoveStop = new bool[BitePoints];
        foreach (var fish in fishMoves)
        {
            var parent = fish.Transform.Parent;
            _fishStartPos.Add(parent?.Find(LoopStart)?.Position ?? fish.Transform.Position);
            _fishEndPos.Add(parent?.Find(LoopEnd)?.Position ?? fish.Transform.Position);
        }
        PlaySpine(timerClockSpine, TimerClock.Motion);
        PlaySpine(bgSpine1, Twinkle.Loop, true);
        Invoke(nameof(DelayPlayBgSpine), BgSpineDelay);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!_canClickTimerClock && _timer >= TimerClockLength)
        {
            _canClickTimerClock = true;
            _timer = 0f;
        }
        else if (!_canClickTimerClock) _timer += Time.DeltaTime;
    }

    /// <summary>A taken item counts from the moment its kind is in the bar; a change from the kind it produced.</summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.GetBear => _curItem == ItemType.Bear,
        Step.UseBear => _hadItem == ItemType.Rabbit,
        Step.GetRabbit => _curItem == ItemType.Rabbit,
        Step.GetRose => _curItem == ItemType.Rose,
        Step.UseRose => _hadItem == ItemType.Key,
        Step.GetKey => _curItem == ItemType.Key,
        Step.UseKey => _hadItem == ItemType.Match,
        Step.GetMatch => _curItem == ItemType.Match,
        Step.UseMatch2 => _hadItem == ItemType.Rose,
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>The long press on the crank starts primed: its first event only places the pointer.</summary>
    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        if (TouchedItem is { touchType: TouchType.LongPress }) crank.BeginPress();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetBear:
            case Step.GetBear2:
                Take(item, ItemType.Bear);
                break;
            case Step.ClickChest: ClickChest(); break;
            case Step.UseBear: UseBear(item); break;
            case Step.GetRabbit: Take(item, ItemType.Rabbit); break;
            case Step.UseRabbit: UseRabbit(item); break;
            case Step.GetRose:
            case Step.GetRose2:
                Take(item, ItemType.Rose);
                break;
            case Step.UseRose: UseRose(item); break;
            case Step.GetKey: Take(item, ItemType.Key); break;
            case Step.UseKey:
            case Step.UseKey2:
                UseKey(item);
                break;
            case Step.GetHammer: GetItem(item); break;
            case Step.UseHammer: UseHammer(item); break;
            case Step.SlideBox: SlideBox(); break;
            case Step.GetMatch: Take(item, ItemType.Match); break;
            case Step.UseMatch:
            case Step.UseMatch2:
                UseMatch(item);
                break;
            case Step.ClickTimerClock: ClickTimerClock(); break;
            case Step.ClickRoll: puzzleAnim?.Play(PuzzleClip); break;
        }
    }

    private void Take(InputItem? item, ItemType kind)
    {
        _curItem = kind;
        GetItem(item);
    }

    private void ClickChest()
    {
        if (_chestPlaying) return;
        if (chestTouch != null) chestTouch.raycastTarget = false;
        PlaySpine(chestSpine, Chest.Open);
        _chestPlaying = _chestOpened = true;
        Invoke(nameof(ChestPlayEnd), ChestTime);
    }

    private static bool Over(InputItem? copy, GameObject? target) =>
        copy != null && target != null && Gutil.IsRectTransformOverlap(copy!.GameObject.RectTransform, target!.RectTransform);

    private static bool Hinting(Step step) => Singleton.Instance.m_GameMgr.m_HelpMgr is { isHelping: true } help && help.helpStep == Number(step);

    private static bool AnyHint => Singleton.Instance.m_GameMgr.m_HelpMgr is { isHelping: true };

    private void UseBear(InputItem? copy)
    {
        if (ChestFree && Over(copy, chestRect)) Exchange(copy!, Step.UseBear, ItemType.Rabbit);
        else RevertItem(copy);
    }

    private void UseRabbit(InputItem? copy)
    {
        if (ChestFree && !AnyHint && Over(copy, chestRect)) Exchange(copy!, null, ItemType.Bear);
        else if (Over(copy, capRect)) IntoCap(copy!);
        else RevertItem(copy);
    }

    private void UseRose(InputItem? copy)
    {
        if (ChestFree && Over(copy, chestRect)) Exchange(copy!, Step.UseRose, ItemType.Key);
        else RevertItem(copy);
    }

    /// <summary>The key is never used up by the box: it opens it and goes back to the bar.</summary>
    private void UseKey(InputItem? copy)
    {
        if (ChestFree && !Hinting(Step.UseKey2) && Over(copy, chestRect)) Exchange(copy!, Step.UseKey, ItemType.Match);
        else if (!_boxOpened && !Hinting(Step.UseKey) && Over(copy, boxRect))
        {
            OpenBox();
            RevertItem(copy);
        }
        else RevertItem(copy);
    }

    private void UseMatch(InputItem? copy)
    {
        if (ChestFree && !Hinting(Step.UseMatch) && Over(copy, chestRect)) Exchange(copy!, Step.UseMatch2, ItemType.Rose);
        else if (!Hinting(Step.UseMatch2) && Over(copy, fireRect)) LightFire(copy!);
        else RevertItem(copy);
    }

    private void UseHammer(InputItem? copy)
    {
        if (!Over(copy, hammerRect))
        {
            RevertItem(copy);
            return;
        }
        _hammer = copy!.GameObject;
        ReportStep(Step.UseHammer);
        PlaySpine(SkeletonOf(_hammer), Hammer.Strike);
        Invoke(nameof(UseHammerEnd), HammerStrike);
    }

    // ---- the chest ----

    /// <summary>The dropped copy goes into the chest, which closes on it and opens on what it became.</summary>
    private void Exchange(InputItem copy, Step? report, ItemType produces)
    {
        if (report is { } step) ReportStep(step);
        _hadItem = produces;
        _tempItem = copy;
        _curItem = ItemType.None;
        StopTakingTouches(copy.GameObject);
        copy.Transform.SetParent(itemParent?.Transform, false);
        copy.RectTransform!.AnchoredPosition = Vector2.Zero;
        PlaySpine(chestSpine, Chest.Close);
        _chestPlaying = true;
        Invoke(nameof(ChangeItem), ChestTime);
    }

    /// <summary>The table row of an item id; a row with id 0 when there is none.</summary>
    public ItemMap MapOf(int itemId) => itemMaps.FirstOrDefault(m => m.itemId == itemId) ?? new ItemMap();

    // ---- the hat, the box, the fire ----

    private void IntoCap(InputItem copy)
    {
        ReportStep(Step.UseRabbit);
        _capItem = copy.GameObject;
        _capItem.Transform.SetParent(inCapParent?.Transform, false);
        _capItem.RectTransform!.AnchoredPosition = Vector2.Zero;
        StopTakingTouches(_capItem);
        inCapParent?.Play(ItemInCapClip);
        PlaySpine(capSpine, Cap.In);
        Invoke(nameof(ItemInCap), CapTime);
    }

    private void OpenBox()
    {
        ReportStep(Step.UseKey2);
        _boxOpened = true;
        PlaySpine(boxSpine, Box.Open);
        Invoke(nameof(DropdownHammer), HammerDropDelay);
    }

    private void LightFire(InputItem copy)
    {
        ReportStep(Step.UseMatch);
        PlaySpine(SkeletonOf(copy.GameObject), Match.Light);
        _cacheItem = curItem;
        _matchGo = copy.GameObject;
        Invoke(nameof(UseMatchEnd), MatchLight);
    }

    // ---- the crank ----

    private void SlideBox()
    {
        if (_scareBoxOpened) return;
        crank.Scroll();
        if (crank.totalAngle < CrankTurn) return;
        _scareBoxOpened = true;
        crank.locked = true;
        ReportStep(Step.SlideBox);
        PlaySpine(scareBoxSpine, ScareBox.Open);
        Invoke(nameof(People0Frighten), FrightenDelay);
    }

    /// <summary>How far the crank has been turned clockwise, net.</summary>
    public float CrankAngle => crank.totalAngle;

    private void ClickTimerClock()
    {
        if (!_canClickTimerClock || _timerClockPlaying) return;
        _timerClockPlaying = true;
        PlaySpine(timerClockSpine, TimerClock.Click);
        Invoke(nameof(TimerReverseEnd), TimerReverseTime);
    }

    // ---- the fish ----

    /// <summary>A fish lands in the water: it stops falling, once, and swims its round or goes for person 0.</summary>
    public void TriggerWater(Collider2D collider, object? obj)
    {
        if (obj is not GameObject fish) return;
        string name = fish.Transform.Parent?.GameObject.Name ?? "";
        int index = name.StartsWith(FishPrefix, StringComparison.Ordinal) ? Gutil.ParseNameNumber(name[FishPrefix.Length..], -1, "fish") : -1;
        if (index < 0 || index >= fishMoves.Length) return;
        if (fish.GetComponent<Rigidbody2D>() is { } body) HoldStill(body);
        if (fish.GetComponent<Collider2D>() is { } own) own.Enabled = false;
        if (_peopleInWater) FishEatPeople(index);
        else FishMoveLoop(index);
        _fishInWater += 1;
    }

    private void FishMoveLoop(int index)
    {
        _fishMoveStop[index] = false;
        FishMove2End(index);
    }

    private void FishMove2End(int index)
    {
        if (_fishMoveStop[index]) return;
        var fish = fishMoves[index];
        fish.isEndless = true;
        fish.Init(_fishEndPos[index], FishSpeed, FishIdle, FishIdle, () => FishMove2Start(index));
    }

    private void FishMove2Start(int index)
    {
        if (_fishMoveStop[index]) return;
        var fish = fishMoves[index];
        fish.isEndless = true;
        fish.Init(_fishStartPos[index], FishSpeed, FishIdle, FishIdle, () => FishMove2End(index));
    }

    private void FishMoveStop(int index)
    {
        _fishMoveStop[index] = true;
        fishMoves[index].Stop();
    }

    private void AllFishMoveLoop()
    {
        for (int i = 0; i < fishMoves.Length; i++) FishMoveLoop(i);
    }

    private void AllFishEatPeople()
    {
        for (int i = 0; i < fishMoves.Length; i++) FishEatPeople(i);
    }

    private void FishEatPeople(int index)
    {
        FishMoveStop(index);
        var fish = fishMoves[index];
        fish.isEndless = false;
        fish.Init(movePoints[_fishPointIndex].Transform.Position, FishBiteSpeed, FishIdle, FishBite, BitePeople);
        _fishPointIndex = (_fishPointIndex + 1) % BitePoints;
    }

    private void BitePeople() => Invoke(nameof(PeopleDeath), BiteDelay);

    // ---- person 0's run ----

    public void People0Run2() => Person0.InitMove(movePoints[5].Transform.Position, RunSpeed, RunAnimation, "", People0Fall);

    public void People0Fall() => Person0.InitMove(movePoints[6].Transform.Position, SwimSpeed, SwimAnimation, WaterIdle, People0InWater);

    public void People0InWater()
    {
        _peopleInWater = true;
        Person0.PlayStop();
        Person0.Play(AnimationType.Idle_water, true);
        if (_fishInWater >= fishMoves.Length) AllFishEatPeople();
    }

    // ---- delayed calls, in the order they fire ----

    public void DelayPlayBgSpine() => PlaySpine(bgSpine2, Twinkle.Loop, true);

    public void ChestPlayEnd() => _chestPlaying = false;

    /// <summary>What went in comes out changed, by the chest's table; an item the table does not know stays in, to be clicked.</summary>
    public void ChangeItem()
    {
        var put = _tempItem;
        var map = put == null ? new ItemMap() : MapOf(put!.itemId);
        if (map.itemId != 0 && map.item != null && put != null)
        {
            var template = map.item!;
            // Where the template lies, as it lies; named as it is, so that its hint finds the copy.
            var copy = EngineObject.Instantiate(template.GameObject, itemParent?.Transform, true);
            copy.Name = template.GameObject.Name;
            _changedItem = copy;
            Invoke(nameof(ShowSmokingEffect), SmokeDelay);
            Destroy(put!.GameObject);
        }
        else if (put != null)
        {
            put!.touchType = TouchType.Click;
            foreach (var graphic in put.GameObject.GetComponents<Graphic>()) graphic.raycastTarget = true;
        }
        _tempItem = null;
        PlaySpine(chestSpine, Chest.Open);
        Invoke(nameof(ChangeItemEnd), ChestTime);
    }

    public void ShowSmokingEffect()
    {
        if (changeItemEffect != null)
        {
            changeItemEffect!.GameObject.SetActive(true);
            changeItemEffect.Play();
        }
        Invoke(nameof(ShowChangedItem), ShowItemDelay);
    }

    public void ShowChangedItem()
    {
        if (_changedItem != null) _changedItem!.SetActive(true);
    }

    public void ChangeItemEnd() => _chestPlaying = false;

    public void ItemInCap()
    {
        if (_capItem != null) Destroy(_capItem!);
        _capItem = null;
        inCapParent?.Play(ItemOutCapClip);
        PlaySpine(capSpine, Cap.Out);
        Invoke(nameof(ItemOutCap), CapTime);
    }

    /// <summary>The first thing still in the hat falls out of it; a later rabbit finds it empty.</summary>
    public void ItemOutCap()
    {
        var body = inCapParent?.GetComponentsInChildren<Rigidbody2D>().FirstOrDefault(b => b.GameObject.ActiveInHierarchy);
        if (body is null) return;
        body.Transform.SetParent(outCapParent?.Transform, true);
        body.IsKinematic = false;
    }

    public void DropdownHammer() => hammerAnim?.Play(HammerDropClip);

    public void UseHammerEnd()
    {
        if (_hammer != null) Destroy(_hammer!);
        _hammer = null;
        foreach (var anchor in ironAnchorRig2Ds) anchor.IsKinematic = false;
        PlaySpine(fishBoxSpine, FishBox.Open);
        Invoke(nameof(FishDropdown), FishDropDelay);
    }

    /// <summary>The fish leave the crate for the room and fall.</summary>
    public void FishDropdown()
    {
        if (fishMoves.Length == 0) return;
        var group = fishMoves[0].Transform.Parent?.Parent;
        group?.SetParent(fishParent?.Transform, true);
        foreach (var fish in fishMoves)
            if (fish.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
    }

    public void UseMatchEnd()
    {
        if (_matchGo != null) Destroy(_matchGo!);
        _matchGo = null;
        if (_cacheItem != null) _cacheItem!.GameObject.SetActive(true);
        fireEffectGo?.SetActive(true);
        Invoke(nameof(Smoking), SmokingDelay);
    }

    public void Smoking()
    {
        smokingEffectGo?.SetActive(true);
        Invoke(nameof(MacheteFall), MacheteDelay);
    }

    public void MacheteFall()
    {
        PlaySpine(macheteSpine, Machete.Fall);
        fireEffectGo?.SetActive(false);
        smokingEffectGo?.SetActive(false);
        Invoke(nameof(People1Death), People1DeathDelay);
    }

    public void People1Death() => Kill(Person1);

    public void People0Frighten()
    {
        Startle(Person0);
        Invoke(nameof(People0Run1), RunDelay);
    }

    public void People0Run1() => Person0.InitMove(movePoints[4].Transform.Position, RunSpeed, RunAnimation, "", People0Run2);

    /// <summary>Person 0 is bitten to death, once: blood in the water, and his body gone.</summary>
    public void PeopleDeath()
    {
        if (Person0.isDeath) return;
        Kill(Person0, death: null);
        if (Person0.moveRoot is { } mover)
        {
            if (Blood.InWater(mover.Transform) is { } blood) Destroy(blood, BloodLife);
        }
        // His body goes, and his face with it (here it is a skeleton of its own).
        Person0.peopleSpine?.GameObject.SetActive(false);
        Person0.peopleFace?.GameObject.SetActive(false);
        AllFishMoveLoop();
    }

    public void TimerReverseEnd()
    {
        _canClickTimerClock = _timerClockPlaying = false;
        PlaySpine(timerClockSpine, TimerClock.Motion);
    }
}
