using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A wrench in the left hand: tossed and caught, an idea, or a bolt tightened low. Tightening while standing on a place
/// labelled for the wrench fixes that place.
/// </summary>
public class LevelCAWrenchItemHandler : LevelCAItemHandlerBase
{
    public const string TIGHTEN_LOW = "Tighten_Low";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Throw_Up_And_Catch", 1, folderNameOverride: "General"),
        new("Look_And_Have_Idea", 1, folderNameOverride: "General"),
        new(TIGHTEN_LOW, 1),
    ];

    private LevelLabelHandler? _label;

    /// <summary>Scene wiring: what a fix does.</summary>
    public event Action? OnWrenchFixAction;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Wrench";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    /// <summary>The character holds a wrench in its left hand.</summary>
    public static bool IsHeldInLeftHand(ICATarget target) =>
        target is LevelCharacter character && character.InteractionHandler?.TryGetHandItem(AvatarHandType.LeftHand, out var item) == true
        && item?.GetComponent<LevelCAWrenchItemHandler>() is not null;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_label?.Label is { } label && config.name == TIGHTEN_LOW && target is LevelCharacter { CurrentDropArea: { } area }
            && area.SceneObject.GetComponents<Component>().OfType<ILevelLabelHandler>().Any(h => h.PerformLabelTest(label)))
        {
            OnWrenchFixAction?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _label = GetComponent<LevelLabelHandler>();
    }
}
