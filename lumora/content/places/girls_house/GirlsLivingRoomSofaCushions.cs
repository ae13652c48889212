using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The sofa's soft front cushion: whoever sits on the sofa sinks into it, the part of her behind the cushion hidden,
/// and shows whole again once lifted off.
/// </summary>
public static class GirlsLivingRoomSofaCushions
{
    /// <summary>The cushion's top over the floor: a little above the seat, so the sitter sinks in up to it.</summary>
    public const float CUSHION_TOP = 1.05f;
    public const float CUSHION_BOTTOM = 0.2f;
    public const float CUSHION_WIDTH = 3f;

    public static void Build(SceneObject sofa, LevelSitArea seat)
    {
        var handler = seat.SceneObject.AddComponent<LevelSetAvatarMaskedSitAreaHandler>()!;
        // The sitter draws outside the cushion only.
        handler._isVisibleInsideMask = false;
        var mask = new SceneObject("Sofa Cushion Mask", sofa.Transform);
        mask.Transform.LocalPosition = new Vector3(0f, (CUSHION_TOP + CUSHION_BOTTOM) / 2f, 0f);
        var width = (int)(CUSHION_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)((CUSHION_TOP - CUSHION_BOTTOM) * ContentArt.PIXELS_PER_UNIT);
        mask.AddComponent<MaskShape>()!.Sprite = ContentArt.Sprite("livingroom/sofa-cushion-mask", width, height, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(width, height), Color.White, 12f) with { OutlineWidth = 0f }], margin: 0);
    }
}
