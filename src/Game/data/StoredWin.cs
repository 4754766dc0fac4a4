using System.Globalization;
using Game.Screens.Flow;

namespace Game.Data;

/// <summary>
/// A won play as it is stored at the moment of the win, in one transaction with everything the win
/// gives (completed, the next position open, the farthest position, the skin step, a new death action
/// unlocked), and the screens of its after-win chain still to be seen. The screens only show it: a
/// quit or a kill at any moment keeps the whole win, and the next start opens the screens that were
/// never seen. A full skin bar is stored back at 0 with the skin offer pending until its popup opens.
/// </summary>
public sealed record StoredWin(
    int Position,
    bool FirstCompletion,
    float? SkinFrom,
    float? SkinTo,
    bool SkinOffer,
    int NewAction,
    bool ChestSeen,
    int MaxLevelBefore)
{
    private const string PositionKey = "PendingWinPosition", FirstKey = "PendingWinFirst",
        SkinFromKey = "PendingWinSkinFrom", SkinToKey = "PendingWinSkinTo", ActionKey = "PendingWinAction",
        ChestKey = "PendingWinChestSeen", MaxLevelKey = "PendingWinMaxLevel";

    /// <summary>The skin reward popup is owed: the bar was full when a win was stored, and the popup has not opened since.</summary>
    public const string SkinOfferKey = "PendingSkinOffer";

    private static Singleton S => Singleton.Instance;

    /// <summary>The bar moves on this win (a first completion of a numbered position while skins are left to win).</summary>
    public bool MovesSkinBar => SkinTo is not null;

    /// <summary>
    /// Stores the win of the current play position with all it gives, and its chain as still to be
    /// seen; returns what the chain's screens show. A position completed before stores no new progress.
    /// </summary>
    public static StoredWin Store()
    {
        var data = S.m_GameDataMgr;
        var actionMgr = S.m_GameMgr.m_ActionMgr!;
        int position = data.m_ActionLevel;
        bool first = !actionMgr.IsActionComplate(position);
        float? from = null, to = null;
        bool offer = false;
        if (first && position < 1000 && !WinView.CheckLuckSinAllUnlock())
        {
            float p = data.m_SkinProgress;
            float step = TableMgr.Instance.GetDefault(10001)?.floatValue ?? 0f;
            from = p;
            to = MathF.Min(p + step, 1f);
            offer = p + step >= 1f;
        }
        int newAction = 0;
        if (position < 1000 && TableMgr.Instance.GetActionSort(position) is { DropAction: not 0 } row
            && !data.CheckActionUnlock(row.DropAction) && !data.CheckActionGot(row.DropAction))
            newAction = row.DropAction;
        var win = new StoredWin(position, first, from, to, offer, newAction, ChestSeen: false, actionMgr.MaxLevel);
        Prefs.Batch(() =>
        {
            if (newAction != 0) data.SetActionUnlock(newAction);
            if (to is { } target)
            {
                // A full bar starts again at once; its skin is owed through the pending offer.
                data.m_SkinProgress = offer ? 0f : target;
                if (offer) Prefs.SetInt(SkinOfferKey, 1);
            }
            actionMgr.OpenNextAction();
            Prefs.SetInt("ActionComplate" + Dec(position), 1);
            win.Write();
        });
        return win;
    }

    /// <summary>The win whose chain has screens not yet seen, or null.</summary>
    public static StoredWin? Pending()
    {
        int position = Prefs.GetInt(PositionKey, 0);
        if (position == 0) return null;
        float from = Prefs.GetFloat(SkinFromKey, -1f), to = Prefs.GetFloat(SkinToKey, -1f);
        bool moves = from >= 0f && to >= 0f;
        return new StoredWin(position, Prefs.GetInt(FirstKey, 0) == 1, moves ? from : null, moves ? to : null,
            moves && to >= 1f, Prefs.GetInt(ActionKey, 0), Prefs.GetInt(ChestKey, 0) == 1, Prefs.GetInt(MaxLevelKey, position));
    }

    public static bool SkinOfferPending => Prefs.GetInt(SkinOfferKey, 0) == 1;

    /// <summary>The new-death-action popup was answered: it does not come back.</summary>
    public StoredWin WithActionSeen()
    {
        Prefs.SetInt(ActionKey, 0);
        return this with { NewAction = 0 };
    }

    /// <summary>The chest room was left: it does not come back for this win.</summary>
    public StoredWin WithChestSeen()
    {
        Prefs.SetInt(ChestKey, 1);
        return this with { ChestSeen = true };
    }

    /// <summary>The win screen opened: the chain is over (a pending skin offer stays owed until its popup opens).</summary>
    public void Seen()
    {
        Prefs.Batch(() =>
        {
            foreach (string key in new[] { PositionKey, FirstKey, SkinFromKey, SkinToKey, ActionKey, ChestKey, MaxLevelKey })
                Prefs.DeleteKey(key);
        });
    }

    /// <summary>Runs the skin offer's opening writes (the ladder step it spends) in one transaction with the offer taken.</summary>
    public static void TakeSkinOffer(Action opening) => Prefs.Batch(() =>
    {
        opening();
        Prefs.DeleteKey(SkinOfferKey);
    });

    private void Write()
    {
        Prefs.SetInt(PositionKey, Position);
        Prefs.SetInt(FirstKey, FirstCompletion ? 1 : 0);
        if (SkinFrom is { } from && SkinTo is { } to)
        {
            Prefs.SetFloat(SkinFromKey, from);
            Prefs.SetFloat(SkinToKey, to);
        }
        else
        {
            Prefs.DeleteKey(SkinFromKey);
            Prefs.DeleteKey(SkinToKey);
        }
        Prefs.SetInt(ActionKey, NewAction);
        Prefs.SetInt(ChestKey, ChestSeen ? 1 : 0);
        Prefs.SetInt(MaxLevelKey, MaxLevelBefore);
    }

    private static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);
}
