using Engine;
using Engine.Rendering;
using Engine.Skeletal;

namespace Trov;

/// <summary>
/// Draws, on an object of its own, only the part of a skeletal character that hangs under chosen bones, rebuilt after
/// every rebuild of the character's mesh, so that this part can be sorted apart from the rest.
/// </summary>
public sealed class SpineDynamicSeperator : Component
{
    public const string OBJECT_NAME = "SpineDynamicSeperator";

    private readonly HashSet<int> _slotIndexesToKeep = new();
    private readonly RigMeshBuilder _meshGenerator = new();
    private readonly List<Material> _materials = new();
    private Material[] _appliedMaterials = [];
    private RuntimeMesh? _mesh;
    private MeshView? _meshRenderer;
    private RigPlayer? _skeletonAnimation;
    private RigMeshView? _skeletonRenderer;

    /// <summary>The slot indexes whose attachments this part draws.</summary>
    public IReadOnlySet<int> SlotIndexesToKeep => _slotIndexesToKeep;

    /// <summary>The view that draws the part; null until <see cref="Init"/> found a root bone.</summary>
    public MeshView? MeshRenderer => _meshRenderer;

    /// <summary>A new object "SpineDynamicSeperator" that draws the part of the skeleton under <paramref name="rootBonesNames"/>.</summary>
    public static SpineDynamicSeperator Create(RigPlayer? skeletonAnimation, IReadOnlyList<string> rootBonesNames)
    {
        var seperator = new SceneObject(OBJECT_NAME).AddComponent<SpineDynamicSeperator>()!;
        seperator.Init(skeletonAnimation, rootBonesNames);
        return seperator;
    }

    /// <summary>
    /// Moves this object onto the skeleton (once: it is not parented to it), picks the slots of the named bones and the
    /// bones below them, and follows the character's mesh rebuilds. Names the skeleton lacks are logged one by one.
    /// </summary>
    public void Init(RigPlayer? skeletonAnimation, IReadOnlyList<string> rootBonesNames)
    {
        if (!skeletonAnimation.IsAlive() || skeletonAnimation.Rig is not { } rig)
        {
            TrovUtils.LogErrorWithInfo("skeletonAnimation is null!", this);
            return;
        }

        _skeletonAnimation = skeletonAnimation;
        Transform.Position = skeletonAnimation.Transform.Position;
        using var bones = ListPool<RigBone>.Rent();
        foreach (var name in rootBonesNames)
        {
            var bone = rig.FindBone(name);
            if (bone is null)
            {
                TrovUtils.LogErrorWithInfo($"bone is null for rootBoneName[{name}]", this);
                continue;
            }

            bones.List.Add(bone);
            TrovSpineUtils.GetAllBonesHieararchyUnderBone(bone, bones);
        }

        if (bones.List.Count == 0)
        {
            return;
        }

        _meshRenderer = SceneObject.GetOrAddComponent<MeshView>();
        _mesh = new RuntimeMesh($"{OBJECT_NAME}_Mesh") { Dynamic = true };
        _meshRenderer.Mesh = _mesh;

        Unsubscribe();
        _skeletonRenderer = skeletonAnimation.GetComponent<RigMeshView>();
        if (_skeletonRenderer is null)
        {
            TrovUtils.LogErrorWithInfo($"{skeletonAnimation.SceneObject.Name} has no skeleton renderer!", this);
        }
        else
        {
            _skeletonRenderer.MeshRebuilt += OnMeshRebuilt;
        }

        _slotIndexesToKeep.Clear();
        foreach (var slot in rig.Slots)
        {
            if (bones.List.Contains(slot.Bone))
            {
                _slotIndexesToKeep.Add(slot.Index);
            }
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_skeletonRenderer.IsAlive())
        {
            _skeletonRenderer.MeshRebuilt -= OnMeshRebuilt;
        }

        _skeletonRenderer = null;
    }

    private void OnMeshRebuilt(RigMeshView source, IReadOnlyList<RigDrawInstruction> instructions)
    {
        var rig = _skeletonAnimation.IsAlive() ? _skeletonAnimation.Rig : null;
        if (rig is null || !_meshRenderer.IsAlive() || !_mesh.IsAlive())
        {
            return;
        }

        _mesh.Clear();
        _meshGenerator.Clear();
        _materials.Clear();
        var sourceMaterials = source.SharedMaterials;
        for (var submesh = 0; submesh < instructions.Count; submesh++)
        {
            var built = _meshGenerator.Submeshes.Count;
            if (!DrawsKeptSlot(rig, instructions[submesh]) || !_meshGenerator.AddSubmesh(source, submesh))
            {
                continue;
            }

            // A piece that joined the previous one (same page and blend) draws with that one's material.
            if (_meshGenerator.Submeshes.Count > built)
            {
                var material = submesh < sourceMaterials.Length ? sourceMaterials[submesh] : null;
                _materials.Add(material ?? sourceMaterials[0] ?? BuiltInMaterials.Sprite);
            }
        }

        _meshGenerator.FillView(_meshRenderer);
        if (!_materials.SequenceEqual(_appliedMaterials))
        {
            _appliedMaterials = [.. _materials];
            _meshRenderer.SharedMaterials = _appliedMaterials;
        }
    }

    // The instruction's range counts draw-order positions, which animations may reorder; the kept set holds slot indexes.
    private bool DrawsKeptSlot(Rig rig, in RigDrawInstruction instruction)
    {
        var order = rig.DrawOrder;
        var end = Math.Min(instruction.EndSlot, order.Count);
        for (var position = Math.Max(0, instruction.StartSlot); position < end; position++)
        {
            if (_slotIndexesToKeep.Contains(order[position].Index))
            {
                return true;
            }
        }

        return false;
    }
}
