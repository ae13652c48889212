using Engine.Input;
using Trov.Level;
using Trov.Sorting;

namespace Game.Level;

/// <summary>
/// A serving dish's lid: lifted it is drawn over everything on its own; set back on its dish it sorts with the dish, so
/// the dish and what it covers are drawn as one.
/// </summary>
public class LevelSalverLid : LevelItem
{
    public override void OnBeginLand(LevelDropArea? dropArea)
    {
        if (dropArea is LevelSalverLidArea)
        {
            SetSortingGroupOn(false);
        }

        base.OnBeginLand(dropArea);
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        SetSortingGroupOn(true);
        base.OnBeginDragInternal(e);
    }

    private void SetSortingGroupOn(bool isOn)
    {
        if (GetComponent<TrovSortingGroup>() is { } group)
        {
            group.Enabled = isOn;
        }
    }
}
