using Engine;
using Engine.Skeletal;

namespace Game.Level;

/// <summary>A far-away background that comes alive once when someone has looked at it through binoculars for a while.</summary>
public class SpineBgTriggeredByBinoculars : Component
{
    public const string REACTION = "Reaction";
    public const string IDLE = "Idle";

    public RigPlayer? _background;

    public int Triggers { get; private set; }

    public void TriggerSpineBgAnimation()
    {
        Triggers++;
        if (_background?.Tracks is { } tracks)
        {
            tracks.Play(0, REACTION, false);
            tracks.Queue(0, IDLE, true, 0f);
        }
    }
}
