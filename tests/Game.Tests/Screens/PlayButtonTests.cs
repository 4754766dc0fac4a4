/*
 * Checks which level the player ends up in when starting from the main screen, either by the play
 * button or by a tile of the level list. The store puts the highest open position at 5 and the
 * boot leaves a level resident; a test remembers that object, taps, and compares references to see
 * whether it was kept or rebuilt.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>The main screen's play button: the resident level when it is the one to play, a fresh one otherwise.</summary>
public class PlayButtonTests
{
    /// <summary>
    /// With the resident at 5, play keeps the object; with 3 built in its place, play must build
    /// again. Position 5 is the one played in both cases.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(3, false)]
    public void Play_enters_the_resident_level_only_when_it_stands_at_the_highest_open_position(int residentPosition, bool reused)
    {
        using var store = Store(maxLevel: 5);
        using var game = Boot(store);
        var actionMgr = Singleton.Instance.m_GameMgr.m_ActionMgr!;
        if (residentPosition != 5) AutoplayDirector.BuildAtPosition(residentPosition);
        // Taken after the optional rebuild, so it is the level standing at the moment of the tap.
        var resident = actionMgr.m_Action;
        Assert.NotNull(resident);

        var main = (MainView)View(ViewName.Main)!;
        game.Tap(main.btn_Begin!.GameObject);
        Assert.Equal(reused, ReferenceEquals(resident, actionMgr.m_Action));
        Assert.Equal(5, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20));
        Assert.NotNull(View(ViewName.GamePlay));
    }

    [Fact]
    public void A_tile_of_the_level_list_builds_and_plays_its_position()
    {
        using var store = Store(maxLevel: 5);
        using var game = Boot(store);
        var main = (MainView)View(ViewName.Main)!;
        game.Tap(main.btn_SelectAction!.GameObject);
        game.Step(60);
        var list = (SelectActionView)View(ViewName.SelectAction)!;
        var resident = Singleton.Instance.m_GameMgr.m_ActionMgr!.m_Action;
        // Tiles without a sorting row have a null tdActionSort, hence the null-safe match.
        // Position 2 differs from the resident's, so the tap has to build a new level.
        var tile = list.m_Grid!.Transform.Children.Select(t => t.GameObject.GetComponent<SelectActionItem>()!).First(t => t.tdActionSort?.ID == 2);
        game.Tap(tile.GameObject);
        Assert.Equal(2, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        Assert.False(ReferenceEquals(resident, Singleton.Instance.m_GameMgr.m_ActionMgr!.m_Action));
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming, 20));
    }
}
