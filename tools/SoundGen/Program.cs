/*
 * Gathers the sound makers by name, renders each one, writes it as a WAV file and prints its
 * length and size. The repository root is searched for only when no output folder is given.
 */
using SoundGen;

// Writes the game's sounds into assets/Music (or the folder given as the first argument).
string outDir = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "assets", "Music");
Directory.CreateDirectory(outDir);

var sounds = new Dictionary<string, Func<float[]>>
{
    ["Bgm"] = BackgroundTune.Render,
    ["boy"] = () => Screams.Render(Screams.Boy),
    ["girl"] = () => Screams.Render(Screams.Girl),
};
// An effect named like an entry above would replace it, as the names share one dictionary.
foreach (var (name, make) in EffectSounds.All) sounds[name] = make;

long total = 0;
foreach (var (name, make) in sounds)
{
    var samples = make();
    var path = Path.Combine(outDir, name + ".wav");
    WavWriter.Write(path, samples, Synth.Rate);
    long size = new FileInfo(path).Length;
    total += size;
    Console.WriteLine($"{name,-10} {samples.Length / (float)Synth.Rate,6:0.00} s {size / 1024,6} KiB");
}
Console.WriteLine($"total {total / 1024} KiB in {outDir}");

static string FindRepositoryRoot()
{
    // Climbs from the current directory, not the program's own, until a folder holds Game.sln.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Game.sln"))) return dir.FullName;
    throw new DirectoryNotFoundException("Run from inside the repository, or pass the output folder.");
}
