using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// One liquid particle: a small body whose state gives its colour and its weight. Water and oil get
/// one push when they become so, lava is light, gas floats up and lives half as long; water touching
/// lava turns to gas. Particles stretch with their speed, may shrink over their lifetime and are
/// destroyed at its end (with <see cref="IsDestory"/>) or in a trigger tagged "water". One an emitter made
/// goes back to the emitter's <see cref="DropPool"/> instead, at the end of its frame's updates.
/// </summary>
public class DynamicParticle : Component
{
    public enum STATES { WATER = 0, GAS = 1, LAVA = 2, NONE = 3, Oil = 4 }

    public const string ParticleTag = "DynamicParticle", SwallowTag = "water", GasLayer = "Gas";
    /// <summary>Gas rising faster than this gets no more lift.</summary>
    public const float GasMaxRise = 50f;

    public bool ChangeScale;
    public bool IsDestory = true;
    public STATES currentState = STATES.NONE;
    public Graphic? particleImage;
    public Color waterColor = new(0.25f, 0.6f, 1f);
    public Color gasColor = new(0.85f, 0.9f, 0.95f, 0.7f);
    public Color lavaColor = new(1f, 0.35f, 0.1f);
    public Color oilColor = new(0.3f, 0.22f, 0.08f);
    public float GAS_FLOATABILITY = 7f;
    public float particleLifeTime = 3f;
    [NonSerializedState] public float startTime;
    public Vector2 force;

    [NonSerializedState] private Rigidbody2D? body;
    [NonSerializedState] private bool gone;
    [NonSerializedState] private DropPool? pool;

    private Rigidbody2D? Body => body ??= GetComponent<Rigidbody2D>();

    /// <summary>The pool this drop ends in rather than being destroyed (its emitter's), or null.</summary>
    public DropPool? Pool
    {
        get => pool;
        internal set => pool = value;
    }

    /// <summary>Ended and waiting to be hidden or destroyed at the end of the frame.</summary>
    public bool IsGone => gone;

    protected override void Awake() => Begin();

    // A template state of NONE means "not set yet": the particle starts as water.
    private void Begin()
    {
        if (currentState == STATES.NONE) SetState(STATES.WATER);
    }

    /// <summary>
    /// A pooled drop shown again starts as a new copy of <paramref name="template"/> would: its settings, its
    /// picture's colour and size, then what its creation does. Called once its object is active again.
    /// </summary>
    internal void StartOver(DynamicParticle template)
    {
        ChangeScale = template.ChangeScale;
        IsDestory = template.IsDestory;
        currentState = template.currentState;
        waterColor = template.waterColor;
        gasColor = template.gasColor;
        lavaColor = template.lavaColor;
        oilColor = template.oilColor;
        GAS_FLOATABILITY = template.GAS_FLOATABILITY;
        particleLifeTime = template.particleLifeTime;
        force = template.force;
        startTime = 0f;
        gone = false;
        if (particleImage is not null && template.particleImage is { } look)
        {
            particleImage.color = look.color;
            particleImage.Transform.LocalScale = look.Transform.LocalScale;
        }
        Begin();
    }

    /// <summary>A level's own end of a drop (a drain, a floor that soaks it up): back to its pool if it has one, else destroyed.</summary>
    public static void Retire(GameObject drop)
    {
        if (drop == null) return;
        if (drop.GetComponent<DynamicParticle>() is { pool: not null } pooled) pooled.Remove();
        else Destroy(drop);
    }

    public void SetState(STATES newState)
    {
        if (newState == currentState) return;
        currentState = newState;
        startTime = Time.TimeSinceStart;
        if (Body is { } b) b.Velocity = Vector2.Zero;
        switch (newState)
        {
            case STATES.WATER: Look(waterColor, 1f); Body?.AddForce(force); break;
            case STATES.GAS:
                Look(gasColor, 0f);
                particleLifeTime *= 0.5f;
                GameObject.Layer = Layers.NameToLayer(GasLayer);
                break;
            case STATES.LAVA: Look(lavaColor, 0.3f); break;
            case STATES.NONE: Remove(); break;
            case STATES.Oil: Look(oilColor, 1f); Body?.AddForce(force); break;
        }
    }

    private void Look(Color color, float gravity)
    {
        if (particleImage is not null) particleImage.color = color;
        if (Body is { } b) b.gravityScale = gravity;
    }

    public void SetLifeTime(float time) => particleLifeTime = time;

    /// <summary>Restarts the lifetime without a state change (pools reusing a particle).</summary>
    public void Init() => startTime = Time.TimeSinceStart;

    protected override void Update()
    {
        if (gone) return;
        switch (currentState)
        {
            case STATES.WATER or STATES.LAVA or STATES.Oil:
                Stretch();
                Shrink();
                break;
            case STATES.GAS:
                if (Body is { } b && b.Velocity.Y < GasMaxRise) b.AddForce(new Vector2(0f, GAS_FLOATABILITY));
                Shrink();
                break;
        }
    }

    private void Stretch()
    {
        if (particleImage is null || Body is not { } b) return;
        var v = b.Velocity;
        particleImage.Transform.LocalScale = new Vector3(1f + Math.Abs(v.X) / 30f, 1f, 1f + Math.Abs(v.Y) / 30f);
    }

    private void Shrink()
    {
        float s = 1f - (Time.TimeSinceStart - startTime) / particleLifeTime;
        if (s > 0f)
        {
            // z stays 1: a zero depth scale would make the transform singular.
            if (ChangeScale) Transform.LocalScale = new Vector3(s, s, 1f);
            return;
        }
        if (IsDestory) Remove();
    }

    private void Remove()
    {
        gone = true;
        if (pool is null) Destroy(GameObject);
    }

    // As late in the frame as a destroyed drop would leave: whatever else meets it this frame still does.
    protected override void LateUpdate()
    {
        if (gone && pool is not null) pool.Put(GameObject);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (currentState != STATES.WATER || collision.GameObject.Tag != ParticleTag) return;
        var other = collision.Collider.GetComponent<DynamicParticle>() ?? collision.Collider.GetComponentInParent<DynamicParticle>();
        if (other is not null && other.currentState == STATES.LAVA) SetState(STATES.GAS);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == SwallowTag) Remove();
    }
}
