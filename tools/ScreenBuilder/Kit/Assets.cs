namespace ScreenBuilder.Kit;

/// <summary>
/// The files a build writes, as text by path below assets/ ("UI/GameUI.json"). Several screens may
/// write one file (a clip two popups share), but only alike.
/// </summary>
public sealed class Assets
{
    public SortedDictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>Writes a resource ("UI/GameUI") as its JSON file; a template's bound objects become their paths.</summary>
    public void Write(string resource, object value) =>
        WriteText(resource + ".json", Json.Text(value is Obj root ? Binding.Resolve(resource, root) : value));

    /// <summary>Writes a file of any kind by its path below assets/.</summary>
    public void WriteText(string path, string text)
    {
        if (!Files.TryAdd(path, text) && Files[path] != text)
            throw new InvalidOperationException($"{path} is written twice, differently.");
    }

    /// <summary>Writes a clip and returns its resource path.</summary>
    public string Clip(string name, Num length, IEnumerable<Obj> curves, string wrap = "once", IEnumerable<Obj>? events = null,
        string folder = "UI/Clips")
    {
        var data = new Obj { ["name"] = name, ["wrapMode"] = wrap, ["length"] = length, ["curves"] = curves.ToList() };
        var e = events?.ToList();
        if (e is { Count: > 0 }) data["events"] = e;
        Write($"{folder}/{name}", data);
        return $"{folder}/{name}";
    }

    /// <summary>Writes an animator from its states (name, clip path or null, loops); returns its resource path.</summary>
    public string Animator(string name, IEnumerable<(string State, string? Clip, bool Loop)> states, string? defaultState = null,
        IEnumerable<Obj>? parameters = null, IEnumerable<Obj>? transitions = null)
    {
        var list = states.ToList();
        var data = new Obj
        {
            ["name"] = name,
            ["defaultState"] = defaultState ?? list[0].State,
            ["parameters"] = parameters?.ToList() ?? [],
            ["states"] = list.Select(s =>
            {
                var state = new Obj { ["name"] = s.State };
                if (s.Clip is not null) state["clip"] = s.Clip;
                if (s.Loop) state["loop"] = true;
                return state;
            }).ToList(),
            ["transitions"] = transitions?.ToList() ?? [],
        };
        Write($"UI/Animators/{name}", data);
        return $"UI/Animators/{name}";
    }
}

/// <summary>Curves of the clips: a property of a component on an object below the clip player, keyed over time.</summary>
public static class Curves
{
    public static Obj Curve(string path, string component, string property, IEnumerable<(Num T, Num V)> keys, string? interpolation = null)
    {
        var c = new Obj { ["path"] = path, ["component"] = component, ["property"] = property, ["keys"] = keys.ToList() };
        if (interpolation is not null) c["interpolation"] = interpolation;
        return c;
    }

    public static Obj[] ScaleXY(string path, IEnumerable<(Num T, Num V)> keys, string? interpolation = "smooth")
    {
        var k = keys.ToList();
        return [Curve(path, "Transform", "localScale.x", k, interpolation), Curve(path, "Transform", "localScale.y", k, interpolation)];
    }

    public static Obj Alpha(string path, Num from, Num to, Num seconds) => Curve(path, "CanvasGroup", "alpha", [(0, from), (seconds, to)]);
}
