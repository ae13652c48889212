/*
 * Switches off the toggle components on an item, or beneath it, when its drop into the area ends,
 * and switches them on again at pick-up. The area is looked up on this component's own object only
 * when the level's post-init event fires, so the item handlers are attached there and not at
 * creation.
 */
using Engine;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>Things lying in the drop area of its object cannot be switched by a tap until they are picked up again.</summary>
public sealed class LevelBlockToggleOnDropAreaItems : Component
{
    public const string NO_DROP_AREA_ERROR = "No drop area on transform! ";

    private LevelDropArea? _dropArea;

    public void DisableToggles(LevelItem item) => SetToggles(item, false);

    public void EnableToggles(LevelItem item) => SetToggles(item, true);

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        // Still null if post-init never ran, in which case no item handler was attached.
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= DisableToggles;
            _dropArea.OnItemPickUpAction -= EnableToggles;
        }
    }

    private static void SetToggles(LevelItem item, bool isEnabled)
    {
        if (!item.IsAlive())
        {
            return;
        }

        // The two kinds are looked up separately, so an item may have one, both or neither.
        if (item.SceneObject.GetComponentInChildren<LevelToggleableGameObject>() is { } toggle)
        {
            toggle.Enabled = isEnabled;
        }

        if (item.SceneObject.GetComponentInChildren<LevelToggleableSprite>() is { } sprite)
        {
            sprite.Enabled = isEnabled;
        }
    }

    private void OnLevelPostInit()
    {
        _dropArea = GetComponent<LevelDropArea>();
        // Without an area the error is logged and nothing is attached, so items keep their toggles
        // as they are.
        if (!_dropArea.IsAlive())
        {
            TrovUtils.LogErrorWithInfo(NO_DROP_AREA_ERROR + SceneObject.Name, SceneObject);
            return;
        }

        _dropArea!.OnItemEndDropAction += DisableToggles;
        _dropArea.OnItemPickUpAction += EnableToggles;
    }
}
