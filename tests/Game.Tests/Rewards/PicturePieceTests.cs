/*
 * Follows a picture piece hidden in a level from the tap on it to the saved flags and the finished
 * picture. TapPiece opens the popup, which marks the piece found; its get or ad button then marks
 * it taken and removes it from the level. The tests replay the level or open the picture book on
 * the same store to see that the result lasts. The final theory checks how a picture is divided
 * into pieces.
 */
using Game.Screens.Flow;
using Game.Levels;
using Game.Screens.Rewards;
using Game.Tests.Harness;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>A picture piece found in a level: its popup, taking it free or by ad, and the level without it afterwards.</summary>
public class PicturePieceTests
{
    private static PuzzlePartView? Popup => View(ViewName.PuzzlePart) as PuzzlePartView;

    /// <summary>
    /// Single throws unless the level holds exactly one piece, so these tests suit levels with just
    /// one.
    /// </summary>
    private static PuzzleItem Piece(ActionBase level) => level.listPuzzle.Single();

    private static PuzzlePartView TapPiece(GameHarness game, PuzzleItem piece)
    {
        // Checked up front so that a missing piece fails with a clear message instead of as a
        // popup that never came.
        Assert.True(piece.GameObject.ActiveInHierarchy, "the piece is not in the level");
        game.Tap(piece.GameObject);
        game.Step(50);
        return Assert.IsType<PuzzlePartView>(Popup);
    }

    [Fact]
    public void A_free_piece_is_found_when_its_popup_opens_taken_with_the_button_and_gone_from_the_level_for_good()
    {
        // The in-memory store is shared by two games in turn, which lets the second see what the
        // first saved.
        using var store = SettingsStore.OpenInMemory();
        using (var game = new GameHarness(store))
        {
            var level = game.PlayLevel<Action25>(25);
            var piece = Piece(level);
            Assert.Equal(301, piece.tdPuzzlePart!.ID);
            var popup = TapPiece(game, piece);
            // Opening the popup already saves the piece as found; it is not taken until the button
            // is pressed, so the progress still reads 0 of 6.
            Assert.Equal(1, store.GetInt("PuzzlePartFind301", 0));
            Assert.Equal(0, store.GetInt("PuzzlePart301", 0));
            Assert.Equal("<color=#00FF39>0</color>/6", popup.lbl_Progress!.text);
            Assert.Equal(Singleton.Instance.m_GameLanguage.GetInfo(12003), popup.lbl_Name!.text);
            Assert.True(popup.btn_Get!.GameObject.ActiveSelf);
            Assert.False(popup.btn_Ads!.GameObject.ActiveSelf);
            // The drawn picture shows through a window cut to the first of six pieces.
            Assert.Equal(1, popup.spr_Part!.Transform.Find("Window")!.ChildCount);

            game.Tap(popup.btn_Get.GameObject);
            Assert.Equal(1, store.GetInt("PuzzlePart301", 0));
            Assert.False(piece.GameObject.ActiveSelf);
            Assert.Equal("<color=#00FF39>1</color>/6", popup.lbl_Progress.text);
            // Once the piece is taken, the close button does not hurry the popup: it is still
            // there after 100 steps and gone by 160. Without taking, 60 steps are enough.
            game.Tap(popup.btn_Close!.GameObject);
            game.Step(100);
            Assert.Same(popup, Popup);
            game.Step(60);
            Assert.Null(Popup);
            Assert.Equal(GameState.Gaming, Singleton.Instance.m_GameMgr.m_GameState);
        }
        using var again = new GameHarness(store);
        var replay = again.PlayLevel<Action25>(25);
        // The taken flag alone must keep the piece hidden in a fresh run of the level.
        Assert.False(Piece(replay).GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_without_taking_leaves_the_piece_found_in_the_level_and_an_ad_piece_is_taken_by_its_ad()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action24>(24);
        var piece = Piece(level);
        // 204 is the fourth piece of picture 2 and is offered for an ad, so the get button must
        // stay hidden.
        Assert.Equal(204, piece.tdPuzzlePart!.ID);
        var popup = TapPiece(game, piece);
        Assert.False(popup.btn_Get!.GameObject.ActiveSelf);
        Assert.True(popup.btn_Ads!.GameObject.ActiveSelf);
        game.Tap(popup.btn_Close!.GameObject);
        game.Step(60);
        Assert.Null(Popup);
        Assert.Equal(1, game.Store.GetInt("PuzzlePartFind204", 0));
        // Found but not taken: the piece stays where it was and can be tapped again, which the
        // next step relies on.
        Assert.True(piece.GameObject.ActiveSelf);

        popup = TapPiece(game, piece);
        game.Tap(popup!.btn_Ads!.GameObject);
        WatchAdToTheEnd(game, "the piece's ad");
        game.Step(5);
        Assert.Equal(1, game.Store.GetInt("PuzzlePart204", 0));
        Assert.False(piece.GameObject.ActiveSelf);
        // After the ad the popup leaves by itself, with no tap on close.
        game.Step(160);
        Assert.Null(Popup);
    }

    [Fact]
    public void The_last_piece_taken_in_a_level_completes_its_picture_the_book_then_plays_the_effect_and_pays_once()
    {
        using var game = new GameHarness();
        // Marks the other five pieces of picture 3 as taken, so that 301 in this level is the last
        // one.
        foreach (int taken in new[] { 302, 303, 304, 305, 306 }) game.Store.SetInt("PuzzlePart" + taken, 1);
        var level = game.PlayLevel<Action25>(25);
        var popup = TapPiece(game, Piece(level));
        game.Tap(popup.btn_Get!.GameObject);
        Assert.Equal("<color=#00FF39>6</color>/6", popup.lbl_Progress!.text);
        game.Step(160);
        Assert.Null(Popup);

        // Opens the book straight from the level, without going through the main screen.
        Assert.True(ScreenCatalog.Open(ViewName.Puzzle));
        game.Step(80);
        var book = Assert.IsType<PuzzleView>(View(ViewName.Puzzle));
        // Page 3 instead of the first shows that the book looks for the picture whose effect has
        // not been played yet.
        Assert.Equal(3, book.curPageIndex);
        Assert.Equal(1, game.Store.GetInt("PuzzleFullEffect3", 0));
        var page = book.dicPage[3];
        game.Tap(page.btn_GetReward!.GameObject);
        game.Step(110);
        // Tapped again after a pause to show that a claimed reward leaves the flag at 1 and skin 4
        // still worn.
        game.Tap(page.btn_GetReward.GameObject);
        Assert.Equal(1, game.Store.GetInt("PuzzleReward3", 0));
        Assert.True(Singleton.Instance.m_GameDataMgr.SkinIsUnlocked(4));
        Assert.Equal(4, Singleton.Instance.m_GameDataMgr.m_CurSkinID);
    }

    /// <summary>
    /// The cells divide a 600 by 600 square centred on zero, with y pointing up: 3 pieces make
    /// three columns, 4 make two by two, and 6 make three columns in two rows. Piece 4 of 6
    /// therefore opens the lower row, at x -200 and y -150.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -200f, 0f, 200f, 600f)]
    [InlineData(3, 3, 200f, 0f, 200f, 600f)]
    [InlineData(4, 2, 150f, 150f, 300f, 300f)]
    [InlineData(4, 3, -150f, -150f, 300f, 300f)]
    [InlineData(6, 4, -200f, -150f, 200f, 300f)]
    [InlineData(6, 6, 200f, -150f, 200f, 300f)]
    public void A_picture_is_cut_left_to_right_and_top_to_bottom(int count, int number, float x, float y, float w, float h)
    {
        var (centre, size) = PicturePiece.Cell(count, number);
        Assert.Equal(new System.Numerics.Vector2(x, y), centre);
        Assert.Equal(new System.Numerics.Vector2(w, h), size);
    }
}
