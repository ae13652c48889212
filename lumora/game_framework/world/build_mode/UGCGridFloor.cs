using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Trov.World;

/// <summary>
/// A zone's floor on a world map that the player builds on in build mode. Its centre is the middle of its hit shape's
/// first and third corners, taken when it starts.
/// </summary>
public sealed class UGCGridFloor : Component
{
    private static readonly RunLocal<List<UGCGridFloor>> s_list = new(static () => new());

    private Vector2 _centerPosition;

    /// <summary>Every floor that exists now, in the order they were created.</summary>
    public static IReadOnlyList<UGCGridFloor> List => s_list.Value;

    /// <summary>The floor can be picked and counts for the nearest floor.</summary>
    public bool IsInteractable { get; set; } = true;

    public Vector2 GetCetnerPosition() => _centerPosition;

    /// <summary>The interactable floor whose centre is nearest <paramref name="position"/>; the first of equals; none without one.</summary>
    public static UGCGridFloor? GetClosestInteractableGridFloorToPosition(Vector2 position)
    {
        UGCGridFloor? closest = null;
        var best = float.MaxValue;
        foreach (var floor in s_list.Value)
        {
            if (!floor.IsAlive() || !floor.IsInteractable)
            {
                continue;
            }

            var distance = Vector2.Distance(floor._centerPosition, position);
            if (distance < best)
            {
                (closest, best) = (floor, distance);
            }
        }

        return closest;
    }

    protected override void OnCreate()
    {
        s_list.Value.Add(this);
        _centerPosition = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (GetComponent<CShape>() is { } shape)
        {
            shape.UpdateTransformDataIfNeeded(forceUpdate: true);
            if (shape.cShapeModel?.GetWorldPoints() is [{ Length: >= 3 } corners, ..])
            {
                _centerPosition = (corners[0] + corners[2]) * 0.5f;
            }
        }
    }

    protected override void OnDestroy() => s_list.Value.Remove(this);
}
