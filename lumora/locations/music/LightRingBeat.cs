using System.Numerics;
using Engine;
using Engine.Audio;
using KelmCore;
using Trov;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// While its ring is lit, one bulb after another swells on each beat of a tune, round the ring: the beats are the
/// note starts read from the tune's own samples, where a silence between two notes ends.
/// </summary>
public sealed class LightRingBeat : Component
{
    public const float BEAT_SCALE = 1.3f;

    // Samples this close to silence count as the quiet between two notes; shorter quiets are a wave crossing zero.
    public const float SILENCE_THRESHOLD = 0.000001f;
    public const float MIN_GAP_SECONDS = 0.01f;

    private readonly List<Transform> _bulbs = [];
    private readonly List<float> _beats = [];
    private LevelToggleableSprite? _lightSwitch;
    private string _tuneName = "";
    private float _length;
    private float _time;
    private bool _wasLit;

    public List<Transform> Bulbs => _bulbs;

    public IReadOnlyList<float> Beats => _beats;

    /// <summary>The bulb whose lit picture says whether the ring is on.</summary>
    public LevelToggleableSprite? LightSwitch
    {
        get => _lightSwitch;
        set => _lightSwitch = value;
    }

    public string TuneName
    {
        get => _tuneName;
        set => _tuneName = value;
    }

    /// <summary>The note starts of <paramref name="clip"/>: its first sample and the end of each quiet between notes.</summary>
    public static List<float> ReadBeats(SoundClip? clip, float minGapSeconds = MIN_GAP_SECONDS)
    {
        var beats = new List<float>();
        var quiets = AudioClipToData.CreateTimeLine(clip, [0f], SILENCE_THRESHOLD);
        if (!clip.IsAlive())
        {
            return beats;
        }

        beats.Add(0f);
        if (!quiets.TryGetValue(0f, out var times))
        {
            return beats;
        }

        // The times come in pairs, a quiet's start then its end; a quiet lasting to the clip's end has no end.
        for (var i = 0; i + 1 < times.Count; i += 2)
        {
            if (times[i + 1] - times[i] >= minGapSeconds && times[i + 1] > 0f)
            {
                beats.Add(times[i + 1]);
            }
        }

        return beats;
    }

    /// <summary>How many beats have passed at <paramref name="time"/>, counting on over every round of the tune.</summary>
    public static int BeatIndexAt(IReadOnlyList<float> beats, float length, float time)
    {
        if (beats.Count == 0 || length <= 0f)
        {
            return -1;
        }

        var round = (int)MathF.Floor(time / length);
        var within = time - (round * length);
        var index = 0;
        for (var i = 0; i < beats.Count; i++)
        {
            if (beats[i] <= within)
            {
                index = i;
            }
        }

        return (round * beats.Count) + index;
    }

    protected override void OnStart()
    {
        var clip = SoundManager.Instance?.GetAudioClip(_tuneName);
        _beats.AddRange(ReadBeats(clip));
        _length = clip.IsAlive() ? clip!.Length : 0f;
    }

    protected override void OnUpdate()
    {
        var lit = _lightSwitch.IsAlive() && _lightSwitch!.CurrentIndex > 0;
        if (!lit)
        {
            if (_wasLit)
            {
                SetBeat(-1);
            }

            _wasLit = false;
            _time = 0f;
            return;
        }

        _wasLit = true;
        SetBeat(BeatIndexAt(_beats, _length, _time));
        _time += Time.DeltaTime;
    }

    private void SetBeat(int beat)
    {
        var swelling = beat < 0 || _bulbs.Count == 0 ? -1 : beat % _bulbs.Count;
        for (var i = 0; i < _bulbs.Count; i++)
        {
            if (_bulbs[i].SceneObject.IsAlive())
            {
                _bulbs[i].LocalScale = new Vector3(i == swelling ? BEAT_SCALE : 1f);
            }
        }
    }
}
