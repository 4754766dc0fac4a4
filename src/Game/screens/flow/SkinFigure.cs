using System.Numerics;

namespace Game.Screens.Flow;

/// <summary>The chosen skin's figure ("UI/DeathPrefab/" + its skin name) placed on a screen.</summary>
public static class SkinFigure
{
    public const string PathPrefix = "UI/DeathPrefab/";

    /// <summary>The figure of skin <paramref name="skinId"/> under <paramref name="parent"/>; null without a skin row or template.</summary>
    public static GameObject? Spawn(Transform parent, int skinId)
    {
        var skin = TableMgr.Instance.GetSkin(skinId);
        if (skin is null) return null;
        var path = PathPrefix + skin.SkinName;
        if (Resources.Load<GameObject>(path) is null)
        {
            Log.Warning($"Skin figure \"{path}\" is missing; the screen shows none.");
            return null;
        }
        return Gutil.InstanceGameObject(path, parent);
    }

    /// <summary>The figure as the win screen and the new-death-action popup pose it: 0.7 of its size, a little left and down.</summary>
    public static GameObject? SpawnPosed(Transform parent, int skinId)
    {
        var figure = Spawn(parent, skinId);
        if (figure is null) return null;
        figure.Transform.LocalScale *= 0.7f;
        figure.Transform.LocalPosition = new Vector3(-21f, -104f, 0f);
        return figure;
    }

    /// <summary>How far a figure reaches above its feet, which stand at its object's origin (canvas units at scale one).</summary>
    public const float FigureHeight = 320f;

    /// <summary>The figure of skin <paramref name="skinId"/> standing in a box of <paramref name="box"/> centred on <paramref name="parent"/>, as big as fits.</summary>
    public static GameObject? SpawnInBox(Transform parent, int skinId, Vector2 box)
    {
        var figure = Spawn(parent, skinId);
        if (figure is null) return null;
        float scale = MathF.Min(box.Y / FigureHeight, box.X / (FigureHeight * 0.6f));
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        figure.Transform.LocalPosition = new Vector3(0f, -FigureHeight * scale / 2f, 0f);
        return figure;
    }

    public static void PlayLoop(GameObject? figure, string animation)
        => figure?.GetComponentInChildren<SkeletonGraphic>(true)?.AnimationState?.SetAnimation(0, animation, true);
}
