using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>
/// The level script's component on the template's root, with its fields bound by name (write the names
/// with nameof, so a renamed field breaks the build): objects and components as nodes, values as they are.
/// </summary>
public sealed class LevelComponent<TLevel> where TLevel : ActionBase
{
    public JsonObject Json { get; } = new() { ["type"] = typeof(TLevel).Name };

    public LevelComponent<TLevel> Set(string field, object value)
    {
        if (typeof(TLevel).GetField(field) is null) throw new ArgumentException($"{typeof(TLevel).Name} has no field '{field}'.");
        Json[field] = Authoring.Json.Value(value);
        return this;
    }

    /// <summary>The walker cast of a walker level: walkers, bodies, faces, blood (their floor pools, unless the level bleeds otherwise) and, for the failed screen, their looks.</summary>
    public LevelComponent<TLevel> Cast(IReadOnlyList<Walker> walkers, bool looks = false, bool pools = true)
    {
        // The cast's field names are the walker toolkit's, whatever the level's Step enum.
        Set(nameof(WalkerLevel<TouchType>.people), walkers.Select(w => w.Root).ToList());
        Set(nameof(WalkerLevel<TouchType>.peopleSpine), walkers.Select(w => w.Spine).ToList());
        Set(nameof(WalkerLevel<TouchType>.peopleFace), walkers.Select(w => w.Face).ToList());
        if (pools) Set(nameof(WalkerLevel<TouchType>.peopleBlood), walkers.Select(w => w.Blood).ToList());
        if (looks) Set(nameof(LevelScript.peopleTypes), walkers.Select(w => w.Look).ToList());
        return this;
    }

    /// <summary>The cast of a level of People: the persons, in order.</summary>
    public LevelComponent<TLevel> Cast(IReadOnlyList<Person> persons) =>
        Set(nameof(PeopleLevel<TouchType>.peoples), persons.Select(p => p.Root).ToList());
}
