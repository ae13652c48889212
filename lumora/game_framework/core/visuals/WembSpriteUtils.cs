using Engine;
using Engine.Rendering;
using Lumora.Content;

namespace Trov;

/// <summary>
/// Tints sprites and skeletons through the game's tint shaders ("Custom/WembSprite", "Custom/MKR_WembSprite" and
/// "Custom/SkeletonSingleColor"), always on the renderer's own copy of its material so that other renderers keep theirs.
/// </summary>
public static class WembSpriteUtils
{
    public const string WEMB_COLOR = "_WembColor";
    public const string SINGLE_COLOR = "_SingleColor";
    public const string OVERLAY_TEXTURE = "_OverlayTex";
    public const string TILING_X = "_TilingX";
    public const string TILING_Y = "_TilingY";

    private static readonly int s_wembColorID = Shaders.PropertyKey(WEMB_COLOR);
    private static readonly int s_singleColorID = TrovConstants.ShaderIDs.SINGLE_COLOR;
    private static readonly string s_wembColorTypeMultiply = GameShaders.WEMBCOLOR_MULTIPLY;
    private static readonly string s_wembColorTypeOverlay = GameShaders.WEMBCOLOR_OVERLAY;

    /// <summary>Tints the renderer's own material; with <paramref name="ensureShader"/> it first switches it to the sprite tint shader and mode.</summary>
    public static void SetWembSpriteColor(SpriteView? spriteRenderer, Color color, WembSpriteColorType colorType, bool ensureShader)
    {
        if (!spriteRenderer.IsAlive())
        {
            Log.Error("spriteRenderer is null!");
            return;
        }

        var material = spriteRenderer.OwnMaterial();
        if (ensureShader)
        {
            EnsureShader(material, GameShaders.WEMB_SPRITE);
            TrovSpriteColorEnableProperKeyword(material, colorType);
        }

        material.SetColor(s_wembColorID, color);
    }

    /// <summary>Enables the one keyword of the mode (none for <see cref="WembSpriteColorType.None"/>); an unknown mode changes nothing.</summary>
    public static void TrovSpriteColorEnableProperKeyword(Material? material, WembSpriteColorType colorType)
    {
        if (!material.IsAlive())
        {
            Log.Error("material is null!");
            return;
        }

        switch (colorType)
        {
            case WembSpriteColorType.Overlay:
                material.SetKeyword(s_wembColorTypeOverlay, true);
                material.SetKeyword(s_wembColorTypeMultiply, false);
                break;
            case WembSpriteColorType.Multiply:
                material.SetKeyword(s_wembColorTypeMultiply, true);
                material.SetKeyword(s_wembColorTypeOverlay, false);
                break;
            case WembSpriteColorType.None:
                material.SetKeyword(s_wembColorTypeMultiply, false);
                material.SetKeyword(s_wembColorTypeOverlay, false);
                break;
            default:
                Log.Error($"No case found for colorType[{colorType}]");
                break;
        }
    }

    /// <summary>
    /// Lays <paramref name="texture"/> over the sprite through the overlay shader, tiled so that the overlay keeps its own
    /// pixel size whatever the sprite's size.
    /// </summary>
    public static void SetWembSpriteTexture(SpriteView? spriteRenderer, Texture2D? texture, bool ensureShader)
    {
        if (!spriteRenderer.IsAlive())
        {
            Log.Error("spriteRenderer is null!");
            return;
        }

        var sprite = spriteRenderer.Sprite;
        if (!sprite.IsAlive() || !texture.IsAlive())
        {
            Log.Error($"{spriteRenderer.SceneObject.Name}: sprite or texture is null!", spriteRenderer);
            return;
        }

        var material = spriteRenderer.OwnMaterial();
        if (ensureShader)
        {
            EnsureShader(material, GameShaders.MAKER_WEMB_SPRITE);
        }

        material.SetTexture(Shaders.MAIN_TEXTURE, sprite.Texture);
        material.SetTexture(OVERLAY_TEXTURE, texture);
        material.SetFloat(TILING_X, sprite.Rect.Z / texture.Width);
        material.SetFloat(TILING_Y, sprite.Rect.W / texture.Height);
    }

    /// <summary>The tint of the renderer's own material; clear black for a missing renderer.</summary>
    public static Color GetWembSpriteColor(SpriteView? spriteRenderer)
    {
        if (!spriteRenderer.IsAlive())
        {
            Log.Error("spriteRenderer is null!");
            return new Color(0f, 0f, 0f, 0f);
        }

        return spriteRenderer.OwnMaterial().GetColor(s_wembColorID);
    }

    /// <summary>Tints a skeleton's material; with <paramref name="ensureShader"/> it first switches it to the skeleton tint shader and mode.</summary>
    public static void SetWembSpineColor(Material? material, Color color, WembSpriteColorType colorType, bool ensureShader)
    {
        if (!material.IsAlive())
        {
            Log.Error("material is null!");
            return;
        }

        if (ensureShader)
        {
            EnsureShader(material, GameShaders.SKELETON_SINGLE_COLOR);
            TrovSpriteColorEnableProperKeyword(material, colorType);
        }

        material.SetColor(s_singleColorID, color);
    }

    private static void EnsureShader(Material material, string shaderName)
    {
        if (material.Shader.Name == shaderName)
        {
            return;
        }

        if (Shaders.Get(shaderName) is { } shader)
        {
            material.Shader = shader;
        }
    }
}
