using Engine.Tweening;

namespace Trov.QA.Showcase;

public static class AnimTweenTypeExtensions
{
    /// <summary>The tween platform's ease of the same name; the two lists share their order.</summary>
    public static Ease ToEase(this AnimTweenType type) => (Ease)(int)type;
}
