namespace Engine.Skeletal;

/// <summary>Something a slot can show or a skin can hold: a drawn region or mesh, a point, or a box.</summary>
public abstract class RigAttachment
{
    protected RigAttachment(string name)
    {
        Name = name;
    }

    /// <summary>The name it is stored under in its skin, which attachment keys use.</summary>
    public string Name { get; }

    public override string ToString() => Name;
}
