using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog before a mirror barks at, nods to, wonders at or kisses itself.</summary>
public sealed class LevelCADogMirrorAreaHandler : LevelCADogPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Mirror_Angry", 0),
        new("Mirror_Confirmation", 0),
        new("Mirror_Confused", 0),
        new("Mirror_Kiss", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mirror";
}
