using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>Static helpers every subsystem uses: templates, children, positions, overlap tests, number formats.</summary>
public static partial class Gutil
{
    // ---- templates and children ----

    /// <summary>Instantiates the template at <paramref name="path"/> under <paramref name="parent"/>, at local zero with unit scale.</summary>
    public static GameObject? InstanceGameObject(string path, Transform? parent)
    {
        var proto = Resources.Load<GameObject>(path);
        if (proto is null)
        {
            Log.Error($"Template not found: \"{path}\"");
            return null;
        }
        return InstanceGameObject(proto, parent);
    }

    public static GameObject InstanceGameObject(GameObject obj, Transform? parent)
    {
        var go = EngineObject.Instantiate(obj, parent);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        return go;
    }

    /// <summary>Depth-first search below <paramref name="parent"/>: each child's name before its subtree; the parent itself is not compared.</summary>
    public static GameObject? FindChirdInParent(string name, Transform? parent)
    {
        if (parent is null) return null;
        return parent.FindDeep(name)?.GameObject;
    }

    public static void ClearList(Transform tran)
    {
        foreach (var child in tran.Children.ToArray()) EngineObject.Destroy(child.GameObject);
    }

    // ---- geometry ----

    /// <summary>Direction of (from − to) on a circle where 0 points down, 90 right, 180 up and 270 left.</summary>
    public static float angle_360(Vector3 from_, Vector3 to_)
    {
        float dx = from_.X - to_.X, dy = from_.Y - to_.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float t;
        if (len == 0f) t = 0f;
        else
        {
            t = MathF.Acos(Math.Clamp(dx / len, -1f, 1f)) * Mathf.Rad2Deg;
            if (dy < 0) t = -t;
        }
        if (dy == 0 && dx < 0) t = 180f;
        return ((t + 90f + 360f) % 360f + 360f) % 360f;
    }

    /// <summary>The drop and contact test of the levels: the two rectangles' world boxes overlap with a positive area.</summary>
    public static bool IsRectTransformOverlap(RectTransform? rect1, RectTransform? rect2)
    {
        if (rect1 is null || rect2 is null) return false;
        return WorldBox(rect1).Overlaps(WorldBox(rect2));
    }

    private static Rect WorldBox(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        return new Rect(c[0].X, c[0].Y, MathF.Abs(c[2].X - c[0].X), MathF.Abs(c[2].Y - c[0].Y));
    }

    // ---- numbers and colours ----

    /// <summary>The compact number of the currency displays: 9999, 10.0K, 1.5M, 2.0B, 3.0AA.</summary>
    public static string ConvertLongNum(float num)
    {
        var c = CultureInfo.InvariantCulture;
        if (num < 10_000f) return num.ToString("f0", c);
        if (num < 1e6f) return (num / 1e3f).ToString("f1", c) + "K";
        if (num < 1e9f) return (num / 1e6f).ToString("f1", c) + "M";
        if (num < 1e12f) return (num / 1e9f).ToString("f1", c) + "B";
        return (num / 1e12f).ToString("f1", c) + "AA";
    }

    public static string ConvertNum(float num)
    {
        var c = CultureInfo.InvariantCulture;
        if (num < 1e3f) return num.ToString("f0", c);
        if (num < 1e6f) return (num / 1e3f).ToString("f1", c) + "K";
        if (num < 1e9f) return (num / 1e6f).ToString("f1", c) + "M";
        if (num < 1e12f) return (num / 1e9f).ToString("f1", c) + "B";
        if (num < 1e15f) return (num / 1e12f).ToString("f1", c) + "AA";
        if (num < 1e18f) return (num / 1e15f).ToString("f1", c) + "BB";
        return "";
    }

    public static string ConvertCommaNum(float num) => ((long)num).ToString("#,0", CultureInfo.InvariantCulture);

    public static Color IntToColor(int colorInt)
        => new(((colorInt >> 16) & 0xff) / 255f, ((colorInt >> 8) & 0xff) / 255f, (colorInt & 0xff) / 255f, 1f);

    public static Color StringToColor(string colorStr)
    {
        if (string.IsNullOrEmpty(colorStr)) return new Color(0, 0, 0, 0);
        return int.TryParse(colorStr.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)
            ? IntToColor(v) : new Color(0, 0, 0, 0);
    }

    public static string GetRankInfo(int Rank) => Rank switch
    {
        < 1000 => Rank.ToString(CultureInfo.InvariantCulture),
        < 5000 => ">1000",
        < 10000 => ">5000",
        10000 => "10000",
        _ => ">10000",
    };

    /// <summary>A new list with each item inserted at a random index of the list built so far.</summary>
    public static List<T> RandomSort<T>(List<T> list)
    {
        var result = new List<T>(list.Count);
        foreach (var item in list) result.Insert(Rand.Shared.Range(0, result.Count), item);
        return result;
    }
}
