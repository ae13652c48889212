namespace Engine.Rendering;

/// <summary>
/// The stencil test and write of one draw, recorded with every command. The default is disabled: no test, no write.
/// Masks mark with reference 1; masked sprites test against 1; UI masks count down from 255; materials may carry any
/// values of their own (eye masks from 2 up, the phone's contacts from 129).
/// </summary>
public readonly record struct StencilState(byte Reference, StencilCompare Compare, StencilOperation Pass, byte ReadMask = 255, byte WriteMask = 255)
{
    public const byte MASK_REFERENCE = 1;

    public static StencilState Disabled => default;

    /// <summary>What a <see cref="MaskShape"/> draws to mark its area.</summary>
    public static StencilState MaskMark => new(MASK_REFERENCE, StencilCompare.Always, StencilOperation.Replace);

    /// <summary>What a ranged <see cref="MaskShape"/> draws to clear its area again once its range has drawn.</summary>
    public static StencilState MaskUnmark => new(0, StencilCompare.Always, StencilOperation.Replace);

    public bool IsEnabled => Compare != StencilCompare.Disabled;

    /// <summary>Whether a draw in this state changes stored values when it passes.</summary>
    public bool Writes => IsEnabled && Pass != StencilOperation.Keep && WriteMask != 0;

    /// <summary>The state a drawable's mask mode asks for; disabled for <see cref="SpriteMaskMode.None"/>.</summary>
    public static StencilState ForMaskMode(SpriteMaskMode mode) => mode switch
    {
        SpriteMaskMode.InsideMask => new(MASK_REFERENCE, StencilCompare.LessEqual, StencilOperation.Keep),
        SpriteMaskMode.OutsideMask => new(MASK_REFERENCE, StencilCompare.Greater, StencilOperation.Keep),
        _ => Disabled,
    };

    /// <summary>Whether the test passes against a stored value (what the GPU does per pixel; tests and the CPU fallback use it).</summary>
    public bool Passes(byte stored)
    {
        var reference = Reference & ReadMask;
        var value = stored & ReadMask;
        return Compare switch
        {
            StencilCompare.Disabled or StencilCompare.Always => true,
            StencilCompare.Never => false,
            StencilCompare.Less => reference < value,
            StencilCompare.Equal => reference == value,
            StencilCompare.LessEqual => reference <= value,
            StencilCompare.Greater => reference > value,
            StencilCompare.NotEqual => reference != value,
            StencilCompare.GreaterEqual => reference >= value,
            _ => true,
        };
    }
}
