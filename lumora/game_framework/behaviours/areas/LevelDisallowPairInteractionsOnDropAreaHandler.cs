/*
 * Switches a character's pair interactions off on arrival and on again at pick-up, driven by the
 * events of one area on the same object. OnCreate looks for a drop area first and for a rest area
 * only when there is none, so at most one of the two fields is set. OnLevelPostInit treats the
 * items already on the area as arrivals, both after a level load and when the object is spawned
 * during gameplay.
 */
using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A person who lands or sits on the area on its object offers no pair interactions (holding hands, greetings) while
/// there, and offers them again on leaving; after a load the people already there are switched off too.
/// </summary>
public class LevelDisallowPairInteractionsOnDropAreaHandler : Component, ILevelSpawnDuringGameplay
{
    private LevelDropArea? _dropArea;
    private LevelAvatarRestAreaBase? _restArea;

    public void OnSpawnDuringGameplay() => OnLevelPostInit();

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnArrive;
            _dropArea.OnItemPickUpAction += OnLeave;
        }
        else
        {
            _restArea = GetComponent<LevelAvatarRestAreaBase>();
            if (_restArea is null)
            {
                TrovUtils.LogErrorWithInfo("No Area found!", this);
                // Leaves before the LevelManager subscription, since without an area there is
                // nobody to switch off.
                return;
            }

            _restArea.OnAvatarEndDropAction += OnAvatarArrive;
            _restArea.OnAvatarPickUpAction += OnAvatarLeave;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnArrive;
            _dropArea.OnItemPickUpAction -= OnLeave;
        }

        if (_restArea.IsAlive())
        {
            _restArea!.OnAvatarEndDropAction -= OnAvatarArrive;
            _restArea.OnAvatarPickUpAction -= OnAvatarLeave;
        }
    }

    /// <summary>
    /// The cast gives null for anything that is not a LevelCharacter, so other items pass through
    /// untouched. A null item is harmless for the same reason, which the two avatar handlers below
    /// rely on.
    /// </summary>
    private static void OnArrive(LevelItem item) => (item as LevelCharacter)?.TogglePairInteraction(false);

    private static void OnLeave(LevelItem item) => (item as LevelCharacter)?.TogglePairInteraction(true);

    private static void OnAvatarArrive(ILevelCanRest avatar) => OnArrive(avatar.GetLevelItem()!);

    private static void OnAvatarLeave(ILevelCanRest avatar) => OnLeave(avatar.GetLevelItem()!);

    private void OnLevelPostInit()
    {
        var area = (LevelConsumerAreaBase?)_dropArea ?? _restArea;
        // OnSpawnDuringGameplay can reach this point even when OnCreate found no area.
        if (area is null)
        {
            return;
        }

        foreach (var item in area.GetImmediateChildrenItems())
        {
            OnArrive(item);
        }
    }
}
