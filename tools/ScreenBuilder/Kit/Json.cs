using System.Collections;
using System.Globalization;
using System.Text;

namespace ScreenBuilder.Kit;

/// <summary>
/// A JSON object that keeps its keys in the order they were first set; setting a key again replaces
/// its value in place. Values are <see cref="Num"/>, string, bool, null, <see cref="Obj"/> and lists.
/// </summary>
public sealed class Obj : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly List<KeyValuePair<string, object?>> _fields = [];

    public object? this[string key]
    {
        get => _fields.FirstOrDefault(f => f.Key == key).Value;
        set
        {
            int i = _fields.FindIndex(f => f.Key == key);
            var field = KeyValuePair.Create(key, Json.Value(value));
            if (i < 0) _fields.Add(field);
            else _fields[i] = field;
        }
    }

    public bool Has(string key) => _fields.Exists(f => f.Key == key);

    /// <summary>Sets a new key just before <paramref name="before"/> (at the end without it).</summary>
    public void Insert(string key, object? value, string before)
    {
        if (Has(key)) throw new ArgumentException($"'{key}' is set already.");
        int i = _fields.FindIndex(f => f.Key == before);
        var field = KeyValuePair.Create(key, Json.Value(value));
        if (i < 0) _fields.Add(field);
        else _fields.Insert(i, field);
    }

    public void Remove(string key) => _fields.RemoveAll(f => f.Key == key);

    /// <summary>Collection initialiser: { "type", "Button" }.</summary>
    public void Add(string key, object? value) => this[key] = value;

    /// <summary>A copy with <paramref name="more"/> set over its fields.</summary>
    public Obj With(Obj more)
    {
        var copy = new Obj();
        foreach (var (k, v) in this) copy[k] = v;
        foreach (var (k, v) in more) copy[k] = v;
        return copy;
    }

    /// <summary>The list at <paramref name="key"/>, made when missing.</summary>
    public List<object?> List(string key)
    {
        if (this[key] is List<object?> list) return list;
        var made = new List<object?>();
        this[key] = made;
        return made;
    }

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => _fields.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>The two text forms of the generated files: indented by one space a level, and a table row on one line.</summary>
public static class Json
{
    /// <summary>Numbers become <see cref="Num"/>s and sequences lists, so a value is one of the kinds the writer knows.</summary>
    public static object? Value(object? v) => v switch
    {
        null or string or bool or Num or Obj or List<object?> or Ref => v,
        int i => (Num)i,
        long l => (Num)l,
        double d => (Num)d,
        float f => throw new ArgumentException($"A float ({f}) has no exact form here; use a double or an int."),
        System.Runtime.CompilerServices.ITuple t => Enumerable.Range(0, t.Length).Select(i => Value(t[i])).ToList(),
        IEnumerable e => e.Cast<object?>().Select(Value).ToList(),
        _ => throw new ArgumentException($"No JSON form for {v.GetType().Name}."),
    };

    /// <summary>The value indented one space a level, one item a line, with a closing newline.</summary>
    public static string Text(object? value)
    {
        var b = new StringBuilder();
        Write(b, Value(value), 0);
        return b.Append('\n').ToString();
    }

    /// <summary>The value on one line: items joined by ", ", keys by ": ".</summary>
    public static string Line(object? value)
    {
        var b = new StringBuilder();
        WriteLine(b, Value(value));
        return b.ToString();
    }

    private static void Write(StringBuilder b, object? v, int depth)
    {
        switch (v)
        {
            case Obj o when o.Any():
                b.Append('{');
                bool first = true;
                foreach (var (k, x) in o)
                {
                    b.Append(first ? "\n" : ",\n").Append(' ', depth + 1);
                    first = false;
                    Quote(b, k);
                    b.Append(": ");
                    Write(b, x, depth + 1);
                }
                b.Append('\n').Append(' ', depth).Append('}');
                break;
            case List<object?> list when list.Count > 0:
                b.Append('[');
                for (int i = 0; i < list.Count; i++)
                {
                    b.Append(i == 0 ? "\n" : ",\n").Append(' ', depth + 1);
                    Write(b, list[i], depth + 1);
                }
                b.Append('\n').Append(' ', depth).Append(']');
                break;
            default:
                WriteLine(b, v);
                break;
        }
    }

    private static void WriteLine(StringBuilder b, object? v)
    {
        switch (v)
        {
            case null: b.Append("null"); break;
            case bool t: b.Append(t ? "true" : "false"); break;
            case string s: Quote(b, s); break;
            case Num n: b.Append(n.ToString()); break;
            case Obj o:
                b.Append('{');
                bool first = true;
                foreach (var (k, x) in o)
                {
                    if (!first) b.Append(", ");
                    first = false;
                    Quote(b, k);
                    b.Append(": ");
                    WriteLine(b, x);
                }
                b.Append('}');
                break;
            case List<object?> list:
                b.Append('[');
                for (int i = 0; i < list.Count; i++)
                {
                    if (i > 0) b.Append(", ");
                    WriteLine(b, list[i]);
                }
                b.Append(']');
                break;
            default: throw new ArgumentException($"No JSON form for {v.GetType().Name}.");
        }
    }

    /// <summary>A string in quotes: the quote, the backslash and control characters escaped, every other letter as it is.</summary>
    private static void Quote(StringBuilder b, string s)
    {
        b.Append('"');
        foreach (char c in s)
            b.Append(c switch
            {
                '"' => "\\\"", '\\' => "\\\\", '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", '\b' => "\\b", '\f' => "\\f",
                < ' ' => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        b.Append('"');
    }
}
