/*
 * Switches a box's container object off while something lies in the cover area and on when it is
 * picked up. The area's events drive this during play; the check after level init or a spawn
 * covers a lid already in place.
 */
using Engine;

namespace Trov.Level;

/// <summary>A box with a lid that is a thing of its own: while the lid lies on the box its inside cannot be reached.</summary>
public class LevelRemovableCoverBoxItemHandler : Component, ILevelSpawnDuringGameplay
{
    public LevelDropArea? _coverDropArea;
    public SceneObject? _containerArea;

    public void OnSpawnDuringGameplay() => OnLevelPostInit();

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_coverDropArea is not null)
        {
            _coverDropArea.OnItemPickUpAction += OnItemPickUp;
            _coverDropArea.OnItemEndDropAction += OnItemEndDrop;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_coverDropArea.IsAlive())
        {
            _coverDropArea!.OnItemPickUpAction -= OnItemPickUp;
            _coverDropArea.OnItemEndDropAction -= OnItemEndDrop;
        }
    }

    private void OnLevelPostInit()
    {
        // With no lid found, the container keeps whatever active state it had.
        if (_coverDropArea?.GetFirstChildItem() is not null)
        {
            _containerArea?.SetActive(false);
        }
    }

    /// <summary>
    /// The item is not examined: whatever leaves the cover area counts as the lid.
    /// </summary>
    private void OnItemPickUp(LevelItem item) => _containerArea?.SetActive(true);

    private void OnItemEndDrop(LevelItem item) => _containerArea?.SetActive(false);
}
