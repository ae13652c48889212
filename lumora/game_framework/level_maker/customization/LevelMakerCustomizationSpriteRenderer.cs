using Engine;
using Engine.Rendering;

namespace Trov.LevelMaker.Customization;

/// <summary>A part drawn by a sprite: a colour overlays its picture, a tile is laid over it.</summary>
public sealed class LevelMakerCustomizationSpriteRenderer : LevelMakerCustomizationHandlerBase
{
    public SpriteView? _spriteRenderer;

    protected override void SetColorInternal(Color color) => WembSpriteUtils.SetWembSpriteColor(Renderer, color, WembSpriteColorType.Overlay, true);

    // Found on first use too: a menu's picture is coloured on a copy whose parts never started.
    private SpriteView? Renderer => _spriteRenderer ??= GetComponent<SpriteView>();

    // A colour in the record means the tile was just cleared: the plain white tile leaves the picture as it is.
    protected override void SetTextureInternal(Texture2D? texture)
    {
        if (texture is null || !IsZero(GetColor()))
        {
            texture = Texture2D.White;
        }

        WembSpriteUtils.SetWembSpriteTexture(Renderer, texture, true);
    }

    protected override void OnCreate()
    {
        _spriteRenderer ??= GetComponent<SpriteView>();
        base.OnCreate();
    }
}
