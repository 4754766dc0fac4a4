namespace LevelBuilder.Authoring;

/// <summary>
/// What the tables hold of a level: the kills that win it and where the number comes from (written to the
/// tables' notes), whether its play position drops the bones, and whether its scene hides a picture piece
/// of its own (the tables spread the other pieces over the play order).
/// </summary>
public sealed record LevelFacts(int Kills, string Why, bool Bones = false, bool OwnPiece = false);
