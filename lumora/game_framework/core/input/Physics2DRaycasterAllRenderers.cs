using Engine.Physics2D;

namespace Trov;

/// <summary>
/// The game's raycaster of 2-D colliders. Its hits take their sorting from the first renderer of any kind on the hit
/// object, which the engine's shape raycaster already does, so meshes and skeletons sort with the sprites around them.
/// </summary>
public sealed class Physics2DRaycasterAllRenderers : ShapeRaycaster2D
{
}
