namespace Engine;

/// <summary>One clip of a director's set: played once on the object at <see cref="Path"/> below the director, from <see cref="Start"/> seconds.</summary>
public sealed record DirectorTrack(string Path, AnimationClip Clip, float Start = 0f)
{
    public float End => Start + Clip.Length;
}
