/*
 * Tints a sprite: the base class stores the colour and then calls Apply here, both for a colour
 * set in play and for one restored from a save.
 */
using Engine;
using Engine.Rendering;

namespace Trov.Level;

/// <summary>A run-time colour on a sprite, through the sprite tint shader.</summary>
public sealed class LevelRuntimeColoredSpriteHandler : LevelRuntimeColoredRendererHandlerBase
{
    public const string PD_KEY = "LevelRuntimeColoredSpriteHandlerPD";

    [Saved]
    public SpriteView? _spriteRenderer;

    public override string? GetPDKeyOverride() => PD_KEY;

    protected override void Apply(Color color, WembSpriteColorType colorType, bool ensureShader)
    {
        // Searched for only while the field is null.
        _spriteRenderer ??= GetComponent<SpriteView>();
        WembSpriteUtils.SetWembSpriteColor(_spriteRenderer, color, colorType, ensureShader);
    }
}
