using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Skeletal;

/// <summary>
/// One skeleton made from <see cref="RigData"/>: bones with local and world values, slots showing attachments from the skin,
/// the draw order, and transform constraints. Per frame a player applies its <see cref="RigTracks"/> and then calls
/// <see cref="PoseWorld(Matrix4x4)"/>; a renderer walks <see cref="DrawOrder"/> afterwards.
/// </summary>
public sealed class Rig
{
    private const int BONE_VALUES = 6;

    private readonly RigBone[] _bones;

    // The bones in the order they are posed, parents first: the pose walks them without looking each index up.
    private readonly RigBone[] _posingOrder;
    private readonly RigSlot[] _slots;
    private readonly RigSlot[] _drawOrder;
    private readonly RigConstraint[] _constraints;
    private readonly List<RigConstraint> _activeConstraints = new();
    private readonly Dictionary<string, RigBone?> _bonesByQueriedName = new(StringComparer.Ordinal);
    private Color _color = Color.White;
    private float _x;
    private float _y;
    private float _scaleX = 1f;
    private float _scaleY = 1f;
    private float[] _poseBefore = [];

    // The tracks, their version and this skeleton's write version right after they were last applied and posed: while all
    // three stay, applying and posing again gives the very same pose, so a person standing still costs no walk at all.
    private RigTracks? _posedFrom;
    private int _posedTracksVersion;
    private int _posedWriteVersion = -1;

    // What the last cache rebuild read: the skin worn and the versions of its contents and of the default skin's.
    private RigSkin? _cachedSkin;
    private int _cachedSkinVersion;
    private int _cachedDefaultSkinVersion;
    private bool _isCacheBuilt;
    private int _writeVersion;
    private RigCurveMemo _curveMemo;

    // The root values of the last pose: x, y, scale x, scale y.
    private Vector4 _rootPosed = new(float.NaN);

    // Left out of the ahead-of-time image (the bone's Vector128 fields are outside its version bubble): compiled
    // optimised at once, so a place's first build does not run it as quick-compiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rig(RigData data)
    {
        Data = data;
        _bones = new RigBone[data.BoneList.Count];
        foreach (var index in data.UpdateOrder)
        {
            var boneData = data.BoneList[index];
            _bones[index] = new RigBone(boneData, boneData.Parent is null ? null : _bones[boneData.Parent.Index], this);
        }

        _posingOrder = [.. data.UpdateOrder.Select(index => _bones[index])];
        _slots = new RigSlot[data.SlotList.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i] = new RigSlot(data.SlotList[i], _bones[data.SlotList[i].Bone.Index], this);
        }

        _drawOrder = (RigSlot[])_slots.Clone();
        _constraints = new RigConstraint[data.ConstraintList.Count];
        for (var i = 0; i < _constraints.Length; i++)
        {
            var constraint = data.ConstraintList[i];
            _constraints[i] = new RigConstraint(constraint, _bones[constraint.Target.Index], [.. constraint.Bones.Select(b => _bones[b.Index])]);
        }

        RebuildCache();
        ResetSlots();
        PoseWorld();
    }

    public RigData Data { get; }

    /// <summary>Bones in data order (index = <see cref="RigBoneData.Index"/>).</summary>
    public IReadOnlyList<RigBone> Bones => _bones;

    /// <summary>Slots in data order (index = <see cref="RigSlotData.Index"/>).</summary>
    public IReadOnlyList<RigSlot> Slots => _slots;

    /// <summary>The slots in the order they are drawn, back to front.</summary>
    public IReadOnlyList<RigSlot> DrawOrder => _drawOrder;

    public IReadOnlyList<RigConstraint> Constraints => _constraints;

    /// <summary>The skin worn, or null for the default skin alone.</summary>
    public RigSkin? Skin { get; private set; }

    /// <summary>Tint of the whole skeleton.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                LookChanged();
            }
        }
    }

    /// <summary>Skeleton-space offset of the root bones.</summary>
    public float X
    {
        get => _x;
        set => (_x, WriteVersion) = (value, WriteVersion + 1);
    }

    public float Y
    {
        get => _y;
        set => (_y, WriteVersion) = (value, WriteVersion + 1);
    }

    /// <summary>Skeleton scale, applied at the root bones.</summary>
    public float ScaleX
    {
        get => _scaleX;
        set => (_scaleX, WriteVersion) = (value, WriteVersion + 1);
    }

    public float ScaleY
    {
        get => _scaleY;
        set => (_scaleY, WriteVersion) = (value, WriteVersion + 1);
    }

    /// <summary>The owning object's local-to-world matrix given to the last <see cref="PoseWorld(Matrix4x4)"/>.</summary>
    public Matrix4x4 OwnerToWorld { get; private set; } = Matrix4x4.Identity;

    /// <summary>True when the owner mirrors the skeleton (a negative x scale on it).</summary>
    public bool IsFlipped => OwnerToWorld.M11 * OwnerToWorld.M22 - OwnerToWorld.M12 * OwnerToWorld.M21 < 0f;

    internal RigBone[] BoneArray => _bones;

    /// <summary>The last eased share its timelines worked out, for the next timeline easing the same way.</summary>
    internal ref RigCurveMemo CurveMemo => ref _curveMemo;

    internal RigSlot[] SlotArray => _slots;

    /// <summary>Changes whenever slot attachments must be looked up again (skin set, cache rebuilt).</summary>
    internal int AttachmentVersion { get; private set; }

    /// <summary>Changes whenever a bone's world values or whether it is active changed: what a mesh's positions come from.</summary>
    internal int PoseVersion { get; private set; }

    /// <summary>
    /// Changes whenever what is drawn or its colour may have changed besides the pose: the tint, a slot's colour or
    /// attachment, the draw order, the skin.
    /// </summary>
    internal int LookVersion { get; private set; }

    /// <summary>Whether bones report their own changed world values (false while a pose with constraints compares itself).</summary>
    internal bool WatchesPoseWrites { get; private set; } = true;

    /// <summary>
    /// Moves with every write to what a pose is made from: a bone's local values or whether it is active, the root values,
    /// a slot's colour or attachment, the draw order, the skin, the tint, a constraint's mixes, and every pose or look
    /// change. Each write moves it, changed or not, so a skipped pose can never miss one.
    /// </summary>
    internal int WriteVersion
    {
        get => _writeVersion;
        private set
        {
            _writeVersion = value;
            WrittenAction?.Invoke();
        }
    }

    /// <summary>Told of every write while a still skeleton's player sleeps, so that it wakes to pose it.</summary>
    internal Action? WrittenAction { get; set; }

    internal void Wrote() => WriteVersion++;

    internal void PoseChanged()
    {
        PoseVersion++;
        WriteVersion++;
    }

    internal void LookChanged()
    {
        LookVersion++;
        WriteVersion++;
    }

    /// <summary>
    /// Whether <see cref="RebuildCache"/> would find what it found last: the same skin worn and neither it nor the default
    /// skin changed since, so the bones and constraints it makes active and the attachments it looks up are the same.
    /// </summary>
    internal bool IsCacheCurrent => _isCacheBuilt && ReferenceEquals(_cachedSkin, Skin) && (Skin?.Version ?? 0) == _cachedSkinVersion
        && (Data.DefaultSkin?.Version ?? 0) == _cachedDefaultSkinVersion;

    /// <summary>Whether nothing was written to the skeleton nor changed in <paramref name="tracks"/> since they last applied and posed it.</summary>
    internal bool IsPosedFrom(RigTracks tracks) =>
        ReferenceEquals(_posedFrom, tracks) && _posedTracksVersion == tracks.Version && _posedWriteVersion == WriteVersion;

    /// <summary>Keeps that <paramref name="tracks"/> at <paramref name="tracksVersion"/> made the pose standing now.</summary>
    internal void KeepPosedFrom(RigTracks tracks, int tracksVersion) =>
        (_posedFrom, _posedTracksVersion, _posedWriteVersion) = (tracks, tracksVersion, WriteVersion);

    /// <summary>Takes the owner's matrix for world-space queries alone; the pose lies in skeleton space and stays.</summary>
    internal void KeepOwner(in Matrix4x4 ownerToWorld) => OwnerToWorld = ownerToWorld;

    /// <summary>The properties the tracks set at the last apply, so the next apply can put the dropped ones back to setup.</summary>
    internal List<int> AnimatedProperties { get; set; } = new();

    internal List<int> SpareAnimatedProperties { get; set; } = new();

    /// <summary>The tracks that applied the last time, and their plays then (track by track, each with the plays it mixes from).</summary>
    internal RigTracks? AppliedTracks { get; set; }

    internal List<TrackPlay> AppliedPlays { get; } = new();

    /// <summary>Wears a skin (null: the default skin alone); each slot looks its attachment name up again. Always true.</summary>
    public bool SetSkin(RigSkin? skin)
    {
        Skin = skin;
        RebuildCache();
        return true;
    }

    /// <summary>Wears the data's skin of that name; an unknown name logs once, leaves the skin as it was and gives false.</summary>
    public bool SetSkin(string name)
    {
        if (!Data.TryGetSkin(name, out var skin))
        {
            Data.ReportMissing("skin", name, "Rig.SetSkin");
            return false;
        }

        return SetSkin(skin);
    }

    /// <summary>The attachment stored under the slot and name in the skin, else in the default skin; null when neither has it.</summary>
    public RigAttachment? GetAttachment(int slotIndex, string name)
    {
        if (Skin is not null && Skin.TryGetAttachment(slotIndex, name, out var attachment))
        {
            return attachment;
        }

        return Data.DefaultSkin?.GetAttachment(slotIndex, name);
    }

    public bool TryGetBone(string name, out RigBone bone)
    {
        if (Data.TryGetBone(name, out var data))
        {
            bone = _bones[data.Index];
            return true;
        }

        bone = null!;
        return false;
    }

    /// <summary>The bone of that name; null with one logged error per unknown name.</summary>
    public RigBone? FindBone(string name)
    {
        if (TryGetBone(name, out var bone))
        {
            return bone;
        }

        Data.ReportMissing("bone", name, "Rig.FindBone");
        return null;
    }

    public bool TryGetSlot(string name, out RigSlot slot)
    {
        if (Data.TryGetSlot(name, out var data))
        {
            slot = _slots[data.Index];
            return true;
        }

        slot = null!;
        return false;
    }

    /// <summary>The slot of that name; null with one logged error per unknown name.</summary>
    public RigSlot? FindSlot(string name)
    {
        if (TryGetSlot(name, out var slot))
        {
            return slot;
        }

        Data.ReportMissing("slot", name, "Rig.FindSlot");
        return null;
    }

    /// <summary>Shows the named attachment in the named slot (null hides it); false when the slot or attachment is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null)
        {
            return false;
        }

        if (slot.SetAttachment(attachmentName))
        {
            return true;
        }

        Data.ReportMissing("attachment", $"{slotName}/{attachmentName}", "Rig.SetAttachment");
        return false;
    }

    /// <summary>Poses the world values of every active bone in skeleton space, then runs the constraints.</summary>
    public void PoseWorld()
    {
        if (_activeConstraints.Count == 0)
        {
            PoseBones();
            return;
        }

        // A constraint writes its bones a second time, so their first write differs from the last pose even when the pose
        // stays: the whole pose is compared once it is done instead.
        var before = _poseBefore.Length == _bones.Length * BONE_VALUES ? _poseBefore : _poseBefore = new float[_bones.Length * BONE_VALUES];
        for (var i = 0; i < _bones.Length; i++)
        {
            _bones[i].CopyWorld(before.AsSpan(i * BONE_VALUES, BONE_VALUES));
        }

        WatchesPoseWrites = false;
        try
        {
            PoseBones();
            foreach (var constraint in _activeConstraints)
            {
                constraint.Apply();
            }
        }
        finally
        {
            WatchesPoseWrites = true;
        }

        Span<float> after = stackalloc float[BONE_VALUES];
        for (var i = 0; i < _bones.Length; i++)
        {
            _bones[i].CopyWorld(after);
            if (!MemoryMarshal.AsBytes(after).SequenceEqual(MemoryMarshal.AsBytes(before.AsSpan(i * BONE_VALUES, BONE_VALUES))))
            {
                PoseChanged();
                return;
            }
        }
    }

    /// <summary>Counts the changes of the root values (<see cref="X"/>, <see cref="Y"/>, the scales) between poses: a root bone's parent stamp.</summary>
    internal int RootStamp { get; private set; }

    /// <summary>Works out every bone's world values again at the next pose, as a first pose does.</summary>
    internal void ForgetPose()
    {
        WriteVersion++;
        foreach (var bone in _bones)
        {
            bone.ForgetPose();
        }
    }

    private void PoseBones()
    {
        if (Differs(_rootPosed.X, X) | Differs(_rootPosed.Y, Y) | Differs(_rootPosed.Z, ScaleX) | Differs(_rootPosed.W, ScaleY))
        {
            _rootPosed = new Vector4(X, Y, ScaleX, ScaleY);
            RootStamp++;
        }

        foreach (var bone in _posingOrder)
        {
            if (bone.Active)
            {
                bone.UpdateWorld();
            }
        }
    }

    /// <summary>
    /// Poses the world values and keeps the owning object's local-to-world matrix for world-space queries; a negative x scale
    /// on the owner flips the skeleton (<see cref="IsFlipped"/>).
    /// </summary>
    public void PoseWorld(Matrix4x4 ownerToWorld)
    {
        OwnerToWorld = ownerToWorld;
        PoseWorld();
    }

    /// <summary>Bones, constraints and slots back to the setup pose.</summary>
    public void ResetPose()
    {
        ResetBones();
        ResetSlots();
    }

    public void ResetBones()
    {
        foreach (var bone in _bones)
        {
            bone.SetToSetup();
        }

        foreach (var constraint in _constraints)
        {
            constraint.SetToSetup();
        }
    }

    /// <summary>Slot colours and attachments, and the draw order, back to setup.</summary>
    public void ResetSlots()
    {
        foreach (var slot in _slots)
        {
            slot.SetToSetup();
        }

        SetDrawOrder(null);
    }

    /// <summary>
    /// Works out again which skin-only bones and constraints are active and looks every slot's attachment up again. Call it after
    /// changing the worn skin's contents.
    /// </summary>
    // Left out of the ahead-of-time image (the bone's Vector128 fields are outside its version bubble): compiled
    // optimised at once, so a place's first build does not run it as quick-compiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RebuildCache()
    {
        (_cachedSkin, _cachedSkinVersion, _cachedDefaultSkinVersion) = (Skin, Skin?.Version ?? 0, Data.DefaultSkin?.Version ?? 0);
        _isCacheBuilt = true;
        AttachmentVersion++;
        WriteVersion++;
        LookChanged();
        foreach (var index in Data.UpdateOrder)
        {
            var bone = _bones[index];
            bone.Active = (bone.Parent is null || bone.Parent.Active) && (!bone.Data.SkinOnly || (Skin?.Bones.Contains(bone.Data) ?? false));
        }

        _activeConstraints.Clear();
        foreach (var constraint in _constraints)
        {
            constraint.Active = constraint.Target.Active && (!constraint.Data.SkinOnly || (Skin?.Constraints.Contains(constraint.Data) ?? false));
            constraint.Descendants.Clear();
            if (!constraint.Active)
            {
                continue;
            }

            _activeConstraints.Add(constraint);
            foreach (var index in Data.UpdateOrder)
            {
                var bone = _bones[index];
                if (bone.Active && HasConstrainedAncestor(bone, constraint))
                {
                    constraint.Descendants.Add(bone);
                }
            }
        }

        foreach (var slot in _slots)
        {
            slot.SetAttachment(slot.AttachmentName);
        }
    }

    private static bool Differs(float kept, float value) => BitConverter.SingleToInt32Bits(kept) != BitConverter.SingleToInt32Bits(value);

    private static bool HasConstrainedAncestor(RigBone bone, RigConstraint constraint)
    {
        for (var parent = bone.Parent; parent is not null; parent = parent.Parent)
        {
            foreach (var constrained in constraint.Bones)
            {
                if (constrained == parent)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>A skeleton-space point in world space, through the owner's matrix.</summary>
    public Vector2 TransformPoint(Vector2 skeletonPoint)
    {
        var world = Vector3.Transform(new Vector3(skeletonPoint, 0f), OwnerToWorld);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>A skeleton-space direction in world space, through the owner's matrix (no translation).</summary>
    public Vector2 TransformVector(Vector2 skeletonVector)
    {
        var world = Vector3.TransformNormal(new Vector3(skeletonVector, 0f), OwnerToWorld);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The bone's position in world space. Names are remembered; an unknown name logs once and gives false.</summary>
    public bool TryGetBoneWorldPosition(string boneName, out Vector2 world)
    {
        if (!_bonesByQueriedName.TryGetValue(boneName, out var bone))
        {
            bone = FindBone(boneName);
            _bonesByQueriedName[boneName] = bone;
        }

        world = bone is null ? Vector2.Zero : TransformPoint(bone.WorldPosition);
        return bone is not null;
    }

    /// <summary>Sets the draw order from slot indices; null is the setup order.</summary>
    internal void SetDrawOrder(int[]? order)
    {
        WriteVersion++;
        if (order is null)
        {
            if (!_slots.AsSpan().SequenceEqual(_drawOrder))
            {
                _slots.CopyTo(_drawOrder, 0);
                LookChanged();
            }

            return;
        }

        RestoreDrawOrder(order);
    }

    internal void RestoreDrawOrder(ReadOnlySpan<int> order)
    {
        WriteVersion++;
        var changed = false;
        for (var i = 0; i < _drawOrder.Length; i++)
        {
            var slot = _slots[order[i]];
            changed |= !ReferenceEquals(_drawOrder[i], slot);
            _drawOrder[i] = slot;
        }

        if (changed)
        {
            LookChanged();
        }
    }

    internal void CopyDrawOrder(Span<int> into)
    {
        for (var i = 0; i < _drawOrder.Length; i++)
        {
            into[i] = _drawOrder[i].Index;
        }
    }

    /// <summary>Puts one animatable property back to its setup value.</summary>
    internal void ResetProperty(int id)
    {
        var boneCount = _bones.Length;
        if (id == RigProperty.DrawOrder(boneCount, _slots.Length))
        {
            SetDrawOrder(null);
            return;
        }

        switch (RigProperty.Decode(id, boneCount, out var index))
        {
            case RigProperty.KIND_BONE:
                var bone = _bones[index];
                var data = bone.Data;
                switch ((RigBoneProperty)(id - index * 3))
                {
                    case RigBoneProperty.Rotate:
                        bone.Rotation = data.Rotation;
                        break;
                    case RigBoneProperty.Translate:
                        bone.X = data.X;
                        bone.Y = data.Y;
                        break;
                    default:
                        bone.ScaleX = data.ScaleX;
                        bone.ScaleY = data.ScaleY;
                        break;
                }

                break;
            case RigProperty.KIND_SLOT_COLOR:
                _slots[index].Color = _slots[index].Data.Color;
                break;
            default:
                _slots[index].SetAttachment(_slots[index].Data.AttachmentName);
                break;
        }
    }

    /// <summary>Reads a numeric property (bone or slot colour) into four numbers; false for attachments and the draw order.</summary>
    internal bool ReadNumbers(int id, Span<float> value)
    {
        var boneCount = _bones.Length;
        if (id >= RigProperty.DrawOrder(boneCount, _slots.Length))
        {
            return false;
        }

        switch (RigProperty.Decode(id, boneCount, out var index))
        {
            case RigProperty.KIND_BONE:
                var bone = _bones[index];
                switch ((RigBoneProperty)(id - index * 3))
                {
                    case RigBoneProperty.Rotate:
                        value[0] = bone.Rotation;
                        break;
                    case RigBoneProperty.Translate:
                        value[0] = bone.X;
                        value[1] = bone.Y;
                        break;
                    default:
                        value[0] = bone.ScaleX;
                        value[1] = bone.ScaleY;
                        break;
                }

                return true;
            case RigProperty.KIND_SLOT_COLOR:
                var color = _slots[index].Color;
                value[0] = color.R;
                value[1] = color.G;
                value[2] = color.B;
                value[3] = color.A;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Moves a numeric property the share <paramref name="alpha"/> of the way to the given value.</summary>
    internal void MixNumbers(int id, ReadOnlySpan<float> value, float alpha)
    {
        switch (RigProperty.Decode(id, _bones.Length, out var index))
        {
            case RigProperty.KIND_BONE:
                var bone = _bones[index];
                switch ((RigBoneProperty)(id - index * 3))
                {
                    case RigBoneProperty.Rotate:
                        bone.Rotation = RigMath.LerpAngle(bone.Rotation, value[0], alpha);
                        break;
                    case RigBoneProperty.Translate:
                        bone.X += (value[0] - bone.X) * alpha;
                        bone.Y += (value[1] - bone.Y) * alpha;
                        break;
                    default:
                        bone.ScaleX += (value[0] - bone.ScaleX) * alpha;
                        bone.ScaleY += (value[1] - bone.ScaleY) * alpha;
                        break;
                }

                break;
            case RigProperty.KIND_SLOT_COLOR:
                var slot = _slots[index];
                slot.Color = Color.LerpUnclamped(slot.Color, new Color(value[0], value[1], value[2], value[3]), alpha);
                break;
        }
    }
}
