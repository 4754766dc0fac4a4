/*
 * Holds an animation state machine as three lists and guards the references between them. Load
 * reads a resource once per path and hands its text to Parse, which fills a new controller through
 * the same Add methods that code can call. Parameters and states have to be added before the
 * transitions that name them, since AddTransition looks both up and throws when one is missing.
 * ReadTransition only turns JSON into a record; whether its names and modes fit is decided in
 * AddTransition.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: parameters, states and transitions, from
/// the JSON form in ClipFormat.md (loaded by resource path and cached) or built in code.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>
    /// Keyed by the path exactly as given. A null value records a path whose text was not found, so
    /// the miss is remembered too.
    /// </summary>
    private static readonly ConcurrentDictionary<string, AnimatorController?> Cache = new();

    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    /// <summary>
    /// A name, not a reference; the setter does not check that such a state exists.
    /// </summary>
    public string? DefaultState { get; set; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    public AnimatorParameter? FindParameter(string name)
    {
        foreach (var p in parameters)
            if (p.name == name) return p;
        return null;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        // A parameter of the same name is replaced and the new one goes to the end. Transitions
        // already added are not checked again, so changing the type here can leave conditions that
        // AddTransition would have refused.
        parameters.RemoveAll(p => p.name == name);
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorController AddState(AnimatorState state)
    {
        states.RemoveAll(s => s.Name == state.Name);
        states.Add(state);
        // The first state added becomes the default unless one was set before; later additions
        // leave it alone.
        DefaultState ??= state.Name;
        return this;
    }

    /// <summary>Adds a transition after checking that its states and parameters exist.</summary>
    public AnimatorController AddTransition(AnimatorTransition t) => AddTransition(t, Name);

    /// <summary>
    /// The prefix of the error messages is passed in: the controller's name for calls from code,
    /// the JSON position for Parse. Every check throws before the list is touched, so a refused
    /// transition leaves the controller unchanged.
    /// </summary>
    private AnimatorController AddTransition(AnimatorTransition t, string where)
    {
        if (t.From is not null && FindState(t.From) is null) throw new InvalidDataException($"{where}: transition from unknown state '{t.From}'");
        if (FindState(t.To) is null) throw new InvalidDataException($"{where}: transition to unknown state '{t.To}'");
        foreach (var c in t.Conditions)
        {
            var p = FindParameter(c.parameter) ?? throw new InvalidDataException($"{where}: condition on unknown parameter '{c.parameter}'");
            bool switchLike = p.type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
            bool switchMode = c.mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
            // Bool and Trigger take only If and IfNot, the number types only the other modes.
            // Float also refuses Equals and NotEqual, so exact comparison is left to Int: Equals 3
            // passes for an Int and throws for a Float.
            if (switchLike != switchMode || (p.type == AnimatorParameterType.Float && c.mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual))
                throw new InvalidDataException($"{where}: condition '{c.mode}' does not apply to {p.type} parameter '{p.name}'");
        }
        // An exit time of 0 counts as one; only a null exit time with no conditions is refused.
        if (t.Conditions.Count == 0 && t.ExitTime is null)
            throw new InvalidDataException($"{where}: transition to '{t.To}' has neither conditions nor an exit time");
        transitions.Add(t);
        return this;
    }

    /// <summary>
    /// Callers with the same path share one instance, so an edit to a loaded controller shows up
    /// for all of them. A missing resource logs its error and then returns null from the cache
    /// until ClearCache. An exception from Parse stores nothing, so the next call tries again.
    /// </summary>
    public static AnimatorController? Load(string resourcePath) => Cache.GetOrAdd(resourcePath, static path =>
    {
        var text = AssetPaths.ReadText(path);
        if (text is null)
        {
            Log.Error($"Animator controller '{path}' not found.");
            return null;
        }
        return Parse(text, path);
    });

    public static void ClearCache() => Cache.Clear();

    /// <summary>Reads a controller; its states' clips load by resource path. Errors name the file and field.</summary>
    public static AnimatorController Parse(string json, string source)
    {
        using var doc = AnimationJson.Open(json, source);
        var root = doc.RootElement;
        // Without a name the last segment of the source is used, extension included:
        // "UI\Menus/Main.json" gives "Main.json".
        var ctrl = new AnimatorController(AnimationJson.String(root, "name", source) ?? source.Replace('\\', '/').Split('/')[^1]);
        if (root.TryGetProperty("parameters", out var ps))
        {
            int i = 0;
            foreach (var p in AnimationJson.Array(ps, source + ": parameters"))
            {
                var at = $"{source}: parameters[{i++}]";
                var type = AnimationJson.RequiredString(p, "type", at).ToLowerInvariant() switch
                {
                    "bool" => AnimatorParameterType.Bool,
                    "float" => AnimatorParameterType.Float,
                    "int" => AnimatorParameterType.Int,
                    "trigger" => AnimatorParameterType.Trigger,
                    var other => throw AnimationJson.Fail(at + ": type", $"unknown type \"{other}\" (bool, float, int, trigger)"),
                };
                float def = p.TryGetProperty("default", out var dv) ? AnimationJson.Float(dv, at + ": default") : 0f;
                ctrl.AddParameter(AnimationJson.RequiredString(p, "name", at), type, def);
            }
        }
        if (!root.TryGetProperty("states", out var ss)) throw AnimationJson.Fail(source, "missing \"states\"");
        {
            int i = 0;
            foreach (var s in AnimationJson.Array(ss, source + ": states"))
            {
                var at = $"{source}: states[{i++}]";
                var clipPath = AnimationJson.String(s, "clip", at);
                AnimationClip? clip = null;
                // Leaving out "clip" is allowed and gives an empty state, but a path that does not
                // load is an error.
                if (clipPath is not null)
                    clip = AnimationClip.Load(clipPath) ?? throw AnimationJson.Fail(at + ": clip", $"clip '{clipPath}' not found");
                // An absent "loop" stays null rather than false, so that AnimatorState takes
                // looping from the clip's wrap mode.
                bool? loop = s.TryGetProperty("loop", out _) ? AnimationJson.Bool(s, "loop", false, at) : null;
                ctrl.AddState(new AnimatorState(AnimationJson.RequiredString(s, "name", at), clip, AnimationJson.Float(s, "speed", 1f, at), loop));
            }
        }
        if (ctrl.states.Count == 0) throw AnimationJson.Fail(source + ": states", "a controller needs at least one state");
        // Read after the states so the name can be checked; when absent, the first state listed
        // stays the default from AddState.
        var defaultState = AnimationJson.String(root, "defaultState", source);
        if (defaultState is not null)
        {
            if (ctrl.FindState(defaultState) is null) throw AnimationJson.Fail(source + ": defaultState", $"unknown state '{defaultState}'");
            ctrl.DefaultState = defaultState;
        }
        if (root.TryGetProperty("transitions", out var ts))
        {
            int i = 0;
            // Arguments are evaluated left to right, so both texts carry the same index and i
            // moves on only after the second.
            foreach (var t in AnimationJson.Array(ts, source + ": transitions"))
                ctrl.AddTransition(ReadTransition(t, $"{source}: transitions[{i}]"), $"{source}: transitions[{i++}]");
        }
        return ctrl;
    }

    private static AnimatorTransition ReadTransition(JsonElement t, string at)
    {
        var from = AnimationJson.RequiredString(t, "from", at);
        var conditions = new List<AnimatorCondition>();
        if (t.TryGetProperty("conditions", out var cs))
        {
            int i = 0;
            foreach (var c in AnimationJson.Array(cs, at + ": conditions"))
            {
                var cat = $"{at}: conditions[{i++}]";
                var mode = AnimationJson.RequiredString(c, "mode", cat).ToLowerInvariant() switch
                {
                    "if" => AnimatorConditionMode.If,
                    "ifnot" => AnimatorConditionMode.IfNot,
                    "greater" => AnimatorConditionMode.Greater,
                    "less" => AnimatorConditionMode.Less,
                    "equals" => AnimatorConditionMode.Equals,
                    "notequal" => AnimatorConditionMode.NotEqual,
                    var other => throw AnimationJson.Fail(cat + ": mode", $"unknown mode \"{other}\""),
                };
                conditions.Add(new AnimatorCondition(AnimationJson.RequiredString(c, "parameter", cat), mode, AnimationJson.Float(c, "threshold", 0f, cat)));
            }
        }
        // Null means no exit time, which differs from an explicit 0.
        float? exit = t.TryGetProperty("exitTime", out var ev) ? AnimationJson.Float(ev, at + ": exitTime") : null;
        // "any" in any casing becomes null, the any-state source, so a state with that name cannot
        // be a source in JSON. A negative duration is raised to 0.
        return new AnimatorTransition(from.Equals("any", StringComparison.OrdinalIgnoreCase) ? null : from,
            AnimationJson.RequiredString(t, "to", at), conditions, exit, Math.Max(0f, AnimationJson.Float(t, "duration", 0f, at)));
    }
}
