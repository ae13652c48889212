namespace Trov.Avatars.Categories;

/// <summary>The settings of a rotated gradient.</summary>
public sealed class AvatarSpineRotationConfig
{
    public bool useRotation;

    /// <summary>Copies whose material name contains "_R_" turn the other way.</summary>
    public bool alternateDirection;

    public float middle = -0.1f;

    // The saved name is spelled with three o.
    public float smooothness = 2.5f;

    public float angleSin = -0.31f;
}
