using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// What a skeleton's mesh was last built from: the skeleton itself, its tint, every bone's skeleton-space pose and
/// whether it is active, every slot's attachment and colour, the draw order, and the renderer's page copies. The mesh lies in skeleton space, so the
/// object's transform is none of it. <see cref="Take"/> compares and keeps in one walk, so a skeleton that poses anew
/// every frame pays one pass over its bones and slots on top of its build.
/// </summary>
internal sealed class RigPoseStamp
{
    private const int BONE_VALUES = 6;

    private Rig? _rig;
    private Color _rigColor;
    private float[] _bones = [];
    private bool[] _activeBones = [];
    private RigAttachment?[] _attachments = [];
    private Color[] _slotColors = [];
    private RigSlot?[] _drawOrder = [];
    private readonly List<(RigAtlasPage Page, RigMaterialOverride Copy, Texture2D? Texture, string? Shader)> _overrides = new();

    /// <summary>Keeps <paramref name="rig"/>'s state and the page copies; true when either differs from what was kept before.</summary>
    public bool Take(Rig? rig, Dictionary<RigAtlasPage, RigMaterialOverride> overrides)
    {
        var changed = TakeOverrides(overrides) | !ReferenceEquals(rig, _rig);
        _rig = rig;
        if (rig is null)
        {
            return changed;
        }

        changed |= rig.Color != _rigColor;
        _rigColor = rig.Color;
        changed |= TakeBones(rig.Bones);
        changed |= TakeSlots(rig.Slots, rig.DrawOrder);
        return changed;
    }

    /// <summary>Forgets what was kept, so the next <see cref="Take"/> reports a change.</summary>
    public void Forget() => _rig = null;

    // A copy set again (a new override) counts even with the same texture and shader: its listeners hand out new materials.
    private bool TakeOverrides(Dictionary<RigAtlasPage, RigMaterialOverride> overrides)
    {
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

    private bool TakeBones(IReadOnlyList<RigBone> bones)
    {
        var changed = Fit(ref _bones, bones.Count * BONE_VALUES) | Fit(ref _activeBones, bones.Count);
        var values = _bones;
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var at = i * BONE_VALUES;
            changed |= Keep(ref values[at], bone.A) | Keep(ref values[at + 1], bone.B) | Keep(ref values[at + 2], bone.C)
                | Keep(ref values[at + 3], bone.D) | Keep(ref values[at + 4], bone.WorldX) | Keep(ref values[at + 5], bone.WorldY);
            if (_activeBones[i] != bone.Active)
            {
                _activeBones[i] = bone.Active;
                changed = true;
            }
        }

        return changed;
    }

    private bool TakeSlots(IReadOnlyList<RigSlot> slots, IReadOnlyList<RigSlot> drawOrder)
    {
        var changed = Fit(ref _attachments, slots.Count) | Fit(ref _slotColors, slots.Count) | Fit(ref _drawOrder, drawOrder.Count);
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!ReferenceEquals(_attachments[i], slot.Attachment) || _slotColors[i] != slot.Color)
            {
                _attachments[i] = slot.Attachment;
                _slotColors[i] = slot.Color;
                changed = true;
            }
        }

        for (var i = 0; i < drawOrder.Count; i++)
        {
            if (!ReferenceEquals(_drawOrder[i], drawOrder[i]))
            {
                _drawOrder[i] = drawOrder[i];
                changed = true;
            }
        }

        return changed;
    }

    // Bit for bit, so a NaN that stays NaN counts as unchanged.
    private static bool Keep(ref float kept, float value)
    {
        if (BitConverter.SingleToInt32Bits(kept) == BitConverter.SingleToInt32Bits(value))
        {
            return false;
        }

        kept = value;
        return true;
    }

    private static bool Fit<T>(ref T[] array, int length)
    {
        if (array.Length == length)
        {
            return false;
        }

        array = new T[length];
        return true;
    }
}
