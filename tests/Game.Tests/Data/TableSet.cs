/*
 * Stands in for the asset folder: Read has the shape the loader asks for, a table name in and its
 * JSON text or null out. Texts start in one dictionary, and a table moves to a parsed tree in the
 * other when Rows first asks for it. From then on the tree wins, so edits made through Rows or Row
 * reach the next load without a save step.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>Table texts by name, editable as JSON trees, fed to the loader in place of the asset folder.</summary>
internal sealed class TableSet
{
    /// <summary>
    /// A null text, like an absent name, makes Read return null, which the loader reports as a
    /// missing file.
    /// </summary>
    private readonly Dictionary<string, string?> texts = new();
    private readonly Dictionary<string, JsonNode> edited = new();

    public static TableSet Shipped()
    {
        var set = new TableSet();
        foreach (var file in Directory.GetFiles(Path.Combine(AssetPaths.Root, "Table"), "Td_*.json"))
            set.texts[Path.GetFileNameWithoutExtension(file)] = File.ReadAllText(file);
        return set;
    }

    /// <summary>A set holding only the given tables, each one sheet of the given rows.</summary>
    public static TableSet Of(params (string Name, object[] Rows)[] tables)
    {
        var set = new TableSet();
        foreach (var (name, rows) in tables) set.texts[name] = Sheets(rows);
        return set;
    }

    public static string Sheets(params object[][] sheets)
        => JsonSerializer.Serialize(new { sheets = sheets.Select(rows => new { name = "", list = rows }) });

    public string? Read(string name)
        => edited.TryGetValue(name, out var node) ? node.ToJsonString() : texts.GetValueOrDefault(name);

    public void Remove(string name)
    {
        // The tree must go as well, or Read would keep serving it.
        edited.Remove(name);
        texts[name] = null;
    }

    public void SetText(string name, string text)
    {
        edited.Remove(name);
        texts[name] = text;
    }

    /// <summary>The rows of sheet 0 of a table, editable in place.</summary>
    public JsonArray Rows(string name)
    {
        // Parsed once and kept, so rows fetched by separate calls belong to the same tree. A
        // removed or unknown table throws KeyNotFoundException.
        if (!edited.TryGetValue(name, out var node))
            edited[name] = node = JsonNode.Parse(texts[name] ?? throw new KeyNotFoundException(name))!;
        return node["sheets"]![0]!["list"]!.AsArray();
    }

    /// <summary>
    /// Takes the first match and throws if no row has the key, so a case aimed at a vanished row
    /// fails loudly.
    /// </summary>
    public JsonObject Row(string name, string keyField, int key)
        => Rows(name).Select(r => r!.AsObject()).First(r => (int)r[keyField]! == key);

    public void RemoveRow(string name, string keyField, int key) => Rows(name).Remove(Row(name, keyField, key));

    public TableMgr LoadUnchecked(out List<string> errors)
    {
        var tables = new TableMgr();
        errors = tables.Load(Read);
        return tables;
    }

    public List<string> Problems()
    {
        var tables = LoadUnchecked(out var errors);
        errors.AddRange(TableChecker.Check(tables));
        return errors;
    }
}
