/*
 * Swaps a suitcase between a carried look and a door-like lid. OnAddedToTarget remembers the
 * character, shuts the lid and shows the carried look; OnRemovedFromTarget undoes this. A click on
 * the item frees the hand and leaves _isClicked behind, which tells the removal to open the lid
 * one frame later.
 */
using Engine;
using Engine.Input;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A suitcase carried shut in the left hand. Tapping it puts it down, and its lid swings open once it is on the floor;
/// taken away any other way it stays shut.
/// </summary>
public class LevelCASuitcaseItemHandler : LevelCAItemHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/Suitcase/Holding_Suitcase_Idle";

    public SceneObject? _held;
    public LevelDoor? _door;

    /// <summary>
    /// Empty because the suitcase offers no animations to choose from, only the locked one.
    /// </summary>
    private readonly List<LevelCAConfig> _configs = [];
    private LevelCharacter? _character;
    private bool _isClicked;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Suitcase";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsSilent() => true;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter character)
        {
            return;
        }

        _character = character;
        EnsureHand(target, AvatarHandType.LeftHand);
        _door?.ForceClose();
        ShowHeld(true);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        ShowHeld(false);
        _character = null;
        if (_isClicked)
        {
            // Cleared at once, so that a later removal without a tap leaves the lid shut.
            _isClicked = false;
            if (MyLevelItem is { } item)
            {
                // Waits a frame so that the lid opens after the removal has run its course, by
                // when ShowHeld(false) has made the door active again.
                KelmCore.Utils.ExecuteNextFrame(item, () => _door?.ForceOpen());
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (MyLevelItem is { } item)
        {
            item.OnClickAction += OnClickItem;
        }
    }

    protected override void OnDestroy()
    {
        if (MyLevelItem is { } item)
        {
            item.OnClickAction -= OnClickItem;
        }

        base.OnDestroy();
    }

    private void OnClickItem(DragDropItemBase item, PointerEvent eventData)
    {
        // Nobody carries the suitcase, so the tap has nothing to put down.
        if (_character is null)
        {
            return;
        }

        // Set before the hand is freed, because freeing it can lead into OnRemovedFromTarget,
        // which reads the flag.
        _isClicked = true;
        _character.FreeHand(AvatarHandType.LeftHand);
        ShowHeld(false);
    }

    // While carried the suitcase shows its carried look instead of its lid.
    private void ShowHeld(bool isHeld)
    {
        // Without a carried look the door must stay visible, or the suitcase would vanish in the
        // hand.
        if (_held is null)
        {
            return;
        }

        _held.SetActive(isHeld);
        _door?.SceneObject.SetActive(!isHeld);
    }
}
