namespace Engine.Skeletal;

/// <summary>What changed in a skeleton since its mesh was last built, and so how much of the mesh must be written again.</summary>
[Flags]
internal enum RigMeshChange
{
    None = 0,

    /// <summary>Bone world values or active bones: the positions.</summary>
    Pose = 1,

    /// <summary>The tint, slot colours, attachments or draw order: colours at least, the whole layout when what is drawn changed.</summary>
    Look = 2,

    /// <summary>Another skeleton or other page copies: everything.</summary>
    All = 4,
}
