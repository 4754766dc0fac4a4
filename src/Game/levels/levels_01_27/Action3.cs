using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 3: a swimming pool. Holding the hydrant sprays character 0 into the pool (after 2.5 s its top
/// bursts and high jets keep spraying); the coconut tree, shaken, drops a spanner that repairs the
/// generator; the power cable over the pool, cut by a finger or with the pliers, falls into the water.
/// Once the generator runs and the cable lies in the water, everyone in it is electrocuted. No failure path.
/// </summary>
public sealed class Action3 : PeopleLevel<Action3.Step>
{
    public enum Step
    {
        CoconutDrop_L = 0, GetSpner = 1, DragSpner = 2, Water = 3, CutLine = 4, GetCut = 5, UseCut = 6,
        peopleClick1 = 11, peopleClick2 = 12, peopleClick3 = 13, peopleClick4 = 14,
    }

    public const int SpnerItemId = 3001, CutItemId = 3002;
    /// <summary>The shake of the palm that drops the spanner; every other shake before it drops a coconut.</summary>
    public const int SpannerShake = 3;
    public const float BreakSeconds = 2.5f, CoconutAniEndDelay = 0.5f, AlternatorLightDelay = 1.7f, CutEndDelay = 0.7f;
    public const float LookUpSwimDelay = 0.8f, MoveEndDelay = 1f;
    public static readonly Vector2 TopBurstForce = new(-100f, 1000f);
    public const float LinkAngularDrag = 0.1f, LinkDrag = 0.3f;
    public const float CopyScale = 2f;
    public const int CoconutOffsetMin = -5, CoconutOffsetMax = 5;
    /// <summary>While the water is live, the living are lifted towards this local height, by this rate of the way a second.</summary>
    public const float LiftHeight = 55f, LiftRate = 5f;
    public const string SpriteRedOn = "Texture/mission_03/plon", SpriteGreenOn = "Texture/mission_03/grnon";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_03/";

    /// <summary>The palm over the pool: its crown sways, and shakes at a touch.</summary>
    [PropSkeleton]
    public static class Palm { public const string Path = Props + "palm_SkeletonData", Sway = "animation", Shake = "shake"; }

    /// <summary>The generator: mended, it starts up, then runs.</summary>
    [PropSkeleton]
    public static class Generator { public const string Path = Props + "generator_SkeletonData", Idle = "idle", Start = "light", Running = "idle_2"; }

    /// <summary>The sparks at the cable's socket, and in the water where the live cable lies.</summary>
    [PropSkeleton]
    public static class Sparks { public const string Path = Props + "sparks_SkeletonData", Crackle = "animation"; }

    [PropSkeleton]
    public static class Water { public const string Path = Props + "water_SkeletonData", Idle = "idle", Live = "swimming_electricity"; }

    /// <summary>The bolts across the pool as the current runs through it.</summary>
    [PropSkeleton]
    public static class Flash { public const string Path = Props + "flash_SkeletonData", Idle = "idle", Strike = "03_swimming_electricity_l"; }

    [PropSkeleton]
    public static class Spanner { public const string Path = Props + "spanner_SkeletonData", Idle = "idle"; }

    /// <summary>The pliers, in the bar item's copy: they snip the cable.</summary>
    [PropSkeleton]
    public static class Pliers { public const string Path = Props + "pliers_SkeletonData", Idle = "idle", Snip = "qianzi"; }

    // waterCamera, waterRect: the liquid layer of the toolkit.
    public Rigidbody2D? whydrTop;
    public ParticleGenerator[] particleShoots = Array.Empty<ParticleGenerator>();
    public ParticleGenerator[] particleShootHigh = Array.Empty<ParticleGenerator>();
    public SkeletonGraphic? coconutSpine;
    public GameObject? coconutDropPos;
    public int dropItemIndex = SpannerShake;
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
    // peoples: 0 on the deck, 1 to 3 swimming

    [NonSerializedState] public Rigidbody2D[] Lines = Array.Empty<Rigidbody2D>();
    [NonSerializedState] public int clickCoconutCount;
    [NonSerializedState] public bool isAlternatorFixed;
    private readonly Once firstInWater = new(), cableInWater = new();
    [NonSerializedState] public bool isCutLine;
    [NonSerializedState] public GameObject? cutObj;
    /// <summary>The hydrant's top has burst off: the high jets spray.</summary>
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

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.CoconutDrop_L: CoconutDrop_L(); break;
            case Step.GetSpner: ReportStep(Step.GetSpner); GetItem(item); break;
            case Step.DragSpner: DragSpner(item); break;
            case Step.Water: Spray(item); break;
            case Step.GetCut: ReportStep(Step.GetCut); GetItem(item); break;
            case Step.UseCut: UseCut(item); break;
        }
    }

    /// <summary>A finger slid across a link of the cable (<see cref="Action3_Link"/>).</summary>
    protected override void OnCut(Step step, GameObject line)
    {
        if (step != Step.CutLine) return;
        CableParts();
        ReportStep(Step.CutLine);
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
        PlaySpine(coconutSpine, Palm.Shake);
        Invoke(nameof(CoconutAniEnd), CoconutAniEndDelay);
    }

    private void DragSpner(InputItem? item)
    {
        if (item == null) return;
        var copy = item!.GameObject;
        copy.Transform.LocalScale = new Vector3(CopyScale, CopyScale, CopyScale);
        if (!Gutil.IsRectTransformOverlap(copy.RectTransform!, alternatorRect!))
        {
            RevertItem(item);
            return;
        }
        ReportStep(Step.DragSpner);
        copy.Transform.SetParent(Transform, true);
        copy.SetActive(false);
        PlaySpine(alternatorSpine, Generator.Start);
        isAlternatorFixed = true;
        Invoke(nameof(AlternatorLight), AlternatorLightDelay);
    }

    /// <summary>The hydrant held: its jets spray, and a hold past <see cref="BreakSeconds"/> bursts its top off.</summary>
    private void Spray(InputItem? hydrant)
    {
        if (isBreak) return;
        foreach (var jet in particleShoots) jet.Shoot();
        if (hydrant == null || hydrant!.pressTimer <= BreakSeconds) return;
        isBreak = true;
        if (ReleaseBody(whydrTop!.GameObject) is { } top) top.AddForce(TopBurstForce);
    }

    /// <summary>The cable parts: a finger across a link, or the pliers' work.</summary>
    public void CableParts()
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

    private void UseCut(InputItem? item)
    {
        if (item == null) return;
        var copy = item!.GameObject;
        if (!Gutil.IsRectTransformOverlap(copy.RectTransform!, lineCutRect!))
        {
            RevertItem(item);
            return;
        }
        ReportStep(Step.UseCut);
        PlaySpine(SkeletonOf(copy), Pliers.Snip);
        cutObj = copy;
        Invoke(nameof(CutEnd), CutEndDelay);
    }

    /// <summary>A link reached the water.</summary>
    public void DropInWater()
    {
        if (!cableInWater.First()) return;
        if (isAlternatorFixed) PeopleDeath();
    }

    public bool IsCharacter0(Collider2D collider) => peoples.Length > 0 && collider.GameObject == peoples[0].peopleCollider;

    /// <summary>A cut cable lying on character 0 in the pool is in the water: it can rest on him above the surface for ever.</summary>
    public void CableOnCharacter0()
    {
        if (isCutLine && firstInWater.Done && Lines.Any(l => l.GetComponent<Action3_Link>() is { onCharacter0: true })) DropInWater();
    }

    /// <summary>The water is live: whoever is in it dies where he floats.</summary>
    public void PeopleDeath()
    {
        if (firstInWater.Done)
        {
            var first = peoples[0];
            if (first.moveRoot!.GetComponent<Rigidbody2D>() is { } moving) moving.IsKinematic = true;
            Kill(first, AnimationType.Death_electr);
        }
        PlaySpine(waterSpine, Water.Live, loop: true);
        Gutil.ClearSpineLerp(waterEle!);
        PlaySpine(waterEle, Flash.Strike);
        for (int i = 1; i < peoples.Length; i++)
        {
            var person = peoples[i];
            if (BodyOf(person) is { } body)
            {
                body.IsKinematic = true;
                body.Velocity = Vector2.Zero;
            }
            Kill(person, AnimationType.Death_electr);
        }
    }

    private static Rigidbody2D? BodyOf(People person) => person.peopleCollider == null ? null : person.peopleCollider!.GetComponent<Rigidbody2D>();

    /// <summary>Character 0 landed in the pool (his relay); the swimmers' relays report the coconuts that hit them.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        var person = PersonOf(obj);
        if (person is null) return;
        if (person == peoples[0])
        {
            PeopleInWater();
            return;
        }
        if (co != null) Destroy(co!.GameObject);
        person.Play(AnimationType.LookUp, false);
        lookingUp.Enqueue(person);
        Invoke(nameof(PlayIdle), LookUpSwimDelay);
    }

    public void PeopleInWater()
    {
        if (!firstInWater.First()) return;
        ReportStep(Step.Water);
        CableOnCharacter0();
        var first = peoples[0];
        if (isAlternatorFixed && cableInWater.Done)
        {
            if (BodyOf(first) is { } body) body.IsKinematic = true;
            Kill(first, AnimationType.Death_electr);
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
        if (!cableInWater.Done || !isAlternatorFixed) return;
        float t = LiftRate * Time.DeltaTime;
        foreach (var person in peoples)
        {
            if (person.isDeath) continue;
            var p = person.Transform.LocalPosition;
            person.Transform.LocalPosition = Vector3.Lerp(p, new Vector3(p.X, LiftHeight, 0), t);
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void CoconutAniEnd() => PlaySpine(coconutSpine, Palm.Sway);

    public void AlternatorLight()
    {
        PlaySpine(alternatorSpine, Generator.Running);
        foreach (var light in lightReds) LightUp(light, SpriteRedOn);
        foreach (var light in lightGreens) LightUp(light, SpriteGreenOn);
        if (cableInWater.Done) PeopleDeath();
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
        CableParts();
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
