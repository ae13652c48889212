/*
 * Divides a skewed floor with a movable strip. A new panel has no meshes; its drop runs
 * SplitAndLink, which cuts the touched mesh and links the halves with this panel and its
 * neighbours. Later moves go through TryUpdateMeshes, which gives one side what the other loses,
 * and DestroyAndReleaseItems closes the cut through MergeFloors. The geometry rests on
 * ApplyPivotRule: for a positive angle a mesh's position is its top right corner, otherwise its
 * top left one.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.Shapes;

namespace Trov.LevelMaker;

/// <summary>
/// A strip that divides a skewed floor: dropped, it splits the mesh under it in two; moved along the floor it
/// resizes both so the division follows; deleted, it merges them again. A mesh between two panels is the right mesh
/// of one and the left mesh of the other, and each mesh knows the panels at its borders. Skewed floors and walls keep
/// the panels that bound them.
/// </summary>
public abstract class LevelMakerPanelBase : LevelMakerFlatItemBase
{
    public const float MIN_FLOOR_SIZE = 2f;
    public const int PANEL_SORTING_ORDER = -1;
    private const float DEG_TO_RAD = MathF.PI / 180f;

    /// <summary>The strip; its width follows the height of the floor.</summary>
    public SpriteView? _spriteRenderer;

    /// <summary>
    /// Both are null until the first split, which is how the drop code tells a new panel from a
    /// placed one. Neighbouring panels' splits and merges rewrite them through the properties.
    /// </summary>
    protected MeshSkew? _leftMesh;
    protected MeshSkew? _rightMesh;
    /// <summary>
    /// The width TryUpdateMeshes shares out between the two meshes; a stale value would make the
    /// floor grow or shrink on a move, so IsCurrentPositionGoodForDrop sums it anew first.
    /// </summary>
    protected float _totalWidth;
    protected float _lastFreezeYposition;

    public MeshSkew? LeftMesh
    {
        get => _leftMesh;
        set => _leftMesh = value;
    }

    public MeshSkew? RightMesh
    {
        get => _rightMesh;
        set => _rightMesh = value;
    }

    public float TotalWidth
    {
        get => _totalWidth;
        set => _totalWidth = value;
    }

    public override int GetDefaultSortingOrder() => PANEL_SORTING_ORDER;

    public override bool IsFlippedStateBoundToPositionInLevel() => true;

    public abstract List<Vector2> GetDefaultPositionsForCurrentCameraView();

    /// <summary>
    /// On equal x this picks b while GetRightFloor picks a, so a pair never yields the same mesh
    /// twice. The comparison is meaningful only after both meshes have been given the same pivot.
    /// </summary>
    public static MeshSkew GetLeftFloor(MeshSkew a, MeshSkew b) => a.Transform.Position.X < b.Transform.Position.X ? a : b;

    public static MeshSkew GetRightFloor(MeshSkew a, MeshSkew b) => a.Transform.Position.X >= b.Transform.Position.X ? a : b;

    /// <summary>
    /// Length of the slanted edge, not the vertical height: a mesh 4 high at 60 degrees gives 4 /
    /// 0.5 = 8.
    /// </summary>
    public static float GetHeightOfFloor(MeshSkew mesh) => mesh.GetSize().Y / MathF.Cos(mesh.Angle * DEG_TO_RAD);

    public static float GetMiddleHeightOfFloor(MeshSkew mesh)
    {
        // Not a plain read: the pivot is reset first so that the position's y is the top edge. A
        // top at 6 and a height of 4 give 4.
        ApplyPivotRule(mesh, mesh.Angle);
        return mesh.Transform.Position.Y - mesh.GetSize().Y / 2f;
    }

    /// <summary>Moves the division to <paramref name="position"/>; false when it would leave 2 or less on a side or lies above the floor.</summary>
    public static bool TryUpdateMeshes(Vector2 position, float totalWidth, MeshSkew mesh1, MeshSkew mesh2)
    {
        // Both meshes take the pivot of mesh1's angle, so their positions are the same kind of
        // corner and can be compared. This is done even when the move is then refused.
        ApplyPivotRule(mesh1, mesh1.Angle);
        ApplyPivotRule(mesh2, mesh1.Angle);
        var left = GetLeftFloor(mesh1, mesh2);
        var right = GetRightFloor(mesh1, mesh2);
        var a = left.Transform.Position.Y - position.Y;
        if (a <= 0f)
        {
            return false;
        }

        // The cut leans, so it meets the top edge d to the side of the point. At 45 degrees, with
        // the top at y 4 and the point at (6, 2), a and d are both 2 and the cut meets the top at
        // x 4.
        var d = MathF.Abs(a * MathF.Tan(left.Angle * DEG_TO_RAD));
        var positive = left.Angle > 0f;
        // Width of the mesh whose outer corner stays fixed: the right one for a positive angle,
        // else the left. In the example above, with that corner at x 10 and a total of 10, w is 10
        // - 6 + 2 = 6 and the left mesh gets 4.
        var w = positive ? right.Transform.Position.X - position.X + d : position.X - left.Transform.Position.X + d;
        if (w <= MIN_FLOOR_SIZE || totalWidth - w <= MIN_FLOOR_SIZE)
        {
            return false;
        }

        if (positive)
        {
            right.UpdateMesh(right.Transform.Position, w);
            left.UpdateMesh(new Vector3(position.X - d, left.Transform.Position.Y, 0f), totalWidth - w);
        }
        else
        {
            left.UpdateMesh(left.Transform.Position, w);
            right.UpdateMesh(new Vector3(position.X + d, right.Transform.Position.Y, 0f), totalWidth - w);
        }

        return true;
    }

    /// <summary>Joins two meshes into the left one, which takes the right one's outer border; the right one goes.</summary>
    public static void MergeFloors(MeshSkew a, MeshSkew b)
    {
        ApplyPivotRule(a, a.Angle);
        ApplyPivotRule(b, a.Angle);
        var width = a.GetSize().X + b.GetSize().X;
        var left = GetLeftFloor(a, b);
        var right = GetRightFloor(a, b);
        // The right mesh is about to be destroyed, so its outer border passes to the left one, and
        // the neighbour there must point back to the mesh that remains.
        left.RightBorder = right.RightBorder;
        if (left.RightBorder is { } neighbour)
        {
            neighbour.LeftMesh = left;
            neighbour.TotalWidth = SumWidths(neighbour);
        }

        // The joined mesh is placed by its pivot corner, the outer one of the right mesh for a
        // positive angle. Widths 4 and 6 become 10 over the same stretch.
        left.UpdateMesh(left.Angle > 0f ? right.Transform.Position : left.Transform.Position, width);
        TrovUtils.DestroyGeneric(right.SceneObject);
    }

    public void UpdateSizeAndDirection(float length, bool updateCollider)
    {
        if (_spriteRenderer is not null)
        {
            var scale = _spriteRenderer.Transform.LocalScale;
            // Sprite width at scale 1: 200 pixels at 100 per unit are 2 units, so a length of 5
            // needs scale 2.5. A missing sprite counts as 1 unit, and a zero width gives scale 1
            // instead of a division by zero.
            var width = _spriteRenderer.Sprite is { } sprite ? sprite.Rect.Z / sprite.PixelsPerUnit : 1f;
            _spriteRenderer.Transform.LocalScale = new Vector3(width > 0f ? length / width : 1f, scale.Y, scale.Z);
        }

        SyncFlippedState();
        if (updateCollider && MyCShape?.cShapeModel is { } model)
        {
            model.width = length;
            MyCShape.Init();
        }
    }

    public override bool IsCurrentPositionGoodForDrop(out LevelAreaBase? area)
    {
        if (!base.IsCurrentPositionGoodForDrop(out area))
        {
            return false;
        }

        SyncFlippedState();
        var floors = GetTouchingFloorAreas();
        if (floors.Count == 0)
        {
            return false;
        }

        area = floors[0];
        var meshes = GetTouchingFloorMeshes();
        if (meshes.Count == 1)
        {
            // A new panel needs a single mesh that can be cut here; a placed one may touch only
            // its own meshes, one or both.
            if (_leftMesh is null || _rightMesh is null)
            {
                return MeshSkewUtils.IsGoodPlaceForSplit(meshes[0], Transform.Position);
            }

            if (meshes[0] != _leftMesh && meshes[0] != _rightMesh)
            {
                return false;
            }
        }
        else if (meshes.Count != 2 || !meshes.Contains(_leftMesh!) || !meshes.Contains(_rightMesh!))
        {
            // Refuses a new panel over two meshes as well, since its null links are not in the
            // list.
            return false;
        }

        _totalWidth = SumWidths(this);
        // More than a test: when this returns true for a placed panel, both floors have already
        // been resized to the position.
        return TryUpdateMeshes(Position2D, _totalWidth, _leftMesh!, _rightMesh!);
    }

    public override List<Vector2> GetPositionsForGoodPlaceToDropTest()
    {
        if (_leftMesh is null || _rightMesh is null)
        {
            return GetDefaultPositionsForCurrentCameraView();
        }

        // Picks the mesh whose pivot corner lies on the cut and follows the slant down to half
        // height: corner (4, 4), height 4 and 45 degrees give (6, 2). It relies on pivots set
        // earlier by ApplyPivotRule.
        var mesh = _leftMesh.Angle <= 0f ? _rightMesh : _leftMesh;
        var size = mesh.GetSize();
        var at = mesh.Transform.Position;
        return [new Vector2(at.X + size.Y / 2f * MathF.Tan(mesh.Angle * DEG_TO_RAD), at.Y - size.Y / 2f)];
    }

    /// <summary>The common search; a panel that finds no place, or cannot split its floor, deletes itself.</summary>
    public override bool TryDropOnAGoodPlace(out LevelAreaBase? area, bool useTween, bool useClosestPosition)
    {
        if (!base.TryDropOnAGoodPlace(out area, useTween, useClosestPosition))
        {
            // Let go past where both pieces stay wider than 2, a placed panel goes back to its cut: deleting it would
            // undo the child's division of the floor.
            if (_leftMesh.IsAlive() && _rightMesh.IsAlive() && GetPositionsForGoodPlaceToDropTest() is [var cut, ..])
            {
                Transform.Position = new Vector3(cut, 0f);
                SitInTheMiddleOfTheFloor();
                area = GetTouchingFloorAreas() is [var floor, ..] ? floor : null;
                return true;
            }

            Log.Error("delete cant find good place", this);
            DestroyAndReleaseItems();
            return false;
        }

        // The null test keeps a panel that is already linked from cutting the floor a second time.
        if (_leftMesh is null || _rightMesh is null)
        {
            var meshes = GetTouchingFloorMeshes();
            if (meshes.Count != 1)
            {
                Log.Error("delete not touching floor", this);
                DestroyAndReleaseItems();
                return false;
            }

            if (!SplitAndLink(meshes[0]))
            {
                Log.Error("delete cant split", this);
                DestroyAndReleaseItems();
                return false;
            }
        }

        SitInTheMiddleOfTheFloor();
        return true;
    }

    public override void OnEndDropOnGoodPlace(Vector3 position)
    {
        var meshes = GetTouchingFloorMeshes();
        if (meshes.Count == 0)
        {
            return;
        }

        UpdateSizeAndDirection(GetHeightOfFloor(meshes[0]), updateCollider: true);
        if (meshes.Count != 1)
        {
            return;
        }

        if (_leftMesh is not null && _rightMesh is not null)
        {
            if (meshes[0] == _leftMesh || meshes[0] == _rightMesh)
            {
                // The result is not used: on a refusal both meshes keep their size.
                TryUpdateMeshes(new Vector2(position.X, position.Y), _totalWidth, _leftMesh, _rightMesh);
                return;
            }

            Log.Error("should never get here", this);
            MergeFloors(_leftMesh, _rightMesh);
            return;
        }

        // A direct drop links the new meshes as the search's split does, so a later merge finds its neighbours.
        SplitAndLink(meshes[0]);
    }

    /// <summary>Merges the two meshes first, so the floor is whole again.</summary>
    public override void DestroyAndReleaseItems()
    {
        // Merging reads size and position from both meshes, so both must be alive. It also
        // replaces this panel as the left mesh's right border.
        if (_leftMesh.IsAlive() && _rightMesh.IsAlive())
        {
            MergeFloors(_leftMesh, _rightMesh);
        }

        _leftMesh = _rightMesh = null;
        base.DestroyAndReleaseItems();
    }

    protected static float SumWidths(LevelMakerPanelBase panel) =>
        (panel._leftMesh?.GetSize().X ?? 0f) + (panel._rightMesh?.GetSize().X ?? 0f);

    protected override void OnCreate()
    {
        base.OnCreate();
        FreezeY = true;
        UseSmoothOffset = false;
    }

    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        if (_leftMesh is null || _rightMesh is null)
        {
            return;
        }

        // The level's own floor that a split replaced comes back with the scene; the saved pieces stay.
        foreach (var mesh in GetTouchingFloorMeshes())
        {
            // Pieces cut by other panels and dynamic walls can touch the strip too, and the name
            // tests spare those made from the two templates.
            if (mesh != _leftMesh && mesh != _rightMesh && !mesh.SceneObject.Name.Contains(MeshSkewUtils.DYNAMIC_FLOOR_TEMPLATE) && !mesh.SceneObject.Name.Contains(DYNAMIC_WALL_TEMPLATE))
            {
                TrovUtils.DestroyGeneric(mesh.SceneObject);
            }
        }
    }

    /// <summary>
    /// Matched as part of the name and with case, so a suffix on an instance does no harm.
    /// </summary>
    public const string DYNAMIC_WALL_TEMPLATE = "MKR_Dynamic_Wall";

    private static void ApplyPivotRule(MeshSkew mesh, float angle)
    {
        // An angle of exactly 0 takes the top left corner. The tests on the angle's sign in the
        // other methods must agree with this one, or they would measure from the wrong corner.
        mesh.SetPivot(angle > 0f ? new Vector2(1f, 1f) : new Vector2(0f, 1f));
        mesh.Sync(true, false, false);
    }

    private bool SplitAndLink(MeshSkew mesh)
    {
        // Read before the cut, because the halves inherit these borders from the mesh being
        // replaced.
        var oldLeft = mesh.LeftBorder;
        var oldRight = mesh.RightBorder;
        if (!MeshSkewUtils.TrySplitMesh(mesh, Transform.Position, out var left, out var right) || left is null || right is null)
        {
            return false;
        }

        // A mesh between panels P and Q becomes the chain P, left, this, right, Q. P and Q must be
        // pointed at the halves too, or they would go on referring to the old mesh. A failed split
        // has returned before any link changes.
        _leftMesh = left;
        _rightMesh = right;
        left.LeftBorder = oldLeft;
        left.RightBorder = this;
        right.LeftBorder = this;
        right.RightBorder = oldRight;
        if (oldLeft is not null)
        {
            oldLeft.RightMesh = left;
            oldLeft.TotalWidth = SumWidths(oldLeft);
        }

        if (oldRight is not null)
        {
            oldRight.LeftMesh = right;
            oldRight.TotalWidth = SumWidths(oldRight);
        }

        _totalWidth = SumWidths(this);
        return true;
    }

    private void SitInTheMiddleOfTheFloor()
    {
        if (_leftMesh is null)
        {
            return;
        }

        UpdateSizeAndDirection(GetHeightOfFloor(_leftMesh), updateCollider: true);
        var middle = GetMiddleHeightOfFloor(_leftMesh);
        _lastFreezeYposition = middle;
        var at = Transform.Position;
        // Changing only the height would take the strip off the slanted cut, so x moves along:
        // from (4, 4) to a middle of 2 at 45 degrees it goes to (6, 2).
        Transform.Position = new Vector3(at.X + (at.Y - middle) * MathF.Tan(_leftMesh.Angle * DEG_TO_RAD), middle, 0f);
    }
}
