using System.Numerics;

namespace Engine.Physics2D;

/// <summary>Where a ray met a shape: the point, the outward normal and the distance from the ray's origin.</summary>
public readonly record struct RayHit2D(Shape2D Shape, Vector2 Point, Vector2 Normal, float Distance);
