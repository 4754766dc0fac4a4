/*
 * Checks how DataFolders picks the default data folder from environment variables, creates a
 * wanted folder and reports one it cannot use. The default comes from a lookup function passed in,
 * so those tests do not depend on the machine's own environment; the others work on disk inside a
 * TempDataDir.
 */
namespace Engine.Tests.Storage;

public class DataFoldersTests
{
    [Theory]
    [InlineData("/xdg/data", "/home/ann", "/xdg/data/Gags")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/Gags")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/Gags")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/Gags")] // XDG says relative values are ignored
    public void DefaultFolderFollowsXdg(string? xdgDataHome, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };
        Assert.Equal(expected, DataFolders.DefaultDataDir("Gags", name => env.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("..")]
    public void GameFolderNameMustBeOneFolder(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => DataFolders.DefaultDataDir(name, _ => "/home/ann"));

    /// <summary>
    /// Neither "a" nor "b" exists beforehand, so both levels have to be created, and the path comes
    /// back as it was given.
    /// </summary>
    [Fact]
    public void GivenDataDirIsCreatedWithItsParents()
    {
        using var root = new TempDataDir();
        string wanted = Path.Combine(root.Path, "a", "b");
        Assert.Equal(wanted, DataFolders.Resolve(wanted, "Gags"));
        Assert.True(Directory.Exists(wanted));
    }

    /// <summary>
    /// The message names the file that is in the way, even when it is a parent: for "taken/a/b"
    /// that is "taken", not the missing "a".
    /// </summary>
    [Theory]
    [InlineData("taken", "it is a file, not a folder")]
    [InlineData("taken/data", "taken is a file, not a folder")]
    [InlineData("taken/a/b", "taken is a file, not a folder")]
    public void DataDirBlockedByAFileIsOneClearLine(string dataDir, string reason)
    {
        using var root = new TempDataDir();
        File.WriteAllText(root.File("taken"), "");
        var e = Assert.Throws<StorageUnavailableException>(() => DataFolders.Ensure(root.File(dataDir)));
        Assert.StartsWith($"Cannot use the data folder {root.File(dataDir)}: ", e.Message);
        // The rows use the short name because the temporary folder is known only at run time; a
        // reason without "taken" in it stays as written.
        Assert.EndsWith(reason.Replace("taken", root.File("taken")) + ".", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
