namespace Trov.Level;

/// <summary>A container for one thing, always at its own x.</summary>
public class LevelSingleItemContainerArea : LevelContainerArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && Transform.ChildCount == 0;

    public override float GetXPositionOnDropArea(float fromXPosition, LevelItem levelItem, float? optionalYPosition = null) => Transform.Position.X;
}
