using Engine.Rendering;
using Engine.Text;

namespace Engine.Tweening;

/// <summary>Colour, alpha and size tweens of the engine's drawables and materials.</summary>
public static partial class Tweens
{
    /// <summary>A colour property of a material (its "_Color" unless named), owned by the material.</summary>
    public static Tween<Engine.Color> Color(Material? material, Engine.Color to, float duration, string property = Shaders.COLOR) =>
        new(Runner.CreateTargetTween("Tweens.Color", material, TweenProperty.MaterialColor, TweenValueKind.Color, to, duration, Shaders.PropertyKey(property)));

    /// <summary>The alpha of a material's colour property alone.</summary>
    public static Tween<float> Alpha(Material? material, float to, float duration, string property = Shaders.COLOR) =>
        new(Runner.CreateTargetTween("Tweens.Alpha", material, TweenProperty.MaterialAlpha, TweenValueKind.Float, Scalar(to), duration, Shaders.PropertyKey(property)));

    /// <summary>The size a sliced or tiled sprite covers.</summary>
    public static Tween<System.Numerics.Vector2> Size(SpriteView? sprite, System.Numerics.Vector2 to, float duration) =>
        new(Runner.CreateTargetTween("Tweens.Size", sprite, TweenProperty.SpriteSize, TweenValueKind.Vector2, Widen(to), duration));

    public static Tween<Engine.Color> Color(SpriteView? sprite, Engine.Color to, float duration) =>
        HasTarget("Tweens.Color", sprite) ? Color(sprite, () => sprite!.Color, c => sprite!.Color = c, to, duration) : default;

    /// <summary>Fades the sprite's alpha alone; its colour stays.</summary>
    public static Tween<float> Alpha(SpriteView? sprite, float to, float duration) =>
        HasTarget("Tweens.Alpha", sprite) ? Alpha(sprite, () => sprite!.Color, c => sprite!.Color = c, to, duration) : default;

    public static Tween<Engine.Color> Color(TextView? text, Engine.Color to, float duration) =>
        HasTarget("Tweens.Color", text) ? Color(text, () => text!.Color, c => text!.Color = c, to, duration) : default;

    public static Tween<float> Alpha(TextView? text, float to, float duration) =>
        HasTarget("Tweens.Alpha", text) ? Alpha(text, () => text!.Color, c => text!.Color = c, to, duration) : default;
}
