using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A resistance band, worn on the arms as a skin while it is stretched.</summary>
public class LevelCAResistanceBandItemHandler : LevelCAItemWithSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Stretch_Arms", 0, ensureRequiredTextures: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Resistance_Band";

    public override SpineType GetSpineType() => SpineType.Character;

    public const string SKIN_NAME = "Objects/Resistance_Band_1";

    public override string GetSkinName() => SKIN_NAME;

}
