using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 88: a party room in two halves. On the left, group 1 (characters 0 to 2) stands under a roll of
/// live cable hung by the mirror; a poster hides a safe (its code is on the clock) holding a bullet, and the
/// bullet dropped into the pan on the fire goes off, breaks the mirror and drops the cable on them. On the
/// right, the wine poured into the row of cups makes character 3 throw coins and run under the pipe, where
/// character 4 dances up and down; the wrench on the pipe loosens its nail, and the next time character 4
/// reaches the top the pipe comes down on group 2. There is no failure path.
/// </summary>
public sealed class Action88 : PeopleLevel<Action88.Step>
{
    public enum Step
    {
        SlidePoster = 1, OpenSafeBox = 2, CloseSafeBox = 3, GetBullet = 4, UseBullet = 5, GetWrench = 6, UseWrench = 7, SlideWine = 8,
        Input0 = 20, Input1 = 21, Input2 = 22, Input3 = 23, Input4 = 24, Input5 = 25, Input6 = 26, Input7 = 27, Input8 = 28, Input9 = 29,
    }

    public const int InputNumOffset = 20, BulletItemId = 88001, WrenchItemId = 88002;
    /// <summary>The safe's code: the time on the clock over the poster.</summary>
    public static readonly IReadOnlyList<int> RightPwd = [8, 8, 0, 8];
    public const string DigitSprites = "Texture/mission_39/mima_";
    public const float DanceTime = 1.7f, RunSpeed = 12f, ShakeDelta = 5f;
    public const float PosterSeconds = 0.467f, BulletReadyDelay = 1.5f, LaunchDelay = 3.501f, MirrorDelay = 0.1f, FlashDelay = 0.3f, RollDelay = 0.367f,
        Group1DeathDelay = 0.2f, PipeBrokenDelay = 0.8f, WrenchEndDelay = 2f, TopPause = 1.2f, BottomPause = 3.333f, FrightDelay = 0.5f,
        Group2DeathDelay = 2.46f, CupWaveSeconds = 0.967f, EverybodyHappyDelay = 1.5f, CoinsDelay = 0.1f, ThrowPeriod = 2f;

    private const string Props = "Spine/mission_88/";

    [PropSkeleton]
    public static class Poster { public const string Path = Props + "poster_SkeletonData", Idle = "idle", Tear = "2_sikai"; }

    [PropSkeleton]
    public static class Safe { public const string Path = Props + "safe_SkeletonData", Shut = "idle", Open = "open"; }

    /// <summary>The pan on the fire: it rattles while the bullet heats, and kicks as it goes off.</summary>
    [PropSkeleton]
    public static class Pan { public const string Path = Props + "pan_SkeletonData", Idle = "idle", Heat = "action", Launch = "launch"; }

    /// <summary>The wine bottle; its two halves (bottle and stream) pour together.</summary>
    [PropSkeleton]
    public static class Wine { public const string Path = Props + "wine_SkeletonData", Idle = "idle", Pour = "88_dao1"; }

    [PropSkeleton]
    public static class WineStream { public const string Path = Props + "winestream_SkeletonData", Idle = "idle", Pour = "88_dao1"; }

    [PropSkeleton]
    public static class Cup { public const string Path = Props + "cup_SkeletonData", Empty = "idle", Full = "2_man"; }

    /// <summary>The dance pipe: it shakes as the wrench loosens its nail, and comes down.</summary>
    [PropSkeleton]
    public static class Pipe { public const string Path = Props + "pipe_SkeletonData", Idle = "idle", Loosen = "action1", Fall = "action2"; }

    /// <summary>The pipe's bone that turns as it falls, about its foot.</summary>
    public const string PipeBone = "body";

    /// <summary>The roll of live cable hung over group 1.</summary>
    [PropSkeleton]
    public static class Roll { public const string Path = Props + "roll_SkeletonData", Idle = "idle", Fall = "88_diao"; }

    [PropSkeleton]
    public static class Light { public const string Path = Props + "light_SkeletonData", Off = "off", Idle = "idle"; }

    [PropSkeleton]
    public static class Mirror { public const string Path = Props + "mirror_SkeletonData", Idle = "idle", Break = "2_sui"; }

    /// <summary>The wrench's bar copy, turning on the pipe's nail.</summary>
    [PropSkeleton]
    public static class Wrench { public const string Path = Props + "wrench_SkeletonData", Idle = "idle", Turn = "animation"; }

    // peoples: 0 to 2 group 1 under the cable, 3 to 5 group 2 by the pipe (4 the dancer)
    public GameObject[] movePoints = [];
    public SkeletonGraphic? posterSpine, safeBoxSpine, panSpine, wineSpine, wineSpine2, pipeSpine, rollSpine, lightSpine, mirrorSpine;
    public SkeletonGraphic?[] wineCupSpine = [];
    public Image? safeBoxTouch, bulletTouch;
    public RectTransform? bulletRect, wrenchRect;
    /// <summary>The keypad: its panel, keys, display and timing are the toolkit's.</summary>
    public NumKeyboard? keyboard;
    public Transform? pipeTopPos, pipeDownPos;
    /// <summary>Follows the pipe's turning bone from its foot.</summary>
    public BoneFollower? pipeGrip;
    public GameObject? wineCol, fire, bulletLight;
    public ParticleSystem? money;

    [NonSerializedState] public GameObject? _wrench;
    [NonSerializedState] public bool _nailFallen, _people3Wait4Death, _pipeFallen, _people4MoveUp, _people4MoveDown;

    private readonly Once firstFull = new();

    public bool _keyboardOpened => keyboard!._keyboardOpened;
    public bool _isPwdRight => keyboard!._isPwdRight;

    private People Thrower => peoples[3];
    private People Dancer => peoples[4];

    public override void Init()
    {
        base.Init();
        keyboard!.Setup(RightPwd, InputNumOffset, DigitSprites, KeyboardPass);
        keyboard.closeRefusesAtOnce = true;
        BindSwipes(InputType.Right, InputType.Up);
        Invoke(nameof(InitRenderTexture), RenderTextureDelay);
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        Gate.BeforeGate = CloseKeypadUnderHint;
        // Under the code's hint every key counts, not only key 0.
        Gate.PassWhile([Number(Step.Input0)], HintStepGate.Steps(Number(Step.Input0), Number(Step.Input9)));
        ExcludeFromGate(Step.UseBullet, Step.UseWrench, Step.Input0, Step.Input1, Step.Input2, Step.Input3, Step.Input4, Step.Input5,
            Step.Input6, Step.Input7, Step.Input8, Step.Input9);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        keyboard!.TickHandleInput();
        TickPeople4Move();
    }

    public override bool IsPreHelpFinish(int step) =>
        keyboard!.PreHelpFinished(step, Number(Step.OpenSafeBox), Number(Step.CloseSafeBox)) ?? base.IsPreHelpFinish(step);

    /// <summary>While a hint shows for a step other than the code, any touch first closes an open keypad, then goes on.</summary>
    private bool CloseKeypadUnderHint(int step)
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is { isHelping: true } && help.helpStep != Number(Step.Input0) && _keyboardOpened) keyboard!.SetKeyboard(false);
        return true;
    }

    // A swipe up only tears the poster; a swipe right tears it or pours the wine (the only swiped things).
    public override void Up(int id, object? param) => Swipes.Handle(this, InputType.Up, Number(Step.SlidePoster));

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlidePoster: SlidePoster(item); break;
            case Step.OpenSafeBox: keyboard!.SetKeyboard(true); break;
            case Step.CloseSafeBox: keyboard!.SetKeyboard(false); break;
            case Step.GetBullet: case Step.GetWrench: GetItem(item); break;
            case Step.UseBullet: UseBullet(item); break;
            case Step.UseWrench: UseWrench(item); break;
            case Step.SlideWine: SlideWine(item); break;
            case >= Step.Input0 and <= Step.Input9: keyboard!.InputNum(Number(step) - InputNumOffset); break;
        }
    }

    private void SlidePoster(InputItem? poster)
    {
        if (poster is not null) TouchSwitch.Set(poster.GameObject, false);
        PlaySpine(posterSpine, Poster.Tear);
        Invoke(nameof(AfterSlidePoster), PosterSeconds);
    }

    private void UseBullet(InputItem? copy)
    {
        if (!DropTest(copy, bulletRect!.GameObject)) return;
        Destroy(copy!.GameObject);
        fire!.SetActive(true);
        PlaySpine(panSpine, Pan.Heat, loop: true);
        Invoke(nameof(BulletLaunch), LaunchDelay);
    }

    private void UseWrench(InputItem? copy)
    {
        if (!DropTest(copy, wrenchRect!.GameObject)) return;
        copy!.touchType = TouchType.None;
        StopTakingTouches(copy.GameObject);
        copy.Transform.SetParent(wrenchRect.Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        PlaySpine(copy.GetComponentInChildren<SkeletonGraphic>(), Wrench.Turn);
        _wrench = copy.GameObject;
        Invoke(nameof(PlayPipeBroken), PipeBrokenDelay);
        Invoke(nameof(UseWrenchEnd), WrenchEndDelay);
    }

    private void SlideWine(InputItem? wine)
    {
        if (wine is not null) TouchSwitch.Set(wine.GameObject, false);
        PlaySpine(wineSpine, Wine.Pour);
        PlaySpine(wineSpine2, WineStream.Pour);
        wineCol!.SetActive(false);
    }

    // ---- character 4's dance on the pipe ----

    private void TickPeople4Move()
    {
        if (!_people4MoveUp && !_people4MoveDown) return;
        var at = Dancer.Transform.Position;
        float top = pipeTopPos!.Position.Y, bottom = pipeDownPos!.Position.Y;
        float climb = (top - bottom) * Time.DeltaTime / DanceTime;
        if (_people4MoveUp)
        {
            float y = Math.Min(at.Y + climb, top);
            Dancer.Transform.Position = at with { Y = y };
            if (y < top) return;
            _people4MoveUp = false;
            Invoke(nameof(HandlePeople4Logic), TopPause);
        }
        else
        {
            float y = Math.Max(at.Y - climb, bottom);
            Dancer.Transform.Position = at with { Y = y };
            if (y > bottom) return;
            _people4MoveDown = false;
            Dancer.Play(AnimationType.Dancing2, false);
            Invoke(nameof(People4MoveUp), BottomPause);
        }
    }

    // ---- contacts, bound in the template ----

    public void TriggerWater(Collider2D col, GameObject self)
    {
        Destroy(col.GameObject);
        if (!firstFull.First()) return;
        PlaySpine(wineCupSpine[0], Cup.Full);
        Invoke(nameof(FullWineCup1), CupWaveSeconds);
    }

    // ---- delayed calls and walk ends, in the order they fire ----

    public void AfterSlidePoster() => TouchSwitch.Set(safeBoxTouch!.GameObject, true);

    public void KeyboardPass()
    {
        PlaySpine(safeBoxSpine, Safe.Open);
        Invoke(nameof(CanGetBullet), BulletReadyDelay);
    }

    public void CanGetBullet() => TouchSwitch.Set(bulletTouch!.GameObject, true);

    public void BulletLaunch()
    {
        PlaySpine(panSpine, Pan.Launch);
        Invoke(nameof(MirrorBroken), MirrorDelay);
        Invoke(nameof(BulletLight), FlashDelay);
        Invoke(nameof(RollFall), RollDelay);
    }

    public void MirrorBroken() => PlaySpine(mirrorSpine, Mirror.Break);

    public void BulletLight() => bulletLight!.SetActive(true);

    public void RollFall()
    {
        // It hangs frozen in the template until now.
        rollSpine!.timeScale = 1f;
        PlaySpine(rollSpine, Roll.Fall);
        Invoke(nameof(Level1PeopleDeath), Group1DeathDelay);
    }

    public void Level1PeopleDeath()
    {
        Shake(ShakeDelta);
        for (int i = 0; i < 3; i++) Kill(peoples[i], AnimationType.Death_electr);
        for (int i = 3; i < peoples.Length; i++) peoples[i].PlayFace(FaceType.wenhao);
    }

    public void FullWineCup1()
    {
        PlayCups(1, 2);
        Invoke(nameof(FullWineCup2), CupWaveSeconds);
    }

    public void FullWineCup2()
    {
        PlayCups(3, 5);
        Invoke(nameof(FullWineCup3), CupWaveSeconds);
    }

    public void FullWineCup3()
    {
        PlayCups(6, wineCupSpine.Length - 1);
        Invoke(nameof(People3Happy), CupWaveSeconds);
    }

    private void PlayCups(int first, int last)
    {
        for (int i = first; i <= last && i < wineCupSpine.Length; i++) PlaySpine(wineCupSpine[i], Cup.Full);
    }

    public void People3Happy()
    {
        ShowPeople3Happy();
        Invoke(nameof(EverybodyHappy), EverybodyHappyDelay);
    }

    /// <summary>Character 3 throws coins every two seconds until he reaches his place under the pipe.</summary>
    public void ShowPeople3Happy()
    {
        Thrower.Stop();
        Thrower.PlayFace(FaceType.xin);
        Thrower.Play(AnimationType.Throw_Coins, false);
        Invoke(nameof(People3ThrowCoins), CoinsDelay);
        Invoke(nameof(ShowPeople3Happy), ThrowPeriod);
    }

    public void People3ThrowCoins()
    {
        if (Gutil.FindChirdInParent("Move", Thrower.Transform) is { } hand) money!.Transform.Position = hand.Transform.Position;
        money!.GameObject.SetActive(true);
        money.Play();
        Thrower.InitMove(movePoints[0].Transform.Position, RunSpeed, RunAnimation, "", People3Arrived);
    }

    /// <summary>Arriving after the pipe came down, he runs into it: otherwise he would stay alive with nothing left to kill him.</summary>
    public void People3Arrived()
    {
        _people3Wait4Death = true;
        CancelInvoke(nameof(ShowPeople3Happy));
        if (_pipeFallen) Kill(Thrower);
    }

    public void EverybodyHappy()
    {
        PlaySpine(lightSpine, Light.Idle, loop: true);
        People4MoveUp();
    }

    public void People4MoveUp()
    {
        Dancer.Play(AnimationType.Dancing1, false);
        _people4MoveDown = false;
        _people4MoveUp = true;
    }

    public void HandlePeople4Logic()
    {
        if (_nailFallen)
        {
            PeopleFallen();
            return;
        }
        Dancer.Play(AnimationType.Dancing1, false);
        _people4MoveUp = false;
        _people4MoveDown = true;
    }

    private void PeopleFallen()
    {
        PlaySpine(pipeSpine, Pipe.Fall);
        // He clings on and comes down with it, on after the win as well.
        Dancer.Transform.SetParent(pipeGrip!.Transform);
        Invoke(nameof(Level2PeopleFright), FrightDelay);
        Invoke(nameof(Level2PeopleDeath), Group2DeathDelay);
    }

    public void Level2PeopleFright()
    {
        for (int i = 3; i <= 5; i++) peoples[i].PlayFace(FaceType.tanhao);
    }

    public void Level2PeopleDeath()
    {
        _pipeFallen = true;
        if (_people3Wait4Death) Kill(Thrower);
        Kill(Dancer, death: null);
        Kill(peoples[5]);
        Shake(ShakeDelta);
        for (int i = 0; i < 3; i++) peoples[i].PlayFace(FaceType.wenhao);
    }

    public void PlayPipeBroken() => PlaySpine(pipeSpine, Pipe.Loosen);

    public void UseWrenchEnd()
    {
        if (_wrench is not null) Destroy(_wrench);
        _nailFallen = true;
    }
}
