using System.Numerics;

namespace Trov;

/// <summary>True when <paramref name="position"/> holds the pointer's world position to drag with instead of the camera's.</summary>
public delegate bool TryOverrideGetPointerPositionDelegate(DragDropItemBase item, out Vector2 position);
