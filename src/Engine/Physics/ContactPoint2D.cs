using System.Numerics;

namespace Engine;

/// <summary>One point of a solid contact, in world space; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
