using System.Numerics;

namespace Trov.World;

/// <summary>A 2×2 matrix by its two columns.</summary>
public readonly record struct Matrix2x2(Vector2 iColumn, Vector2 jColumn);
