namespace Engine.Skeletal;

/// <summary>
/// The animation state of skeletons of one <see cref="RigData"/>: numbered tracks, each playing one <see cref="TrackPlay"/> at a
/// time, crossfading from the previous one and queuing the next. Per frame: <see cref="Advance"/> by the frame time, then
/// <see cref="ApplyTo"/> each rig, then <see cref="Rig.PoseWorld()"/>. Higher tracks override lower ones for exactly the
/// properties they key. Callbacks are queued while the tracks work and raised in order when the call returns, so handlers may
/// play animations on the same tracks.
/// </summary>
public sealed class RigTracks
{
    public const int MAX_TRACKS = 32;
    public const int MAX_CALLBACK_DEPTH = 16;
    private const int MAX_STARTS_PER_STEP = 64;

    private readonly List<RigTrack?> _tracks = new();
    private readonly Dictionary<(RigAnimation From, RigAnimation To), float> _mixes = new();
    private readonly List<RigCallback> _callbacks = new();
    private readonly int[] _stamps;
    private readonly float[] _lowerNumbers;
    private readonly string?[] _lowerNames;
    private readonly int[] _lowerOrder;
    private readonly List<int> _chainProperties = new();
    private int _stamp;
    private float _speed = 1f;
    private float _defaultMix;
    private bool _draining;
    private int _depth;
    private bool _depthReported;
    private bool _wrongRigReported;

    public RigTracks(RigData data)
    {
        Data = data;
        _stamps = new int[data.PropertyCount];
        _lowerNumbers = new float[data.PropertyCount * 4];
        _lowerNames = new string?[data.SlotList.Count];
        _lowerOrder = new int[data.SlotList.Count];
    }

    public event Action<TrackPlay>? Started;

    public event Action<TrackPlay>? Interrupted;

    public event Action<TrackPlay>? Ended;

    public event Action<TrackPlay>? CycleDone;

    public event Action<TrackPlay, RigEvent>? EventRaised;

    public RigData Data { get; }

    /// <summary>Multiplies every advance; 0 freezes all tracks. A negative value counts as 0.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsNaN(value))
            {
                _speed = MathF.Max(0f, value);
                Stir();
            }
        }
    }

    /// <summary>Crossfade seconds between two animations without a mix of their own.</summary>
    public float DefaultMix
    {
        get => _defaultMix;
        set => _defaultMix = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>
    /// Moves with every change to what an apply gives: a play made current or ended, a play's time, clip, looping, blend or
    /// fade. Equal versions mean an apply to an untouched skeleton would write the very same values.
    /// </summary>
    internal int Version { get; private set; }

    internal void Touch()
    {
        Version++;
        StirredAction?.Invoke();
    }

    /// <summary>
    /// Told at once, while a still player sleeps, of anything that may make the next advance or apply give something else:
    /// every change <see cref="Version"/> counts, a play queued and a speed set.
    /// </summary>
    internal Action? StirredAction { get; set; }

    internal void Stir() => StirredAction?.Invoke();

    /// <summary>
    /// Whether advancing by any step at <paramref name="playerSpeed"/> would change no play and raise nothing: nothing
    /// queued, no callback waiting, no fade to nothing about to end, and every current play frozen (by its own speed, the
    /// tracks' or the player's) and fading from none unless all of them are.
    /// </summary>
    internal bool Rests(float playerSpeed)
    {
        if (_callbacks.Count > 0)
        {
            return false;
        }

        var frozen = !(playerSpeed > 0f) || !(_speed > 0f);
        foreach (var track in _tracks)
        {
            if (track is null)
            {
                continue;
            }

            if (track.Pending.Count > 0)
            {
                return false;
            }

            if (track.Current is not { } current)
            {
                continue;
            }

            if ((current.Animation == RigAnimation.Empty && current.MixingFrom is null) || (!frozen && (current.Speed > 0f || current.MixingFrom is not null)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>One past the highest track index ever used.</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>How many tracks have a current play.</summary>
    public int TracksInUse
    {
        get
        {
            var count = 0;
            foreach (var track in _tracks)
            {
                if (track?.Current is not null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void SetMix(RigAnimation from, RigAnimation to, float seconds) =>
        _mixes[(from, to)] = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    /// <summary>Sets the crossfade from one named animation to another; false (and one logged error per name) when either is unknown.</summary>
    public bool SetMix(string from, string to, float seconds)
    {
        var fromAnimation = FindAnimation(from, "RigTracks.SetMix");
        var toAnimation = FindAnimation(to, "RigTracks.SetMix");
        if (fromAnimation is null || toAnimation is null)
        {
            return false;
        }

        SetMix(fromAnimation, toAnimation, seconds);
        return true;
    }

    public float GetMix(RigAnimation from, RigAnimation to) => _mixes.TryGetValue((from, to), out var mix) ? mix : _defaultMix;

    /// <summary>The current play of a track (null when it is empty or was never used).</summary>
    public TrackPlay? Current(int track) => (uint)track < (uint)_tracks.Count ? _tracks[track]?.Current : null;

    /// <summary>The name of the animation playing on a track ("&lt;empty&gt;" while fading to nothing), or null.</summary>
    public string? CurrentAnimationName(int track) => Current(track)?.Animation.Name;

    /// <summary>Adds the current play of every track, lowest track first.</summary>
    public void CollectPlays(List<TrackPlay> plays)
    {
        foreach (var track in _tracks)
        {
            if (track?.Current is { } play)
            {
                plays.Add(play);
            }
        }
    }

    /// <summary>Replaces what plays on the track, dropping its queue; an unknown name logs once and gives a detached play.</summary>
    public TrackPlay Play(int track, string animationName, bool loop)
    {
        var animation = FindAnimation(animationName, "RigTracks.Play");
        return animation is null ? TrackPlay.Detached(animationName) : Play(track, animation, loop);
    }

    public TrackPlay Play(int track, RigAnimation animation, bool loop) => Start(track, animation, loop, null);

    /// <summary>Queues after the last play of the track (see <see cref="TrackPlay.Wait"/> for the delay); unknown names as <see cref="Play(int, string, bool)"/>.</summary>
    public TrackPlay Queue(int track, string animationName, bool loop, float delay)
    {
        var animation = FindAnimation(animationName, "RigTracks.Queue");
        return animation is null ? TrackPlay.Detached(animationName) : Queue(track, animation, loop, delay);
    }

    public TrackPlay Queue(int track, RigAnimation animation, bool loop, float delay) => Enlist(track, animation, loop, delay, null);

    /// <summary>Fades the track to the empty animation over <paramref name="mix"/> seconds; then the track is empty.</summary>
    public TrackPlay FadeOut(int track, float mix) => Start(track, RigAnimation.Empty, false, mix);

    /// <summary>Queues a fade to the empty animation.</summary>
    public TrackPlay QueueFadeOut(int track, float mix, float delay) => Enlist(track, RigAnimation.Empty, false, delay, mix);

    /// <summary>Empties the track at once: its plays end (the pose snaps back at the next apply) and its queue is dropped.</summary>
    public void StopTrack(int track)
    {
        if ((uint)track < (uint)_tracks.Count && _tracks[track] is { } state)
        {
            Stop(state);
        }

        Drain();
    }

    public void StopAll()
    {
        foreach (var track in _tracks)
        {
            if (track is not null)
            {
                Stop(track);
            }
        }

        Drain();
    }

    /// <summary>Moves every track on by <paramref name="deltaSeconds"/> × <see cref="Speed"/>. NaN, infinite or negative steps are ignored.</summary>
    public void Advance(float deltaSeconds)
    {
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
        {
            return;
        }

        var delta = deltaSeconds * _speed;
        foreach (var track in _tracks)
        {
            if (track is not null)
            {
                AdvanceTrack(track, delta);
            }
        }

        Drain();
    }

    /// <summary>
    /// Poses the rig's local values from every track, lowest first. Properties no play keys any more go back to setup. False
    /// (one logged error) for a rig of other data.
    /// </summary>
    public bool ApplyTo(Rig rig)
    {
        if (rig.Data != Data)
        {
            if (!_wrongRigReported)
            {
                _wrongRigReported = true;
                Log.Error($"RigTracks.ApplyTo: the rig is made from {rig.Data.FileName}, the tracks from {Data.FileName}");
            }

            return false;
        }

        if (KeepsPlaysOf(rig))
        {
            // The same plays as at the last apply key the same properties, in the same order, and drop none.
            foreach (var id in rig.AnimatedProperties)
            {
                rig.ResetProperty(id);
            }
        }
        else
        {
            ResetAnimated(rig);
        }

        foreach (var track in _tracks)
        {
            if (track?.Current is { } current)
            {
                ApplyTrack(rig, current);
            }
        }

        Drain();
        return true;
    }

    // Every play keyed now goes back to setup first, and what the last apply keyed that no play keys now goes back too.
    private void ResetAnimated(Rig rig)
    {
        var stamp = NextStamp();
        var now = rig.SpareAnimatedProperties;
        now.Clear();
        foreach (var track in _tracks)
        {
            for (var play = track?.Current; play is not null; play = play.MixingFrom)
            {
                foreach (var id in play.Animation.PropertyIds)
                {
                    if (_stamps[id] != stamp)
                    {
                        _stamps[id] = stamp;
                        now.Add(id);
                    }
                }
            }
        }

        foreach (var id in rig.AnimatedProperties)
        {
            if (_stamps[id] != stamp)
            {
                rig.ResetProperty(id);
            }
        }

        foreach (var id in now)
        {
            rig.ResetProperty(id);
        }

        rig.SpareAnimatedProperties = rig.AnimatedProperties;
        rig.AnimatedProperties = now;
    }

    // Whether the rig was last applied by these tracks with the very same plays, mixes included; if not, it keeps the
    // plays of now for the next apply.
    private bool KeepsPlaysOf(Rig rig)
    {
        var kept = rig.AppliedPlays;
        var same = ReferenceEquals(rig.AppliedTracks, this);
        var count = 0;
        foreach (var track in _tracks)
        {
            for (var play = track?.Current; play is not null; play = play.MixingFrom)
            {
                same = same && count < kept.Count && ReferenceEquals(kept[count], play);
                count++;
            }
        }

        if (same && count == kept.Count)
        {
            return true;
        }

        kept.Clear();
        foreach (var track in _tracks)
        {
            for (var play = track?.Current; play is not null; play = play.MixingFrom)
            {
                kept.Add(play);
            }
        }

        rig.AppliedTracks = this;
        return false;
    }

    internal void Enqueue(RigCallbackKind kind, TrackPlay play, RigEvent? raised)
    {
        if (kind == RigCallbackKind.Ended)
        {
            play.MarkEnded();
        }

        var depth = _draining ? _depth + 1 : 0;
        if (depth >= MAX_CALLBACK_DEPTH)
        {
            if (!_depthReported)
            {
                _depthReported = true;
                Log.Error($"RigTracks: callbacks of {Data.FileName} nest deeper than {MAX_CALLBACK_DEPTH}; the deeper ones are dropped");
            }

            return;
        }

        _callbacks.Add(new RigCallback(kind, play, raised, depth));
    }

    private RigAnimation? FindAnimation(string name, string caller)
    {
        if (Data.TryGetAnimation(name, out var animation))
        {
            return animation;
        }

        Data.ReportMissing("animation", name, caller);
        return null;
    }

    private RigTrack? TrackAt(int index, RigAnimation animation)
    {
        if ((uint)index >= MAX_TRACKS)
        {
            Log.Error($"RigTracks: track {index} is outside 0..{MAX_TRACKS - 1} ({Data.FileName})");
            return null;
        }

        if (animation.Owner is not null && animation.Owner != Data.AnimationSet)
        {
            Log.Error($"RigTracks: animation '{animation.Name}' belongs to {animation.Owner.FileName}, not {Data.FileName}");
            return null;
        }

        while (_tracks.Count <= index)
        {
            _tracks.Add(null);
        }

        return _tracks[index] ??= new RigTrack(index, this);
    }

    private TrackPlay Start(int index, RigAnimation animation, bool loop, float? blend)
    {
        var track = TrackAt(index, animation);
        if (track is null)
        {
            return TrackPlay.Detached(animation.Name);
        }

        DropPending(track);
        var previous = track.Current;
        var play = new TrackPlay(this, index, animation, loop)
        {
            Blend = blend ?? (previous is null ? 0f : GetMix(previous.Animation, animation)),
        };
        MakeCurrent(track, play, previous);
        Drain();
        return play;
    }

    private TrackPlay Enlist(int index, RigAnimation animation, bool loop, float delay, float? blend)
    {
        var track = TrackAt(index, animation);
        if (track is null)
        {
            return TrackPlay.Detached(animation.Name);
        }

        var previous = track.Pending.Count > 0 ? track.Pending[^1] : track.Current;
        var play = new TrackPlay(this, index, animation, loop)
        {
            Wait = float.IsNaN(delay) ? 0f : delay,
            Blend = blend ?? (previous is null ? 0f : GetMix(previous.Animation, animation)),
        };
        if (previous is null && play.Wait <= 0f)
        {
            MakeCurrent(track, play, null);
            Drain();
            return play;
        }

        if (previous is not null && previous == track.Current && previous.Looping && previous.CycleDuration > 0f)
        {
            play.StartCycle = (int)MathF.Floor(MathF.Max(0f, previous.Time) / previous.CycleDuration);
        }

        play.Queued = true;
        track.Pending.Add(play);
        Stir();
        return play;
    }

    private static void DropPending(RigTrack track)
    {
        foreach (var pending in track.Pending)
        {
            pending.Queued = false;
            pending.MarkEnded();
        }

        track.Pending.Clear();
    }

    private void MakeCurrent(RigTrack track, TrackPlay play, TrackPlay? previous)
    {
        play.Queued = false;
        play.MixingFrom = previous;
        play.MixTime = 0f;
        track.Current = play;
        if (previous is not null)
        {
            Enqueue(RigCallbackKind.Interrupted, previous, null);
        }

        Enqueue(RigCallbackKind.Started, play, null);
    }

    private void Stop(RigTrack track)
    {
        DropPending(track);
        var play = track.Current;
        track.Current = null;
        while (play is not null)
        {
            Enqueue(RigCallbackKind.Ended, play, null);
            var from = play.MixingFrom;
            play.MixingFrom = null;
            play = from;
        }
    }

    /// <summary>The current play's track time at which the queued play starts.</summary>
    private static float StartTime(TrackPlay previous, TrackPlay next)
    {
        if (next.Wait > 0f)
        {
            return next.Wait;
        }

        return MathF.Max(0f, (next.StartCycle + 1) * previous.CycleDuration + next.Wait - next.Blend);
    }

    private void AdvanceTrack(RigTrack track, float delta)
    {
        if (track.Current is null)
        {
            if (track.Pending.Count == 0)
            {
                return;
            }

            // Queued on an empty track: the wait counts from the call.
            var head = track.Pending[0];
            head.WaitElapsed += delta;
            var wait = MathF.Max(0f, head.Wait);
            if (head.WaitElapsed < wait)
            {
                return;
            }

            delta = head.WaitElapsed - wait;
            track.Pending.RemoveAt(0);
            MakeCurrent(track, head, null);
        }

        EndFinishedMixes(track);
        for (var starts = 0; starts < MAX_STARTS_PER_STEP && track.Current is { } current && track.Pending.Count > 0; starts++)
        {
            var next = track.Pending[0];
            var startTime = StartTime(current, next);
            float untilStart;
            if (current.Time >= startTime)
            {
                untilStart = 0f;
            }
            else if (current.Speed > 0f)
            {
                untilStart = (startTime - current.Time) / current.Speed;
            }
            else
            {
                break;
            }

            if (untilStart > delta)
            {
                break;
            }

            // Run the current play exactly up to the start, so its keys past that point never fire.
            StepChain(current, untilStart, MathF.Max(current.Time, startTime), holdAtEnd: true);
            delta -= untilStart;
            track.Pending.RemoveAt(0);
            MakeCurrent(track, next, current);
            EndFinishedMixes(track);
        }

        if (track.Current is { } playing)
        {
            StepChain(playing, delta, playing.Time + delta * playing.Speed, holdAtEnd: false);
            EndFinishedMixes(track);
        }

        if (track.Current is { } last && last.Animation == RigAnimation.Empty && last.MixingFrom is null && track.Pending.Count == 0)
        {
            track.Current = null;
            Enqueue(RigCallbackKind.Ended, last, null);
        }
    }

    /// <summary>Moves the current play to <paramref name="currentTime"/> and everything it fades from by <paramref name="delta"/> seconds.</summary>
    private static void StepChain(TrackPlay current, float delta, float currentTime, bool holdAtEnd)
    {
        current.StepTo(currentTime, raise: true, holdAtEnd);
        if (current.MixingFrom is not null)
        {
            current.MixTime += delta;
        }

        // Fading plays keep moving but raise nothing.
        for (var from = current.MixingFrom; from is not null; from = from.MixingFrom)
        {
            from.StepTo(from.Time + delta * from.Speed, raise: false, holdAtEnd: false);
            if (from.MixingFrom is not null)
            {
                from.MixTime += delta;
            }
        }
    }

    /// <summary>Ends every play below a crossfade that has run its full <see cref="TrackPlay.Blend"/>.</summary>
    private void EndFinishedMixes(RigTrack track)
    {
        for (var play = track.Current; play?.MixingFrom is { } from; play = from)
        {
            if (play.MixTime < play.Blend)
            {
                continue;
            }

            play.MixingFrom = null;
            for (var ending = from; ending is not null;)
            {
                Enqueue(RigCallbackKind.Ended, ending, null);
                var older = ending.MixingFrom;
                ending.MixingFrom = null;
                ending = older;
            }

            return;
        }
    }

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }

        return _stamp;
    }

    private void ApplyTrack(Rig rig, TrackPlay current)
    {
        if (current.MixingFrom is null)
        {
            ApplyPlay(rig, current, 1f);
            return;
        }

        // Remember what the lower tracks left, for properties the fading plays key and the newer ones do not.
        var stamp = NextStamp();
        _chainProperties.Clear();
        for (var play = current.MixingFrom; play is not null; play = play.MixingFrom)
        {
            foreach (var id in play.Animation.PropertyIds)
            {
                if (_stamps[id] != stamp)
                {
                    _stamps[id] = stamp;
                    _chainProperties.Add(id);
                }
            }
        }

        var drawOrderId = RigProperty.DrawOrder(rig.BoneArray.Length, rig.SlotArray.Length);
        foreach (var id in _chainProperties)
        {
            if (id == drawOrderId)
            {
                rig.CopyDrawOrder(_lowerOrder);
            }
            else if (!rig.ReadNumbers(id, _lowerNumbers.AsSpan(id * 4, 4)))
            {
                RigProperty.Decode(id, rig.BoneArray.Length, out var slot);
                _lowerNames[slot] = rig.SlotArray[slot].AttachmentName;
            }
        }

        ApplyChain(rig, current);
    }

    private void ApplyChain(Rig rig, TrackPlay play)
    {
        if (play.MixingFrom is null)
        {
            ApplyPlay(rig, play, 1f);
            return;
        }

        ApplyChain(rig, play.MixingFrom);
        var alpha = play.MixAlpha;
        ApplyPlay(rig, play, alpha);

        // What the plays below key and this one does not fades back to the lower tracks' values.
        var stamp = NextStamp();
        foreach (var id in play.Animation.PropertyIds)
        {
            _stamps[id] = stamp;
        }

        var drawOrderId = RigProperty.DrawOrder(rig.BoneArray.Length, rig.SlotArray.Length);
        for (var below = play.MixingFrom; below is not null; below = below.MixingFrom)
        {
            foreach (var id in below.Animation.PropertyIds)
            {
                if (_stamps[id] == stamp)
                {
                    continue;
                }

                _stamps[id] = stamp;
                if (id == drawOrderId)
                {
                    rig.RestoreDrawOrder(_lowerOrder);
                }
                else if (RigProperty.Decode(id, rig.BoneArray.Length, out var index) == RigProperty.KIND_SLOT_ATTACHMENT)
                {
                    rig.SlotArray[index].SetAttachment(_lowerNames[index]);
                }
                else
                {
                    rig.MixNumbers(id, _lowerNumbers.AsSpan(id * 4, 4), alpha);
                }
            }
        }
    }

    private static void ApplyPlay(Rig rig, TrackPlay play, float alpha)
    {
        var time = play.AnimationTime;
        foreach (var timeline in play.Animation.TimelineSpan)
        {
            timeline.Apply(rig, time, alpha);
        }
    }

    private void Drain()
    {
        if (_draining)
        {
            return;
        }

        _draining = true;
        try
        {
            for (var i = 0; i < _callbacks.Count; i++)
            {
                var callback = _callbacks[i];
                _depth = callback.Depth;
                Raise(callback);
            }
        }
        finally
        {
            _callbacks.Clear();
            _draining = false;
            _depth = 0;
            _depthReported = false;
        }
    }

    private void Raise(RigCallback callback)
    {
        var play = callback.Play;
        try
        {
            play.Raise(callback.Kind, callback.Event);
        }
        catch (Exception ex)
        {
            Log.Exception($"RigTracks: a {callback.Kind} handler of '{play.Animation.Name}' failed", ex);
        }

        try
        {
            switch (callback.Kind)
            {
                case RigCallbackKind.Started:
                    Started?.Invoke(play);
                    break;
                case RigCallbackKind.Interrupted:
                    Interrupted?.Invoke(play);
                    break;
                case RigCallbackKind.Ended:
                    Ended?.Invoke(play);
                    break;
                case RigCallbackKind.CycleDone:
                    CycleDone?.Invoke(play);
                    break;
                default:
                    EventRaised?.Invoke(play, callback.Event!);
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception($"RigTracks: a {callback.Kind} handler of '{play.Animation.Name}' failed", ex);
        }
    }
}
