using Engine;
using KelmCore;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The guitar's chords while a person plays it, on a sound channel of its own, so taking the guitar away stops its
/// chords and nothing else.
/// </summary>
public sealed class GuitarStrumming : Component
{
    public const string STRUM_SOUND = "Bedroom_Guitar_Strum";

    private LevelItemOnCharacterBase? _guitar;
    private bool _isPlaying;

    /// <summary>The channel the chords play on while the guitar is played; none otherwise.</summary>
    public int? Channel { get; private set; }

    protected override void OnCreate()
    {
        _guitar = GetComponent<LevelItemOnCharacterBase>();
        if (_guitar is null)
        {
            Log.Error("GuitarStrumming: no LevelItemOnCharacterBase on " + SceneObject.Name, SceneObject);
        }
    }

    protected override void OnUpdate()
    {
        var played = _guitar.IsAlive() && _guitar!.CurrentCharacter is not null;
        if (played == _isPlaying)
        {
            return;
        }

        _isPlaying = played;
        if (played)
        {
            Channel = SoundChannelsManager.AssignSoundChannel(SceneObject);
            SoundManager.Instance?.Play(STRUM_SOUND, channel: Channel.Value, loop: true);
        }
        else
        {
            Stop();
        }
    }

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        if (Channel is not null)
        {
            SoundChannelsManager.ReleaseSoundChannel(SceneObject);
            Channel = null;
        }
    }
}
