namespace Engine.Skeletal;

/// <summary>
/// A skeleton in the scene: its data, the <see cref="Rig"/> made from it and the <see cref="RigTracks"/> that animate it. Each
/// frame, after the per-frame callbacks and before the late ones, an enabled player advances its tracks by the scaled frame
/// time × <see cref="Speed"/>, applies them and poses the bones through its object's transform; followers and renderers work
/// from that pose afterwards. Setting <see cref="Data"/> makes a new skeleton wearing <see cref="InitialSkin"/> and playing
/// <see cref="InitialAnimation"/> on track 0; an initial animation named after the data starts at once if track 0 plays
/// nothing yet.
/// </summary>
public sealed class RigPlayer : Component
{
    private RigData? _data;
    private Rig? _rig;
    private RigTracks? _tracks;
    private RigPlayer? _source;
    private float _speed = 1f;
    private bool _sourceLostReported;
    private RigSystem? _system;
    private string? _initialAnimation;

    // Asleep: out of the frame's walk until a write to the skeleton, a change to its tracks or a move of the object wakes it.
    private bool _asleep;
    private Action? _wake;
    private Rig? _sleepingRig;
    private RigTracks? _sleepingTracks;

    /// <summary>The skeleton data; setting it (again) makes a new skeleton and new tracks.</summary>
    public RigData? Data
    {
        get => _data;
        set
        {
            _data = value;
            Initialize();
        }
    }

    /// <summary>The skeleton, or null without data.</summary>
    public Rig? Rig => _rig;

    /// <summary>The animation tracks (those of <see cref="Source"/> while this player shows its animations), or null without data.</summary>
    public RigTracks? Tracks => _source is null ? _tracks : _source._tracks;

    /// <summary>Multiplies the frame time given to the tracks; 0 freezes. Negative counts as 0; NaN is ignored.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Error("RigPlayer.Speed: NaN is ignored", this);
                return;
            }

            _speed = MathF.Max(0f, value);
            Wake();
        }
    }

    /// <summary>The skin worn when the skeleton is made (a data skin name; none: the default skin).</summary>
    public string? InitialSkin { get; set; }

    /// <summary>
    /// The animation played on track 0 when the skeleton is made; none plays nothing. Named once the skeleton exists, it starts
    /// at once when track 0 is idle, so builders may set it after <see cref="Data"/>; a track already playing is left alone.
    /// </summary>
    public string? InitialAnimation
    {
        get => _initialAnimation;
        set
        {
            _initialAnimation = value;
            if (_tracks is null || _rig is null || _source is not null || string.IsNullOrEmpty(value) || _tracks.Current(0) is not null)
            {
                return;
            }

            _tracks.Play(0, value, InitialLoop);
            _tracks.ApplyTo(_rig);
            _rig.PoseWorld(Transform.LocalToWorld);
        }
    }

    public bool InitialLoop { get; set; } = true;

    /// <summary>The player whose animations this one shows (see <see cref="PlaySameAs"/>), or null.</summary>
    public RigPlayer? Source => _source;

    /// <summary>True once every page of the data's atlas has its texture.</summary>
    public bool TexturesReady => _data?.Atlas?.PagesLoaded ?? false;

    /// <summary>Makes the skeleton and tracks again from <see cref="Data"/> and the initial skin and animation.</summary>
    public void Initialize()
    {
        Wake();
        _source = null;
        _sourceLostReported = false;
        if (_data is null)
        {
            _rig = null;
            _tracks = null;
            return;
        }

        _rig = new Rig(_data);
        _tracks = new RigTracks(_data);
        if (!string.IsNullOrEmpty(InitialSkin))
        {
            _rig.SetSkin(InitialSkin);
        }

        if (!string.IsNullOrEmpty(InitialAnimation))
        {
            _tracks.Play(0, InitialAnimation, InitialLoop);
        }

        _tracks.ApplyTo(_rig);
        _rig.PoseWorld(Transform.LocalToWorld);
    }

    /// <summary>
    /// Shows <paramref name="source"/>'s animations on this player's own skeleton (a mirrored reflection, say): both use the
    /// source's tracks, which only the source advances, and this one takes the source's data and the skin it wears now. Null
    /// goes back to tracks of its own. False, with a logged error, for a missing source or this player itself.
    /// </summary>
    public bool PlaySameAs(RigPlayer? source)
    {
        if (source is null)
        {
            if (_source is not null)
            {
                Initialize();
            }

            return true;
        }

        var root = source;
        while (root._source is not null)
        {
            root = root._source;
        }

        if (!root.IsAlive() || root._data is null || root == this)
        {
            Log.Error($"RigPlayer.PlaySameAs: '{source.Name}' is gone, has no skeleton data or is this player", this);
            return false;
        }

        if (_data != root._data || _rig is null)
        {
            _data = root._data;
            Initialize();
        }

        Wake();
        _source = root;
        _sourceLostReported = false;
        _rig!.SetSkin(root._rig!.Skin);
        root._tracks!.ApplyTo(_rig);
        _rig.PoseWorld(Transform.LocalToWorld);
        return true;
    }

    /// <summary>
    /// Shows a change at once (a skin put on or taken off, a pose for a preview): looks every attachment up again, puts the
    /// slots back to setup, advances the tracks by <paramref name="deltaSeconds"/> × <see cref="Speed"/> (0: not at all),
    /// applies them, poses, and rebuilds this skeleton's renderers now. False, with a logged error, without data.
    /// </summary>
    public bool Refresh(float deltaSeconds = 0f) => Refresh(deltaSeconds, true);

    /// <summary>
    /// Shows a play just started as <see cref="Refresh"/> does, but looks the attachments up again only when the worn skin
    /// changed since they were: a play changes no skin, and people start one at every turn of what they do.
    /// </summary>
    public bool ShowPlay(float deltaSeconds) => Refresh(deltaSeconds, false);

    private bool Refresh(float deltaSeconds, bool rebuildCache)
    {
        if (_rig is null || Tracks is null)
        {
            Log.Error("RigPlayer.Refresh: no skeleton data", this);
            return false;
        }

        if (rebuildCache || !_rig.IsCacheCurrent)
        {
            _rig.RebuildCache();
        }

        _rig.ResetSlots();
        if (_source is null && float.IsFinite(deltaSeconds) && deltaSeconds > 0f)
        {
            _tracks!.Advance(deltaSeconds * _speed);
        }

        // A callback may have replaced the data or destroyed the player.
        var tracks = Tracks;
        if (_rig is null || tracks is null || IsDestroyed)
        {
            return false;
        }

        tracks.ApplyTo(_rig);
        _rig.PoseWorld(Transform.LocalToWorld);
        RigSystem.Current.RebuildRenderersOf(this);
        return true;
    }

    /// <summary>One frame: advance (unless another player owns the tracks), apply, pose.</summary>
    internal void Step(float deltaSeconds)
    {
        if (_source is not null && !_source.IsAlive())
        {
            if (!_sourceLostReported)
            {
                _sourceLostReported = true;
                Log.Error("RigPlayer: the player whose animations this one shows was destroyed", this);
            }

            return;
        }

        if (_source is null)
        {
            _tracks?.Advance(deltaSeconds * _speed);
        }

        // A callback may have replaced the data or destroyed the player.
        var tracks = Tracks;
        if (_rig is null || tracks is null || IsDestroyed)
        {
            return;
        }

        // Nothing written to the skeleton and nothing changed in the tracks since they last posed it: the pose stands.
        // Tracks that no step can move let the player sleep until something is written or changed.
        if (_rig.IsPosedFrom(tracks))
        {
            _rig.KeepOwner(Transform.LocalToWorld);
            if (_source is null && tracks.Rests(_speed))
            {
                Sleep(_rig, tracks);
            }

            return;
        }

        var version = tracks.Version;
        var applied = tracks.ApplyTo(_rig);
        _rig.PoseWorld(Transform.LocalToWorld);
        if (applied && tracks.Version == version)
        {
            _rig.KeepPosedFrom(tracks, version);
        }
    }

    /// <summary>Raised as a sleeping player wakes: what draws its skeleton looks at it again.</summary>
    internal event Action? WokeAction;

    /// <summary>Whether the player is out of the frame's walk, its skeleton still and its tracks at rest.</summary>
    internal bool IsAsleep => _asleep;

    private void Sleep(Rig rig, RigTracks tracks)
    {
        if (_asleep || _system is null)
        {
            return;
        }

        _wake ??= Wake;
        (_asleep, _sleepingRig, _sleepingTracks) = (true, rig, tracks);
        rig.WrittenAction = _wake;
        tracks.StirredAction = _wake;
        Transform.ChangedAction += _wake;
        _system.Slept(this);
    }

    /// <summary>Back into the frame's walk: the next step advances, and applies and poses if anything changed.</summary>
    internal void Wake()
    {
        if (!_asleep)
        {
            return;
        }

        _asleep = false;
        _sleepingRig!.WrittenAction = null;
        _sleepingTracks!.StirredAction = null;
        (_sleepingRig, _sleepingTracks) = (null, null);
        Transform.ChangedAction -= _wake;
        _system?.Woke(this);
        WokeAction?.Invoke();
    }

    protected override void OnEnable()
    {
        _system = RigSystem.Current;
        _system.Add(this);
    }

    protected override void OnDisable()
    {
        Wake();
        _system?.Remove(this);
    }
}
