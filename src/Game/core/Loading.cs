namespace Game.Core;

/// <summary>
/// The boot object: starts the one scene load of the program ("Start", activation held back),
/// moves its progress bar and destroys itself once the bar is full.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Start-up steps finished (0 to 6).</summary>
    [ThreadStatic] public static float AllProgress;

    public Singleton? singleton;
    /// <summary>The progress bar (a slider, 0 to 1), inside this object's own hierarchy so it survives the load.</summary>
    public Slider? sliderProgress;
    [NonSerializedState] public float sceneProgress;
    [NonSerializedState] public AsyncOperation? AsyncOp;

    protected override void Start()
    {
        AllProgress = 0f;
        DontDestroyOnLoad(GameObject);
        var scenes = SceneManager.Current;
        scenes.SceneLoaded += SceneLoad;
        AsyncOp = scenes.LoadSceneAsync("Start");
        AsyncOp.AllowSceneActivation = false;
    }

    protected override void Update()
    {
        if (AsyncOp is not null) sceneProgress = AsyncOp.Progress;
        if (sceneProgress >= 0.9f) sceneProgress = 1f;
        if (sliderProgress is not null)
        {
            float target = (AllProgress + sceneProgress * 4f) / 10f;
            sliderProgress.value += (target - sliderProgress.value) * MathF.Min(1f, Time.DeltaTime * 5f);
        }
        if (sceneProgress > 0.99f && AsyncOp is not null) AsyncOp.AllowSceneActivation = true;
        if (sliderProgress is not null && sliderProgress.value > 0.99f) Destroy(GameObject);
    }

    private void SceneLoad(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != "Start") return;
        SceneManager.Current.SceneLoaded -= SceneLoad;
        (singleton ?? Singleton.Instance).StartProgress();
        var data = Singleton.Instance.m_GameDataMgr;
        int count = data.GetSignInLoginCount();
        if (count <= 1) data.SetSignInLoginCount(count + 1);
    }

    protected override void OnDestroy()
    {
        if (Runtime.CurrentOrNull?.FindSystem<SceneManager>() is { } scenes) scenes.SceneLoaded -= SceneLoad;
    }
}
