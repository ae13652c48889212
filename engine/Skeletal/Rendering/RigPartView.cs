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
            value?.AddPart(this);
        }
    }

    /// <summary>The first draw-order position drawn.</summary>
    public int StartSlot { get; set; }

    /// <summary>One past the last draw-order position drawn.</summary>
    public int EndSlot { get; set; } = int.MaxValue;

    protected override void OnCreate() => Mesh = new RuntimeMesh($"{Name} skeleton part") { Dynamic = true };

    protected override void OnDestroy() => Source = null;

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
    }

    // Frame after frame the pieces keep their materials, so the view's list is replaced only when one changed.
    private void TakeMaterials(RigMeshView source, IReadOnlyList<RigDrawInstruction> instructions)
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
