using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// Draws a range of another <see cref="RigMeshView"/>'s draw order, the positions [<see cref="StartSlot"/>,
/// <see cref="EndSlot"/>), through its own object's transform and at its own sorting layer and order, so parts of one
/// skeleton can sort apart (a lid in front of what a blender holds). It follows every rebuild of its source, drawing each
/// piece with the material the source gives that piece (a game's tinted or lit copies too); while any part draws from a
/// source, the source itself draws nothing.
/// </summary>
public sealed class RigPartView : MeshView
{
    private readonly RigMeshBuilder _builder = new();
    private RigMeshView? _source;
    private Material?[] _materials = [];
    private bool _sourceLostReported;
    private int _startSlot;
    private int _endSlot = int.MaxValue;

    // The source's build this part last followed; -1 until it follows one, or once its range changed.
    private int _followed = -1;

    public RigMeshView? Source
    {
        get => _source;
        set
        {
            if (_source == value)
            {
                return;
            }

            _source?.RemovePart(this);

            _source = value;
            _sourceLostReported = false;
            _followed = -1;
            value?.AddPart(this);
        }
    }

    /// <summary>The first draw-order position drawn.</summary>
    public int StartSlot
    {
        get => _startSlot;
        set
        {
            _startSlot = value;
            _followed = -1;
        }
    }

    /// <summary>One past the last draw-order position drawn.</summary>
    public int EndSlot
    {
        get => _endSlot;
        set
        {
            _endSlot = value;
            _followed = -1;
        }
    }

    /// <summary>Kept between frames like its source (see <see cref="RigMeshView.KeepsBoundsUntilChanged"/>).</summary>
    protected internal override bool KeepsBoundsUntilChanged => true;

    protected override void OnCreate() => Mesh = new RuntimeMesh($"{Name} skeleton part") { Dynamic = true };

    protected override void OnDestroy() => Source = null;

    internal override void OnListedChanged() => _source?.PartsChanged();

    protected internal override void Emit(DrawList list, in CameraView view)
    {
        if (_source is not null && _source.IsDestroyed)
        {
            if (!_sourceLostReported)
            {
                _sourceLostReported = true;
                Log.Error("RigPartView: the skeleton view it draws from was destroyed", this);
            }

            return;
        }

        base.Emit(list, view);
    }

    /// <summary>A part whose source is gone draws nothing, so it is drawn anew rather than moved.</summary>
    internal override bool TryMoveCommands(DrawList list, int start, int count, in CameraView view) =>
        (_source is null || !_source.IsDestroyed) && base.TryMoveCommands(list, start, count, view);

    /// <summary>Takes the source's new mesh and materials; the source calls it after every rebuild.</summary>
    internal void FollowSource(RigMeshView source, IReadOnlyList<RigDrawInstruction> instructions)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        _builder.Clear();
        _builder.AddSlots(source, StartSlot, EndSlot);
        _builder.FillView(this);
        TakeMaterials(source, instructions);
        _followed = source.Builds;
        MeshRebuiltInPlace();
    }

    /// <summary>Whether this part draws and has not followed its source's build number <paramref name="builds"/>.</summary>
    internal bool IsBehind(int builds) => _followed != builds && IsActiveAndEnabled;

    // Frame after frame the pieces keep their materials, so the view's list is replaced only when one changed.
    internal void TakeMaterials(RigMeshView source, IReadOnlyList<RigDrawInstruction> instructions)
    {
        var submeshes = _builder.Submeshes;
        var changed = _materials.Length != submeshes.Count;
        if (changed)
        {
            _materials = new Material?[submeshes.Count];
        }

        for (var i = 0; i < submeshes.Count; i++)
        {
            Material? material = null;
            for (var j = 0; j < instructions.Count; j++)
            {
                if (instructions[j].Material == submeshes[i].Material)
                {
                    material = source.SharedMaterialAt(j);
                    break;
                }
            }

            if (!ReferenceEquals(_materials[i], material))
            {
                _materials[i] = material;
                changed = true;
            }
        }

        if (changed)
        {
            SharedMaterials = _materials;
        }
    }
}
