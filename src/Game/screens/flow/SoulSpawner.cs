namespace Game.Screens.Flow;

/// <summary>Puts a soul where a body died, at the body's scale.</summary>
public static class SoulSpawner
{
    public const string SoulTemplate = "Action/Soul";

    public static Soul? Spawn(Transform parent, GameObject body)
    {
        var go = Gutil.InstanceGameObject(SoulTemplate, parent);
        if (go is null) return null;
        var soul = go.AddComponent<Soul>();
        go.Transform.LocalScale = body.Transform.LocalScale;
        soul.Init(body.Transform.Position);
        return soul;
    }
}
