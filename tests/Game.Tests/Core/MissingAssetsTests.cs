using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>
/// A copy of the game with no assets folder near it (a published folder whose assets were left behind)
/// stops with one line naming where it looked. A process of its own: the program's folder is what is tested.
/// </summary>
[Trait(Tier.Name, Tier.Long)]
public class MissingAssetsTests
{
    [Theory]
    [InlineData("--headless")]
    [InlineData("--headless --level 3 --autoplay --dev")]
    public void A_game_without_its_assets_says_where_it_looked_in_one_line_and_exits_with_1(string arguments)
    {
        var root = Directory.CreateTempSubdirectory("no-assets-").FullName;
        try
        {
            string program = Path.Combine(root, "game");
            Directory.CreateDirectory(program);
            // The program's own files only: the assets the test build finds above its folder stay behind.
            foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
                File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
            var args = arguments.Split(' ').Concat(new[] { "--data-dir", Path.Combine(root, "data") });

            var run = GameProcess.Run(args, root, program: Path.Combine(program, "Game.dll"));

            Assert.Equal(1, run.ExitCode);
            Assert.Equal($"[error] No 'assets' folder next to the program ({program}) or above it, and GAME_ASSETS names none.", run.All.Trim());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
