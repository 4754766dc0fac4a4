using Game.Hell;
using Game.Screens.Flow;
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>
/// A reward is stored in the same commit as its mark (a day claimed, a task finished, a spin counted,
/// a worker hired, a cycle collected, a bone spent): a process killed between two commits keeps
/// neither a mark whose reward is lost nor a reward whose missing mark would pay it again.
/// </summary>
public class RewardWritesTests
{
    private static readonly DateTimeOffset Morning = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);

    private sealed record Write(Func<string> Mark, Action<SettingsStore> Prepare, Action<GameHarness> Make);

    private static readonly Dictionary<string, Write> Writes = new()
    {
        // Day 4 pays coins.
        ["a sign-in day"] = new(() => "SignInReward_4",
            s =>
            {
                s.SetString("SignInRewardTriggerTime", Morning.ToLocalTime().Date.AddDays(-3).ToString("yyyy-MM-dd 00:00:00", System.Globalization.CultureInfo.InvariantCulture));
                s.SetInt("SignInFirstPop", 0);
                s.SetInt("SignInPopDay_4", 1);
            },
            game =>
            {
                var signIn = Open<SignInRewardView>(game, MainScreen._signInRewardBtn, ViewName.SignInReward);
                signIn._items.Single(i => i._day == 4).OnRewardBtnClick();
            }),
        ["a task"] = new(() => "TaskFinish" + FirstKillTask, s => s.SetInt("KillNum", 100000),
            game =>
            {
                var signIn = Open<SignInRewardView>(game, MainScreen._signInRewardBtn, ViewName.SignInReward);
                signIn.OnClickTask();
                game.Step(10);
                signIn.dicTaskItem[TaskType.Kill].OnClickReward();
            }),
        ["a wheel spin"] = new(() => "rotarytableTimes", _ => { },
            game => Open<RotarytableView>(game, MainScreen.btn_Rotarytable, ViewName.Rotarytable).OnClickFree()),
        ["a hell hire"] = new(() => "Hell1_WorkerNum", OpenFloor,
            game =>
            {
                var hell = Open<HellView>(game, MainScreen.btn_Hell, ViewName.Hell);
                hell.uiHellItemLDic[1].OnClickOpenInfo();
                game.Step(40);
                ((HellInfoView)View(ViewName.HellInfo)!).OnClickWorkerLevelUp();
            }),
        ["a hell collection"] = new(() => "HellRewardTimes",
            s =>
            {
                OpenFloor(s);
                s.SetLong("Hell1_Timestamp", Morning.ToUnixTimeSeconds() - 100_000);
            },
            game => Open<HellView>(game, MainScreen.btn_Hell, ViewName.Hell).uiHellItemLDic[1].OnClickReward()),
        ["a chest"] = new(() => "skeletonNum",
            s =>
            {
                // A win whose chain was cut short at the chest room: the start opens it again.
                s.SetInt("skeletonNum", 3);
                s.SetInt("PendingWinPosition", 5);
                s.SetInt("PendingWinFirst", 1);
            },
            game =>
            {
                var room = (BoxRewardView)View(ViewName.BoxReward)!;
                room.m_Box!.Transform.GetChild(0).GameObject.GetComponent<BoxRewardItem>()!.OnClickItem();
            }),
    };

    private static int FirstKillTask => TableMgr.Instance.GetTaskList().First(t => t.TaskType == (int)TaskType.Kill).ID;

    private static void OpenFloor(SettingsStore s)
    {
        s.SetInt("Hell1_Unlock", 1);
        s.SetLong("Hell1_Timestamp", Morning.ToUnixTimeSeconds());
        s.SetFloat("Coin", 100000f);
    }

    public static TheoryData<string> Names => new(Writes.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_reward_and_its_mark_are_stored_in_one_commit(string name)
    {
        var write = Writes[name];
        var folder = Directory.CreateTempSubdirectory("reward-write").FullName;
        var copies = new List<string>();
        try
        {
            string mark;
            using (var store = TestLevelAtEveryPosition.Prepare(SettingsStore.Open(folder), maxLevel: 6))
            {
                store.SetFloat("Coin", 500f);
                store.SetInt("KeyNum", 20);
                write.Prepare(store);
                using var game = AtMainScreen(store, Morning);
                mark = write.Mark();
                copies.Add(KilledStore.CopyOf(folder, "reward-write"));
                // Each commit is a moment a kill can leave the file in.
                store.Committed += () => copies.Add(KilledStore.CopyOf(folder, "reward-write"));
                write.Make(game);
                game.Step(300);
            }
            var moments = copies.Select(copy =>
            {
                using var killed = SettingsStore.Open(copy);
                return (mark: killed.GetLong(mark, -1), coins: killed.GetFloat("Coin"), bulbs: killed.GetInt("KeyNum"));
            }).ToList();
            var (before, after) = (moments[0], moments[^1]);
            Assert.NotEqual(before.mark, after.mark);
            Assert.NotEqual((before.coins, before.bulbs), (after.coins, after.bulbs));
            // Every moment: the mark and the purse as they were, or both as they ended.
            Assert.All(moments, m => Assert.Equal(m.mark == before.mark, (m.coins, m.bulbs) == (before.coins, before.bulbs)));
        }
        finally
        {
            Directory.Delete(folder, true);
            foreach (var copy in copies) Directory.Delete(copy, true);
        }
    }
}
