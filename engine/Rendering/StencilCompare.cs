namespace Engine.Rendering;

/// <summary>
/// The stencil test, numbered as materials store it in "_StencilCompare". The test passes when
/// (reference &amp; read mask) compares true against (stored value &amp; read mask).
/// </summary>
public enum StencilCompare : byte
{
    /// <summary>No stencil test and no stencil writes.</summary>
    Disabled = 0,
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}
