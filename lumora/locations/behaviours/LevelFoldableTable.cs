using System.Numerics;
using Engine;
using Engine.Input;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A folding table: its top, and what lies on it, moves down with it when it is folded and up when unfolded.</summary>
public class LevelFoldableTable : LevelSimpleToggleableAudioItem
{
    public Transform? _dropArea;
    public Vector2 _dropAreaUnfoldedLocalPosition;
    public Vector2 _dropAreaFoldedLocalPosition;

    /// <summary>Sets the local position of a part that is there; a missing one is skipped.</summary>
    public static void Place(Transform? part, Vector2 localPosition)
    {
        if (part is not null && !part.SceneObject.IsDestroyed)
        {
            part!.LocalPosition = new Vector3(localPosition, 0f);
        }
    }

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

    private void SyncAreas() => Place(_dropArea, _isOn ? _dropAreaUnfoldedLocalPosition : _dropAreaFoldedLocalPosition);
}
