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

    /// <summary>The blood a swimmer leaves in the water: a burst that fades by itself, authored at a fiftieth of its shown size.</summary>
    public const string WaterTemplate = "FX/Blood_Water";
    public const float WaterScale = 50f;

    /// <summary>A burst of blood in the water at a place inside <paramref name="parent"/>; null when its template is missing.</summary>
    public static GameObject? InWater(Transform parent)
    {
        var blood = Gutil.InstanceGameObject(WaterTemplate, parent);
        if (blood is not null) blood.Transform.LocalScale *= WaterScale;
        return blood;
    }
}
