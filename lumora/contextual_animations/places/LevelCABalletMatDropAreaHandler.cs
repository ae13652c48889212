using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the ballet mat dances ballet.</summary>
public class LevelCABalletMatDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Arabesque", 0),
        new("Ballet_Combo", 0),
        new("Double_Cabriole", 0),
        new("Pas_De_Bourree", 0),
        new("Penche", 0),
        new("Pirouette", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ballet";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>The mat's own panel picture, set with the place.</summary>
    public Sprite? _sprite;

    // Only a picture that is there: an empty one would blank the menu's panel.
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _sprite;
        return sprite is not null;
    }

}
