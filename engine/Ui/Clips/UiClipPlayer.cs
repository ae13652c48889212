using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Plays <see cref="UiClip"/>s on its object: anchored position, scale, the alpha of its group (or graphic) and the
/// colour of its graphic follow the clip's keys; a clip's events are raised as the play head passes them; a finished
/// clip holds its last pose. Named triggers start clips: a trigger mapped with <see cref="MapTrigger"/> plays its clip,
/// any other plays the clip of the same name, and a trigger with neither does nothing (controls set a trigger on every
/// change of state whether a clip answers it or not).
/// </summary>
public sealed class UiClipPlayer : Component
{
    private readonly Dictionary<string, UiClip> _clips = new();
    private readonly Dictionary<string, string> _triggers = new();
    private UiGraphic? _target;
    private float _speed = 1f;
    private int _playSerial;

    /// <summary>Raised with the event's name when the play head passes a clip event.</summary>
    public SceneEvent<string> EventFired { get; } = new();

    /// <summary>Raised with the clip's name when a clip that does not loop reaches its end.</summary>
    public SceneEvent<string> Finished { get; } = new();

    /// <summary>Clips run on unscaled time unless this is cleared, so menus animate while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; } = true;

    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"UiClipPlayer.Speed: invalid speed[{value}]", this);
                return;
            }

            _speed = value;
        }
    }

    /// <summary>The graphic colour and alpha keys act on; the first graphic on the object unless one is set.</summary>
    public UiGraphic? Target
    {
        get => _target.IsAlive() ? _target : GetComponent<UiGraphic>();
        set => _target = value;
    }

    public UiClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip: the play head.</summary>
    public float ClipTime { get; private set; }

    public bool IsPlaying { get; private set; }

    public IReadOnlyCollection<UiClip> Clips => _clips.Values;

    /// <summary>The clip <see cref="PlayDefault"/> plays: the first clip added unless another is named.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Adds a clip, replacing one of the same name; false with an error when it is null.</summary>
    public bool AddClip(UiClip? clip)
    {
        if (clip is null)
        {
            Log.Error("UiClipPlayer.AddClip: the clip is null", this);
            return false;
        }

        _clips[clip.Name] = clip;
        DefaultClip ??= clip.Name;
        return true;
    }

    /// <summary>Plays <see cref="DefaultClip"/> from its start; false with an error when there is none.</summary>
    public bool PlayDefault() => Play(DefaultClip);

    /// <summary>Makes <paramref name="trigger"/> play the clip <paramref name="clipName"/>.</summary>
    public bool MapTrigger(string trigger, string clipName)
    {
        if (string.IsNullOrWhiteSpace(trigger) || string.IsNullOrWhiteSpace(clipName))
        {
            Log.Error($"UiClipPlayer.MapTrigger: trigger[{trigger}] or clip[{clipName}] is empty", this);
            return false;
        }

        _triggers[trigger] = clipName;
        return true;
    }

    /// <summary>Plays the clip the trigger names; false, silently, when no clip answers it.</summary>
    public bool SetTrigger(string? trigger)
    {
        if (string.IsNullOrEmpty(trigger))
        {
            return false;
        }

        var name = _triggers.TryGetValue(trigger, out var mapped) ? mapped : trigger;
        return _clips.TryGetValue(name, out var clip) && Start(clip);
    }

    /// <summary>Plays a clip from its start; false with an error when there is no clip of that name.</summary>
    public bool Play(string? clipName)
    {
        if (clipName is null || !_clips.TryGetValue(clipName, out var clip))
        {
            Log.Error($"UiClipPlayer.Play: no clip[{clipName}]", this);
            return false;
        }

        return Start(clip);
    }

    /// <summary>Stops where it stands; the pose stays.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _playSerial++;
    }

    /// <summary>Moves the play head by <paramref name="seconds"/>: applies the pose and raises the events passed.</summary>
    public void Advance(float seconds)
    {
        var clip = CurrentClip;
        if (!IsPlaying || clip is null || !(seconds > 0f))
        {
            return;
        }

        var serial = _playSerial;
        var length = clip.Length;
        var from = ClipTime;
        var to = from + seconds;
        if (to < length || (clip.Loop && length <= 0f))
        {
            ClipTime = length <= 0f ? 0f : to;
            Apply(clip, ClipTime);
            RaiseEvents(clip, from, ClipTime, serial);
            return;
        }

        if (!clip.Loop)
        {
            ClipTime = length;
            Apply(clip, length);
            if (!RaiseEvents(clip, from, length, serial))
            {
                return;
            }

            IsPlaying = false;
            Finished.Invoke(clip.Name);
            return;
        }

        // A loop raises the rest of this turn, then every turn it passed whole, then the start of the last.
        if (!RaiseEvents(clip, from, length, serial))
        {
            return;
        }

        to -= length;
        while (to >= length)
        {
            if (!RaiseEvents(clip, -1f, length, serial))
            {
                return;
            }

            to -= length;
        }

        ClipTime = to;
        Apply(clip, to);
        RaiseEvents(clip, -1f, to, serial);
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            Advance((UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * _speed);
        }
    }

    private bool Start(UiClip clip)
    {
        _playSerial++;
        CurrentClip = clip;
        ClipTime = 0f;
        IsPlaying = true;
        Apply(clip, 0f);
        var serial = _playSerial;
        if (!RaiseEvents(clip, -1f, 0f, serial))
        {
            return true;
        }

        if (clip.Length <= 0f && !clip.Loop)
        {
            IsPlaying = false;
            Finished.Invoke(clip.Name);
        }

        return true;
    }

    /// <summary>Raises the events after <paramref name="from"/> up to and at <paramref name="to"/>; false once a listener started another clip.</summary>
    private bool RaiseEvents(UiClip clip, float from, float to, int serial)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > from && e.Time <= to)
            {
                EventFired.Invoke(e.Name);
                if (serial != _playSerial || !IsAlive())
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool IsAlive() => !IsDestroyed && SceneObject.IsAlive();

    private void Apply(UiClip clip, float time)
    {
        if (clip.Positions.Count > 0)
        {
            var position = clip.Positions.Evaluate(time);
            var rect = GetComponent<UiRect>();
            if (rect is not null)
            {
                rect.AnchoredPosition = position;
            }
            else
            {
                Transform.LocalPosition = new Vector3(position, Transform.LocalPosition.Z);
            }
        }

        if (clip.Scales.Count > 0)
        {
            Transform.LocalScale = clip.Scales.Evaluate(time);
        }

        var graphic = Target;
        if (clip.Colors.Count > 0 && graphic is not null)
        {
            graphic.Color = clip.Colors.Evaluate(time);
        }

        if (clip.Alphas.Count > 0)
        {
            var alpha = clip.Alphas.Evaluate(time);
            var group = GetComponent<UiGroup>();
            if (group is not null)
            {
                group.Alpha = alpha;
            }
            else if (graphic is not null)
            {
                graphic.Color = graphic.Color.WithAlpha(alpha);
            }
        }
    }
}
