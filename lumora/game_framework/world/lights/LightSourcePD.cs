namespace Trov.LightSystem;

/// <summary>A light source's saved state: whether it is switched on.</summary>
public sealed class LightSourcePD
{
    public bool isEnabled;
}
