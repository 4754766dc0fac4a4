/*
 * Boots the game in this process and drives one chosen kind of store write through its screens,
 * frame by frame. Run reads the options, picks the walk by its kind, plays it, and turns the
 * store's write state into the exit code. A walk usually opens a view with Open, calls the view's
 * own click handler, then steps frames until the effect shows or a frame limit runs out. Lines
 * starting with Marker go to the log around the moments of writing. The walks keep no state of
 * their own: what is left to claim or buy comes from the game and its store.
 */
using System.Globalization;
using Engine;
using Game.Core;
using Game.Data;
using Game.Hell;
using Game.Screens.Flow;
using Game.Screens.Rewards;
using Game.UI;

/// <summary>
/// "walk KIND --data-dir DIR --seed N --clock UNIX": the game headless in this process on DIR, as a
/// player it makes one kind of write through the screens' own handlers, then the process ends.
/// The kill loop starts it and kills it at random moments; it never writes the store itself.
/// </summary>
internal static class WalkActions
{
    /// <summary>
    /// Frame counts. Settle serves both as a fixed run of frames and as a limit for waiting; the
    /// other two are only limits, so a wait that never comes true still ends.
    /// </summary>
    private const int Settle = 60, AdFrames = 500, SpinFrames = 1500;

    /// <summary>Logged just before each write, so that kills can be aimed at it.</summary>
    public const string Marker = "Walk: ";

    /// <summary>
    /// The log line must come before the act: a kill aimed at the marker can then land before,
    /// during or after the write.
    /// </summary>
    private static void Write(string what, Action act)
    {
        Log.Info(Marker + what);
        act();
    }

    /// <summary>
    /// The kind must be the first argument, and options follow in name and value pairs; a last name
    /// without a value is ignored. Returns 2 for bad usage, 1 when the store reports a write
    /// problem, else 0.
    /// </summary>
    public static int Run(string[] args)
    {
        string kind = args[0];
        string? data = null;
        int seed = 1;
        long clock = WalkEpisode.Morning.ToUnixTimeSeconds();
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--data-dir": data = args[i + 1]; break;
                case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--clock": clock = long.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }
        if (data is null) { Console.Error.WriteLine("walk needs --data-dir"); return 2; }
        using var game = InProcessGame.Boot(data, seed, DateTimeOffset.FromUnixTimeSeconds(clock));
        Action<InProcessGame>? act = kind switch
        {
            "signin" => g => SignIn(g, ad: false),
            "signin-ad" => g => SignIn(g, ad: true),
            "tasks" => Tasks,
            "wheel" => Wheel,
            "store" => Store,
            "skin" => Skin,
            "piece" => Piece,
            "hell-hire" => g => Hell(g, HireOnce),
            "hell-decorate" => g => Hell(g, DecorateOnce),
            "hell-collect" => g => Hell(g, Collect),
            "chest" => Chest,
            _ => null,
        };
        if (act is null) { Console.Error.WriteLine($"Unknown walk '{kind}'"); return 2; }
        act(game);
        // The last handler's effects get some frames to finish before the store is asked for a
        // write problem.
        game.Step(Settle);
        return game.Store.WriteProblem is null ? 0 : 1;
    }

    private static UIManager Ui => Singleton.Instance.m_UIMgr;
    private static MainView Main => (MainView)Ui.GetView(ViewName.Main)!;
    /// <summary>
    /// Null when the view is not open or is of another type, so each walk decides whether to go on
    /// without it.
    /// </summary>
    private static T? View<T>(ViewName name) where T : ViewBase => Ui.GetView(name) as T;

    /// <summary>
    /// Presses the button only when the view is not open yet. Running out of frames raises nothing
    /// here, so the caller finds out from the view it then asks for.
    /// </summary>
    private static void Open(InProcessGame game, Button? button, ViewName opens)
    {
        if (Ui.GetView(opens) is null) button?.onClick.Invoke();
        game.StepUntil(() => Ui.GetView(opens) is not null, Settle);
        game.Step(Settle);
    }

    private static void SignIn(InProcessGame game, bool ad)
    {
        Open(game, Main._signInRewardBtn, ViewName.SignInReward);
        var view = View<SignInRewardView>(ViewName.SignInReward)!;
        if (ad)
        {
            view.OnAdGetBtnClick();
            game.StepUntil(() => AdService.Current.Overlay is { Complete: true }, AdFrames);
            // The reward is paid in the frames after the ad completes, not by a click, so the act
            // marked here is the stepping itself.
            Write("the sign-in ad pays", () => game.Step(5));
            game.Step(Settle);
        }
        else if (view._items.FirstOrDefault(i => i._today) is { } today) Write("claim today", today.OnRewardBtnClick);
    }

    private static void Tasks(InProcessGame game)
    {
        Open(game, Main._signInRewardBtn, ViewName.SignInReward);
        var view = View<SignInRewardView>(ViewName.SignInReward)!;
        view.OnClickTask();
        game.Step(Settle);
        // A claimed row turns into its chain's next task: a few passes claim those too.
        for (int pass = 0; pass < 3; pass++)
            foreach (var item in view.dicTaskItem.Values.ToList())
            {
                // Every row is pressed without checking that its task is finished, so this marker
                // does not prove that a write followed. The list is a copy, as a claim may change
                // the rows while they are looped over.
                Write("claim a task", item.OnClickReward);
                game.Step(Settle);
            }
    }

    private static void Wheel(InProcessGame game)
    {
        Open(game, Main.btn_Rotarytable, ViewName.Rotarytable);
        var wheel = View<RotarytableView>(ViewName.Rotarytable)!;
        var ui = wheel.m_RotarytableUI!;
        while (RotarytableUI.GetPlayTimes() > 0)
        {
            if (RotarytableUI.IsFree()) Write("a free spin", wheel.OnClickFree);
            else
            {
                wheel.OnClickAds();
                game.StepUntil(() => AdService.Current.Overlay is { Complete: true }, AdFrames);
                // Logged directly and not through Write, because no handler call follows: the spin
                // starts by itself in the frames stepped next.
                Log.Info(Marker + "an ad spin");
            }
            // The start must be awaited before the stop. While the wheel has not begun to turn,
            // the test for the stop is already true, and the loop would go on before the spin had
            // run.
            game.StepUntil(() => ui.isSpining, AdFrames);
            // A spin still turning after SpinFrames ends the walk, as another press would fall
            // into the same spin.
            if (!game.StepUntil(() => !ui.isSpining, SpinFrames)) return;
        }
    }

    private static void Store(InProcessGame game)
    {
        Open(game, Main.btn_Store, ViewName.Store);
        var store = View<StoreView>(ViewName.Store)!;
        var first = TableMgr.Instance.GetShopList()[0];
        // Only the tile of the shop list's first entry is pressed; if none shows it, nothing is
        // clicked and the waits below simply run out.
        var tile = store.m_UI!.GetComponentsInChildren<StoreItem>().FirstOrDefault(t => t.tdShop == first);
        tile?.OnClickFree();
        game.StepUntil(() => AdService.Current.Overlay is { Complete: true }, AdFrames);
        Log.Info(Marker + "the store pays");
        game.StepUntil(() => Ui.GetView(ViewName.Store) is null, AdFrames);
    }

    private static void Skin(InProcessGame game)
    {
        // Opened straight from the catalog, with no button pressed, so this walk does not depend
        // on what the main screen offers.
        ScreenCatalog.Open(ViewName.SkinReward);
        game.Step(Settle);
        View<SkinRewardView>(ViewName.SkinReward)?.OnClickGetIt();
        game.StepUntil(() => AdService.Current.Overlay is { Complete: true }, AdFrames);
        Log.Info(Marker + "the skin is given");
        game.StepUntil(() => Ui.GetView(ViewName.SkinReward) is null, AdFrames);
    }

    private static void Piece(InProcessGame game)
    {
        var data = Singleton.Instance.m_GameDataMgr;
        var picture = TableMgr.Instance.GetPuzzleList()[0];
        // Pieces already held are passed over, so a run started again after a kill goes on with
        // those still missing.
        foreach (int partId in picture.partIds.Where(p => !data.isPuzzlePartGet(p)))
        {
            if (TableMgr.Instance.GetPuzzlePart(partId) is not { } part) continue;
            // As a touch of the piece in its level opens it.
            var piece = new GameObject("PicturePiece").AddComponent<PuzzleItem>();
            piece.Init(part.ActionId);
            ScreenCatalog.OpenAbout(ViewName.PuzzlePart, piece);
            game.Step(Settle);
            var popup = View<PuzzlePartView>(ViewName.PuzzlePart);
            // Type 0 is taken by a plain click and gets a marker; the other types go through an
            // ad, and their write comes during the wait below.
            if (part.partType == 0) Write("take a piece", () => popup?.OnClickGet());
            else popup?.OnClickAds();
            // The piece object is destroyed only after its popup has closed or the wait has run
            // out, since the popup was opened about it.
            game.StepUntil(() => Ui.GetView(ViewName.PuzzlePart) is null, AdFrames);
            EngineObject.Destroy(piece.GameObject);
        }
        Open(game, Main.btn_Puzzle, ViewName.Puzzle);
        if (View<PuzzleView>(ViewName.Puzzle)?.dicPage.GetValueOrDefault(picture.Id) is { } page) Write("the picture's reward", page.OnClickGetReward);
    }

    private static void Hell(InProcessGame game, Action<InProcessGame, HellView> act)
    {
        Open(game, Main.btn_Hell, ViewName.Hell);
        if (View<HellView>(ViewName.Hell) is { } hell) act(game, hell);
    }

    /// <summary>
    /// Works on entry 1, which must exist in the dictionary. Returns null when the info view has
    /// not opened, and the callers then write nothing.
    /// </summary>
    private static HellInfoView? OpenInfo(InProcessGame game, HellView hell)
    {
        hell.uiHellItemLDic[1].OnClickOpenInfo();
        game.StepUntil(() => Ui.GetView(ViewName.HellInfo) is not null, Settle);
        game.Step(Settle);
        return View<HellInfoView>(ViewName.HellInfo);
    }

    private static void HireOnce(InProcessGame game, HellView hell)
    {
        if (OpenInfo(game, hell) is { } info) Write("hire", info.OnClickWorkerLevelUp);
        game.Step(Settle);
    }

    private static void DecorateOnce(InProcessGame game, HellView hell)
    {
        var info = OpenInfo(game, hell);
        // Picks the first item whose coin button exists, is shown and can be pressed, so at most
        // one decoration is bought in a run, and none when no button qualifies.
        if (info?.listItem.FirstOrDefault(i => i.btn_UnlockDec_Coin is { } b && b.GameObject.ActiveInHierarchy && b.interactable) is { } item)
            Write("decorate", item.OnClickUnlock_Coin);
        game.Step(Settle);
    }

    private static void Collect(InProcessGame game, HellView hell)
    {
        Write("collect", hell.uiHellItemLDic[1].OnClickReward);
        game.Step(Settle);
    }

    private static void Chest(InProcessGame game)
    {
        // The start opened the chest room of the win a kill cut short.
        game.StepUntil(() => Ui.GetView(ViewName.BoxReward) is not null || Ui.GetView(ViewName.Win) is not null, Settle);
        // With no chest room open, because the win screen came first or neither came, there is
        // nothing to write.
        if (View<BoxRewardView>(ViewName.BoxReward) is not { } room) return;
        game.Step(Settle);
        // Children without a BoxRewardItem are dropped, and the list is fixed before the first
        // chest is opened, so changes to the room do not disturb the loop.
        foreach (var chest in room.m_Box!.Transform.Children.Select(c => c.GameObject.GetComponent<BoxRewardItem>()).OfType<BoxRewardItem>().ToList())
        {
            if (room.SkeletonNum < 1) break;
            Write("open a chest", chest.OnClickItem);
            // The skeleton's move has to end before SkeletonNum is read again for the next chest.
            game.StepUntil(() => !chest.isSkeletonMove, Settle);
            game.Step(10);
        }
        // Leaves the room even with chests unopened, then waits for the win screen, so the step
        // from one to the other can be hit by a kill too.
        room.OnClickThanks();
        game.StepUntil(() => Ui.GetView(ViewName.Win) is not null, Settle);
    }
}
