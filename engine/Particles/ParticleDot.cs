using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// The look of particles that were given no art: a small white circle with the house outline (the fill darkened), so
/// the particle's colour tints both and the rim stays a darker shade of it.
/// </summary>
internal static class ParticleDot
{
    public const string SPRITE_KEY = "particle-dot";
    private const int CANVAS = 32;

    public static Sprite? GetOrCreate()
    {
        var drawing = new VectorDrawing(CANVAS, CANVAS)
        {
            VectorShape.Circle(new Vector2(CANVAS / 2f), CANVAS / 2f - 1f, Color.White),
        };
        return SpriteFactory.GetOrCreate(SPRITE_KEY, drawing, Sprite.CenterPivot, CANVAS);
    }
}
