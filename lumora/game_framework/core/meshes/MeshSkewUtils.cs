using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;

namespace Trov;

/// <summary>
/// Cuts a skewed floor in two where a panel is dropped on it. The cut runs through the given point along the floor's
/// slant; both pieces are new floors made from the dynamic floor template, and the floor that was cut goes.
/// </summary>
public static class MeshSkewUtils
{
    public const string DYNAMIC_FLOOR_TEMPLATE = "MKR_Dynamic_Floor";

    /// <summary>Each piece of a cut keeps more than this width, in world units.</summary>
    public const float MIN_PIECE_WIDTH = 2f;

    private const float DEG_TO_RAD = MathF.PI / 180f;

    /// <summary>Kept for the level maker's split tools; no operation acts on it.</summary>
    public enum SplitDirection
    {
        Horizontal = 0,
        Vertical = 1,
        Both = 2,
        HorizontalWithDeg = 3,
    }

    /// <summary>Whether a cut through <paramref name="cutPoint"/> leaves two pieces wide enough; the floor's anchoring is put back either way.</summary>
    public static bool IsGoodPlaceForSplit(MeshSkew? floor, Vector3 cutPoint)
    {
        if (!floor.IsAlive())
        {
            Log.Error("floor is null!");
            return false;
        }

        var pivot = floor.Pivot;
        var isGood = TryMeasureCut(floor, cutPoint, out _, out _, out _);
        floor.SetPivot(pivot);
        return isGood;
    }

    /// <summary>
    /// Cuts the floor in two new floors and destroys it. Nothing changes when the cut is refused or the right piece cannot
    /// be made; a left piece that cannot be made takes the right one with it.
    /// </summary>
    public static bool TrySplitMesh(MeshSkew? floor, Vector3 worldSplitPoint, out MeshSkew? leftMesh, out MeshSkew? rightMesh, SplitDirection splitDirection = SplitDirection.Horizontal)
    {
        _ = splitDirection;
        leftMesh = null;
        if (!TryCreateFloor(floor, true, worldSplitPoint, out rightMesh))
        {
            return false;
        }

        if (!TryCreateFloor(floor, false, worldSplitPoint, out leftMesh))
        {
            TrovUtils.DestroyGeneric(rightMesh!.SceneObject);
            rightMesh = null;
            return false;
        }

        TrovUtils.DestroyGeneric(floor!.SceneObject);
        return true;
    }

    /// <summary>Makes the right or the left piece of a cut through <paramref name="cutPoint"/>, leaving the floor itself as it was.</summary>
    public static bool TryCreateFloor(MeshSkew? floor, bool isRight, Vector3 cutPoint, out MeshSkew? floorCreated)
    {
        floorCreated = null;
        if (!floor.IsAlive())
        {
            Log.Error("floor is null!");
            return false;
        }

        var pivot = floor.Pivot;
        if (!TryMeasureCut(floor, cutPoint, out var corner, out var slant, out var distance))
        {
            RestoreAnchoring(floor, pivot);
            TrovUtils.LogWithInfo("not splitting", floor);
            return false;
        }

        var instance = PDUtils.Spawn(PDUtils.GetPrefabFromName(DYNAMIC_FLOOR_TEMPLATE, logError: true), Vector2.Zero, null, floor.SceneObject.Scene, true)?.SceneObject;
        var piece = instance?.GetComponent<MeshSkew>();
        if (instance is null || piece is null)
        {
            if (instance is not null)
            {
                TrovUtils.LogErrorWithInfo($"template[{DYNAMIC_FLOOR_TEMPLATE}] has no MeshSkew", floor);
                TrovUtils.DestroyGeneric(instance);
            }

            RestoreAnchoring(floor, pivot);
            return false;
        }

        LevelUtils.CallSpawnDuringGameplay(instance);
        var size = floor.GetSize();
        var slantsRight = floor.Angle > 0f;
        var width = isRight == slantsRight ? distance : size.X - distance;
        piece.SetAngle(floor.Angle);
        piece.FlipUVX = floor.FlipUVX;
        piece.FlipUVY = floor.FlipUVY;
        piece.SetPivot(floor.Pivot);
        piece.SetSize(new Vector2(width, size.Y));
        piece.Sync(true, false, false);

        var pieceTransform = piece.Transform;
        var floorTransform = floor.Transform;
        pieceTransform.SetParent(floorTransform.Parent);
        float x;
        if (slantsRight)
        {
            x = isRight ? corner.X : cutPoint.X - slant;
        }
        else
        {
            x = isRight ? cutPoint.X + slant : corner.X;
        }

        pieceTransform.Position = new Vector3(x, corner.Y, 0f);
        pieceTransform.LocalRotation = floorTransform.LocalRotation;
        pieceTransform.LocalScale = floorTransform.LocalScale;
        CopyLook(floor, piece);
        piece.Sync(true, true, true);
        piece.CShape?.Init();
        instance.GetOrAddComponent<PDSceneObject>().EnsureSceneGuid(true);
        RestoreAnchoring(floor, pivot);
        floorCreated = piece;
        return true;
    }

    /// <summary>
    /// Anchors the floor at its top corner on the far side of the slant and measures the cut from there: the sideways shift
    /// of the slant between the top and the cut point's height, and the distance along the top edge from the corner to the
    /// cut. The floor stays anchored at the corner; the caller puts its pivot back.
    /// </summary>
    private static bool TryMeasureCut(MeshSkew floor, Vector3 cutPoint, out Vector3 corner, out float slant, out float distance)
    {
        var slantsRight = floor.Angle > 0f;
        floor.SetPivot(slantsRight ? new Vector2(1f, 1f) : new Vector2(0f, 1f));
        floor.Sync(true, false, false);
        corner = floor.Transform.Position;
        slant = 0f;
        distance = 0f;
        var onFloorSide = slantsRight ? cutPoint.X < corner.X : cutPoint.X > corner.X;
        if (!onFloorSide)
        {
            return false;
        }

        slant = MathF.Abs((corner.Y - cutPoint.Y) * MathF.Tan(floor.Angle * DEG_TO_RAD));
        distance = MathF.Abs(cutPoint.X - corner.X) + slant;
        return distance > MIN_PIECE_WIDTH && distance < floor.GetSize().X - MIN_PIECE_WIDTH;
    }

    private static void RestoreAnchoring(MeshSkew floor, Vector2 pivot)
    {
        floor.SetPivot(pivot);
        floor.Sync(true, false, false);
    }

    // A piece looks like the floor it was cut from, on a material of its own so that its size does not change the other's.
    private static void CopyLook(MeshSkew floor, MeshSkew piece)
    {
        var from = floor.MeshFilter;
        var to = piece.MeshFilter;
        if (!from.IsAlive() || !to.IsAlive())
        {
            return;
        }

        to.SharedMaterial = new Material(from.SharedMaterial);
        to.Textures.Clear();
        to.Textures.AddRange(from.Textures);
        to.Tints.Clear();
        to.Tints.AddRange(from.Tints);
        if (floor.GetComponent<LevelMakerCustomizationHandlerBase>() is { } fromLook && piece.GetComponent<LevelMakerCustomizationHandlerBase>() is { } toLook)
        {
            (toLook as LevelMakerCustomizationMeshRenderer)?.Init();
            LevelMakerCustomizationUtils.CopyCustomizationObjectHandler(fromLook, toLook);
        }
    }
}
