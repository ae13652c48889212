using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the menu board thinks what to have.</summary>
public class LevelCAMenuDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looks_Thinking_Happy", 0),
        new("Looks_Thinking_Sigh", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>The board's own panel picture, set with the place.</summary>
    public Sprite? _thumb;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumb;
        return sprite is not null;
    }

}
