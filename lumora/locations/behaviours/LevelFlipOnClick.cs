using System.Numerics;
using Engine;
using Engine.Input;
using Trov;

namespace Game.Level;

/// <summary>A thing that a tap turns into its mirror image (a picture turned round), with a sound.</summary>
public class LevelFlipOnClick : Component, IPointerClickReceiver
{
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    public event Action? OnFlipAction;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = -scale.X };
        OnFlipAction?.Invoke();
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_soundName, false);
        }
    }
}
