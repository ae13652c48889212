using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Level;

/// <summary>An arrow board whose arrows scroll along at half a texture width a second.</summary>
public class LevelArrowBoardArrow : Component
{
    public const float SCROLL_SPEED = 0.5f;

    public Material? _material;

    protected override void OnUpdate()
    {
        if (_material is null)
        {
            return;
        }

        var offset = _material.GetUvOffset(Shaders.MAIN_TEXTURE);
        _material.SetUvOffset(Shaders.MAIN_TEXTURE, offset with { X = offset.X + (SCROLL_SPEED * Time.DeltaTime) });
    }

    // The shared material is left in a fixed state; for a repeating texture (1, 1) shows as (0, 0).
    protected override void OnDestroy() => _material?.SetUvOffset(Shaders.MAIN_TEXTURE, Vector2.One);
}
