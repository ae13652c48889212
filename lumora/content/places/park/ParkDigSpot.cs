/*
 * Shows the hole once the LevelDigArea on the same object is no longer interactable; that flag is
 * the only record of the dig this component reads.
 */
using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>A mound of soil the tractor's shovel digs once: it turns into a hole, and stays one after a restart.</summary>
public sealed class ParkDigSpot : Component
{
    public SpriteView? _view;
    public Sprite? _hole;

    private LevelDigArea? _area;

    protected override void OnCreate()
    {
        _area = GetComponent<LevelDigArea>();
        if (_area is null)
        {
            Log.Error("A dig spot needs its dig area", this);
            return;
        }

        _area.OnShovelDigAction += OnDig;
        // An area dug in an earlier session raises no new dig event, so the picture is also
        // checked after the level's init.
        LevelManager.OnPostInitAction += ShowState;
    }

    protected override void OnDestroy()
    {
        // Harmless when OnCreate stopped early: removing a handler that was never added does
        // nothing.
        LevelManager.OnPostInitAction -= ShowState;
        if (_area.IsAlive())
        {
            _area!.OnShovelDigAction -= OnDig;
        }
    }

    private void OnDig(LevelDigArea area)
    {
        // Must come first, as ShowState reads this flag.
        area.IsInteractable = false;
        ShowState();
    }

    private void ShowState()
    {
        if (_area.IsAlive() && !_area!.IsInteractable && _view.IsAlive())
        {
            _view!.Sprite = _hole;
        }
    }
}
