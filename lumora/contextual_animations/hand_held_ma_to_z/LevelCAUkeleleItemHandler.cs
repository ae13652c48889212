using Engine.Rendering;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A ukulele strummed on the guitar bone, an island tune in a loop.</summary>
public class LevelCAUkeleleItemHandler : LevelCAMusicalInstrumentItemHandlerBase
{
    public const string SKIN_PREFIX = "Musical_Instruments/ukulele_";

    /// <summary>The menu's large picture; without one the item's own picture serves.</summary>
    public Sprite? _thumb;

    private readonly List<LevelCAConfig> _configs = [new("Playing_Ukelele_Island", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ukulele";

    public override string GetSkinName() => SKIN_PREFIX + _skinIndex;

    public override string GetBoneName() => "Guitars";

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        if (_thumb is not null)
        {
            sprite = _thumb;
            return true;
        }

        return base.TryOverrideMainThumb(out sprite);
    }
}
