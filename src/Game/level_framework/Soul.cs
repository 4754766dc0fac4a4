using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// The soul that rises where a person died: invisible for 1 s, then its animation and effect show
/// for 5 s and it is removed. The in-level screen creates one per death from "Action/Soul".
/// </summary>
public class Soul : Component
{
    public const float ShowDelay = 1f, ShowSeconds = 5f;

    [NonSerializedState] public Vector3 beginPos;
    public Vector3 endPos;
    [NonSerializedState] public SkeletonGraphic? soulSpine;
    [NonSerializedState] public GameObject? soul_FX;
    public ClipPlayer? aniSlider;
    [NonSerializedState] public bool isMove;
    [NonSerializedState] public float timer;

    public void Init(Vector3 beginPos)
    {
        soulSpine = Gutil.FindChirdInParent("spine", Transform)?.GetComponent<SkeletonGraphic>();
        soul_FX = Gutil.FindChirdInParent("soul_FX", Transform);
        Transform.Position = beginPos;
        this.beginPos = beginPos;
        Invoke(nameof(WaitDie), ShowDelay);
    }

    public void WaitDie()
    {
        soulSpine?.GameObject.SetActive(true);
        soul_FX?.SetActive(true);
        Destroy(GameObject, ShowSeconds);
    }

    /// <summary>A glide to endPos then the "Slider" clip; nothing in the game calls it.</summary>
    public void Move() => isMove = true;

    protected override void Update()
    {
        if (!isMove) return;
        timer += Time.DeltaTime;
        if (timer <= 1f)
        {
            Transform.Position = Vector3.Lerp(beginPos, endPos, timer);
            return;
        }
        aniSlider?.Play("Slider");
        isMove = false;
        Destroy(GameObject);
    }
}
