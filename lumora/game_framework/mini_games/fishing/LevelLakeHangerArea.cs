namespace Trov.Level;

/// <summary>A rack by the lake: it holds one piece of the equipment it is shaped for.</summary>
public sealed class LevelLakeHangerArea : LevelSingleItemDropArea
{
    public LakeHangedItemType _campsiteHangedItemType;

    public override bool CanConsumeItem(LevelItem levelItem) =>
        base.CanConsumeItem(levelItem)
        && levelItem.GetComponent<LevelLakeHangedItemHandler>() is { } handler
        && handler.CampsiteHangedItemType == _campsiteHangedItemType;
}
