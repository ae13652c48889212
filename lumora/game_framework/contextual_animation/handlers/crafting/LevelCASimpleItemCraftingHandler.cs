using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>
/// A tool set up in the scene: its animation name, and what it tells when the crafting animation starts and when its
/// moment has passed, whether or not anything was made.
/// </summary>
public class LevelCASimpleItemCraftingHandler : LevelCADelayedCraftingItemHandlerBase
{
    public string _animationName = "Crafting_General";

    public event Action<LevelCharacter, LevelCAConfig>? OnStartingCraftingAnimationAction;

    public event Action<LevelCharacter, LevelCAConfig>? OnFinishedCraftingAnimationAction;

    public override string GetAnimationNameForAllConfigItems() => _animationName;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter character)
        {
            OnStartingCraftingAnimationAction?.Invoke(character, config);
        }
    }

    protected override void OnCraftTime(LevelCharacter character, LevelCAConfig config)
    {
        base.OnCraftTime(character, config);
        OnFinishedCraftingAnimationAction?.Invoke(character, config);
    }
}
