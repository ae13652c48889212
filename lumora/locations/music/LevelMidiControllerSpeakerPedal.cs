/*
 * Lowers the speaker's pitch to 0.7 on press and returns it to 1 on release, keeping no state of
 * its own.
 */
using Engine;
using Engine.Input;
using Trov;

namespace Game.Level;

/// <summary>The speaker's foot pedal: held down, the loop plays lower.</summary>
public class LevelMidiControllerSpeakerPedal : StationaryInteractableItem
{
    public LevelMidiControllerSpeaker? _speaker;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        _speaker?.SetDistortionActive(true);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        _speaker?.SetDistortionActive(false);
    }
}
