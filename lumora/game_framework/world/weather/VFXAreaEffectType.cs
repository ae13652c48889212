namespace Trov.Level;

/// <summary>What a splash area is: the splash it shows in rain. Splash files store these numbers.</summary>
public enum VFXAreaEffectType
{
    HardGround = 0,
    SoftGround = 1,
    WaterSurface = 2,
    VerticalGlass = 3,
}
