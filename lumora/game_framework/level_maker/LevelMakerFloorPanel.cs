/*
 * Keeps a floor panel at the height of the floor under it while it is dragged, and rebuilds it on
 * load from the guids of its two meshes. Saving adds those guids to the base records; loading
 * looks them up among the scene objects and derives size and height from the left mesh. Loading
 * and dragging share _lastFreezeYposition, the height that holds while no single floor is touched.
 * While enabled, a panel's area is in a shared list, which GetStaticAreasList returns.
 */
using System.Numerics;
using Engine;
using Game.PersistentData;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>A panel across a skewed floor; it slides along the floor it lies on and saves its two meshes.</summary>
public class LevelMakerFloorPanel : LevelMakerPanelBase
{
    private static readonly RunLocal<List<LevelObjectAreaBase>> s_floorPanelsList = new(static () => new());

    public static List<LevelObjectAreaBase> FloorPanelsList => s_floorPanelsList.Value;

    public override List<LevelObjectAreaBase> GetStaticAreasList() => FloorPanelsList;

    public override List<Vector2> GetDefaultPositionsForCurrentCameraView() => LevelMakerFloorMethods.GetFloorPositionsForCurrentCameraView(SceneObject, 0f);

    public override Dictionary<string, string> GetPersistentData()
    {
        var records = base.GetPersistentData();
        PDUtils.AddData(records, new LevelUGCPanelPD { mesh1Guid = GuidOf(_leftMesh), mesh2Guid = GuidOf(_rightMesh) });
        return records;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelUGCPanelPD>(allData, out var record) || record is null)
        {
            return;
        }

        _leftMesh = MeshOf(record.mesh1Guid, sceneObjects);
        _rightMesh = MeshOf(record.mesh2Guid, sceneObjects);
        // Size and height are worked out from the meshes, so with either one unresolved they stay
        // as they were.
        if (_leftMesh is null || _rightMesh is null)
        {
            return;
        }

        _totalWidth = SumWidths(this);
        UpdateSizeAndDirection(GetHeightOfFloor(_leftMesh), updateCollider: true);
        // Gives the first drag a height to hold before it has touched exactly one floor.
        _lastFreezeYposition = GetMiddleHeightOfFloor(_leftMesh);
    }

    protected override Vector2 GetDragPositionForThisFramePostModifications(Vector2 position)
    {
        // X follows the drag freely. Y changes only when exactly one mesh is touched: across a
        // seam of two floors, or off the floor, the last height stays.
        var meshes = GetTouchingFloorMeshes();
        if (meshes.Count == 1)
        {
            _lastFreezeYposition = GetMiddleHeightOfFloor(meshes[0]);
        }

        return new Vector2(position.X, _lastFreezeYposition);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The Contains test keeps an area from being listed twice, as OnDisable removes one entry
        // only.
        if (_area is not null && !FloorPanelsList.Contains(_area))
        {
            FloorPanelsList.Add(_area);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_area is not null)
        {
            FloorPanelsList.Remove(_area);
        }
    }

    private static string? GuidOf(MeshSkew? mesh) => mesh?.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid;

    private static MeshSkew? MeshOf(string? guid, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects) =>
        !string.IsNullOrEmpty(guid) && sceneObjects?.TryGetValue(guid, out var saved) == true ? saved.GetComponent<MeshSkew>() : null;
}
