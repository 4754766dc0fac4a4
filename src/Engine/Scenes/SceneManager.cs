namespace Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 while the scene's data are read and stays
/// there until <see cref="AllowSceneActivation"/> is set; activation then completes the load.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName, LoadSceneMode mode) { SceneName = sceneName; Mode = mode; }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal List<GameObject>? Roots;
    internal int FramesLoading;
}

/// <summary>
/// Scenes are templates under "Scenes/" with a "roots" array. Loading one in single mode destroys
/// every root that was not marked to survive, then instantiates the scene's roots.
/// </summary>
public sealed class SceneManager : EngineSystem
{
    /// <summary>Frames a load takes to read its data before it reaches 0.9 (so progress is visible).</summary>
    public const int LoadFrames = 3;

    private readonly List<AsyncOperation> pending = new();

    public override int Order => -50;

    /// <summary>Raised after a scene is activated, with the scene and the mode.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public static SceneManager Of(Runtime runtime) => runtime.GetSystem<SceneManager>();

    public static SceneManager Current => Runtime.Current.GetSystem<SceneManager>();

    public Scene ActiveScene => Runtime.ActiveScene;

    /// <summary>Loads a scene at once (the boot scene).</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation(name, mode) { Roots = ReadRoots(name) };
        return Activate(op);
    }

    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation(name, mode);
        pending.Add(op);
        return op;
    }

    public override void PreUpdate()
    {
        foreach (var op in pending.ToArray())
        {
            if (op.Roots is null)
            {
                op.FramesLoading++;
                op.Progress = Math.Min(0.9f, 0.9f * op.FramesLoading / LoadFrames);
                if (op.FramesLoading >= LoadFrames) op.Roots = ReadRoots(op.SceneName);
                continue;
            }
            if (!op.AllowSceneActivation) { op.Progress = 0.9f; continue; }
            pending.Remove(op);
            Activate(op);
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task<List<GameObject>>> readAhead = new();

    /// <summary>
    /// Starts building a scene's objects on a worker, for the process's next load of that scene (the
    /// boot scene, whose build is the first use of the template reader, while the game opens its store).
    /// </summary>
    public static void ReadAhead(string name) => readAhead.GetOrAdd(name, n => Task.Run(() => Read(n)));

    private static List<GameObject> ReadRoots(string name)
    {
        if (readAhead.TryRemove(name, out var early))
        {
            try { return early.GetAwaiter().GetResult(); }
            // Read again below, so the failure is this load's own.
            catch (Exception) { }
        }
        return Read(name);
    }

    private static List<GameObject> Read(string name)
    {
        var path = "Scenes/" + name;
        var text = AssetPaths.ReadText(path) ?? throw new FileNotFoundException($"Scene \"{name}\" not found (assets/{path}.json).");
        return TemplateLoader.BuildSceneRoots(text, path);
    }

    private Scene Activate(AsyncOperation op)
    {
        var rt = Runtime;
        if (op.Mode == LoadSceneMode.Single) rt.DestroySceneRoots();
        var scene = new Scene(op.SceneName);
        rt.SetActiveScene(scene);
        ObjectCloner.InstantiateRoots(op.Roots!, rt);
        op.Progress = 1f;
        op.IsDone = true;
        SceneLoaded?.Invoke(scene, op.Mode);
        return scene;
    }
}
