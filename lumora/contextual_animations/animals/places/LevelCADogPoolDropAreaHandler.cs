using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog in its pool sweats the heat off or chills.</summary>
public sealed class LevelCADogPoolDropAreaHandler : LevelCADogPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pool_Sweating", 0),
        new("Pool_Chilling", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pool";
}
