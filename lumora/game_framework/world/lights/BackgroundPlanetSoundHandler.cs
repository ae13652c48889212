using Engine;
using Engine.Tweening;
using KelmCore;

namespace Trov.World;

/// <summary>
/// The sun and moon's sounds: a tap sound for the time of day it leads to, and the scene's ambient loop of each time
/// of day on the music channel, cross-faded when the time changes. An empty ambient name leaves what plays.
/// </summary>
public sealed class BackgroundPlanetSoundHandler : Component
{
    public const float FADE_SECONDS = 1f;

    private const int MUSIC_CHANNEL = TrovConstants.SoundChannels.BACKGROUND_MUSIC;

    private BackgroundPlanet? _planet;
    private int _tweenId;

    /// <summary>Scene data: the sun and moon it listens to.</summary>
    public BackgroundPlanet? Planet
    {
        get => _planet;
        set => _planet = value;
    }

    [field: Saved]
    public string ClickDaySound { get; set; } = "Sunrise_Tap_Moon";

    [field: Saved]
    public string ClickSunsetSound { get; set; } = "Afternoon_Tap_Sun";

    [field: Saved]
    public string ClickNightSound { get; set; } = "Sunset_Tap_Sun";

    [field: Saved]
    public string DayAmbientSound { get; set; } = string.Empty;

    [field: Saved]
    public string SunsetAmbientSound { get; set; } = string.Empty;

    [field: Saved]
    public string NightAmbientSound { get; set; } = string.Empty;

    /// <summary>New ambient names; what plays now changes at the next change of the time of day or scene start.</summary>
    public void SetSounds(string day, string sunset, string night)
    {
        DayAmbientSound = day;
        SunsetAmbientSound = sunset;
        NightAmbientSound = night;
    }

    public void OnPlanetClick(TimeOfDay timeOfDay)
    {
        var click = timeOfDay switch
        {
            TimeOfDay.Sunset => ClickSunsetSound,
            TimeOfDay.Night => ClickNightSound,
            _ => ClickDaySound,
        };
        SoundManager.Instance?.Play(click, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        PlayAmbient(BackgroundPlanet.CurrentTimeOfDay, smooth: true);
    }

    /// <summary>Starts the ambient loop of <paramref name="timeOfDay"/>; smooth fades the old one out and the new one in.</summary>
    public void PlayAmbient(TimeOfDay timeOfDay, bool smooth)
    {
        var ambient = timeOfDay switch
        {
            TimeOfDay.Sunset => SunsetAmbientSound,
            TimeOfDay.Night => NightAmbientSound,
            _ => DayAmbientSound,
        };
        if (string.IsNullOrEmpty(ambient) || SoundManager.Instance is not { } sounds)
        {
            return;
        }

        CancelFade();
        if (smooth && sounds.AudioSources.TryGetValue(MUSIC_CHANNEL, out var source) && source.IsAlive())
        {
            _tweenId = Tweens.Value(this, source.Volume, 0f, v => source.Volume = v, FADE_SECONDS).WithEase(Ease.Linear).OnDone(() =>
            {
                sounds.Play(ambient, 0f, 1f, MUSIC_CHANNEL, loop: true);
                _tweenId = Tweens.Value(this, source.Volume, 1f, v => source.Volume = v, FADE_SECONDS).WithEase(Ease.Linear).OnDone(() => _tweenId = 0).Id;
            }).Id;
            return;
        }

        sounds.Play(ambient, 1f, 1f, MUSIC_CHANNEL, loop: true);
    }

    protected override void OnCreate() => GameSceneManager.OnBeforeSceneLoadStage1Action += CancelFade;

    /// <summary>The scene has handed over its sun and moon by now.</summary>
    protected override void OnStart()
    {
        if (_planet.IsAlive())
        {
            _planet.OnClickAction += OnPlanetClick;
        }

        PlayAmbient(BackgroundPlanet.CurrentTimeOfDay, smooth: false);
    }

    protected override void OnDestroy()
    {
        GameSceneManager.OnBeforeSceneLoadStage1Action -= CancelFade;
        if (_planet.IsAlive())
        {
            _planet.OnClickAction -= OnPlanetClick;
        }

        SoundManager.Instance?.Stop(MUSIC_CHANNEL);
    }

    private void CancelFade()
    {
        if (_tweenId != 0)
        {
            Tweens.Cancel(_tweenId);
            _tweenId = 0;
        }
    }
}
