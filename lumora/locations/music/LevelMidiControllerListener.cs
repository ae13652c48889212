/*
 * Follows the controllers' shared static event, which carries only on or off, so the latest event
 * decides the lamp's sprite.
 */
using Engine;
using Engine.Rendering;
using Trov;

namespace Game.Level;

/// <summary>A lamp that lights while a pad controller plays.</summary>
public class LevelMidiControllerListener : Component
{
    public SpriteView? _spriteRenderer;
    public Sprite? _onState;
    public Sprite? _offState;

    public void OnMidiControllerSetActive(bool value)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = value ? _onState : _offState;
        }
    }

    protected override void OnCreate() => LevelMidiController.OnMidiControllerSetActiveAction += OnMidiControllerSetActive;

    /// <summary>
    /// A static event keeps its subscribers referenced, so without this a destroyed lamp would
    /// still be held and called.
    /// </summary>
    protected override void OnDestroy() => LevelMidiController.OnMidiControllerSetActiveAction -= OnMidiControllerSetActive;
}
