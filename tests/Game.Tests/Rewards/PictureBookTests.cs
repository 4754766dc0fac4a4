/*
 * Drives the picture book from its saved flags to what the player sees. StoreWith writes the found
 * and taken flags, OpenBook boots the main screen on that store and opens the book, and Cover
 * picks one piece's cover. The tests then tap covers, arrows and reward buttons, and read both the
 * widgets and the store, because the flags decide what a reopened book shows. A piece's number is
 * its picture times 100 plus its place, so 102 is the second piece of picture 1.
 */
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>The picture book: covers, taking found pieces, the completion effect once, the page reward once, paging, and the main screen's mark.</summary>
public class PictureBookTests
{
    private static PuzzleView? Book => View(ViewName.Puzzle) as PuzzleView;

    private static SettingsStore StoreWith(int[] found, int[] taken)
    {
        // Found and taken are separate flags, so a test can set up a piece that is found but still
        // waiting to be taken.
        var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        foreach (int piece in found) store.SetInt("PuzzlePartFind" + piece, 1);
        foreach (int piece in taken) store.SetInt("PuzzlePart" + piece, 1);
        return store;
    }

    private static (GameHarness game, PuzzleView book) OpenBook(SettingsStore store)
    {
        var game = AtMainScreen(store);
        TestLevelAtEveryPosition.CloseSignIn(game);
        return (game, Open<PuzzleView>(game, MainScreen.btn_Puzzle, ViewName.Puzzle));
    }

    /// <summary>
    /// Pages are keyed by picture number from 1, while the covers in a page are a list from 0,
    /// hence the minus one.
    /// </summary>
    private static PUzzlePagePart Cover(PuzzleView book, int picture, int piece) => book.dicPage[picture].listPart[piece - 1];

    [Theory]
    // piece, taken, found -> cover shown, its alpha, lock, get button, ad button (102 is free, 103 an ad piece)
    [InlineData(102, true, true, false, 1f, false, false, false)]
    [InlineData(103, false, true, true, 0.5f, false, false, true)]
    [InlineData(102, false, true, true, 0.5f, false, true, false)]
    [InlineData(103, false, false, true, 1f, true, false, false)]
    public void A_cover_looks_as_its_piece_stands(int piece, bool taken, bool found, bool shown, float alpha, bool locked, bool get, bool ads)
    {
        using var store = StoreWith(found: found ? [piece] : [], taken: taken ? [piece] : []);
        var (game, book) = OpenBook(store);
        // Declared after the store, so the game is disposed first and the store is still open
        // while it shuts down.
        using var _ = game;
        var cover = Cover(book, 1, piece % 100);
        Assert.Equal(shown, cover.GameObject.ActiveSelf);
        // A taken piece has no cover, so the remaining columns of its row carry no meaning and are
        // not checked.
        if (!shown) return;
        Assert.Equal(alpha, cover.spr_Part!.color.a);
        Assert.Equal(locked, cover.m_Lock!.ActiveSelf);
        Assert.Equal(get, cover.btn_Get!.GameObject.ActiveSelf);
        Assert.Equal(ads, cover.btn_Ads!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Covers_name_the_level_until_found_then_offer_the_piece_free_or_for_an_ad()
    {
        using var store = StoreWith(found: [102, 103], taken: []);
        var (game, book) = OpenBook(store);
        using var _ = game;
        // Three states side by side on one page: 101 is not found, 102 is free to take, and 103
        // costs an ad.
        var (hidden, free, ad) = (Cover(book, 1, 1), Cover(book, 1, 2), Cover(book, 1, 3));
        Assert.True(hidden.m_Lock!.ActiveSelf);
        Assert.Equal(string.Format(Singleton.Instance.m_GameLanguage.GetInfo(10102), 1), hidden.lbl_Notice!.text);
        Assert.False(hidden.btn_Get!.GameObject.ActiveSelf || hidden.btn_Ads!.GameObject.ActiveSelf);
        // An unfound cover stays fully opaque, so the picture behind it is not given away; found
        // ones fade to half.
        Assert.Equal(Color.White, hidden.spr_Part!.color);
        Assert.True(free.btn_Get!.GameObject.ActiveSelf && !free.btn_Ads!.GameObject.ActiveSelf);
        Assert.True(ad.btn_Ads!.GameObject.ActiveSelf && !ad.btn_Get!.GameObject.ActiveSelf);
        Assert.Equal(0.5f, free.spr_Part!.color.a);

        game.Tap(free.btn_Get.GameObject);
        Assert.Equal(1, store.GetInt("PuzzlePart102", 0));
        Assert.False(free.GameObject.ActiveSelf);
        game.Tap(ad.btn_Ads.GameObject);
        WatchAdToTheEnd(game, "the piece's ad");
        game.Step(5);
        Assert.Equal(1, store.GetInt("PuzzlePart103", 0));
        Assert.False(ad.GameObject.ActiveSelf);
        // Two pieces are now taken, but 101 is still missing, so the picture must not count as
        // complete.
        Assert.False(book.dicPage[1].isAllGet);
    }

    [Fact]
    public void Taking_the_last_piece_plays_the_effect_once_and_the_reward_pays_once()
    {
        // Five of the six pieces are already taken, which leaves 601 as the one that completes the
        // picture.
        using var store = StoreWith(found: [601, 602, 603, 604, 605, 606], taken: [602, 603, 604, 605, 606]);
        var (game, book) = OpenBook(store);
        // A block instead of a declaration, so the first game is gone before a second one boots on
        // the same store. What the second one shows can then come from saved flags alone.
        using (game)
        {
            book.m_CurPageIndex = 6;
            game.Step(100);
            var page = book.dicPage[6];
            // The reward cannot be claimed until the picture is complete.
            Assert.False(page.btn_GetReward!.interactable);
            game.Tap(Cover(book, 6, 1).btn_Get!.GameObject);
            Assert.True(page.isAllGet);
            Assert.True(page.pageMask!.ActiveSelf);
            // The saved flag is what keeps the effect from playing again; it is written by the
            // time the effect is on screen. The 320 steps that follow let the effect run out.
            game.Step(70);
            Assert.Equal(1, store.GetInt("PuzzleFullEffect6", 0));
            Assert.True(page.fullEffect!.ActiveSelf);
            game.Step(320);
            Assert.False(page.fullEffect.ActiveSelf);
            // Accepts either outcome for the mask once the effect is over: destroyed or merely
            // hidden.
            Assert.True(page.pageMask == null || !page.pageMask!.ActiveSelf);

            int bulbs = Singleton.Instance.m_GameDataMgr.KeyNum;
            Assert.True(page.btn_GetReward.interactable);
            game.Tap(page.btn_GetReward.GameObject);
            game.Step(5);
            // A second tap must pay nothing, so the balance may rise by 30 once and a single
            // reward event may be logged. The Chinese values in that event mean roughly "fragment
            // puzzle" and "light bulb".
            game.Tap(page.btn_GetReward.GameObject);
            Assert.Equal(1, store.GetInt("PuzzleReward6", 0));
            Assert.Equal(bulbs + 30, Singleton.Instance.m_GameDataMgr.KeyNum);
            var paid = Assert.Single(Events("gt_get_coins"), e => Field(e, "method") == "碎片拼图");
            Assert.Equal("灯泡", Field(paid, "coin_type"));
            Assert.True(page.rewardGet!.ActiveSelf);
            game.Tap(book.btn_Back!.GameObject);
            game.Step(80);
            Assert.Null(Book);
        }
        var (again, reopened) = OpenBook(store);
        using var _ = again;
        // Complete and paid: opens on the first page, the effect not again.
        Assert.Equal(1, reopened.curPageIndex);
        Assert.False(reopened.dicPage[6].pageMask!.ActiveSelf);
        Assert.True(reopened.dicPage[6].rewardGet!.ActiveSelf);
    }

    [Fact]
    public void A_picture_completed_in_a_level_opens_the_book_on_its_page_with_its_effect_and_a_skin_reward_is_worn()
    {
        // The pieces are all taken but the effect flag is missing, the state left behind when a
        // level supplies the last piece.
        using var store = StoreWith(found: [101, 102, 103], taken: [101, 102, 103]);
        var (game, book) = OpenBook(store);
        using var _ = game;
        Assert.Equal(1, book.curPageIndex);
        var page = book.dicPage[1];
        // The mask is the telling check here, because page 1 is also where a finished book opens.
        Assert.True(page.pageMask!.ActiveSelf);
        game.Step(70);
        Assert.Equal(1, store.GetInt("PuzzleFullEffect1", 0));
        game.Tap(page.btn_GetReward!.GameObject);
        // This picture pays with skin 2 instead of bulbs, and claiming it both unlocks the skin
        // and puts it on.
        Assert.True(Singleton.Instance.m_GameDataMgr.SkinIsUnlocked(2));
        Assert.Equal(2, Singleton.Instance.m_GameDataMgr.m_CurSkinID);
    }

    [Fact]
    public void The_arrows_page_through_and_hide_at_the_ends()
    {
        using var store = StoreWith(found: [], taken: []);
        var (game, book) = OpenBook(store);
        using var _ = game;
        Assert.False(book.btn_Left!.GameObject.ActiveSelf);
        Assert.True(book.btn_Right!.GameObject.ActiveSelf);
        // Five taps lead from page 1 to page 6, the last one.
        for (int i = 0; i < 5; i++) game.Tap(book.btn_Right.GameObject);
        Assert.Equal(6, book.curPageIndex);
        Assert.False(book.btn_Right.GameObject.ActiveSelf);
        // Calls the handler directly because the hidden arrow cannot be tapped; the index must
        // stop at the last page by itself.
        book.OnClickRight();
        Assert.Equal(6, book.curPageIndex);
        game.Step(150);
        // The scroll glides to its target, so the position is read after a wait and with a small
        // tolerance; 1 is the far right end.
        Assert.Equal(1f, book.m_ScrollRect!.horizontalNormalizedPosition, 0.02f);
    }

    /// <summary>
    /// Six pages lie 1/5 = 0.2 apart, so the border between pages 1 and 2 is 0.1: 0.09 stays on the
    /// first and exactly 0.1 goes to the second. A drag to 1.4 is beyond the end and is held at
    /// page 6.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 6, 1)]
    [InlineData(0.1f, 6, 2)]
    [InlineData(1.4f, 6, 6)]
    // A book of one page: a drag anywhere stays on it.
    [InlineData(0.7f, 1, 1)]
    public void A_drag_snaps_to_the_nearer_page_and_halfway_to_the_later(float x, int pages, int page)
        => Assert.Equal(page, PuzzleUI.NearestPage(x, pages));

    [Fact]
    public void A_book_of_one_page_rests_at_its_start()
    {
        // A page's position is (page - 1) / (pages - 1), so page 3 of 6 rests at 2 / 5 = 0.4. For
        // a single page that would be 0 / 0, so the start is expected instead.
        Assert.Equal(0f, PuzzleUI.PageX(1, 1));
        Assert.Equal(0.4f, PuzzleUI.PageX(3, 6), 0.0001f);
    }

    /// <summary>
    /// A mark has two causes: a found piece not yet taken, as with 101 alone, or a complete picture
    /// whose reward is unclaimed. The last row adds the reward flag to the complete picture, and
    /// the mark goes away.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], new int[0], false)]
    [InlineData(new[] { 101 }, new int[0], new int[0], true)]
    // The first piece not found ends the look at that picture.
    [InlineData(new[] { 102 }, new int[0], new int[0], false)]
    [InlineData(new[] { 101, 102, 103 }, new[] { 101, 102, 103 }, new int[0], true)]
    [InlineData(new[] { 101, 102, 103 }, new[] { 101, 102, 103 }, new[] { 1 }, false)]
    public void The_main_screen_marks_a_piece_to_take_or_a_reward_to_claim(int[] found, int[] taken, int[] rewarded, bool red)
    {
        using var store = StoreWith(found, taken);
        foreach (int picture in rewarded) store.SetInt("PuzzleReward" + picture, 1);
        using var game = AtMainScreen(store);
        Assert.Equal(red, MainScreen.puzzleRed!.ActiveSelf);
    }
}
