using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A ring a person puts on as soon as it takes it, throwing off one already worn there; the ring item is gone.</summary>
public class LevelCARingItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Kneeling_Nervous", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ring_Box";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsSilent() => true;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        LevelCAGlovesItemHandler.PutOnAtOnce(target, this);
    }
}
