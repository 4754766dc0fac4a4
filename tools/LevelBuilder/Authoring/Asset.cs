using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>A generated file: its resource path (no extension; written as .json under assets/) and its content.</summary>
public sealed record Asset(string Path, JsonNode Content);
