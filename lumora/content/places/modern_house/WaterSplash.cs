/*
 * Each call to Splash spawns short-lived drops at the nozzle's world position and leaves them to
 * tweens that move, shrink and finally destroy them; the component keeps no reference to them.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>The water gun's squirt: a few drops fly from its nozzle in the way it points and vanish.</summary>
public sealed class WaterSplash : Component
{
    public const int DROPS = 3;
    public const float DISTANCE = 1.8f;
    public const float SECONDS = 0.45f;
    public const int ORDER = 60;

    /// <summary>The nozzle, in the gun's own space.</summary>
    public Vector2 Nozzle { get; set; }

    /// <summary>Upwards rather than straight ahead.</summary>
    public bool Up { get; set; }

    public void Splash()
    {
        var direction = Up ? new Vector2(0.35f, 1f) : new Vector2(1f, 0.15f);
        // Only the sign of the world scale counts, so a mirrored gun squirts the other way at full
        // distance. Zero is taken as 1, since a sign of 0 would cancel the sideways travel.
        var side = MathF.Sign(Transform.LossyScale.X == 0f ? 1f : Transform.LossyScale.X);
        var start = Transform.TransformPoint(new Vector3(Nozzle, 0f));
        for (var i = 0; i < DROPS; i++)
        {
            var drop = new SceneObject("Water Drop");
            drop.Transform.Position = start;
            var view = drop.AddComponent<SpriteView>();
            view.Sprite = DropSprite();
            view.SortingOrder = ORDER;
            // Pointing ahead, the drops aim at y -0.03, 0.15 and 0.33 before normalising and fly
            // 1.8, 1.53 and 1.26 units, so the steepest goes least far.
            var spread = Vector2.Normalize(direction + new Vector2(0f, (i - 1) * 0.18f)) * DISTANCE * (1f - (i * 0.15f));
            var end = start + new Vector3(spread.X * side, spread.Y, 0f);
            Tweens.Move(drop.Transform, end, SECONDS).WithEase(Ease.OutQuad);
            // Lasts as long as the move; without the callback the shrunken drops would pile up in
            // the scene.
            Tweens.Scale(drop.Transform, 0f, SECONDS).WithEase(Ease.InBack).OnDone(() => Objects.Destroy(drop));
        }
    }

    private static Sprite? DropSprite() => ContentArt.Sprite("extra/water-drop", 30, 30, c =>
        [ContentArt.Styled(VectorShape.Circle(c, 14f, ContentArt.Sky))]);
}
