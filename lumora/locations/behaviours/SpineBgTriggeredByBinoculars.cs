using Engine;
using Engine.Skeletal;
using Trov;
using Trov.World;

namespace Game.Level;

/// <summary>
/// The far-away view seen through binoculars: by day a dolphin jumps out of the sea and swims on, at night the stars
/// fall. Either skeleton's "Play_Sound" beat plays the clip its text names. Each device animates its own copy.
/// </summary>
public class SpineBgTriggeredByBinoculars : Component
{
    public const string JUMP_ANIMATION = "jump";
    public const string IDLE_ANIMATION = "idle";
    public const string FALL_ANIMATION = "fall";
    public const string PLAY_SOUND_EVENT = "Play_Sound";

    public RigPlayer? _dolphin;
    public RigPlayer? _stars;
    public GameSoundPlayer? _soundPlayer;

    private RigTracks? _dolphinTracks;
    private RigTracks? _starsTracks;

    /// <summary>How often someone has looked long enough; places may draw more of their own view on each.</summary>
    public int Triggers { get; private set; }

    public void TriggerSpineBgAnimation()
    {
        Triggers++;
        if (BackgroundPlanet.IsDay)
        {
            if (_dolphin?.Tracks is not { } dolphin || !dolphin.Data.HasAnimation(JUMP_ANIMATION))
            {
                return;
            }

            var jump = dolphin.Play(0, JUMP_ANIMATION, false);
            jump.CycleDone += _ =>
            {
                if (dolphin.Data.HasAnimation(IDLE_ANIMATION))
                {
                    dolphin.Play(0, IDLE_ANIMATION, true);
                }
            };
            return;
        }

        if (_stars?.Tracks is { } stars && stars.Data.HasAnimation(FALL_ANIMATION))
        {
            stars.Play(0, FALL_ANIMATION, false);
        }
    }

    protected override void OnStart()
    {
        _dolphinTracks = Listen(_dolphin);
        _starsTracks = Listen(_stars);
    }

    protected override void OnDestroy()
    {
        if (_dolphinTracks is not null)
        {
            _dolphinTracks.EventRaised -= OnSkeletonEvent;
        }

        if (_starsTracks is not null)
        {
            _starsTracks.EventRaised -= OnSkeletonEvent;
        }
    }

    private RigTracks? Listen(RigPlayer? player)
    {
        if (player?.Tracks is not { } tracks)
        {
            return null;
        }

        tracks.EventRaised += OnSkeletonEvent;
        return tracks;
    }

    private void OnSkeletonEvent(TrackPlay play, RigEvent raised)
    {
        if (raised.Name == PLAY_SOUND_EVENT && _soundPlayer.IsAlive())
        {
            _soundPlayer.Play(raised.String, loop: false, 1f);
        }
    }
}
