using System.Runtime.CompilerServices;

namespace Engine.Skeletal;

/// <summary>
/// A slot of a <see cref="Rig"/>: the attachment it shows (looked up by name in the skin, then the default skin) and its colour.
/// A renderer draws a slot's attachment with <c>Rig.Color × Slot.Color × attachment colour</c> when its bone is active.
/// </summary>
public sealed class RigSlot
{
    private readonly Rig _rig;
    private int _resolvedVersion = -1;
    private Color _color;
    private RigAttachment? _attachment;

    // Left out of the ahead-of-time image (the bone's Vector128 fields are outside its version bubble): compiled
    // optimised at once, so a place's first build does not run it as quick-compiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal RigSlot(RigSlotData data, RigBone bone, Rig rig)
    {
        Data = data;
        Bone = bone;
        _rig = rig;
        _color = data.Color;
    }

    public RigSlotData Data { get; }

    public int Index => Data.Index;

    public string Name => Data.Name;

    public RigBone Bone { get; }

    public Color Color
    {
        get => _color;
        set
        {
            _rig.Wrote();
            if (_color != value)
            {
                _color = value;
                _rig.LookChanged();
            }
        }
    }

    public RigBlend Blend => Data.Blend;

    /// <summary>The name asked for; the slot shows nothing when no skin holds it.</summary>
    public string? AttachmentName { get; private set; }

    public RigAttachment? Attachment
    {
        get => _attachment;
        private set
        {
            if (!ReferenceEquals(_attachment, value))
            {
                _attachment = value;
                _rig.LookChanged();
            }
        }
    }

    /// <summary>Shows the named attachment (null hides); false when neither the skin nor the default skin holds it.</summary>
    public bool SetAttachment(string? name)
    {
        _rig.Wrote();
        if (_resolvedVersion == _rig.AttachmentVersion && string.Equals(name, AttachmentName, StringComparison.Ordinal))
        {
            return name is null || Attachment is not null;
        }

        AttachmentName = name;
        _resolvedVersion = _rig.AttachmentVersion;
        Attachment = name is null ? null : _rig.GetAttachment(Index, name);
        return name is null || Attachment is not null;
    }

    public void SetToSetup()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }

    public override string ToString() => Name;
}
