using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A game controller, drawn in the player's hands as one of the skeleton's controllers while they play.</summary>
public class LevelCAGamingControllerItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string SKIN_PREFIX = "Gaming_Controllers/controller_";

    public int _skinIndex;

    private readonly List<LevelCAConfig> _configs = [new("Play_With_Console_Remote_Control", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gaming_Controller";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => SKIN_PREFIX + _skinIndex;
}
