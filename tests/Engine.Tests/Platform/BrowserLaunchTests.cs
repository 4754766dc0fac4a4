/*
 * Opens an address through a fake launcher, a small shell script set as BrowserCommand, and reads
 * back what arguments it received. BrowserCommand is static, so the earlier value is restored at
 * the end.
 */
namespace Engine.Tests.Platform;

// The launcher it stands in for is a Unix shell script.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class BrowserLaunchTests
{
    [Fact]
    public void TheAddressReachesTheLauncherAsOneUninterpretedArgument()
    {
        string dir = Path.Combine(Path.GetTempPath(), "launch-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string recorder = Path.Combine(dir, "fake-xdg-open");
        string output = Path.Combine(dir, "args.txt");
        // Writes the argument count and the first argument to a temporary name and then renames
        // it, so the polling below never finds a half-written file.
        File.WriteAllText(recorder, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}.tmp' && mv '{output}.tmp' '{output}'\n");
        File.SetUnixFileMode(recorder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string previous = Engine.Platform.BrowserCommand;
        Engine.Platform.BrowserCommand = recorder;
        try
        {
            using var rt = new Runtime(seed: 1);
            Engine.Platform.LaunchesBrowser = true;
            // Holds a command substitution, a semicolon, quotes and backticks; a shell that
            // interpreted it would create a file named "pwned".
            const string url = "https://example.com/?q=$(touch${IFS}pwned);echo'x'&b=`id`";
            Assert.True(Engine.Platform.OpenUrl(url));

            // The launcher runs as its own process, so its output is awaited for up to ten
            // seconds.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!File.Exists(output) && DateTime.UtcNow < deadline) Thread.Sleep(20);
            string[] lines = File.ReadAllLines(output);
            Assert.Equal("1", lines[0]);
            Assert.Equal(new Uri(url).AbsoluteUri, lines[1]);
            Assert.False(File.Exists(Path.Combine(dir, "pwned")));
            Assert.False(File.Exists("pwned"));
        }
        finally
        {
            Engine.Platform.BrowserCommand = previous;
            Directory.Delete(dir, recursive: true);
        }
    }
}
