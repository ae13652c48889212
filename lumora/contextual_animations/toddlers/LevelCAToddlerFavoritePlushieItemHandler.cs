using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A toddler's favourite plushie: shown as held while the toddler has it, in the left hand and facing the toddler.
/// </summary>
public class LevelCAToddlerFavoritePlushieItemHandler : LevelCAToddlerPostureItemHandlerBase
{
    /// <summary>Set with the plushie: its picture, and the picture of it held.</summary>
    public SpriteView? _spriteRenderer;

    public Sprite? _heldSprite;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Hide_And_Peek", 0),
        new("Squeeze_And_Hug", 0),
        new("Talk_Plushie_Angrily", 0),
        new("Talk_Plushie_Explaining", 0),
        new("Talk_Plushie_Happily", 0),
        new("Dance_With_Plushie", 0),
    ];

    private Sprite? _normalSprite;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override string GetFolderWord() => "Favorite_Plushie";

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        ToggleHeldSprite(true);
        EnsureToyState(target);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        EnsureToyState(target);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        ToggleHeldSprite(false);
    }

    public void ToggleHeldSprite(bool isHeld)
    {
        if (_spriteRenderer is null || _heldSprite is null)
        {
            return;
        }

        if (isHeld)
        {
            if (_spriteRenderer.Sprite != _heldSprite)
            {
                _normalSprite = _spriteRenderer.Sprite;
            }

            _spriteRenderer.Sprite = _heldSprite;
            return;
        }

        if (_normalSprite is not null)
        {
            _spriteRenderer.Sprite = _normalSprite;
        }
    }

    /// <summary>In the left hand, and turned the other way from the toddler, so that it faces it.</summary>
    public void EnsureToyState(ICATarget target)
    {
        EnsureToddlerHand(target, AvatarHandType.LeftHand);
        if (target is LevelToddler toddler && MyLevelItem is { } item && item.IsFlipped == toddler.IsFlipped)
        {
            item.SetFlipped(!toddler.IsFlipped);
        }
    }
}
