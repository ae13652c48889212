using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the moving walkway looks about, cheers and waits.</summary>
public class LevelCAMovingWalkwayDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Considering", 0),
        new("Considering_High", 0),
        new("Cheering", 0, folderNameOverride: "Audience"),
        new("Wave_For_Attention", 0),
        new("Waiting_Impatient", 0, folderNameOverride: "Bus_Stop"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>The walkway's own panel picture, set with the place.</summary>
    public Sprite? _mainThumb;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _mainThumb;
        return sprite is not null;
    }

}
