namespace Trov.ContextualAnimation;

/// <summary>
/// A piece of clothing whose animations, folder, idle and hand come from its data asset: held in the left hand when the
/// asset names that hold point, and put on only when the wearer may wear it.
/// </summary>
public class LevelCAClothingItemHandlerWithData : LevelCAClothingItemHandlerBase, IHasCAData
{
    public LevelCAItemHandlerData? Data;

    protected override List<LevelCAConfig> Configs => Data?.Configs ?? new List<LevelCAConfig>();

    protected override HandRule Hand => Data?.BoneName == LevelCADataHandlerRules.HOLD_POINT_L ? HandRule.LeftAtBegin : HandRule.None;

    protected override WearRule Wear => WearRule.TryPut;

    public virtual LevelCAItemHandlerData? GetData() => Data;

    public override string GetFolderName() => Data?.FolderName ?? string.Empty;

    public override Avatars.SpineType GetSpineType() => Data?.CharacterSpineType ?? Avatars.SpineType.Character;

    public override string? GetLockedAnimationName() =>
        string.IsNullOrEmpty(Data?.LockedAnimation) ? base.GetLockedAnimationName() : Data.LockedAnimation;
}
