using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A book of gloomy poems read aloud from the right hand; it lies open while held and shut again when put down.</summary>
public class LevelCAReadingGothBookItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Reciting_Poetry_With_Apathy", 1), new("Reciting_Poetry_Overdramatically", 1)];
    private LevelToggleableSprite? _toggleableSprite;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Goth_Book";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter)
        {
            return;
        }

        EnsureHand(target, AvatarHandType.RightHand);
        SetOpen(true);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        SetOpen(false);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.RightHand);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _toggleableSprite = GetComponent<LevelToggleableSprite>();
    }

    // Held, the book shows its open page and taps do not shut it.
    private void SetOpen(bool isOpen)
    {
        if (_toggleableSprite is null)
        {
            return;
        }

        _toggleableSprite.SetSpriteByIndex(isOpen ? 1 : 0);
        _toggleableSprite.Enabled = !isOpen;
    }
}
