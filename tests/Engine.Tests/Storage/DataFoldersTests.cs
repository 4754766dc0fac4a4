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

    [Fact]
    public void GivenDataDirIsCreatedWithItsParents()
    {
        using var root = new TempDataDir();
        string wanted = Path.Combine(root.Path, "a", "b");
        Assert.Equal(wanted, DataFolders.Resolve(wanted, "Gags"));
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void DataDirBlockedByAFileIsAClearError()
    {
        using var root = new TempDataDir();
        File.WriteAllText(root.File("taken"), "");
        var e = Assert.Throws<IOException>(() => DataFolders.Ensure(root.File("taken")));
        Assert.Contains(root.File("taken"), e.Message);
    }
}
