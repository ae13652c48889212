using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat in a carrier bag washes, begs with its eyes while it sits, or looks about judging.</summary>
public sealed class LevelCACatCarrierBagDropAreaHandler : LevelCACatPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Washing_Face", 0, folderNameOverride: "Shower"),
        new("Puppy_Eyes", 0, folderNameOverride: "General", trackIndex: 1),
        new("Look_Around_Judging", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Carrier_Bag";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCat cat)
        {
            PetPlaceAnimations.PlaySittingOverlay(cat, config);
        }
    }
}
