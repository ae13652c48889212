namespace Trov.Level;

/// <summary>Turns what lands on the area's left half one way and on its right half (the middle included) the other.</summary>
public class LevelDropAreaForceFlippedStatePerSideHandler : LevelDropAreaForceFlippedStateHandler
{
    public bool _isFlippedLeftSide;
    public bool _isFlippedRightSide;

    protected override void ChooseFlip(LevelItem item)
    {
        if (_dropArea is null)
        {
            return;
        }

        _dropArea.UpdateShapeIfNeeded();
        _isFlipped = item.Transform.Position.X < _dropArea.GetWorldBounds().Center.X ? _isFlippedLeftSide : _isFlippedRightSide;
    }
}
