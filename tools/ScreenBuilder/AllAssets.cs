/*
 * Runs the builders one after another over a single Assets object and returns it with the finished
 * files in its dictionary of text by path. Build takes no result from the builders; they work by
 * writing into the shared object. Its write check ties them together: a path may be written twice
 * only with equal text, otherwise the whole build stops with an exception.
 */
using ScreenBuilder.Help;
using ScreenBuilder.Screens.AfterWin;
using ScreenBuilder.Screens.Hell;
using ScreenBuilder.Screens.InLevel;
using ScreenBuilder.Screens.Menu;
using ScreenBuilder.Screens.Rewards;
using ScreenBuilder.Tables;

namespace ScreenBuilder;

/// <summary>Every file the builder writes: the screens and popups with their clips and animators, the hint finger, the tables.</summary>
public static class AllAssets
{
    /// <summary>Builds every file in memory; <paramref name="assets"/> is the folder the tables read the levels' rows from.</summary>
    public static Assets Build(string assets)
    {
        var a = new Assets();
        // Writes the clips behind Card's path constants, such as "UI/Clips/Popup_In". Assets does
        // not check that a clip named by an animator exists, so without this call those paths
        // would lead to no file from here.
        Card.WriteClips(a);
        GameUITemplate.Build(a);
        SkipUITemplate.Build(a);
        NoticeUITemplate.Build(a);
        FailedUITemplate.Build(a);
        GuideUITemplate.Build(a);
        GuideChallengeUITemplate.Build(a);
        GuideAniUITemplate.Build(a);
        RewardPictures.Build(a);
        WinUITemplate.Build(a);
        BoxRewardUITemplate.Build(a);
        ActionGotUITemplate.Build(a);
        DevPanelsTemplate.Build(a);
        PlayerNoticeUITemplate.Build(a);
        MainUITemplate.Build(a);
        SelectActionUITemplate.Build(a);
        ItemTemplate.Build(a);
        TopBarUITemplate.Build(a);
        StoreUITemplate.Build(a);
        SkinSelectUITemplate.Build(a);
        ActionIcons.Build(a);
        SkinRewardUITemplate.Build(a);
        SettingUITemplate.Build(a);
        RateUITemplate.Build(a);
        SignInRewardUITemplate.Build(a);
        TaskItemTemplate.Build(a);
        RotarytableUITemplate.Build(a);
        PicturesTemplate.Build(a);
        PuzzlePartUITemplate.Build(a);
        PuzzleUITemplate.Build(a);
        HellCoinUITemplate.Build(a);
        HellInfoUITemplate.Build(a);
        HellGuideUITemplate.Build(a);
        HellButtons.Build(a);
        HellUITemplate.Build(a);
        HellItemTemplate.Build(a);
        FingerClips.Build(a);
        AllTables.Build(a, assets);
        return a;
    }
}
