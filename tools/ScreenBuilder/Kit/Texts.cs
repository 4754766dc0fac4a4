/*
 * Pairs each id with its words in five languages, so that a label can refer to a row instead of
 * carrying the words. Ui.Text takes a row, leaves the component's text empty and writes just the
 * row's Id as the key of a LanguageText component, so the Id is what ties a built template to the
 * table. Two rows must therefore not share an Id. The rows are static fields, set in textual order
 * when the class initialises; All then gathers them by reflection, so a new public row joins it
 * without being listed by hand.
 */
namespace ScreenBuilder.Kit;

/// <summary>A row of the language table: its id and its words in English, Simplified Chinese, Korean, Traditional Chinese and Japanese.</summary>
public sealed record TextRow(int Id, string En, string Cn, string Ko, string Tw, string Ja);

/// <summary>
/// The screens' own words, by name, in the five languages. A label names one of these
/// (<c>Label("Title", Texts.Next, …)</c>) and the game fills it in the player's language; the table
/// builder writes them into Td_Language. Ids 14001 and up are the screens' words; the level scenes'
/// own words are written by the level builder from 200000 on.
/// </summary>
public static class Texts
{
    // In-level screen and its popups.
    public static readonly TextRow Back = new(14001, "Back", "返回", "뒤로", "返回", "もどる");
    /// <summary>
    /// The arguments are positional and all strings after the id, so the compiler can't catch a
    /// swap. Korean sits between the two Chinese forms: 重试 is Simplified (third argument), 重試
    /// Traditional (fifth).
    /// </summary>
    public static readonly TextRow Retry = new(14002, "Retry", "重试", "다시", "重試", "リトライ");
    public static readonly TextRow Skip = new(14003, "Skip", "跳过", "건너뛰기", "跳過", "スキップ");
    public static readonly TextRow SkipTitle = new(14004, "Skip this level?", "跳过这一关？", "이 레벨을 건너뛸까요?", "跳過這一關？", "このレベルをスキップする？");
    /// <summary>
    /// No amount is named here. The row holds fixed words, so a price has to be shown by a label of
    /// its own, such as one from Ui.Number, whose digits don't come from this table.
    /// </summary>
    public static readonly TextRow SkipNote = new(14005, "Pay bulbs and go on to the next level.", "花费灯泡，直接进入下一关。", "전구를 내고 다음 레벨로 넘어가요.", "花費燈泡，直接進入下一關。", "電球を払って次のレベルへ進もう。");
    /// <summary>
    /// Ui.AdButton falls back to this row when it gets no key, so a change here reaches each ad
    /// button built that way. The words share the plate with the ad mark: on a 400 × 120 button
    /// with a mark and no gain, the mark is min(120 - 40, 90) = 80 wide, the left inset 24 + 80 + 6
    /// = 110 and the right 20, which leaves the words 270 × 90.
    /// </summary>
    public static readonly TextRow WatchAd = new(14006, "Watch an ad", "看广告", "광고 보기", "看廣告", "広告を見る");
    public static readonly TextRow NeedBulbs = new(14007, "Need more bulbs", "灯泡不够了", "전구가 부족해요", "燈泡不夠了", "電球が足りない");
    public static readonly TextRow NeedBulbsNote = new(14008, "Watch an ad to get bulbs for hints.", "看广告获得灯泡来使用提示。", "광고를 보고 힌트에 쓸 전구를 받으세요.", "看廣告獲得燈泡來使用提示。", "広告を見てヒント用の電球をもらおう。");
    /// <summary>
    /// Both Chinese forms are spelled the same here, yet both are given: the record has no default
    /// for a language, and each column is filled on its own.
    /// </summary>
    public static readonly TextRow ShowHint = new(14009, "Show hint", "查看提示", "힌트 보기", "查看提示", "ヒントを見る");
    public static readonly TextRow FailedTitle = new(14010, "They got away!", "他们逃走了！", "다들 도망쳤어요!", "他們逃走了！", "逃げられた！");
    // Tutorial overlays and help pages.
    public static readonly TextRow Next = new(14011, "Next", "下一步", "다음", "下一步", "つぎへ");
    public static readonly TextRow TargetTitle = new(14012, "Your target", "你的目标", "목표", "你的目標", "ターゲット");
    public static readonly TextRow TargetGoal = new(14013, "Get rid of everyone!", "把他们都解决掉！", "모두 해치우세요!", "把他們都解決掉！", "全員やっつけよう！");
    public static readonly TextRow GotIt = new(14014, "Got it", "知道了", "알겠어요", "知道了", "わかった");
    /// <summary>
    /// The English of this row and the next two starts in lower case with an article, unlike the
    /// titles around them, so it reads as a phrase and not as a heading. Nothing in Ui changes the
    /// case of a row's words.
    /// </summary>
    public static readonly TextRow TargetBalls = new(14015, "the balls", "小球", "공", "小球", "ボール");
    public static readonly TextRow TargetSaw = new(14016, "the saw", "锯子", "톱", "鋸子", "のこぎり");
    public static readonly TextRow TargetIce = new(14017, "the ice", "冰块", "얼음", "冰塊", "氷");
    public static readonly TextRow ChallengeTitle = new(14018, "Challenge level!", "挑战关卡！", "도전 레벨!", "挑戰關卡！", "チャレンジレベル！");
    public static readonly TextRow ChallengeNote = new(14019, "Take them all away!", "把他们全部带走！", "모두 데려가세요!", "把他們全部帶走！", "全員連れ去ろう！");
    public static readonly TextRow HowToPlay = new(14020, "How to play", "玩法", "플레이 방법", "玩法", "遊び方");
    public static readonly TextRow HelpTap = new(14021, "Tap things to set them off.", "点击物体来触发机关。", "물건을 탭해서 작동시켜요.", "點擊物體來觸發機關。", "物をタップして動かそう。");
    public static readonly TextRow HelpDrag = new(14022, "Drag objects to move them.", "拖动物体来移动它们。", "물건을 끌어서 옮겨요.", "拖動物體來移動它們。", "物をドラッグして動かそう。");
    public static readonly TextRow HelpSwipe = new(14023, "Swipe to cut or push.", "滑动来切断或推动。", "밀어서 자르거나 밀어내요.", "滑動來切斷或推動。", "スワイプで切ったり押したりしよう。");
    public static readonly TextRow HelpHold = new(14024, "Press and hold to charge.", "按住不放来蓄力。", "길게 눌러 힘을 모아요.", "按住不放來蓄力。", "長押しで力をためよう。");
    public static readonly TextRow HelpItems = new(14025, "Drag items from the bar onto the scene.", "把道具栏里的道具拖到场景中。", "아이템 칸의 아이템을 장면으로 끌어다 놓아요.", "把道具欄裡的道具拖到場景中。", "バーのアイテムを場面にドラッグしよう。");
    // After a win.
    public static readonly TextRow WinTitle = new(14026, "Level cleared!", "过关啦！", "레벨 클리어!", "過關啦！", "クリア！");
    public static readonly TextRow Best = new(14027, "Best", "最佳", "최고", "最佳", "ベスト");
    public static readonly TextRow Free = new(14028, "Free", "免费", "무료", "免費", "無料");
    public static readonly TextRow NewSkin = new(14029, "New skin", "新皮肤", "새 스킨", "新皮膚", "新しいスキン");
    public static readonly TextRow Continue = new(14030, "Continue", "继续", "계속", "繼續", "つづける");
    public static readonly TextRow MoreLevelsSoon = new(14031, "More levels are on the way.", "更多关卡即将推出。", "더 많은 레벨이 곧 나와요.", "更多關卡即將推出。", "新しいレベルは準備中です。");
    public static readonly TextRow ChestTitle = new(14032, "Chest room", "宝箱屋", "보물 상자 방", "寶箱屋", "宝箱の部屋");
    /// <summary>
    /// The cost is part of the words in each language (一根, 하나, 1本), with no placeholder to fill. If
    /// a chest takes another number of bones, all five texts have to change with it.
    /// </summary>
    public static readonly TextRow ChestHint = new(14033, "Tap a chest: one bone opens it.", "点击宝箱：一根骨头开一个。", "상자를 탭하세요. 뼈 하나로 하나를 열어요.", "點擊寶箱：一根骨頭開一個。", "宝箱をタップ。骨1本で1つ開くよ。");
    public static readonly TextRow NoThanks = new(14034, "No, thanks", "不用了", "괜찮아요", "不用了", "けっこうです");
    public static readonly TextRow TapToContinue = new(14035, "Tap to continue", "点击继续", "탭해서 계속", "點擊繼續", "タップしてつづける");
    public static readonly TextRow ActionTitle = new(14036, "New finishing move!", "新的终结动作！", "새 마무리 동작!", "新的終結動作！", "新しいフィニッシュ技！");
    public static readonly TextRow ActionNote = new(14037, "Your skin can finish them off in a new way.", "你的皮肤可以用新方式收拾他们。", "스킨이 새로운 방식으로 마무리할 수 있어요.", "你的皮膚可以用新方式收拾他們。", "スキンが新しい方法でとどめを刺せるよ。");
    /// <summary>
    /// Used on an ad button only when passed as its key, since the fallback there is WatchAd. It is
    /// longer than that row, so it needs a wider button or shrinks sooner.
    /// </summary>
    public static readonly TextRow WatchAdGet = new(14038, "Watch an ad to get it", "看广告获得", "광고 보고 받기", "看廣告獲得", "広告を見てもらう");
    // Main screen, level list, rate-us.
    public static readonly TextRow GameTitle = new(14039, "Tiny Troubles", "小小麻烦", "타이니 트러블", "小小麻煩", "タイニートラブル");
    public static readonly TextRow Play = new(14040, "Play", "开始", "플레이", "開始", "プレイ");
    public static readonly TextRow Levels = new(14041, "Levels", "关卡", "레벨", "關卡", "レベル");
    public static readonly TextRow Skins = new(14042, "Skins", "皮肤", "스킨", "皮膚", "スキン");
    public static readonly TextRow Store = new(14043, "Store", "商店", "상점", "商店", "ショップ");
    /// <summary>
    /// Traditional Chinese is worded separately, not converted letter by letter from Simplified: 设置
    /// becomes 設定 here, and Vibration has 振动 beside 震動. Filling one column from the other would
    /// lose such differences.
    /// </summary>
    public static readonly TextRow Settings = new(14044, "Settings", "设置", "설정", "設定", "設定");
    public static readonly TextRow Wheel = new(14045, "Wheel", "转盘", "룰렛", "轉盤", "ルーレット");
    public static readonly TextRow Pictures = new(14046, "Pictures", "图鉴", "그림", "圖鑑", "絵");
    public static readonly TextRow SignIn = new(14047, "Sign in", "签到", "출석", "簽到", "ログイン");
    public static readonly TextRow ComingSoon = new(14048, "Coming soon", "敬请期待", "곧 공개", "敬請期待", "近日公開");
    public static readonly TextRow ChallengeUnlocked = new(14049, "Challenge unlocked!", "挑战已解锁！", "도전 해제!", "挑戰已解鎖！", "チャレンジ解放！");
    public static readonly TextRow RateTitle = new(14050, "Enjoying the game?", "喜欢这个游戏吗？", "게임이 재미있나요?", "喜歡這個遊戲嗎？", "ゲームは楽しい？");
    public static readonly TextRow Later = new(14051, "Later", "以后再说", "나중에", "以後再說", "あとで");
    // Store, skins and finishing moves, skin reward, settings, rate-us answers.
    public static readonly TextRow Bonus = new(14052, "Bonus", "额外", "보너스", "額外", "ボーナス");
    /// <summary>
    /// The translations follow the meaning, not the English word: Japanese says "finish" where
    /// English has just "Moves". The field's name is the better guide when a language is reworded.
    /// </summary>
    public static readonly TextRow FinishingMoves = new(14053, "Moves", "动作", "동작", "動作", "フィニッシュ");
    public static readonly TextRow SkinRewardTitle = new(14054, "A new skin for you!", "送你一款新皮肤！", "새 스킨을 드려요!", "送你一款新皮膚！", "新しいスキンをどうぞ！");
    public static readonly TextRow Sound = new(14055, "Sound", "声音", "소리", "聲音", "サウンド");
    public static readonly TextRow Vibration = new(14056, "Vibration", "振动", "진동", "震動", "バイブ");
    public static readonly TextRow Privacy = new(14057, "Privacy policy", "隐私政策", "개인정보 처리방침", "隱私權政策", "プライバシーポリシー");
    public static readonly TextRow Terms = new(14058, "Terms of use", "使用条款", "이용 약관", "使用條款", "利用規約");
    public static readonly TextRow On = new(14059, "On", "开", "켬", "開", "オン");
    public static readonly TextRow Off = new(14060, "Off", "关", "끔", "關", "オフ");
    public static readonly TextRow RateNote = new(14061, "Tap a star to rate us.", "点星星给我们评分吧。", "별을 눌러 평가해 주세요.", "點星星給我們評分吧。", "星をタップして評価してね。");
    /// <summary>
    /// The ids below 14400 pause here at 14062 and go on with 14063 after the idle mode's block.
    /// Look through the whole class for the highest one in use before adding a row; it is 14071, at
    /// Take.
    /// </summary>
    public static readonly TextRow Thanks = new(14062, "Thank you!", "谢谢你！", "고마워요!", "謝謝你！", "ありがとう！");
    // The idle mode (hell): its screen, floor rows, info screen, coin popup and tutorial.
    public static readonly TextRow HellOpen = new(14400, "Open", "开启", "열기", "開啟", "開く");
    public static readonly TextRow HellLocked = new(14401, "Locked floor", "未开启的楼层", "잠긴 층", "未開啟的樓層", "閉じた階");
    public static readonly TextRow HellCollect = new(14402, "Collect", "收取", "받기", "收取", "受け取る");
    public static readonly TextRow HellWorkers = new(14403, "Workers", "工人", "일꾼", "工人", "働き手");
    public static readonly TextRow HellHire = new(14404, "Hire", "雇用", "고용", "僱用", "雇う");
    public static readonly TextRow HellDecorations = new(14405, "Decorations", "装饰", "장식", "裝飾", "飾り");
    public static readonly TextRow HellOwned = new(14406, "Owned", "已拥有", "보유 중", "已擁有", "所持");
    public static readonly TextRow HellOutput = new(14407, "Bulbs per cycle", "每轮灯泡", "한 번에 전구", "每輪燈泡", "1回の電球");
    public static readonly TextRow HellCoinsTitle = new(14408, "More coins", "更多金币", "코인 더 받기", "更多金幣", "コインを増やす");
    public static readonly TextRow HellCoinsNote = new(14409, "Watch an ad to get coins for your floors.", "看广告获得金币，用来升级楼层。", "광고를 보고 층에 쓸 코인을 받으세요.", "看廣告獲得金幣，用來升級樓層。", "広告を見て、階に使うコインをもらおう。");
    /// <summary>
    /// The four guide rows tell one story in the order of their numbers: arrive, open a floor,
    /// collect, come back later. Lengths differ much between languages, and a fitted label shrinks
    /// only to max(20, half its size rounded down): 48 may go down to 24, but 30 stops at 20, not
    /// 15. The box must hold the longest text at that size.
    /// </summary>
    public static readonly TextRow HellGuide1 = new(14410, "Down in Hell, devils make bulbs for you. Let's go!", "在地狱里，小恶魔会为你制造灯泡。出发吧！", "지옥에서는 악마들이 전구를 만들어 줘요. 가 볼까요!", "在地獄裡，小惡魔會為你製造燈泡。出發吧！", "地獄では悪魔たちが電球を作ってくれるよ。行ってみよう！");
    /// <summary>
    /// The words promise that the first floor costs nothing, so they must agree with the price the
    /// game sets for it.
    /// </summary>
    public static readonly TextRow HellGuide2 = new(14411, "Open the first floor. It's free!", "开启第一层，免费哦！", "첫 번째 층을 열어요. 무료예요!", "開啟第一層，免費喔！", "最初の階を開こう。無料だよ！");
    public static readonly TextRow HellGuide3 = new(14412, "Its bulbs are ready. Collect them!", "灯泡已经做好了，快收取吧！", "전구가 다 됐어요. 받으세요!", "燈泡已經做好了，快收取吧！", "電球ができたよ。受け取ろう！");
    public static readonly TextRow HellGuide4 = new(14413, "Floors keep working while you are away. Come back for more!", "你不在的时候楼层也在工作，记得回来收取！", "자리를 비운 동안에도 층은 일해요. 또 받으러 오세요!", "你不在的時候樓層也在工作，記得回來收取！", "留守の間も階は働くよ。また受け取りに来てね！");
    public static readonly TextRow HellDeeper = new(14414, "Deeper floors are on the way.", "更深的楼层即将开放。", "더 깊은 층이 곧 열려요.", "更深的樓層即將開放。", "もっと深い階は準備中です。");
    // Sign-in and tasks.
    public static readonly TextRow Tasks = new(14063, "Tasks", "任务", "임무", "任務", "ミッション");
    /// <summary>
    /// Korean and Japanese match HellCollect, but the Chinese differs (领取 here, 收取 there), so the
    /// two can't be merged into one row without changing words on a screen.
    /// </summary>
    public static readonly TextRow Claim = new(14064, "Claim", "领取", "받기", "領取", "受け取る");
    /// <summary>
    /// Means taking the rewards of all the days at once, not coming back daily: the Chinese says
    /// "claim all rewards" and the Japanese "get all days' worth". Keep that sense when rewording
    /// the English, which can be read either way.
    /// </summary>
    public static readonly TextRow ClaimAll = new(14065, "Claim every day", "领取全部奖励", "모든 날 받기", "領取全部獎勵", "全日分もらう");
    public static readonly TextRow Missed = new(14066, "Missed", "已错过", "놓침", "已錯過", "見逃し");
    public static readonly TextRow Done = new(14067, "Done", "已完成", "완료", "已完成", "達成");
    // Spin wheel.
    public static readonly TextRow SpinFree = new(14068, "Free spin", "免费转一次", "무료 돌리기", "免費轉一次", "無料で回す");
    public static readonly TextRow SpinAgain = new(14069, "Spin again", "再转一次", "한 번 더", "再轉一次", "もう一回");
    // Picture pieces.
    public static readonly TextRow PieceFound = new(14070, "You found a picture piece!", "你找到了一块拼图！", "그림 조각을 찾았어요!", "你找到了一塊拼圖！", "絵のかけらを見つけた！");
    public static readonly TextRow Take = new(14071, "Take it", "收下", "받기", "收下", "もらう");
    /// <summary>
    /// This id and the next lie below the 14001 range, and the idle mode's block comes before
    /// 14063, so the rows are not in id order. Code that goes through All should find a row by its
    /// Id, not by its position.
    /// </summary>
    public static readonly TextRow Hell = new(10004, "Hell", "地狱", "지옥", "地獄", "地獄");
    /// <summary>
    /// Differs from Levels only in the English, singular here; the other four texts are the same.
    /// New rows may follow this one but must stay above All: static initialisers run from top to
    /// bottom, so a row declared below it would still be null when All reads the fields, and would
    /// enter the list as null.
    /// </summary>
    public static readonly TextRow Level = new(10016, "Level", "关卡", "레벨", "關卡", "レベル");

    /// <summary>Every row above.</summary>
    public static IReadOnlyList<TextRow> All { get; } = typeof(Texts).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.FieldType == typeof(TextRow)).Select(f => (TextRow)f.GetValue(null)!).ToList();
}
