using Engine;
using Engine.Input;
using Engine.Ui;
using Trov.WorldMakerData;

namespace Trov.Street;

/// <summary>A house layout in the street's carousel: a tap on the middle one builds it, on another brings it to the middle.</summary>
public sealed class StreetHouseLayout : GameUIElement, IPointerClickReceiver
{
    [Saved]
    private WorldMakerBuildingType _worldMakerBuildingType;

    [Saved]
    private UiRect? _dynamicScrollPoint;

    public WorldMakerBuildingType BuildingType
    {
        get => _worldMakerBuildingType;
        set => _worldMakerBuildingType = value;
    }

    /// <summary>Its focus point in the carousel.</summary>
    public UiRect? DynamicScrollPoint
    {
        get => _dynamicScrollPoint;
        set => _dynamicScrollPoint = value;
    }

    /// <summary>The carousel's focus effect grows the middle layout; its largest scale.</summary>
    public float FocusEffect => StreetManager.Instance?.SelectionManager?.FocusScaleMax ?? 1f;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || StreetManager.Instance is not { } street || street.SelectionManager is not { } selection)
        {
            return;
        }

        if (selection.GetCenteredHouseLayout() == _dynamicScrollPoint)
        {
            street.OnHouseLayoutClick(_worldMakerBuildingType);
            return;
        }

        selection.MoveToHouseLayout(_dynamicScrollPoint, isToRight: false);
    }
}
