using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A foam roller, a skin of the person while it rolls the back or the legs.</summary>
public class LevelCAFoamRollerItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string SKIN_PREFIX = "Objects/Foam_Roller_";

    public string _skinID = string.Empty;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Roll_Back", 0, ensureRequiredTextures: true),
        new("Roll_Legs", 0, ensureRequiredTextures: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Foam_Roller";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => SKIN_PREFIX + _skinID;
}
