using Engine;
using Engine.Input;
using Trov.Level;

namespace Game.Level;

/// <summary>A carried game console: a tap lights its screen or puts it out, and does nothing else.</summary>
public class LevelHandheldConsole : LevelItem
{
    public SceneObject? _screen;

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        if (_screen.IsAlive())
        {
            _screen!.SetActive(!_screen.ActiveSelf);
        }
    }
}
