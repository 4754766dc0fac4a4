namespace Game.Screens.Flow;

/// <summary>Puts a soul where a body died, at the body's scale.</summary>
public static class SoulSpawner
{
    public const string SoulTemplate = "Action/Soul";

    public static GameObject? Spawn(Transform parent, GameObject body)
    {
        var soul = Gutil.InstanceGameObject(SoulTemplate, parent);
        if (soul is null) return null;
        soul.Transform.LocalScale = body.Transform.LocalScale;
        soul.Transform.Position = body.Transform.Position;
        return soul;
    }
}
