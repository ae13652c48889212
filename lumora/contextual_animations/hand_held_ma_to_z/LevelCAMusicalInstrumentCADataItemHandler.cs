using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A hand-held instrument described by its data asset (animations, folder, skin and bone); a conductor finds its
/// animations by part of their name.
/// </summary>
public class LevelCAMusicalInstrumentCADataItemHandler : LevelCAMusicalInstrumentItemHandlerBase, IHaveAnimationSearch
{
    private readonly List<LevelCAConfig> _noConfigs = new();

    public LevelCAItemHandlerData? Data;

    public LevelCAMusicalInstrumentCADataItemHandler() => _skinIndex = 1;

    public override List<LevelCAConfig> GetAnimations() => Data?.Configs ?? _noConfigs;

    public override string GetFolderName() => Data?.FolderName ?? string.Empty;

    /// <summary>The asset's skin name with the look's number behind it: "Musical_Instruments/drum_" and 1 give "Musical_Instruments/drum_1".</summary>
    public override string GetSkinName() => Data is null ? string.Empty : Data.SkinName + _skinIndex;

    public override string GetBoneName() => Data?.BoneName ?? string.Empty;

    public LevelCAConfig? GetCAConfigByAnimationName(string animationName) => LevelCADataSearch.Find(Data, animationName);
}
