namespace KelmCore;

/// <summary>Which axes <see cref="KelmCoreFitToScreen"/> fills.</summary>
public enum EffectType
{
    XY = 0,
    X = 1,
    Y = 2,
}
