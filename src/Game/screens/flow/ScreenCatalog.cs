namespace Game.Screens.Flow;

/// <summary>
/// The screens that buttons can open, made fresh for each opening. A button whose screen is not
/// listed stays hidden, so no button of the game leads nowhere.
/// </summary>
public static class ScreenCatalog
{
    private static readonly Dictionary<ViewName, Func<ViewBase>> Factories = new()
    {
        [ViewName.GamePlay] = () => new GameView(),
        [ViewName.Rate] = () => new Screens.Rewards.RateView(),
        [ViewName.Store] = () => new Screens.Rewards.StoreView(),
        [ViewName.SkinSelect] = () => new Screens.Rewards.SkinSelectView(),
        [ViewName.SkinReward] = () => new Screens.Rewards.SkinRewardView(),
        [ViewName.Setting] = () => new Screens.Rewards.SettingView(),
        [ViewName.SelectAction] = () => new SelectActionView(ViewName.Main, false, false),
        [ViewName.Win] = () => new WinView(),
        [ViewName.BoxReward] = () => new BoxRewardView(),
        [ViewName.ActionGot] = () => new ActionGotView(),
        [ViewName.Skip] = () => new SkipView(),
        [ViewName.Notice] = () => new NoticeView(),
        [ViewName.Failed] = () => new FailedView(),
        [ViewName.Guide] = () => new GuideView(),
        [ViewName.GuideChallenge] = () => new GuideChallengeView(),
        [ViewName.Hell] = () => new Hell.HellView(),
        [ViewName.HellCoin] = () => new Hell.HellCoinView(),
        [ViewName.HellGuideUI] = () => new Hell.HellGuideView(),
    };

    /// <summary>Screens about one thing (the piece a player touched), made with it.</summary>
    private static readonly Dictionary<ViewName, Func<object, ViewBase?>> SubjectFactories = new()
    {
        [ViewName.PuzzlePart] = subject => subject is Screens.Rewards.PuzzleItem piece ? new Screens.Rewards.PuzzlePartView(piece) : null,
        [ViewName.HellInfo] = subject => subject is Hell.HellFloorData floor ? new Hell.HellInfoView(floor) : null,
    };

    public static bool Has(ViewName name) => Factories.ContainsKey(name);

    /// <summary>The game has this screen about one thing.</summary>
    public static bool HasAbout(ViewName name) => SubjectFactories.ContainsKey(name);

    public static ViewBase? Create(ViewName name) => Factories.TryGetValue(name, out var make) ? make() : null;

    /// <summary>Opens the screen if the game has it; returns whether it did.</summary>
    public static bool Open(ViewName name)
    {
        var view = Create(name);
        if (view is null) return false;
        Singleton.Instance.m_UIMgr.Show(name, view);
        return true;
    }

    /// <summary>Opens a screen about <paramref name="subject"/>; returns whether it did.</summary>
    public static bool OpenAbout(ViewName name, object subject)
    {
        var view = SubjectFactories.TryGetValue(name, out var make) ? make(subject) : null;
        if (view is null) return false;
        Singleton.Instance.m_UIMgr.Show(name, view);
        return true;
    }
}
