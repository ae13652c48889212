using Engine;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov;

/// <summary>
/// Saves a skewed mesh's shape with its scene and puts it back, borders included, on the next visit. A piece spawned
/// during play (a floor a panel divided) also keeps its place: the next visit spawns it afresh at the origin. A mesh the
/// scene places stands where the scene puts it, so its place is not saved.
/// </summary>
public sealed class MeshSkewPDHandler : Component, IHasPersistentData
{
    private const string USER_BUILT_MARK = "UGC";

    private MeshSkew? _meshSkew;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (_meshSkew is null)
        {
            return data;
        }

        var record = new LevelUGCMeshSkewPD
        {
            panel1Guid = GuidOf(_meshSkew.LeftBorder),
            panel2Guid = GuidOf(_meshSkew.RightBorder),
            angle = _meshSkew.Angle,
            pivot = _meshSkew.Pivot,
            size = _meshSkew.GetSize(),
            textureOffset = _meshSkew.TextureOffset,
            textureScale = _meshSkew.TextureScale,
            flipUVX = _meshSkew.FlipUVX,
            flipUVY = _meshSkew.FlipUVY,
            moveUVWithPositions = _meshSkew.MoveUVWithPositions,
            preventColliderSync = _meshSkew.PreventColliderSync,
            meshSkewType = _meshSkew.SkewType,
        };
        PDUtils.AddData(data, record);
        if (IsSpawnedDuringPlay)
        {
            TransformPD.AddData(data, Transform);
        }

        return data;
    }

    /// <summary>
    /// Puts the saved shape back, and the saved place when there is one; a scene saved before the mesh had a record
    /// keeps the mesh as it is, a piece saved before its place was kept stays where it was spawned.
    /// </summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (_meshSkew is null || !PDUtils.TryGetData<LevelUGCMeshSkewPD>(allData, out var record, false) || record is null)
        {
            return;
        }

        var placed = PDUtils.TryGetData<TransformPD>(allData, out var place, false) && place is not null;
        if (placed)
        {
            // A piece whose saved parent is gone is destroyed with it.
            TransformPD.SetFromData(allData, sceneObjects, Transform);
            if (!SceneObject.IsAlive() || SceneObject.Tag == TrovConstants.Tags.DESTROYED)
            {
                return;
            }
        }

        _meshSkew.SetAngle(record.angle);
        _meshSkew.FlipUVX = record.flipUVX;
        _meshSkew.FlipUVY = record.flipUVY;

        // The object's saved position already belongs to the saved pivot, whichever record is put back first.
        _meshSkew.RestorePivot(record.pivot);
        _meshSkew.LeftBorder = FindFloorPanel(record.panel1Guid, sceneObjects);
        _meshSkew.RightBorder = FindFloorPanel(record.panel2Guid, sceneObjects);
        _meshSkew.SkewType = record.meshSkewType;
        _meshSkew.MoveUVWithPositions = record.moveUVWithPositions;
        _meshSkew.PreventColliderSync = record.preventColliderSync;
        _meshSkew.SetSize(record.size);
        _meshSkew.TextureOffset = record.textureOffset;
        _meshSkew.TextureScale = record.textureScale;
        _meshSkew.Sync(true, true, true);
        if (placed || SceneObject.Name.Contains(USER_BUILT_MARK, StringComparison.Ordinal))
        {
            _meshSkew.CShape?.Init();
        }
    }

    protected override void OnCreate()
    {
        _meshSkew = GetComponent<MeshSkew>();
        if (_meshSkew is null)
        {
            TrovUtils.LogErrorWithInfo($"{SceneObject.Name}: _meshSkew is null!", this);
        }
    }

    private bool IsSpawnedDuringPlay => GetComponent<PDPrefab>() is { isRuntimeSpawn: true };

    private static string? GuidOf(LevelMakerPanelBase? panel)
    {
        var guid = panel.IsAlive() ? panel.GetComponent<PDSceneObject>()?.SceneGuid : null;
        return string.IsNullOrEmpty(guid) ? null : guid;
    }

    private static LevelMakerFloorPanel? FindFloorPanel(string? guid, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (string.IsNullOrEmpty(guid))
        {
            return null;
        }

        var saved = sceneObjects is not null
            ? (sceneObjects.TryGetValue(guid, out var found) && found.IsAlive() ? found : null)
            : PDSceneObject.Find(guid);
        return saved?.GetComponent<LevelMakerFloorPanel>();
    }
}
