using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 3: a swimming pool. Holding the hydrant sprays character 0 into the pool (after 2.5 s its top
/// bursts and high jets keep spraying); the coconut tree, shaken, drops a spanner that repairs the
/// generator; the power cable over the pool, cut by a finger or with the pliers, falls into the water.
/// Once the generator runs and the cable lies in the water, everyone in it is electrocuted. No failure path.
/// </summary>
public sealed class Action3 : LevelScript<Action3.Step>
{
    public enum Step
    {
        CoconutDrop_L = 0, GetSpner = 1, DragSpner = 2, Water = 3, CutLine = 4, GetCut = 5, UseCut = 6,
        peopleClick1 = 11, peopleClick2 = 12, peopleClick3 = 13, peopleClick4 = 14,
    }

    public const int SpnerItemId = 3001, CutItemId = 3002;
    public const float BreakSeconds = 2.5f, CoconutAniEndDelay = 0.5f, AlternatorLightDelay = 1.7f, CutEndDelay = 0.7f;
    public const float LookUpSwimDelay = 0.8f, MoveEndDelay = 1f;
    public static readonly Vector2 TopBurstForce = new(-100f, 1000f);
    public const float LinkAngularDrag = 0.1f, LinkDrag = 0.3f;
    public const float CopyScale = 2f;
    public const int CoconutOffsetMin = -5, CoconutOffsetMax = 5;
    /// <summary>While the water is live, the living are lifted towards this local height, by this rate of the way a second.</summary>
    public const float LiftHeight = 55f, LiftRate = 5f;
    public const string SpriteRedOn = "Texture/mission_03/plon", SpriteGreenOn = "Texture/mission_03/grnon";

    // waterCamera, waterRect: the liquid layer of the toolkit.
    public Rigidbody2D? whydrTop;
    public ParticleGenerator[] particleShoots = Array.Empty<ParticleGenerator>();
    public ParticleGenerator[] particleShootHigh = Array.Empty<ParticleGenerator>();
    public SkeletonGraphic? coconutSpine;
    public GameObject? coconutDropPos;
    public int dropItemIndex = 3;
    public GameObject? spner;
    public RectTransform? alternatorRect;
    public SkeletonGraphic? alternatorSpine;
    public Image[] lightReds = Array.Empty<Image>();
    public Image[] lightGreens = Array.Empty<Image>();
    public GameObject? lineRoot;
    public GameObject? needCut;
    public RectTransform? lineCutRect;
    public SkeletonGraphic? ele;
    public SkeletonGraphic? eleSpine;
    public SkeletonGraphic? waterSpine;
    public SkeletonGraphic? waterEle;
    public People[] peoples = Array.Empty<People>();

    [NonSerializedState] public Rigidbody2D[] Lines = Array.Empty<Rigidbody2D>();
    [NonSerializedState] public int clickCoconutCount;
    [NonSerializedState] public bool isAlternatorFixed;
    [NonSerializedState] public bool isPeople1InWater;
    [NonSerializedState] public bool isCutLine;
    [NonSerializedState] public GameObject? cutObj;
    [NonSerializedState] public bool isDrop;
    [NonSerializedState] public bool isBreak;
    [NonSerializedState] public string pathCoconut = Action2.PathCoconut;
    [NonSerializedState] public RenderTexture? renderTexture;
    /// <summary>The swimmers a coconut hit, in order: each delayed "PlayIdle" sets its own swimming again.</summary>
    [NonSerializedState] public readonly Queue<People> lookingUp = new();

    public override void Init()
    {
        base.Init();
        Standard.ItemOnlyDrop = true;
        // The old gate: every handler reports its own step, where and when it takes effect.
        Gate.ReportNone = true;
        Lines = lineRoot!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.CoconutDrop_L: CoconutDrop_L(); break;
            case Step.GetSpner: ReportStep(Step.GetSpner); GetItem(); break;
            case Step.DragSpner: DragSpner(); break;
            case Step.Water: Water(); break;
            case Step.CutLine: CutLine(); ReportStep(Step.CutLine); break;
            case Step.GetCut: ReportStep(Step.GetCut); GetItem(); break;
            case Step.UseCut: UseCut(); break;
        }
    }

    private void CoconutDrop_L()
    {
        clickCoconutCount += 1;
        if (clickCoconutCount == dropItemIndex)
        {
            spner!.SetActive(true);
            ReleaseBody(spner);
            ReportStep(Step.CoconutDrop_L);
        }
        else if (clickCoconutCount % 2 == 0)
        {
            var coconut = Gutil.InstanceGameObject(pathCoconut, coconutDropPos!.Transform);
            if (coconut is not null) coconut.Transform.LocalPosition = new Vector3(Rand.Shared.Range(CoconutOffsetMin, CoconutOffsetMax), 0, 0);
        }
        coconutSpine!.AnimationState?.SetAnimation(0, "shake", false);
        Invoke(nameof(CoconutAniEnd), CoconutAniEndDelay);
    }

    private void DragSpner()
    {
        var copy = m_InputItem!.GameObject;
        copy.Transform.LocalScale = new Vector3(CopyScale, CopyScale, CopyScale);
        if (!Gutil.IsRectTransformOverlap(copy.RectTransform!, alternatorRect!))
        {
            RevertItem();
            return;
        }
        ReportStep(Step.DragSpner);
        copy.Transform.SetParent(Transform, true);
        copy.SetActive(false);
        alternatorSpine!.AnimationState?.SetAnimation(0, "light", false);
        isAlternatorFixed = true;
        Invoke(nameof(AlternatorLight), AlternatorLightDelay);
    }

    private void Water()
    {
        if (isBreak) return;
        foreach (var jet in particleShoots) jet.Shoot();
        if (m_InputItem!.pressTimer <= BreakSeconds) return;
        isBreak = true;
        if (ReleaseBody(whydrTop!.GameObject) is { } top) top.AddForce(TopBurstForce);
    }

    /// <summary>The cable parts: a finger across a link, or the pliers' work.</summary>
    public void CutLine()
    {
        isCutLine = true;
        needCut!.SetActive(false);
        foreach (var link in Lines)
        {
            link.angularDrag = LinkAngularDrag;
            link.drag = LinkDrag;
        }
        for (int i = 1; i <= 3; i++) peoples[i].PlayFace(FaceType.wenhao);
        ele!.GameObject.SetActive(false);
        if (isAlternatorFixed) eleSpine!.GameObject.SetActive(true);
    }

    private void UseCut()
    {
        var copy = m_InputItem!.GameObject;
        if (!Gutil.IsRectTransformOverlap(copy.RectTransform!, lineCutRect!))
        {
            RevertItem();
            return;
        }
        ReportStep(Step.UseCut);
        copy.GetComponentInChildren<SkeletonGraphic>()?.AnimationState?.SetAnimation(0, "qianzi", false);
        cutObj = copy;
        Invoke(nameof(CutEnd), CutEndDelay);
    }

    /// <summary>A link reached the water.</summary>
    public void DropInWater()
    {
        if (isDrop) return;
        isDrop = true;
        if (isAlternatorFixed) PeopleDeath();
    }

    public bool IsCharacter0(Collider2D collider) => peoples.Length > 0 && collider.GameObject == peoples[0].peopleCollider;

    /// <summary>A cut cable lying on character 0 in the pool is in the water: it can rest on him above the surface for ever.</summary>
    public void CableOnCharacter0()
    {
        if (isCutLine && isPeople1InWater && Lines.Any(l => l.GetComponent<Action3_Link>() is { onCharacter0: true })) DropInWater();
    }

    public void PeopleDeath()
    {
        if (isPeople1InWater)
        {
            var first = peoples[0];
            first.Play(AnimationType.Death_electr, false);
            if (first.moveRoot!.GetComponent<Rigidbody2D>() is { } moving) moving.IsKinematic = true;
            first.Death();
        }
        waterSpine!.AnimationState?.SetAnimation(0, "swimming_electricity", true);
        Gutil.ClearSpineLerp(waterEle!);
        waterEle!.AnimationState?.SetAnimation(0, "03_swimming_electricity_l", false);
        for (int i = 1; i < peoples.Length; i++)
        {
            var person = peoples[i];
            person.Play(AnimationType.Death_electr, false);
            if (BodyOf(person) is { } body)
            {
                body.IsKinematic = true;
                body.Velocity = Vector2.Zero;
            }
            person.Death();
        }
    }

    private static Rigidbody2D? BodyOf(People person) => person.peopleCollider == null ? null : person.peopleCollider!.GetComponent<Rigidbody2D>();

    /// <summary>Character 0 landed in the pool (his relay); the swimmers' relays report the coconuts that hit them.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        int i = Array.FindIndex(peoples, p => obj is GameObject go && ReferenceEquals(p.GameObject, go));
        if (i < 0) return;
        if (i == 0)
        {
            PeopleInWater();
            return;
        }
        if (co != null) Destroy(co!.GameObject);
        peoples[i].Play(AnimationType.LookUp, false);
        lookingUp.Enqueue(peoples[i]);
        Invoke(nameof(PlayIdle), LookUpSwimDelay);
    }

    public void PeopleInWater()
    {
        if (isPeople1InWater) return;
        isPeople1InWater = true;
        ReportStep(Step.Water);
        CableOnCharacter0();
        var first = peoples[0];
        if (isAlternatorFixed && isDrop)
        {
            first.Play(AnimationType.Death_electr, false);
            if (BodyOf(first) is { } body) body.IsKinematic = true;
            first.Death();
            Invoke(nameof(MoveEnd), MoveEndDelay);
            return;
        }
        first.Play(AnimationType.Idle_water, false);
        first.PlayFace(FaceType.tanhao);
        for (int i = 1; i <= 3; i++) peoples[i].PlayFace(FaceType.shengqi);
    }

    public void WarterHit() { }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (isBreak)
            foreach (var jet in particleShootHigh) jet.Shoot();
        if (!isDrop || !isAlternatorFixed) return;
        float t = LiftRate * Time.DeltaTime;
        foreach (var person in peoples)
        {
            if (person.isDeath) continue;
            var p = person.Transform.LocalPosition;
            person.Transform.LocalPosition = Vector3.Lerp(p, new Vector3(p.X, LiftHeight, 0), t);
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void CoconutAniEnd() => coconutSpine!.AnimationState?.SetAnimation(0, "animation", false);

    public void AlternatorLight()
    {
        alternatorSpine!.AnimationState?.SetAnimation(0, "idle_2", false);
        foreach (var light in lightReds) LightUp(light, SpriteRedOn);
        foreach (var light in lightGreens) LightUp(light, SpriteGreenOn);
        if (isDrop) PeopleDeath();
        ele!.GameObject.SetActive(!isCutLine);
        eleSpine!.GameObject.SetActive(isCutLine);
    }

    private static void LightUp(Image light, string sprite)
    {
        light.sprite = Gutil.GetUISpriteByPath(sprite);
        light.SetNativeSize();
    }

    public void CutEnd()
    {
        if (cutObj != null) Destroy(cutObj);
        CutLine();
    }

    public void PlayIdle()
    {
        var swimmer = lookingUp.Count > 0 ? lookingUp.Dequeue() : peoples[3];
        swimmer.Play(AnimationType.Swim, true);
    }

    public void MoveEnd()
    {
        if (BodyOf(peoples[0]) is { } body) body.Velocity = Vector2.Zero;
    }
}
