using Trov.Level;

namespace Game.Level;

/// <summary>A microphone stand: a microphone put in it turns upright, and one taken out stands up in the hand.</summary>
public class LevelMicrophoneDropArea : LevelSingleItemDropArea
{
    public override void OnItemBeginDrop(LevelItem levelItem)
    {
        base.OnItemBeginDrop(levelItem);
        levelItem.GetComponent<LevelMicrophoneItemHandler>()?.RotateToStandPosition(false);
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        levelItem.GetComponent<LevelItemOrientationHandler>()?.ForceStand(false);
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        GetSingleLevelItem()?.GetComponent<LevelMicrophoneItemHandler>()?.RotateToStandPosition(true);
    }
}
