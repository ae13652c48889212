using System.Numerics;
using Engine.Input;

namespace Trov.Shapes;

/// <summary>True supplies the world point the contour raycaster tests instead of the pointer's.</summary>
public delegate bool TryOverridePointPositionDelegate(PointerEvent pointer, out Vector2 worldPosition);
