using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 62: a cottage in the woods. The bell lights its door, then its right window, then its left one,
/// where the pot's lid shows on the sill. The spider's web in the tree holds the magic book's missing
/// part; opened, its page turned and the part put in, the book is whole, and given to person 1 it makes
/// him cast a spell that clears the branch, so person 0 walks under the balcony. Lidded and its fire fed
/// with the cloth, the pot blows off its fire and falls on whoever stands below; a pot without its lid
/// only scares both off, and person 0 left alive runs.
/// </summary>
public sealed class Action62 : PeopleLevel<Action62.Step>
{
    public enum Step
    {
        ling = 1, Line = 2, GetPart = 3, UsePart = 4, GetCalico = 5, UseCalico = 6, BigBook = 7, GetBook = 8, UseBook = 9,
        GetPotTop = 10, UsePotTop = 11, BookClose = 12,
    }

    public enum BuildType { Black = 0, Door = 1, Right = 2, Left = 3 }

    public const int PartItemId = 62001, CalicoItemId = 62002, BookItemId = 62003, PotTopItemId = 62004;
    /// <summary>The hint row that takes the finished book (its prerequisite is the book taken, not the view open).</summary>
    public const int TakeBookHint = 62009;
    public const float SpiderDelay = 1f, HideBookDelay = 0.33f, CombineDelay = 0.333f, HideBookEffectDelay = 2f, BranchDelay = 1f, IdleDelay = 3f,
        TrailDelay = 0.8f, MoveBranchDelay = 1f, PotDropDelay = 0.7f, BombDelay = 1f, WalkSpeed = 12f;
    public static readonly Vector2 PartForce = new(200f, 0f), SpiderForce = new(-200f, 0f);
    public const string SpiderClip = "aniSpider", BookGlowState = "Mission_62_book_bg_anim1";
    /// <summary>The tag of the pot's falling body, which the people's relays compare.</summary>
    public const string PotTag = "Pot";

    private const string Props = "Spine/mission_62/";

    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Ring = "lv2"; }

    /// <summary>A lit part of the house (the door, a window): lit, and all dark again.</summary>
    [PropSkeleton]
    public static class HouseLight { public const string Path = Props + "light_SkeletonData", On = "0_daiji", Off = "1_an"; }

    /// <summary>The pot on its fire: lidded, fire too big without the lid, the lidded pot blown off its fire and falling.</summary>
    [PropSkeleton]
    public static class Pot { public const string Path = Props + "pot_SkeletonData", Lidded = "idol3", Boil = "idol2", Blow = "idol4"; }

    /// <summary>The magic book: popping out big (with the page turned, or not), turning its page, going back small, closing whole.</summary>
    [PropSkeleton]
    public static class Book
    {
        public const string Path = Props + "book_SkeletonData", PopTurned = "shuben_1_tanchu2", Pop = "shuben_1_tanchu3", TurnPage = "shuben_2_fanye",
            BackWithPart = "shuben_4_suohui1", BackTurned = "shuben_4_suohui2", Back = "shuben_4_suohui3", Whole = "shuben_5_he";
    }

    [PropSkeleton]
    public static class Spider { public const string Path = Props + "spider_SkeletonData", Hang = "idle"; }

    // peoples: 0 left of the branch, 1 by the bell.
    public SkeletonGraphic? ling, buildDoor, buildWindowR, buildWindowL, pot, book, spiderSpine;
    public RectTransform? potRect, bigBookRect, bookRect;
    public Rigidbody2D? bookPart, spiderCollider;
    public GameObject? potTop, effectFireBig, tree, bookFllow, branch, effectBranch, effectTuoWei, effectxuli, effectBook, branchPos, outPos;
    public Animator? aniEffectBook;
    public ParticleSystem? effectBookPar;

    private BuildType m_BuildType = BuildType.Black;
    private readonly Once lineCut = new();
    private bool isBookChangePage, isBookOpen, isBookCombin, isGetBook, isPotTopFit, isFireBig, isPotDrop;

    public override void Init()
    {
        base.Init();
        // The bell reports when it lights the left window; the cut and the drops when they take; the piece when it
        // is taken (a touch on it still in the web would spend its hint for nothing).
        ExcludeFromGate(Step.ling, Step.Line, Step.GetPart, Step.UsePart, Step.UseCalico, Step.UseBook, Step.UsePotTop);
        BindSwipes(InputType.Right);
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.ling => m_BuildType == BuildType.Left,
        // Once the book is whole, its step is done when it is taken (the hint that gives it needs it in the bar), else when the view is open.
        Step.GetBook => isBookCombin || Singleton.Instance.m_GameMgr.m_HelpMgr?.tdHelp?.Id == TakeBookHint ? isGetBook : isBookOpen,
        Step.BookClose => !isBookOpen,
        _ => true,
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ling: ClickLing(); break;
            case Step.GetPart: GetPart(item); break;
            case Step.UsePart: UsePart(item); break;
            case Step.GetCalico: case Step.GetPotTop: GetItem(item); break;
            case Step.UseCalico: UseCalico(item); break;
            case Step.BigBook: DragBook(); break;
            case Step.GetBook: GetBook(item); break;
            case Step.UseBook: UseBook(item); break;
            case Step.UsePotTop: UsePotTop(item); break;
            case Step.BookClose: ClickBookOut(); break;
        }
    }

    protected override void OnCut(Step step, GameObject line)
    {
        if (step == Step.Line) CutLine(line);
    }

    // ---- the bell and the house ----

    private void ClickLing()
    {
        PlaySpine(ling, Bell.Ring);
        switch (m_BuildType)
        {
            case BuildType.Black:
                PlaySpine(buildDoor, HouseLight.On);
                m_BuildType = BuildType.Door;
                break;
            case BuildType.Door:
                PlaySpine(buildWindowR, HouseLight.On);
                m_BuildType = BuildType.Right;
                break;
            case BuildType.Right:
                PlaySpine(buildWindowL, HouseLight.On);
                if (potTop != null) potTop!.SetActive(true);
                m_BuildType = BuildType.Left;
                ReportStep(Step.ling);
                break;
            default:
                PlaySpine(buildWindowR, HouseLight.Off);
                PlaySpine(buildDoor, HouseLight.Off);
                PlaySpine(buildWindowL, HouseLight.Off);
                if (potTop != null) potTop!.SetActive(false);
                m_BuildType = BuildType.Black;
                break;
        }
    }

    // ---- the web ----

    private void CutLine(GameObject line)
    {
        if (!lineCut.First()) return;
        ReportStep(Step.Line);
        line.SetActive(false);
        Fall(bookPart!, PartForce);
        Fall(spiderCollider!, SpiderForce);
        Invoke(nameof(SpiderDispear), SpiderDelay);
    }

    private void Fall(Rigidbody2D body, Vector2 force)
    {
        body.Transform.SetParent(tree!.Transform, worldPositionStays: true);
        body.IsKinematic = false;
        body.AddForce(force);
    }

    private void GetPart(InputItem? item)
    {
        if (!lineCut.Done) return;
        ReportStep(Step.GetPart);
        GetItem(item);
    }

    public void SpiderDispear() => spiderSpine!.GameObject.GetComponent<ClipPlayer>()?.Play(SpiderClip);

    // ---- the book ----

    private void GetBook(InputItem? item)
    {
        if (isBookCombin)
        {
            isGetBook = true;
            GetItem(item);
            effectBookPar!.looping = false;
            aniEffectBook!.Play(BookGlowState, 0, 0f);
            Invoke(nameof(HideBookEffect), HideBookEffectDelay);
            return;
        }
        if (!isBookOpen) OpenBook();
    }

    private void OpenBook()
    {
        isBookOpen = true;
        bookFllow!.SetActive(true);
        book!.timeScale = 1f;
        PlaySpine(book, isBookChangePage ? Book.PopTurned : Book.Pop);
    }

    public void HideBookEffect() => effectBook!.SetActive(false);

    private void DragBook()
    {
        if (m_InputType != InputType.Right || isBookChangePage) return;
        isBookChangePage = true;
        PlaySpine(book, Book.TurnPage);
    }

    private void ClickBookOut()
    {
        if (!isBookOpen) return;
        isBookOpen = false;
        Invoke(nameof(HideBookFllow), HideBookDelay);
        book!.timeScale = 1f;
        PlaySpine(book, isBookChangePage ? Book.BackTurned : Book.Back);
    }

    public void HideBookFllow() => bookFllow!.SetActive(false);

    private void UsePart(InputItem? copy)
    {
        // Before the page is turned the part has nowhere to go.
        if (!isBookChangePage)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, bigBookRect?.GameObject)) return;
        // The view closes with the part in: the book no longer counts as open (its close would have nothing to hide).
        isBookOpen = false;
        PlaySpine(book, Book.BackWithPart);
        Invoke(nameof(HideBookFllow), HideBookDelay);
        Invoke(nameof(BookCombin), CombineDelay);
        Destroy(copy!.GameObject);
    }

    public void BookCombin()
    {
        isBookCombin = true;
        PlaySpine(book, Book.Whole);
    }

    private void UseBook(InputItem? copy)
    {
        if (isPotDrop)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, bookRect?.GameObject)) return;
        peoples[1].Play(AnimationType.Skill, false);
        Invoke(nameof(ChangeBranch), BranchDelay);
        Invoke(nameof(PeopleIdle), IdleDelay);
        effectxuli!.SetActive(true);
        Invoke(nameof(ShowEffect), TrailDelay);
        Destroy(copy!.GameObject);
    }

    public void ShowEffect() => effectTuoWei!.SetActive(true);

    public void ChangeBranch()
    {
        branch!.SetActive(false);
        effectBranch!.SetActive(true);
        peoples[0].PlayFace(FaceType.wenhao);
        Startle(peoples[0], face: false);
        Invoke(nameof(PeopleMoveBranch), MoveBranchDelay);
    }

    public void PeopleMoveBranch() => peoples[0].InitMove(branchPos!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, null);

    public void PeopleIdle()
    {
        effectxuli!.SetActive(false);
        effectTuoWei!.SetActive(false);
        peoples[1].Play(AnimationType.Idle, false);
    }

    // ---- the pot ----

    private void UsePotTop(InputItem? copy)
    {
        if (isFireBig)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, potRect?.GameObject)) return;
        PlaySpine(pot, Pot.Lidded);
        isPotTopFit = true;
        Destroy(copy!.GameObject);
    }

    private void UseCalico(InputItem? copy)
    {
        if (!DropTest(copy, potRect?.GameObject)) return;
        isFireBig = true;
        effectFireBig!.SetActive(true);
        if (isPotTopFit)
        {
            Invoke(nameof(PotDrop), PotDropDelay);
            Invoke(nameof(Bomb), BombDelay);
            PlaySpine(pot, Pot.Blow);
        }
        else
        {
            PlaySpine(pot, Pot.Boil);
            PeopleOut();
        }
        Destroy(copy!.GameObject);
    }

    public void PotDrop() => isPotDrop = true;

    public void Bomb()
    {
        peoples[0].Stop();
        RunOffAndFail(peoples[0], outPos!);
    }

    private void PeopleOut()
    {
        foreach (var person in peoples)
        {
            person.Stop();
            RunOffAndFail(person, outPos!);
        }
    }

    /// <summary>The falling pot kills whoever it meets, once it has dropped.</summary>
    public override void OnTriggerEnterEvent(Collider2D other, object? obj)
    {
        if (!isPotDrop) return;
        foreach (var person in peoples)
            if (ReferenceEquals(person.GameObject, obj)) Kill(person);
    }
}
