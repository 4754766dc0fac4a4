namespace Engine;

/// <summary>
/// Advances and samples clip players, animators and directors once a frame, after every
/// component's LateUpdate and after the tweens (<see cref="TweenSystem"/>), in the order the
/// components were enabled. Game code in Update therefore reads the previous frame's pose, and
/// a playing clip wins over values written in Update or by a tween.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    public const int RunOrder = 200;

    private readonly List<IAnimated> animated = new();
    private IAnimated[] snapshot = Array.Empty<IAnimated>();
    private bool dirty;

    public override int Order => RunOrder;

    public int Count => animated.Count;

    internal void Register(IAnimated a)
    {
        if (animated.Contains(a)) return;
        animated.Add(a);
        dirty = true;
    }

    internal void Unregister(IAnimated a)
    {
        if (animated.Remove(a)) dirty = true;
    }

    public override void LateUpdate()
    {
        if (dirty) { snapshot = animated.ToArray(); dirty = false; }
        float dt = Runtime.DeltaTime;
        foreach (var a in snapshot)
        {
            var c = (Component)a;
            if (!c.IsActiveAndEnabled) continue;
            try { a.Animate(dt); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.Transform.PathFrom(null)}': {e}"); }
        }
    }
}
