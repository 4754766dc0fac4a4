namespace Game.LevelFramework;

/// <summary>A blood splash: its "fx" child appears 0.3 s after the splash is first shown.</summary>
public class Blood : Component
{
    public const float FxDelay = 0.3f;

    [NonSerializedState] public GameObject? fx;

    protected override void Awake()
    {
        fx = Gutil.FindChirdInParent("fx", Transform);
        Invoke(nameof(Show), FxDelay);
    }

    public void Show() => fx?.SetActive(true);
}
