using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bucket: the toddler flips it over, from the right hand.</summary>
public class LevelCABucketToddlerItemHandler : LevelCASandToyToddlerItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Flip_The_Bucket_Sitting", 1)];

    protected override AvatarHandType PlayHand => AvatarHandType.RightHand;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bucket_Sitting";
}
