namespace Engine.Skeletal;

/// <summary>
/// One animation played on a track of <see cref="RigTracks"/>. <see cref="Time"/> is the track time in seconds (scaled by
/// <see cref="Speed"/>); the animation time runs from <see cref="ClipStart"/> to <see cref="ClipEnd"/>, wrapping when
/// <see cref="Looping"/>, else holding the last pose. Callbacks are raised after the tracks' call that caused them.
/// </summary>
public sealed class TrackPlay
{
    private const int MAX_CYCLES_PER_STEP = 1000;

    private readonly RigTracks? _owner;
    private float _blend;
    private float _speed = 1f;
    private float _wait;
    private float _time;
    private bool _fresh = true;
    private bool _ended;
    private bool _zeroCycleDone;
    private bool _looping;
    private float _clipStart;
    private float _clipEnd;
    private TrackPlay? _mixingFrom;
    private float _mixTime;

    internal TrackPlay(RigTracks? owner, int track, RigAnimation animation, bool looping)
    {
        _owner = owner;
        Track = track;
        Animation = animation;
        Looping = looping;
        ClipEnd = animation.Duration;
    }

    /// <summary>Raised when the play becomes its track's current play.</summary>
    public event Action<TrackPlay>? Started;

    /// <summary>Raised when another play replaces this one; it may still fade out.</summary>
    public event Action<TrackPlay>? Interrupted;

    /// <summary>Raised when the play leaves its track: its fade-out is done, or it was stopped.</summary>
    public event Action<TrackPlay>? Ended;

    /// <summary>Raised at the end of every cycle (once for a play that does not loop).</summary>
    public event Action<TrackPlay>? CycleDone;

    /// <summary>Raised when the track time crosses an event key, while the play is current.</summary>
    public event Action<TrackPlay, RigEvent>? EventRaised;

    public RigAnimation Animation { get; }

    /// <summary>The track index; -1 for a detached play.</summary>
    public int Track { get; }

    /// <summary>Belongs to no track: plays nothing, raises nothing, and takes any setting harmlessly.</summary>
    public bool IsDetached => _owner is null;

    public bool Looping
    {
        get => _looping;
        set
        {
            _looping = value;
            _owner?.Touch();
        }
    }

    /// <summary>Seconds of the crossfade from the play before; 0 snaps. Read at every step, so a value set just after Play counts.</summary>
    public float Blend
    {
        get => _blend;
        set
        {
            _blend = float.IsFinite(value) && value > 0f ? value : 0f;
            _owner?.Touch();
        }
    }

    /// <summary>Runs <paramref name="then"/> once: when the play completes its first cycle or another play replaces it.</summary>
    public void WhenDoneOrReplaced(Action then)
    {
        var done = false;
        void Once(TrackPlay _)
        {
            if (!done)
            {
                done = true;
                then();
            }
        }

        CycleDone += Once;
        Interrupted += Once;
    }

    /// <summary>Multiplies the time this play advances; 0 freezes it. A negative speed counts as 0.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsNaN(value))
            {
                _speed = MathF.Max(0f, value);
                _owner?.Stir();
            }
        }
    }

    /// <summary>
    /// For a queued play: seconds after the previous play started (on its clock) to start; 0 or less starts when the previous
    /// play ends the cycle it was in when queued, earlier by <see cref="Blend"/> and by the amount below 0. On an empty track the
    /// seconds count from the call.
    /// </summary>
    public float Wait
    {
        get => _wait;
        set
        {
            if (!float.IsNaN(value))
            {
                _wait = value;
            }
        }
    }

    /// <summary>Waiting in its track's queue.</summary>
    public bool Queued { get; internal set; }

    /// <summary>A play that does not loop has reached its end, or the play has left its track (or never had one).</summary>
    public bool Done => _ended || IsDetached || (!Looping && !Queued && _time >= CycleDuration);

    /// <summary>
    /// Seconds on the track clock since the play started. Setting it moves the play without raising what lies between; set to
    /// the end, the next apply shows the final pose.
    /// </summary>
    public float Time
    {
        get => _time;
        set
        {
            if (float.IsFinite(value))
            {
                _time = value;
                _fresh = false;
                _owner?.Touch();
            }
        }
    }

    public float ClipStart
    {
        get => _clipStart;
        set
        {
            _clipStart = value;
            _owner?.Touch();
        }
    }

    public float ClipEnd
    {
        get => _clipEnd;
        set
        {
            _clipEnd = value;
            _owner?.Touch();
        }
    }

    public float CycleDuration => MathF.Max(0f, ClipEnd - ClipStart);

    /// <summary>The time on the animation that the current <see cref="Time"/> shows.</summary>
    public float AnimationTime
    {
        get
        {
            var cycle = CycleDuration;
            var time = MathF.Max(0f, _time);
            if (cycle <= 0f)
            {
                return ClipStart;
            }

            if (!Looping)
            {
                return ClipStart + MathF.Min(time, cycle);
            }

            var local = time % cycle;
            // Whole cycles show the end pose, so a time set to the end snaps there whether or not the play loops.
            return ClipStart + (local == 0f && time > 0f ? cycle : local);
        }
    }

    /// <summary>The play this one fades from, or null.</summary>
    public TrackPlay? MixingFrom
    {
        get => _mixingFrom;
        internal set
        {
            _mixingFrom = value;
            _owner?.Touch();
        }
    }

    /// <summary>Seconds since the crossfade from <see cref="MixingFrom"/> began.</summary>
    public float MixTime
    {
        get => _mixTime;
        internal set
        {
            if (BitConverter.SingleToInt32Bits(_mixTime) != BitConverter.SingleToInt32Bits(value))
            {
                _mixTime = value;
                _owner?.Touch();
            }
        }
    }

    /// <summary>How far the crossfade has come, 0..1 (1 with nothing to fade from).</summary>
    public float MixAlpha => MixingFrom is null || _blend <= 0f ? 1f : MathF.Min(1f, MixTime / _blend);

    internal int StartCycle { get; set; }

    internal float WaitElapsed { get; set; }

    /// <summary>A play for an animation that was not found: it belongs to no track.</summary>
    public static TrackPlay Detached(string animationName) => new(null, -1, new RigAnimation(animationName, 0f, []), false);

    internal void MarkEnded() => _ended = true;

    /// <summary>
    /// Moves the track time on to <paramref name="now"/>. When <paramref name="raise"/> is set, queues the events crossed and
    /// the cycle ends reached; <paramref name="holdAtEnd"/> stops at a cycle end without entering the next cycle's start keys.
    /// </summary>
    internal void StepTo(float now, bool raise, bool holdAtEnd)
    {
        var last = _time;
        if (BitConverter.SingleToInt32Bits(last) != BitConverter.SingleToInt32Bits(now))
        {
            _time = now;

            // A play holding its last pose (or with no length) shows the same pose at a later time: nothing to apply anew.
            if (ShowsAnotherPose(last, now))
            {
                _owner?.Touch();
            }
        }

        var includeLow = _fresh;
        _fresh = false;
        if (!raise || _owner is null)
        {
            return;
        }

        var events = Animation.EventTimeline;
        var cycle = CycleDuration;
        if (cycle <= 0f)
        {
            if (!_zeroCycleDone)
            {
                _zeroCycleDone = true;
                events?.Raise(ClipStart, ClipStart, true, this);
                _owner.Enqueue(RigCallbackKind.CycleDone, this, null);
            }

            return;
        }

        if (!Looping)
        {
            if (last >= cycle && !includeLow)
            {
                return;
            }

            events?.Raise(ClipStart + MathF.Max(0f, last), ClipStart + MathF.Min(now, cycle), includeLow, this);
            if (now >= cycle)
            {
                _owner.Enqueue(RigCallbackKind.CycleDone, this, null);
            }

            return;
        }

        var index = MathF.Floor(MathF.Max(0f, last) / cycle);
        var local = MathF.Max(0f, last) - index * cycle;
        for (var guard = 0; guard < MAX_CYCLES_PER_STEP; guard++)
        {
            var boundary = (index + 1f) * cycle;
            if (now < boundary)
            {
                events?.Raise(ClipStart + local, ClipStart + now - index * cycle, includeLow, this);
                return;
            }

            events?.Raise(ClipStart + local, ClipStart + cycle, includeLow, this);
            _owner.Enqueue(RigCallbackKind.CycleDone, this, null);
            index++;
            local = 0f;
            includeLow = true;
            if (holdAtEnd && now <= boundary)
            {
                return;
            }
        }
    }

    private bool ShowsAnotherPose(float before, float after)
    {
        var cycle = CycleDuration;
        if (cycle <= 0f)
        {
            return false;
        }

        if (_looping)
        {
            return true;
        }

        var from = MathF.Min(MathF.Max(0f, before), cycle);
        var to = MathF.Min(MathF.Max(0f, after), cycle);
        return BitConverter.SingleToInt32Bits(from) != BitConverter.SingleToInt32Bits(to);
    }

    internal void QueueEvent(RigEvent raised) => _owner?.Enqueue(RigCallbackKind.EventRaised, this, raised);

    internal void Raise(RigCallbackKind kind, RigEvent? raised)
    {
        switch (kind)
        {
            case RigCallbackKind.Started:
                Started?.Invoke(this);
                break;
            case RigCallbackKind.Interrupted:
                Interrupted?.Invoke(this);
                break;
            case RigCallbackKind.Ended:
                Ended?.Invoke(this);
                break;
            case RigCallbackKind.CycleDone:
                CycleDone?.Invoke(this);
                break;
            default:
                EventRaised?.Invoke(this, raised!);
                break;
        }
    }

    public override string ToString() => $"{Animation.Name} on track {Track}";
}
