namespace Engine.Skeletal;

/// <summary>How a slot's attachment is blended over what is already drawn.</summary>
public enum RigBlend
{
    Normal = 0,
    Additive = 1,
}
