using Engine.Rendering;
using Engine.Text;

namespace Engine.Tweening;

/// <summary>Colour and alpha tweens of the engine's drawables.</summary>
public static partial class Tweens
{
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
