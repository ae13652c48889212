/*
 * Moves two child transforms between stored local positions according to the inherited _isOn.
 * Creation, loading and a tap each let the base class act first and then run SyncAreas, so the
 * positions follow whatever state the base leaves.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A folding stool: its seat and its top move down with it when it is folded, and up again when unfolded.</summary>
public class LevelFoldableStool : LevelSimpleToggleableAudioItem
{
    public Transform? _restArea;
    public Vector2 _restAreaUnfoldedLocalPosition;
    public Vector2 _restAreaFoldedLocalPosition;
    public Transform? _dropArea;
    public Vector2 _dropAreaUnfoldedLocalPosition;
    public Vector2 _dropAreaFoldedLocalPosition;

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        SyncAreas();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SyncAreas();
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        SyncAreas();
    }

    private void SyncAreas()
    {
        // A true _isOn means unfolded here. Place skips a missing or destroyed part and sets the
        // local z to 0.
        LevelFoldableTable.Place(_restArea, _isOn ? _restAreaUnfoldedLocalPosition : _restAreaFoldedLocalPosition);
        LevelFoldableTable.Place(_dropArea, _isOn ? _dropAreaUnfoldedLocalPosition : _dropAreaFoldedLocalPosition);
    }
}
