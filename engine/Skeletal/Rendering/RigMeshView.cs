using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// Draws a <see cref="RigPlayer"/>'s skeleton (the one on the same object unless <see cref="Player"/> says otherwise) as one
/// mesh in its object's space. Just before each frame is drawn it walks the slots in draw order into the mesh, with a
/// submesh wherever the material (page and blend) changes; each submesh is a <see cref="RigDrawInstruction"/>, passed to
/// <see cref="MeshRebuilt"/> listeners, and its draw command carries the page's texture. The buffers are reused, so the
/// rebuild allocates nothing once they fit. While enabled <see cref="RigPartView"/>s draw from it, the view itself draws
/// nothing: its parts cover the slots between them, each at its own sorting order. The frame rebuilds the mesh only when
/// the pose, skin, tint, textures or listeners changed since the last build (<see cref="RigPoseStamp"/>), and while every
/// slot draws what it drew it writes only the moved vertices (and changed colours) over the same mesh.
/// </summary>
public sealed class RigMeshView : MeshView
{
    private readonly RigGeometry _geometry = new();
    private readonly List<RigPartView> _parts = new();
    private readonly RigPoseStamp _stamp = new();
    private Action<RigMeshView, IReadOnlyList<RigDrawInstruction>>? _meshRebuilt;
    private RigPlayer? _player;
    private bool _premultiplied = true;
    private bool _stale = true;
    private int _builds;
    private bool _playerLostReported;
    private int _texturesTaken = -1;
    private RigSystem? _system;

    // Asleep: out of the frame's walk while the skeleton it draws sleeps and the last look found nothing to build.
    private bool _asleep;
    private bool _foundNothing;
    private Action? _wake;
    private RigPlayer? _sleepingPlayer;

    /// <summary>Raised after each rebuild with the drawing instructions, one per submesh in draw order; a new listener hears the next frame's.</summary>
    public event Action<RigMeshView, IReadOnlyList<RigDrawInstruction>>? MeshRebuilt
    {
        add
        {
            _meshRebuilt += value;
            _stale = true;
            Wake();
        }

        remove => _meshRebuilt -= value;
    }

    /// <summary>The skeleton drawn; null finds the player on the same object.</summary>
    public RigPlayer? Player
    {
        get => _player;
        set
        {
            _player = value;
            _playerLostReported = false;
            _stale = true;
            Wake();
        }
    }

    /// <summary>
    /// Whether vertex colours carry red, green and blue times alpha (true, the default) or straight (false, for shaders that
    /// multiply alpha themselves).
    /// </summary>
    public bool PremultipliedVertexColors
    {
        get => _premultiplied;
        set
        {
            _stale |= value != _premultiplied;
            _premultiplied = value;
            Wake();
        }
    }

    /// <summary>
    /// This renderer's copies of page materials: every attachment on a page listed here draws with its copy instead of the
    /// page's own material.
    /// </summary>
    public RigMaterialOverrides MaterialOverrides { get; } = new();

    /// <summary>The drawing instructions of the last rebuild, one per submesh.</summary>
    public IReadOnlyList<RigDrawInstruction> Instructions => _geometry.Instructions;

    /// <summary>
    /// Moves whenever a rebuild may have given other <see cref="Instructions"/>; a rebuild that only moved vertices or changed
    /// their colours leaves it, so a listener that reads only the instructions can skip such a rebuild.
    /// </summary>
    public int InstructionsVersion => _geometry.InstructionsVersion;

    /// <summary>The player whose skeleton this view draws now (<see cref="Player"/>, else the one on its object).</summary>
    internal RigPlayer? DrawnPlayer => _player ?? SceneObject.GetComponent<RigPlayer>();

    /// <summary>
    /// Whether <see cref="DrawnPlayer"/> is <paramref name="player"/>; without a set player only one on this object can
    /// be, so a play asking every renderer looks up no other object's components.
    /// </summary>
    internal bool Draws(RigPlayer player) =>
        _player is not null ? ReferenceEquals(_player, player) : ReferenceEquals(SceneObject, player.SceneObject) && ReferenceEquals(SceneObject.GetComponent<RigPlayer>(), player);

    internal RigGeometry Geometry => _geometry;

    internal bool HasActiveParts
    {
        get
        {
            foreach (var part in _parts)
            {
                if (part.IsActiveAndEnabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Whether some enabled part meets <paramref name="test"/>.</summary>
    internal bool AnyActivePart(Func<Drawable, bool> test)
    {
        foreach (var part in _parts)
        {
            if (part.IsActiveAndEnabled && test(part))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The original material of a submesh (page and blend), which material copies are made for; default when out of range.</summary>
    public RigMaterialKey SubmeshMaterialKey(int submesh) =>
        (uint)submesh < (uint)_geometry.Instructions.Count ? _geometry.Instructions[submesh].Material : default;

    /// <summary>Rebuilds the mesh from the skeleton's current pose now; the frame does this by itself before drawing.</summary>
    public void RebuildMesh()
    {
        var rig = LiveRig();
        _stamp.Take(rig, MaterialOverrides);
        BuildWhole(rig);
    }

    /// <summary>
    /// Rebuilds the mesh when what it is built from changed since the last build; the frame calls it for views in sight.
    /// While every slot draws what it drew, only the positions (and colours, when those may have changed) are written again,
    /// into the same mesh; anything else builds it whole. <paramref name="always"/> counts it as a rebuild, listeners and
    /// parts told, even when nothing changed.
    /// </summary>
    internal void RebuildIfChanged(bool always = false)
    {
        _foundNothing = false;
        var rig = LiveRig();
        var change = _stamp.Take(rig, MaterialOverrides);
        var mesh = Mesh;
        if (_stale || !mesh.IsAlive() || (change & RigMeshChange.All) != 0 || !_geometry.ResolvesAsBuilt(MaterialOverrides))
        {
            BuildWhole(rig);
            return;
        }

        if (change == RigMeshChange.None || rig is null)
        {
            if (always)
            {
                _builds++;
                Rebuilt();
                return;
            }

            CatchUpParts();
            _foundNothing = rig is not null;
            return;
        }

        var look = (change & RigMeshChange.Look) != 0;
        if (!_geometry.IsUpdatable || (look && !_geometry.TryUpdateLook(rig)))
        {
            BuildWhole(rig);
            return;
        }

        // Pieces whose bones kept their place keep their vertices, and moved ones are written straight into the mesh; with
        // none moved its positions stay as they are. Vertices moved within the box the mesh was kept with leave it standing
        // without a walk over the whole mesh.
        var (moved, within) = (false, true);
        if ((change & RigMeshChange.Pose) != 0)
        {
            var kept = KeptLocalBounds(out var box) ? box : new Bounds(Vector3.Zero, new Vector3(float.PositiveInfinity));
            if (!_geometry.TryUpdatePoseInPlace(mesh, new Vector2(kept.Min.X, kept.Min.Y), new Vector2(kept.Max.X, kept.Max.Y), out moved, out within))
            {
                BuildWhole(rig);
                return;
            }

            within &= KeptLocalBounds(out _);
        }

        if (!moved && !look && !always)
        {
            // Only bones that draw nothing moved: the mesh stands as it was.
            CatchUpParts();
            return;
        }

        if (!_geometry.TryRewrite(mesh, look, positions: false))
        {
            BuildWhole(rig);
            return;
        }

        _builds++;
        Rebuilt(TakeTextures(), within || !moved);
    }

    private void BuildWhole(Rig? rig)
    {
        _stale = false;
        _builds++;
        if (rig is null)
        {
            _geometry.Clear();
        }
        else
        {
            _geometry.Build(rig, PremultipliedVertexColors, MaterialOverrides, null);
        }

        var mesh = Mesh;
        if (!mesh.IsAlive())
        {
            Mesh = mesh = new RuntimeMesh($"{Name} skeleton") { Dynamic = true };
        }

        _geometry.WriteTo(mesh);
        TakeTextures();
        Rebuilt(texturesKept: false);
    }

    // The list is written again only when a texture differs, so a rebuild in place leaves it as it is; true when it stayed.
    // Instructions that did not change since the list was taken give the textures they gave.
    private bool TakeTextures()
    {
        var instructions = _geometry.Instructions;
        if (_texturesTaken == _geometry.InstructionsVersion && Textures.Count == instructions.Count)
        {
            return true;
        }

        _texturesTaken = _geometry.InstructionsVersion;
        var same = Textures.Count == instructions.Count;
        for (var i = 0; same && i < instructions.Count; i++)
        {
            same = ReferenceEquals(Textures[i], instructions[i].Texture);
        }

        if (same)
        {
            return true;
        }

        Textures.Clear();
        foreach (var instruction in instructions)
        {
            Textures.Add(instruction.Texture);
        }

        return false;
    }

    private void Rebuilt(bool texturesKept = false, bool withinKeptBox = false)
    {
        try
        {
            _meshRebuilt?.Invoke(this, _geometry.Instructions);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }

        // After the listeners: they may hand this view the materials its parts draw with.
        for (var i = 0; i < _parts.Count; i++)
        {
            _parts[i].FollowSource(this, _geometry.Instructions);
        }

        MeshRebuiltInPlace(texturesKept, withinKeptBox);
    }

    // A part enabled or given another range since the build takes its pieces from the mesh as it stands; every part takes
    // the materials this view gives now.
    private void CatchUpParts()
    {
        for (var i = 0; i < _parts.Count; i++)
        {
            if (_parts[i].IsBehind(_builds))
            {
                _parts[i].FollowSource(this, _geometry.Instructions);
            }
            else if (_parts[i].IsActiveAndEnabled)
            {
                _parts[i].TakeMaterials(this, _geometry.Instructions);
            }
        }
    }

    /// <summary>Whether the view is out of the frame's walk, its skeleton asleep and its mesh built from what stands.</summary>
    internal bool IsAsleep => _asleep;

    /// <summary>
    /// Leaves the frame's walk when the last look found nothing to build, no part draws from it and the skeleton drawn
    /// sleeps; its player waking, a page copy set or removed, or a setting of its own wakes it. True when it slept.
    /// </summary>
    internal bool TrySleep()
    {
        if (_asleep || !_foundNothing || _parts.Count > 0 || _system is null || DrawnPlayer is not { IsAsleep: true } player)
        {
            return false;
        }

        _wake ??= Wake;
        (_asleep, _sleepingPlayer) = (true, player);
        player.WokeAction += _wake;
        MaterialOverrides.ChangedAction = _wake;
        _system.Slept(this);
        return true;
    }

    /// <summary>Back into the frame's walk, which looks at it again before the next drawing.</summary>
    internal void Wake()
    {
        if (!_asleep)
        {
            return;
        }

        _asleep = false;
        _sleepingPlayer!.WokeAction -= _wake;
        _sleepingPlayer = null;
        MaterialOverrides.ChangedAction = null;
        _system?.Woke(this);
    }

    /// <summary>How many times the mesh was built; a part that followed the last build holds this count.</summary>
    internal int Builds => _builds;

    internal void AddPart(RigPartView part)
    {
        if (!_parts.Contains(part))
        {
            Wake();
            _parts.Add(part);
            PartsChanged();
        }
    }

    internal void RemovePart(RigPartView part)
    {
        if (_parts.Remove(part))
        {
            PartsChanged();
        }
    }

    /// <summary>The view draws only while no part is active: a part that came, went or switched changes what it draws.</summary>
    internal void PartsChanged() => MarkDrawChanged();

    /// <summary>Kept between frames like a sprite: a rebuild tells the renderer only when the mesh outgrew its kept box or draws otherwise.</summary>
    protected internal override bool KeepsBoundsUntilChanged => true;

    protected override void OnCreate()
    {
        Mesh = new RuntimeMesh($"{Name} skeleton") { Dynamic = true };
        _system = RigSystem.Current;
        _system.Add(this);
    }

    protected override void OnDestroy()
    {
        Wake();
        _system?.Remove(this);
    }

    protected internal override void Emit(DrawList list, in CameraView view)
    {
        if (!HasActiveParts)
        {
            base.Emit(list, view);
        }
    }

    private Rig? LiveRig()
    {
        var player = DrawnPlayer;
        if (player is null || !player.IsDestroyed)
        {
            return player?.Rig;
        }

        if (!_playerLostReported)
        {
            _playerLostReported = true;
            Log.Error("RigMeshView: the skeleton it draws was destroyed", this);
        }

        return null;
    }
}
