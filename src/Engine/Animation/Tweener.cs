namespace Engine;

/// <summary>A tween of one value of type <typeparamref name="T"/> through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private T start = default!;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        EndValue = endValue;
    }

    public T EndValue { get; }

    /// <summary>The value read when the tween began.</summary>
    public T StartValue => start;

    protected override void Begin() => start = getter();

    protected override void Apply(float shaped) => setter(lerp(start, EndValue, shaped));
}
