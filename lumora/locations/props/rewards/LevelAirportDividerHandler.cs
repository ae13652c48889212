/*
 * Holds one post's place in the grid, its belt count and its lamps, and turns taps into choices
 * for the manager. A click fills the manager's first target, then its second; the manager does the
 * belt work and calls back into AddConnection, RemovedConnection and the look methods. The count
 * is the shared fact: the manager compares it with the wanted shape, and SetIdleLook derives the
 * lamps from it.
 */
using Engine;
using Engine.Input;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// One queue post of the airport's grid: a tap selects it for its manager, and its lamps show whether it is selected,
/// refused or holds belts. How many belts it holds is saved.
/// </summary>
public class LevelAirportDividerHandler : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelAirportDividerHandler";
    public const int MAX_CONNECTIONS = 4;
    public const int IDLE_COLOR = 0;
    public const int REFUSED_COLOR = 1;
    public const int SELECTED_COLOR = 2;
    public const int CONNECTED_COLOR = 3;

    /// <summary>
    /// Without a manager a click does nothing.
    /// </summary>
    public LevelAirportDividerManager? _levelAirportDividerManager;
    public LevelColorChangingLight[] _levelColorChangingLights = [];
    public int _rowNumber;
    public int _columnNumber;

    private int _numberOfConnections;

    public LevelColorChangingLight[] LevelColorChangingLights => _levelColorChangingLights;

    public int NumberOfConnections => _numberOfConnections;

    /// <summary>
    /// Numbers the posts row by row: row 2, column 1 gives 1 + 2 * 4 = 9. The manager finds belts
    /// by this number.
    /// </summary>
    public int GetSelfIndex() => _columnNumber + (_rowNumber * LevelAirportDividerManager.NUMBER_OF_COLUMNS);

    /// <summary>
    /// One step along a row or a column counts: (1,1) and (1,2) are neighbours, (1,1) and (2,2) are
    /// not, and a post is not its own neighbour.
    /// </summary>
    public bool IsNeighboringDivider(LevelAirportDividerHandler other) =>
        (other._columnNumber == _columnNumber && Math.Abs(other._rowNumber - _rowNumber) == 1) ||
        (other._rowNumber == _rowNumber && Math.Abs(other._columnNumber - _columnNumber) == 1);

    public void AddConnection() => _numberOfConnections = Math.Min(MAX_CONNECTIONS, _numberOfConnections + 1);

    public void RemovedConnection() => _numberOfConnections = Math.Max(0, _numberOfConnections - 1);

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _levelAirportDividerManager is not { } manager)
        {
            return;
        }

        // A finished pair stays set in the manager until here, so a third tap clears it and then
        // becomes the first choice of a new pair. This also cuts short a refusal still on show.
        if (manager.FirstTarget is not null && manager.SecondTarget is not null)
        {
            manager.ResetTarget();
        }

        if (manager.FirstTarget is null)
        {
            manager.SetFirstTarget(this);
        }
        else if (manager.SecondTarget is null)
        {
            manager.SetSecondTarget(this);
        }
    }

    /// <summary>Every lamp on or off in one colour of its list.</summary>
    public void SetLook(bool isOn, int colorIndex)
    {
        foreach (var light in _levelColorChangingLights)
        {
            if (light.IsAlive())
            {
                light.SetColorIndex(colorIndex);
                light.SetStateSilent(isOn);
            }
        }
    }

    /// <summary>Off without belts, lit in the belts' colour with any.</summary>
    public void SetIdleLook() => SetLook(_numberOfConnections > 0, _numberOfConnections > 0 ? CONNECTED_COLOR : IDLE_COLOR);

    public override string ToString() => "(" + _rowNumber + "," + _columnNumber + ")";

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _numberOfConnections }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            // Clamped to what a post can hold, so a saved 7 becomes 4 and a saved -1 becomes 0.
            _numberOfConnections = Math.Clamp(record.value, 0, MAX_CONNECTIONS);
        }

        // Runs without a record too, so the lamps match the count either way.
        SetIdleLook();
    }
}
