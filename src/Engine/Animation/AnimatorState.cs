namespace Engine;

/// <summary>A named state of a controller: the clip it plays (null: an empty one-second state), its speed and whether it loops.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip, float speed = 1f, bool? loop = null)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop ?? clip?.WrapMode == WrapMode.Loop;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; }
    public bool Loop { get; }

    /// <summary>Seconds of one pass; an empty state lasts one second.</summary>
    public float Length => Clip is { Length: > 0f } c ? c.Length : 1f;

    internal WrapMode ClipWrap => Loop ? WrapMode.Loop : WrapMode.Once;
}
