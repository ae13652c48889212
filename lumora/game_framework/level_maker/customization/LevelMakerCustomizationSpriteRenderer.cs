using Engine;
using Engine.Rendering;

namespace Trov.LevelMaker.Customization;

/// <summary>A part drawn by a sprite: a colour overlays its picture, a tile is laid over it.</summary>
public sealed class LevelMakerCustomizationSpriteRenderer : LevelMakerCustomizationHandlerBase
{
    public SpriteView? _spriteRenderer;

    protected override void SetColorInternal(Color color) => WembSpriteUtils.SetWembSpriteColor(_spriteRenderer, color, WembSpriteColorType.Overlay, true);

    // A colour in the record means the tile was just cleared: the plain white tile leaves the picture as it is.
    protected override void SetTextureInternal(Texture2D? texture)
    {
        if (texture is null || !IsZero(GetColor()))
        {
            texture = Texture2D.White;
        }

        WembSpriteUtils.SetWembSpriteTexture(_spriteRenderer, texture, true);
    }

    protected override void OnCreate()
    {
        _spriteRenderer ??= GetComponent<SpriteView>();
        base.OnCreate();
    }
}
