using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>
/// A tool that makes its thing a moment after the person's animation begins; a craft cue in the animation crafts too,
/// and whichever comes second finds nothing left to make.
/// </summary>
public abstract class LevelCADelayedCraftingItemHandlerBase : LevelCAItemCraftingHandlerBase
{
    public const float DEFAULT_CRAFT_DELAY = 1f;

    /// <summary>Seconds from the animation's begin to the craft.</summary>
    public virtual float GetCraftDelay() => DEFAULT_CRAFT_DELAY;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter character)
        {
            Engine.Tweening.Tweens.Call(SceneObject, GetCraftDelay(), () => OnCraftTime(character, config));
        }
    }

    /// <summary>The moment of the craft.</summary>
    protected virtual void OnCraftTime(LevelCharacter character, LevelCAConfig config) => TryCraftCurrentItem(character);
}
