using System.Numerics;
using Game.Screens.Flow;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>
/// A careless player: for a stretch of game time, seeded random taps, drags, swipes, long presses and
/// circles on the level's touchables, its bar items, the empty stage and the in-level buttons. Then
/// the level must have ended, or the hint bot must still win it from there, or it must fail within a
/// bounded time: a level that can be left neither won nor lost is stuck. A stuck run fails naming
/// the position, the seed and every press, and the same position and seed replay it exactly.
/// </summary>
public static class CarelessPlay
{
    public const int SeedsPerLevel = 4;
    public const float CarelessSeconds = 20f;
    /// <summary>
    /// Game time the hint bot gets from the careless player's state, then time for a failure under way to come.
    /// The longest road (level 61's 24 hints, most of them paid for by an ad in a fresh store) takes the bot about 155 s.
    /// </summary>
    public const float BotSeconds = 200f, FailureSeconds = 30f;

    /// <summary>Every built position with each of its seeds, in slices run side by side (one test class a slice).</summary>
    public static IEnumerable<object[]> Runs(int slice, int slices)
    {
        var runs = EveryLevelBotTests.BuiltPositions()
            .SelectMany(row => Enumerable.Range(1, SeedsPerLevel).Select(seed => new object[] { row[0], row[1], seed }));
        return Slices.Of(runs, slice, slices);
    }

    public static void Run(int position, string prefab, int seed)
    {
        using var game = new GameHarness(seed: seed);
        game.Boot();
        game.CloseTutorial();
        game.PlayAtPosition(position);
        var player = new Player(game, new Random(seed));
        player.Play(CarelessSeconds);
        if (Ended(game)) return;

        player.Settle();
        if (Ended(game)) return;
        var bot = game.RunHintBot(timeLimit: BotSeconds, maxFrames: (int)((BotSeconds + 60f) / GameHarness.Frame));
        if (bot.outcome is HintBotOutcome.Won or HintBotOutcome.Failed) return;
        // A failure on its way (a run-off, a timer) may come after the bot has no hint left to ask for.
        if (game.StepUntil(() => Ended(game), (int)(FailureSeconds / GameHarness.Frame))) return;

        Assert.Fail($"Position {position} ({prefab}), seed {seed}: stuck after careless play; the hint bot ended {bot.outcome} after {bot.elapsed:0.0} s "
            + $"with {game.Level?.KillNum} of {game.Level?.tdAction?.People} kills, the screens {string.Join(", ", Singleton.Instance.m_UIMgr.m_DicView.Keys)} open.\n"
            + $"Hints it followed: {string.Join("; ", bot.steps)}\n"
            + $"Careless presses:\n{string.Join("\n", player.Presses)}");
    }

    private static bool Ended(GameHarness game) => GameHarness.State is GameState.Win or GameState.Faild;

    /// <summary>The careless player's hands: one gesture at a time, a random pause between gestures.</summary>
    private sealed class Player
    {
        private readonly GameHarness game;
        private readonly Random random;
        private float elapsed;
        public readonly List<string> Presses = new();

        public Player(GameHarness game, Random random) => (this.game, this.random) = (game, random);

        private static Singleton S => Singleton.Instance;

        public void Play(float seconds)
        {
            while (elapsed < seconds && !Ended(game))
            {
                Gesture();
                Wait(random.NextSingle() * 0.8f);
            }
        }

        /// <summary>Hands the level over as a player who stops fooling around would: popups closed by their close buttons, back in the level from the main screen.</summary>
        public void Settle()
        {
            for (int i = 0; i < 5 && !Ended(game); i++)
            {
                if (OpenPopupsClose() is { } close) Tap(close, $"{close.Transform.Parent?.GameObject.Name}'s {close.Name}");
                else if (S.m_UIMgr.GetView(ViewName.Main) is not null) Enter();
                else break;
                Wait(1f);
            }
        }

        /// <summary>The close button of a popup that is open (shown) over the level, if any.</summary>
        private static GameObject? OpenPopupsClose()
        {
            foreach (var (name, view) in S.m_UIMgr.m_DicView)
            {
                if (!Game.UI.UIManager.Popups.Contains(name) || view.m_UI is not { ActiveInHierarchy: true } ui) continue;
                var close = ui.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name.Contains("close", StringComparison.OrdinalIgnoreCase) && b.GameObject.ActiveInHierarchy);
                if (close is not null) return close.GameObject;
            }
            return null;
        }

        private void Enter()
        {
            Presses.Add($"{elapsed:0.00} s: play from the main screen");
            AutoplayDirector.EnterLevel();
            game.StepUntil(() => GameHarness.State == GameState.Gaming, 20);
        }

        private void Wait(float seconds)
        {
            int frames = (int)(seconds / GameHarness.Frame);
            game.Step(frames);
            elapsed += frames * GameHarness.Frame;
        }

        private void Gesture()
        {
            if (S.m_UIMgr.GetView(ViewName.Main) is not null) { Enter(); return; }
            int roll = random.Next(100);
            var target = roll switch
            {
                < 55 => Touchable(),
                < 75 => BarItem() ?? Touchable(),
                < 90 => null,
                _ => Button(),
            };
            var from = target is null ? RandomPoint() : game.ScreenPointOf(target);
            string what = target is null ? $"the stage at ({from.X:0}, {from.Y:0})" : $"{target.Name} at ({from.X:0}, {from.Y:0})";
            switch (random.Next(6))
            {
                case 0 or 1:
                    Tap(from, what);
                    break;
                case 2:
                    var to = random.Next(2) == 0 && Touchable() is { } other ? game.ScreenPointOf(other) : RandomPoint();
                    Record($"drag {what} to ({to.X:0}, {to.Y:0})");
                    Stroke(from, to, 1);
                    break;
                case 3:
                    var dir = random.Next(4) switch { 0 => Vector2.UnitX, 1 => -Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
                    float length = 40 + random.Next(160);
                    Record($"swipe {what} by ({dir.X * length:0}, {dir.Y * length:0})");
                    Stroke(from, from + dir * length, 1);
                    break;
                case 4:
                    float hold = 0.3f + random.NextSingle() * 3f;
                    Record($"long press {what} for {hold:0.0} s");
                    Stroke(from, from, (int)(hold / GameHarness.Frame));
                    break;
                default:
                    float radius = 20 + random.Next(60), turn = (random.Next(2) == 0 ? 1 : -1) * (90 + random.Next(540));
                    Record($"circle {what} with radius {radius:0} by {turn:0} degrees");
                    Circle(from, radius, turn);
                    break;
            }
        }

        private void Record(string press) => Presses.Add($"{elapsed:0.00} s: {press}");

        private void Tap(GameObject go, string what) => Tap(game.ScreenPointOf(go), what);

        private void Tap(Vector2 at, string what)
        {
            Record("tap " + what);
            Stroke(at, at, 1);
        }

        /// <summary>A press at one point, moved in 12 px steps to another (held there for <paramref name="holdFrames"/>), released.</summary>
        private void Stroke(Vector2 from, Vector2 to, int holdFrames)
        {
            Input.SetPointer(from, true);
            Wait(GameHarness.Frame);
            int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / HintBot.StepPixels));
            for (int i = 1; i <= n && Vector2.Distance(from, to) > 0; i++)
            {
                Input.SetPointer(Vector2.Lerp(from, to, (float)i / n), true);
                Wait(GameHarness.Frame);
            }
            for (int i = 0; i < holdFrames; i++)
            {
                Input.SetPointer(to, true);
                Wait(GameHarness.Frame);
            }
            Input.SetPointer(to, false);
            Wait(GameHarness.Frame);
        }

        private void Circle(Vector2 centre, float radius, float degrees)
        {
            Vector2 At(float a) => centre + radius * new Vector2(MathF.Cos(a * Mathf.Deg2Rad), MathF.Sin(a * Mathf.Deg2Rad));
            float angle = 90f;
            Input.SetPointer(At(angle), true);
            Wait(GameHarness.Frame);
            for (float turned = 0; turned < MathF.Abs(degrees); turned += HintBot.CircleDegreesPerFrame)
            {
                angle -= MathF.Sign(degrees) * HintBot.CircleDegreesPerFrame;
                Input.SetPointer(At(angle), true);
                Wait(GameHarness.Frame);
            }
            Input.SetPointer(At(angle), false);
            Wait(GameHarness.Frame);
        }

        private Vector2 RandomPoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

        private GameObject? Touchable()
        {
            var level = game.Level;
            if (level == null) return null;
            var items = level.GetComponentsInChildren<InputItem>().Where(i => !i.isItem && i.GameObject.ActiveInHierarchy).ToList();
            return items.Count == 0 ? null : items[random.Next(items.Count)].GameObject;
        }

        private GameObject? BarItem()
        {
            var entries = game.Level?.listItem.Where(i => i != null && i.GameObject.ActiveInHierarchy).ToList();
            return entries is null || entries.Count == 0 ? null : entries[random.Next(entries.Count)].GameObject;
        }

        /// <summary>The in-level buttons, the hint most often: Retry, Skip and Back are pressed now and then.</summary>
        private GameObject? Button()
        {
            if (S.m_UIMgr.GetView(ViewName.GamePlay) is not GameView view) return null;
            int roll = random.Next(10);
            var button = roll switch { < 5 => view.btn_Notice, < 7 => view.btn_Restart, < 9 => view.btn_Skip, _ => view.btn_Back };
            return button is { GameObject.ActiveInHierarchy: true } ? button.GameObject : null;
        }
    }
}

// The runs in slices, one test class each, so that they run side by side; long, so the fast tier leaves them out.
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice0 { [Theory, MemberData(nameof(CarelessPlay.Runs), 0, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice1 { [Theory, MemberData(nameof(CarelessPlay.Runs), 1, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice2 { [Theory, MemberData(nameof(CarelessPlay.Runs), 2, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice3 { [Theory, MemberData(nameof(CarelessPlay.Runs), 3, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice4 { [Theory, MemberData(nameof(CarelessPlay.Runs), 4, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice5 { [Theory, MemberData(nameof(CarelessPlay.Runs), 5, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice6 { [Theory, MemberData(nameof(CarelessPlay.Runs), 6, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice7 { [Theory, MemberData(nameof(CarelessPlay.Runs), 7, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice8 { [Theory, MemberData(nameof(CarelessPlay.Runs), 8, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice9 { [Theory, MemberData(nameof(CarelessPlay.Runs), 9, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice10 { [Theory, MemberData(nameof(CarelessPlay.Runs), 10, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice11 { [Theory, MemberData(nameof(CarelessPlay.Runs), 11, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice12 { [Theory, MemberData(nameof(CarelessPlay.Runs), 12, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice13 { [Theory, MemberData(nameof(CarelessPlay.Runs), 13, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice14 { [Theory, MemberData(nameof(CarelessPlay.Runs), 14, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
[Trait(Tier.Name, Tier.Long)] public class CarelessPlaySlice15 { [Theory, MemberData(nameof(CarelessPlay.Runs), 15, 16, MemberType = typeof(CarelessPlay))] public void Careless_play_leaves_the_level_winnable_or_lost(int position, string prefab, int seed) => CarelessPlay.Run(position, prefab, seed); }
