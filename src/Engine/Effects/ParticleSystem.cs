using System.Numerics;

namespace Engine;

/// <summary>
/// A simple 2D particle emitter drawn as tinted squares or discs in its own local space.
/// A cycle lasts <see cref="duration"/> seconds: particles are emitted at <see cref="rateOverTime"/>
/// per second and in <see cref="bursts"/>; a looping system starts the next cycle, another stops
/// emitting and ends once its last particle has died. Simulated in Update with game time.
/// Units are the object's local units (canvas units for UI objects); gravity is the world's
/// 9.81 per second² scaled by <see cref="gravityModifier"/> and by 100 canvas units per world unit.
/// </summary>
public class ParticleSystem : Graphic
{
    public const float Gravity = 9.81f;
    public const float CanvasUnitsPerWorldUnit = 100f;
    private const int CircleSegments = 12;

    public float duration = 5f;
    public bool looping = true;
    public bool playOnAwake = true;

    /// <summary>Seconds a particle lives; with <see cref="startLifetimeMax"/> above it, a random value in between.</summary>
    public float startLifetime = 5f;
    public float startLifetimeMax;
    /// <summary>Local units per second; with <see cref="startSpeedMax"/> above it, random in between.</summary>
    public float startSpeed = 500f;
    public float startSpeedMax;
    /// <summary>Edge (or diameter) of a particle in local units; with <see cref="startSizeMax"/> above it, random in between.</summary>
    public float startSize = 10f;
    public float startSizeMax;
    public Color startColor = Color.White;
    public float gravityModifier;

    public float rateOverTime = 10f;
    public List<ParticleBurst> bursts = new();

    public ParticleShape shape = ParticleShape.Cone;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float shapeAngle = 25f;
    /// <summary>Radius of the circle, or half the cone's base.</summary>
    public float shapeRadius = 1f;
    public Vector2 shapeBoxSize = new(100f, 100f);

    public int maxParticles = 1000;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    public ParticleLook look = ParticleLook.Circle;

    /// <summary>Multiplies each particle's colour from <see cref="lifetimeStartColor"/> at birth to <see cref="lifetimeEndColor"/> at death.</summary>
    public bool colorOverLifetime;
    public Color lifetimeStartColor = Color.White;
    public Color lifetimeEndColor = Color.White.WithAlpha(0f);

    /// <summary>Scales each particle's size from 1 at birth to <see cref="endSizeMultiplier"/> at death.</summary>
    public bool sizeOverLifetime;
    public float endSizeMultiplier;

    private readonly List<Particle> particles = new();
    private readonly HashSet<int> firedBursts = new();
    private Rand? random;
    private bool emitting;
    private bool playing;
    private float cycleTime;
    private float emitDebt;

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
    }

    public ParticleSystem() => raycastTarget = false;

    /// <summary>The longest lifetime one particle can have: an effect is over this long after its last emission.</summary>
    public float Lifetime => MathF.Max(startLifetime, startLifetimeMax);

    /// <summary>Between Play and Stop, or until a non-looping system's last particle has died.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => emitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => cycleTime;

    /// <summary>Positions of the live particles in the simulation space (for tests and tools).</summary>
    public IEnumerable<Vector2> ParticlePositions => particles.Select(p => p.Position);

    private static int prepared;

    /// <summary>
    /// Runs a burst, a few steps and a mesh of every shape and look on systems of their own outside the
    /// world (a template's reading calls it once): the first run of that code costs several times a
    /// later one, otherwise in the frame of the first tap's click effect. Writes nothing shared and
    /// draws none of the game's random numbers.
    /// </summary>
    internal static void Prepare()
    {
        if (Interlocked.Exchange(ref prepared, 1) == 0) WarmUp();
    }

    internal static void WarmUp()
    {
        var mesh = new Mesh2D();
        foreach (var shape in Enum.GetValues<ParticleShape>())
            foreach (var look in Enum.GetValues<ParticleLook>())
            {
                var ps = new ParticleSystem
                {
                    random = new Rand(0), shape = shape, look = look, looping = false, duration = 0.1f, rateOverTime = 20f,
                    gravityModifier = 1f, colorOverLifetime = true, sizeOverLifetime = true,
                };
                ps.bursts.Add(new ParticleBurst(0f, 4));
                new GameObject("particle warm-up", rect: true, runtime: null).AttachComponent(ps, runLifecycle: false);
                ps.Play();
                for (int i = 0; i < 3; i++) ps.Simulate(0.02f);
                ps.BuildMesh(mesh);
            }
    }

    /// <summary>Sets a constant start lifetime (what effects tune from code).</summary>
    public void SetStartLifetime(float seconds) { startLifetime = seconds; startLifetimeMax = 0f; }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Starts a new cycle from its beginning; a system already playing goes on.</summary>
    public void Play()
    {
        if (playing && emitting) return;
        playing = true;
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        firedBursts.Clear();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        playing = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        particles.Clear();
        SetDirty();
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && particles.Count < maxParticles; i++) particles.Add(NewParticle());
        if (count > 0) SetDirty();
    }

    protected internal override void Update() => Simulate(global::Engine.Time.DeltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds: ages, moves, then emits.</summary>
    public void Simulate(float dt)
    {
        if (dt < 0f) return;
        bool hadParticles = particles.Count > 0;
        AgeAndMove(dt);
        if (emitting) AdvanceEmission(dt);
        if (playing && !emitting && particles.Count == 0) playing = false;
        if (hadParticles || particles.Count > 0) SetDirty();
    }

    private void AgeAndMove(float dt)
    {
        var gravity = GravityInSimulationSpace() * dt;
        int kept = 0;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            particles[kept++] = p;
        }
        particles.RemoveRange(kept, particles.Count - kept);
    }

    private void AdvanceEmission(float dt)
    {
        float cycleEnd = MathF.Max(duration, 0.0001f);
        float remaining = dt;
        while (true)
        {
            float step = MathF.Min(remaining, cycleEnd - cycleTime);
            float next = cycleTime + step;
            EmitBursts(next, cycleEnd);
            emitDebt += rateOverTime * step;
            int due = (int)(emitDebt + 1e-4f);
            if (due > 0) { emitDebt -= due; Emit(due); }
            cycleTime = next;
            remaining -= step;
            if (cycleTime < cycleEnd) return;
            if (!looping) { emitting = false; return; }
            cycleTime = 0f;
            firedBursts.Clear();
            if (remaining <= 0f) return;
        }
    }

    private void EmitBursts(float upTo, float cycleEnd)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (firedBursts.Contains(i) || b.time > upTo || b.time > cycleEnd) continue;
            firedBursts.Add(i);
            Emit(b.count);
        }
    }

    private Vector2 GravityInSimulationSpace()
    {
        if (gravityModifier == 0f) return Vector2.Zero;
        float strength = Gravity * CanvasUnitsPerWorldUnit * gravityModifier;
        var down = Transform.InverseTransformVector(new Vector3(0, -1, 0));
        var localDown = new Vector2(down.X, down.Y);
        localDown = localDown.LengthSquared() > 0 ? Vector2.Normalize(localDown) : new Vector2(0, -1);
        var local = localDown * strength;
        if (simulationSpace == ParticleSimulationSpace.Local) return local;
        var world = Transform.TransformVector(new Vector3(local, 0));
        return new Vector2(world.X, world.Y);
    }

    private Particle NewParticle()
    {
        var rng = random ??= new Rand(Runtime.CurrentOrNull?.Random.Range(int.MinValue, int.MaxValue) ?? 0);
        var (position, direction) = SampleShape(rng);
        var velocity = direction * RandomBetween(rng, startSpeed, startSpeedMax);
        float size = RandomBetween(rng, startSize, startSizeMax);
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            var wp = Transform.TransformPoint(new Vector3(position, 0));
            var wv = Transform.TransformVector(new Vector3(velocity, 0));
            position = new Vector2(wp.X, wp.Y);
            velocity = new Vector2(wv.X, wv.Y);
            size *= new Vector2(Transform.TransformVector(Vector3.UnitX).X, Transform.TransformVector(Vector3.UnitX).Y).Length();
        }
        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = RandomBetween(rng, startLifetime, startLifetimeMax),
            Size = size,
            Color = startColor,
        };
    }

    private static float RandomBetween(Rand rng, float low, float high) => high > low ? rng.Range(low, high) : low;

    private (Vector2 position, Vector2 direction) SampleShape(Rand rng)
    {
        switch (shape)
        {
            case ParticleShape.Circle:
            {
                float angle = rng.Range(0f, 360f) * Mathf.Deg2Rad;
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                return (dir * shapeRadius * MathF.Sqrt(rng.Value), dir);
            }
            case ParticleShape.Box:
                return (new Vector2(rng.Range(-0.5f, 0.5f) * shapeBoxSize.X, rng.Range(-0.5f, 0.5f) * shapeBoxSize.Y), Vector2.UnitY);
            default:
            {
                float offset = rng.Range(-1f, 1f);
                float spread = shapeAngle * offset;
                return (new Vector2(offset * shapeRadius, 0f), Mathf.Rotate(Vector2.UnitY, -spread));
            }
        }
    }

    public override void BuildMesh(Mesh2D mesh)
    {
        mesh.Clear();
        bool world = simulationSpace == ParticleSimulationSpace.World;
        var toLocal = world ? Transform.WorldToLocalMatrix : Matrix3x2.Identity;
        foreach (var p in particles)
        {
            float t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            var tint = p.Color * color;
            if (colorOverLifetime) tint *= Color.Lerp(lifetimeStartColor, lifetimeEndColor, t);
            float size = p.Size * (sizeOverLifetime ? Mathf.Lerp(1f, endSizeMultiplier, t) : 1f);
            var centre = world ? Vector2.Transform(p.Position, toLocal) : p.Position;
            if (world) size *= Vector2.TransformNormal(Vector2.UnitX, toLocal).Length();
            float h = size * 0.5f;
            if (look == ParticleLook.Square)
                mesh.AddQuad(centre + new Vector2(-h, -h), centre + new Vector2(-h, h), centre + new Vector2(h, h), centre + new Vector2(h, -h), tint);
            else
                AddDisc(mesh, centre, h, tint);
        }
        meshDirty = false;
    }

    private static void AddDisc(Mesh2D mesh, Vector2 centre, float radius, Color tint)
    {
        int first = mesh.AddVertex(centre, tint, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < CircleSegments; i++)
        {
            float a = i * MathF.Tau / CircleSegments;
            mesh.AddVertex(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, tint);
        }
        for (int i = 0; i < CircleSegments; i++)
            mesh.AddTriangle(first, first + 1 + i, first + 1 + (i + 1) % CircleSegments);
    }
}
