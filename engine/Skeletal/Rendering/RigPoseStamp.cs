using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// What a skeleton's mesh was last built from: the skeleton itself, the counts of its pose and look changes (bone world
/// values and active bones; tint, slot colours and attachments, draw order, skin), and the renderer's page copies. The
/// mesh lies in skeleton space, so the object's transform is none of it. <see cref="Take"/> compares and keeps in one
/// step, so a skeleton that poses anew every frame pays no walk over its bones and slots to find out.
/// </summary>
internal sealed class RigPoseStamp
{
    private Rig? _rig;
    private int _pose;
    private int _look;
    private RigMaterialOverrides? _overridesTaken;
    private int _overridesVersion;
    private int _edits;
    private readonly List<(RigAtlasPage Page, RigMaterialOverride Copy, Texture2D? Texture, string? Shader)> _overrides = new();

    /// <summary>Keeps <paramref name="rig"/>'s state and the page copies; says what differs from what was kept before.</summary>
    public RigMeshChange Take(Rig? rig, RigMaterialOverrides overrides)
    {
        var change = (TakeOverrides(overrides) | !ReferenceEquals(rig, _rig)) ? RigMeshChange.All : RigMeshChange.None;
        _rig = rig;
        if (rig is null)
        {
            return change;
        }

        if (rig.PoseVersion != _pose)
        {
            _pose = rig.PoseVersion;
            change |= RigMeshChange.Pose;
        }

        if (rig.LookVersion != _look)
        {
            _look = rig.LookVersion;
            change |= RigMeshChange.Look;
        }

        return change;
    }

    /// <summary>Forgets what was kept, so the next <see cref="Take"/> reports a change.</summary>
    public void Forget() => _rig = null;

    // A copy set again (a new override) counts even with the same texture and shader: its listeners hand out new materials.
    private bool TakeOverrides(RigMaterialOverrides overrides)
    {
        if (overrides.Version == _overridesVersion && RigMaterialOverride.Edits == _edits && ReferenceEquals(overrides, _overridesTaken))
        {
            return false;
        }

        (_overridesTaken, _overridesVersion, _edits) = (overrides, overrides.Version, RigMaterialOverride.Edits);
        var changed = overrides.Count != _overrides.Count;
        var i = 0;
        foreach (var (page, copy) in overrides)
        {
            var entry = (page, copy, copy.Texture, copy.Shader);
            if (changed || i >= _overrides.Count || _overrides[i] != entry)
            {
                changed = true;
                break;
            }

            i++;
        }

        if (changed)
        {
            _overrides.Clear();
            foreach (var (page, copy) in overrides)
            {
                _overrides.Add((page, copy, copy.Texture, copy.Shader));
            }
        }

        return changed;
    }
}
