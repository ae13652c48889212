using Engine;

namespace Game.Level;

/// <summary>A luggage tag whose hanging point moves between its open and its closed place.</summary>
public class LevelLuggageTagItemHandler : Component
{
    public Transform? _hangArea;
    public Transform? _openPoint;
    public Transform? _closedPoint;

    public void SwitchTagPosition(bool toOpenState)
    {
        var point = toOpenState ? _openPoint : _closedPoint;
        if (_hangArea is not null && point is not null)
        {
            _hangArea.LocalPosition = point.LocalPosition;
        }
    }
}
