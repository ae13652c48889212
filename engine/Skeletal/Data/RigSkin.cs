namespace Engine.Skeletal;

/// <summary>
/// Attachments by slot and name, plus the skin-only bones and constraints the skin turns on. Skins of the data and skins made
/// at run time (<c>new RigSkin(name)</c>) are the same kind; one skin may be worn by several skeletons of the same data.
/// After changing a worn skin, call <see cref="Rig.RebuildCache"/> on each skeleton wearing it.
/// </summary>
public sealed class RigSkin
{
    private readonly Dictionary<RigSkinKey, RigAttachment> _attachments = new();
    private readonly List<RigBoneData> _bones = new();
    private readonly List<RigConstraintData> _constraints = new();

    public RigSkin(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int AttachmentCount => _attachments.Count;

    /// <summary>Moves with every change of the attachments, bones or constraints held, so a skeleton wearing it knows its cache is current.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<RigBoneData> Bones => _bones;

    public IReadOnlyList<RigConstraintData> Constraints => _constraints;

    public IEnumerable<RigSkinEntry> Attachments
    {
        get
        {
            foreach (var (key, attachment) in _attachments)
            {
                yield return new RigSkinEntry(key.SlotIndex, key.Name, attachment);
            }
        }
    }

    /// <summary>Stores an attachment, replacing one stored under the same slot and name.</summary>
    public void Put(int slotIndex, string name, RigAttachment attachment)
    {
        Version++;
        _attachments[new RigSkinKey(slotIndex, name)] = attachment;
    }

    public bool Remove(int slotIndex, string name)
    {
        Version++;
        return _attachments.Remove(new RigSkinKey(slotIndex, name));
    }

    public bool TryGetAttachment(int slotIndex, string name, out RigAttachment attachment) =>
        _attachments.TryGetValue(new RigSkinKey(slotIndex, name), out attachment!);

    public RigAttachment? GetAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue(new RigSkinKey(slotIndex, name), out var attachment) ? attachment : null;

    public bool AddBone(RigBoneData bone)
    {
        Version++;
        if (_bones.Contains(bone))
        {
            return false;
        }

        _bones.Add(bone);
        return true;
    }

    public bool RemoveBone(RigBoneData bone)
    {
        Version++;
        return _bones.Remove(bone);
    }

    public bool AddConstraint(RigConstraintData constraint)
    {
        Version++;
        if (_constraints.Contains(constraint))
        {
            return false;
        }

        _constraints.Add(constraint);
        return true;
    }

    public bool RemoveConstraint(RigConstraintData constraint)
    {
        Version++;
        return _constraints.Remove(constraint);
    }

    /// <summary>Adds another skin's attachments, bones and constraints; its attachments replace ours of the same slot and name.</summary>
    public void Merge(RigSkin other)
    {
        Version++;
        if (ReferenceEquals(other, this))
        {
            return;
        }

        foreach (var bone in other._bones)
        {
            AddBone(bone);
        }

        foreach (var constraint in other._constraints)
        {
            AddConstraint(constraint);
        }

        foreach (var (key, attachment) in other._attachments)
        {
            _attachments[key] = attachment;
        }
    }

    /// <summary>
    /// Takes a merged skin back out: its bones, its constraints, then whatever is stored under each of its slots and names. A
    /// bone or constraint another merged skin also brought goes as well.
    /// </summary>
    public void RemoveSkin(RigSkin part)
    {
        Version++;
        if (ReferenceEquals(part, this))
        {
            Clear();
            return;
        }

        foreach (var bone in part._bones)
        {
            _bones.Remove(bone);
        }

        foreach (var constraint in part._constraints)
        {
            _constraints.Remove(constraint);
        }

        foreach (var key in part._attachments.Keys)
        {
            _attachments.Remove(key);
        }
    }

    public void Clear()
    {
        Version++;
        _attachments.Clear();
        _bones.Clear();
        _constraints.Clear();
    }

    public override string ToString() => Name;
}
