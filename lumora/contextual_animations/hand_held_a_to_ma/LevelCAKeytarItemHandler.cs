using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A keytar worn across the body on the guitar bone, played in a loop.</summary>
public class LevelCAKeytarItemHandler : LevelCAMusicalInstrumentItemHandlerBase
{
    public const string SKIN_PREFIX = "Musical_Instruments/keytar_";

    private readonly List<LevelCAConfig> _configs = [new("Playing_Keytar", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Keytar";

    public override string GetSkinName() => SKIN_PREFIX + _skinIndex;

    public override string GetBoneName() => "Guitars";
}
