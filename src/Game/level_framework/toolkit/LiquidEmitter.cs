using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// A liquid source at a nozzle: every <see cref="spawnSpeed"/> seconds it shows one particle at the
/// nozzle (a pooled one first, oldest returned first, else a new one from the template) and pushes it
/// once. The level's catching colliders hand particles back with <see cref="Catch"/> (a <see cref="DropPool"/>). The pre-filled
/// form queues the particles already placed under the nozzle and lets out 31 of them at random times.
/// </summary>
public class LiquidEmitter : Component
{
    public const int PrefilledCount = 30;

    public GameObject? particleTemplate;
    public Transform? nozzle;
    public float spawnSpeed = 0.05f;
    public Vector2 push = new(0f, -50f);
    /// <summary>The push's x is a random whole number from −10 to 9.</summary>
    public bool randomPushX;
    /// <summary>A reused particle starts at rest.</summary>
    public bool resetVelocity = true;
    /// <summary>Never reuse: every spawn makes a new particle.</summary>
    public bool alwaysInstantiate;
    /// <summary>Spawns are counted; past <see cref="maxCount"/> the trigger object shows.</summary>
    public bool counting;
    public int maxCount;
    public GameObject? triggerObject;
    /// <summary>Stop by itself after this many particles (0: until stopped).</summary>
    public int maxSpawns;
    /// <summary>Pre-filled form: the random pause is scaled by this.</summary>
    public float spawnScale = 1f;

    [NonSerializedState] public int count;
    [NonSerializedState] public int spawned;
    private readonly DropPool pool = new();

    public int PoolCount => pool.Count;

    public void StartSpawn()
    {
        CancelInvoke(nameof(Spawn));
        Spawn();
    }

    public void StopSpawn() => CancelInvoke(nameof(Spawn));

    /// <summary>A hidden particle: from the pool, or new under the nozzle.</summary>
    public GameObject? Generate()
    {
        if (!alwaysInstantiate && pool.Take() is { } reused) return reused;
        if (particleTemplate is null) return null;
        var go = Instantiate(particleTemplate, nozzle ?? Transform);
        go.SetActive(false);
        return go;
    }

    public void Spawn()
    {
        if (Emit())
        {
            if (counting && ++count > maxCount) triggerObject?.SetActive(true);
            spawned++;
        }
        if (maxSpawns > 0 && spawned >= maxSpawns) return;
        Invoke(nameof(Spawn), spawnSpeed);
    }

    /// <summary>
    /// One particle shown at the nozzle and pushed once, for a level that keeps its own schedule; false when
    /// there was none to show (an empty pool and no template), which leaves the next emission unaffected.
    /// </summary>
    public bool Emit()
    {
        var go = Generate();
        if (go is null) return false;
        go.Transform.SetParent(nozzle ?? Transform, false);
        go.SetActive(true);
        go.Transform.LocalPosition = Vector3.Zero;
        var body = go.GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            if (resetVelocity) body.Velocity = Vector2.Zero;
            var force = randomPushX ? new Vector2(Rand.Shared.Range(-10, 10), push.Y) : push;
            body.AddForce(force);
        }
        return true;
    }

    /// <summary>A particle reached a catcher: hidden and back in the pool.</summary>
    public void Catch(GameObject particle) => pool.Put(particle);

    // ---- the pre-filled form ----

    /// <summary>Hides and queues every active particle placed under the nozzle.</summary>
    public void Prefill()
    {
        var parent = nozzle ?? Transform;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var go = parent.GetChild(i).GameObject;
            if (!go.ActiveSelf) continue;
            go.SetActive(false);
            pool.AddHidden(go);
        }
    }

    public void SpawnPrefilled()
    {
        if (pool.Count == 0) return;
        if (pool.Take() is { } go)
        {
            go.SetActive(true);
            go.Transform.LocalPosition = new Vector3(Rand.Shared.Range(-22, 25), 0f, 0f);
        }
        count++;
        if (count <= PrefilledCount) Invoke(nameof(SpawnPrefilled), Rand.Shared.Range(0.2f, 1.8f) * spawnScale);
    }
}
