namespace Trov.Level;

/// <summary>The holder on a kayak: takes only its paddle, and never gives it up when asked to release its things.</summary>
public class LevelPaddleArea : LevelSingleCenteredItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelPaddle;

    public override void ReleaseItems(Func<LevelItem, bool>? predicate)
    {
    }
}
