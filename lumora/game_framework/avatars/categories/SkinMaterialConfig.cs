namespace Trov.Avatars.Categories;

/// <summary>How one skin is tinted: single colour or gradient, the gradient's rotation and the colour mode.</summary>
public readonly record struct SkinMaterialConfig(bool isGradient, AvatarSpineRotationConfig rotationConfig, WembSpriteColorType colorType)
{
    public static SkinMaterialConfig Plain(WembSpriteColorType colorType) => new(false, new AvatarSpineRotationConfig(), colorType);

    public static SkinMaterialConfig Gradient(WembSpriteColorType colorType, bool useRotation = false) =>
        new(true, new AvatarSpineRotationConfig { useRotation = useRotation }, colorType);
}
