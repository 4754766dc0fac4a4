namespace Engine;

/// <summary>
/// Samples clips on one animated root and mixes them: each frame every playing state adds its
/// values with its weight, then every touched property is written once. Bindings are resolved
/// once per clip and shared between clips that animate the same property.
/// </summary>
internal sealed class PoseMixer
{
    private readonly Transform root;
    private readonly Dictionary<(Transform, string, string), AnimatedProperty> properties = new();
    private readonly Dictionary<AnimationClip, Binding> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reported = new();
    private readonly List<AnimatedProperty> touched = new();
    private int stamp;

    private readonly bool reports = true;

    public PoseMixer(Transform root) => this.root = root;

    private PoseMixer(Transform root, bool reports) : this(root) => this.reports = reports;

    /// <summary>
    /// Binds and samples <paramref name="clip"/> on <paramref name="root"/> (a template) without writing anything
    /// or reporting its misses: the first-run work a first play of it pays (1-5 ms for the hint finger's tap).
    /// </summary>
    public static void Prepare(Transform root, AnimationClip clip)
    {
        var mixer = new PoseMixer(root, reports: false);
        mixer.Begin();
        mixer.Add(mixer.BindingFor(clip), 0f, 1f);
    }

    public Transform Root => root;

    /// <summary>The clip's curves bound to this root; unresolved curves are retried by <see cref="Rebind"/>.</summary>
    internal sealed class Binding
    {
        public required AnimationClip Clip;
        public required AnimatedProperty?[] Properties;
        public bool HasMisses;
    }

    public Binding BindingFor(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var b))
        {
            b = new Binding { Clip = clip, Properties = new AnimatedProperty?[clip.Curves.Count] };
            Resolve(b);
            bindings[clip] = b;
        }
        return b;
    }

    /// <summary>Tries again the curves whose object or component was missing (objects made since).</summary>
    public void Rebind(Binding b)
    {
        if (b.HasMisses) Resolve(b);
    }

    private void Resolve(Binding b)
    {
        b.HasMisses = false;
        var curves = b.Clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var existing = b.Properties[i];
            if (existing is not null && !existing.Owner.IsDestroyed) continue;
            var c = curves[i];
            var target = c.Path.Length == 0 ? root : root.Find(c.Path);
            var key = (target ?? root, c.Component, c.Property);
            if (target is not null && properties.TryGetValue(key, out var shared) && !shared.Owner.IsDestroyed)
            {
                b.Properties[i] = shared;
                continue;
            }
            var p = PropertyBinder.Bind(root, c, out var error);
            b.Properties[i] = p;
            if (p is null)
            {
                b.HasMisses = true;
                if (reports && reported.Add($"{b.Clip.Name}|{c.Path}|{c.Component}|{c.Property}"))
                    Log.Warning($"Clip '{b.Clip.Name}' on '{root.PathFrom(null)}': {c.Component}.{c.Property} at '{c.Path}' not animated: {error}.");
            }
            else properties[key] = p;
        }
    }

    public void Begin()
    {
        stamp++;
        touched.Clear();
    }

    /// <summary>Adds one state's values at clip-local <paramref name="localTime"/> with <paramref name="weight"/>.</summary>
    public void Add(Binding b, float localTime, float weight)
    {
        if (weight <= 0f) return;
        var curves = b.Clip.Curves;
        var props = b.Properties;
        for (int i = 0; i < props.Length; i++)
        {
            var p = props[i];
            if (p is null) continue;
            if (p.stamp != stamp) { p.Reset(stamp); touched.Add(p); }
            var c = curves[i];
            if (c.Curve is not null) p.Add(c.Curve.Evaluate(localTime), weight);
            else p.AddText(c.TextAt(localTime), weight);
        }
    }

    public void Apply()
    {
        foreach (var p in touched) p.Apply();
        touched.Clear();
    }
}
