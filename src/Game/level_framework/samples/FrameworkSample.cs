using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// A small level that shows the framework's parts together ("Samples/LevelFramework/FrameworkSample"):
/// a person walks to the middle, cutting the rope drops the weight on it (step 8), a tap pours water
/// into a cup until it is full (step 20), and scratching the grey card uncovers it (step 30).
/// </summary>
public class FrameworkSample : NoInputLevel
{
    public const string TemplatePath = "Samples/LevelFramework/FrameworkSample";
    public const int StepCut = 8, StepCupFull = 20, StepScratched = 30;
    public const int CupFullCount = 30;

    public People? person;
    public GameObject? walkTo;
    public GameObject? cutLink;
    public ParticleGenerator? tap;
    public ActionEaser30? scratch;
    public GameObject? prize;

    [NonSerializedState] public int pouredCount;
    [NonSerializedState] public List<int> stepsDone = new();

    /// <summary>Builds the sample under <paramref name="parent"/> and makes it the resident level; null when the template is missing.</summary>
    public static FrameworkSample? Spawn(Transform parent)
    {
        var go = Gutil.InstanceGameObject(TemplatePath, parent);
        var level = go?.GetComponent<FrameworkSample>();
        if (level is null) return null;
        if (Singleton.Exists && Singleton.Instance.m_GameMgr.m_ActionMgr is { } mgr) mgr.AdoptResident(level);
        level.Init();
        if (Singleton.Exists) Singleton.Instance.m_GameMgr.m_GameState = GameState.Gaming;
        return level;
    }

    public override void Init()
    {
        base.Init();
        pouredCount = 0;
        stepsDone.Clear();
        if (person != null && walkTo != null) person.InitMove(walkTo!.Transform.Position, 4f, "walk2", "", null);
        if (tap is not null) tap.isAutoShoot = true;
        if (scratch is not null)
        {
            var card = ScratchCard(scratch.RectTransform?.Rect.size ?? new Vector2(300, 200));
            if (scratch.uiTex is { } image) image.texture = card;
            else scratch.GetComponent<RawImage>()!.texture = card;
            scratch.SetUp();
            scratch.eraserEndEvent = () => DoStep(StepScratched);
        }
        prize?.SetActive(false);
    }

    /// <summary>A grey card with diagonal stripes, made in memory so the eraser has pixels to scratch.</summary>
    private static Texture2D ScratchCard(Vector2 size)
    {
        int w = Math.Max(1, (int)size.X), h = Math.Max(1, (int)size.Y);
        var t = new Texture2D(w, h) { Name = "ScratchCard" };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel32(x, y, (x + y) / 14 % 2 == 0 ? new Color32(168, 172, 180, 255) : new Color32(142, 146, 156, 255));
        t.Apply();
        return t;
    }

    public override void DoStep(int stepIndex)
    {
        base.DoStep(stepIndex);
        switch (stepIndex)
        {
            case StepCut:
                cutLink?.SetActive(false);
                break;
            case StepCupFull:
                if (tap is not null) tap.isAutoShoot = false;
                break;
            case StepScratched:
                prize?.SetActive(true);
                break;
            default:
                return;
        }
        stepsDone.Add(stepIndex);
    }

    /// <summary>The person's trigger relay: the falling weight kills.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        if ((obj as GameObject)?.GetComponentInParent<People>() is not { isDeath: false } victim) return;
        victim.Stop();
        victim.Play(AnimationType.Death, false);
        victim.Death();
    }

    /// <summary>The cup's trigger relay: one more drop inside.</summary>
    public void OnPour(Collider2D co, GameObject cup)
    {
        pouredCount++;
        if (pouredCount == CupFullCount) DoStep(StepCupFull);
    }
}
