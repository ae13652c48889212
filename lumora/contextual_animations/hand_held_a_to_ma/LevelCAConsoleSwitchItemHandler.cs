/*
 * Offers one character animation under the folder name Gaming_Switch, held in the right hand, and
 * changes the console's sprite when an animation begins, after the base class has handled the
 * beginning.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A hand-held game console: playing it lights its screen.</summary>
public class LevelCAConsoleSwitchItemHandler : LevelCAItemHandlerBase
{
    public const int PLAYING_SCREEN_INDEX = 1;

    public LevelToggleableSprite? _console;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Play_With_Console_Switch", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gaming_Switch";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // A target that is not a LevelCharacter leaves the sprite as it is, and so does a handler
        // with no console assigned.
        if (target is LevelCharacter)
        {
            _console?.SetSpriteByIndex(PLAYING_SCREEN_INDEX);
        }
    }
}
