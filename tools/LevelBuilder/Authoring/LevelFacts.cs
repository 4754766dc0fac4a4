namespace LevelBuilder.Authoring;

/// <summary>
/// What the tables hold of a level: the kills that win it and where the number comes from (written to the
/// tables' notes), whether its play position drops the bones, and the picture piece its scene hides, by its
/// id (picture × 100 + part, as Td_PuzzlePart numbers them; its scene holds a <see cref="Collectible.PuzzlePiece"/>).
/// </summary>
public sealed record LevelFacts(int Kills, string Why, bool Bones = false, int? Piece = null);
