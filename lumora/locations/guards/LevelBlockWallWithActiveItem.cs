using Engine;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A stretch of wall that takes no hung things while a big thing stands in front of it. The child's pictures already
/// hanging there are moved off once, on the first visit with the big thing there; later visits leave them be.
/// </summary>
public class LevelBlockWallWithActiveItem : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const int INIT_EVENTS_ORDER = 1;
    public const string PD_KEY = "BoolPD";

    public SceneObject? _item;
    public SceneObject? _wallArea;
    public SceneObject? _blockedWallArea;
    public bool _needToCheckItems = true;

    public bool IsBlocking => _item.IsAlive() && _item!.ActiveInHierarchy;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _needToCheckItems }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _needToCheckItems = record.value;
        }
    }

    protected override void OnCreate()
    {
        LevelManager.SetInitEventsOrder(this, INIT_EVENTS_ORDER);
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void OnLevelPrePostInit()
    {
        if (!IsBlocking)
        {
            // Once the big thing is gone the wall takes pictures again, and its return moves them off again.
            Objects.Destroy(_blockedWallArea);
            _needToCheckItems = true;
            return;
        }

        // At once, so the search for a new place below no longer counts this wall as free.
        if (_wallArea?.GetComponent<LevelWallArea>() is { } wall)
        {
            Objects.DestroyImmediate(wall);
        }
    }

    private void OnLevelPostInit()
    {
        if (!IsBlocking || !_needToCheckItems)
        {
            return;
        }

        if (_wallArea?.GetComponent<CShape>() is not { } wallShape)
        {
            TrovUtils.LogErrorWithInfo("LevelBlockWallWithActiveItem: the wall has no hit shape", this);
            _needToCheckItems = false;
            return;
        }

        wallShape.UpdateTransformDataIfNeeded(false);

        // A copy: a moved item may change the list's order.
        foreach (var item in LevelMakerItem.List.ToList())
        {
            if (item is not LevelMakerItemWithArea withArea || !IsWallKind(item) || !TouchesWall(withArea, wallShape))
            {
                continue;
            }

            withArea.TryDropOnAGoodPlace(out _, useTween: false, useClosestPosition: true);
        }

        _needToCheckItems = false;
    }

    private static bool IsWallKind(LevelMakerItem item) =>
        item is LevelMakerWallFlatItem or LevelMakerSnappableWallItem or LevelMakerSnappableWallFloorItem;

    private static bool TouchesWall(LevelMakerItemWithArea item, CShape wallShape)
    {
        foreach (var area in new[] { item.Area, item.GetExtraArea() })
        {
            if (area?.MyCShape is not { } shape)
            {
                continue;
            }

            area.UpdateShapeIfNeeded();
            if (shape.IsTouching(wallShape))
            {
                return true;
            }
        }

        return false;
    }
}
