namespace Engine.Tweening;

/// <summary>
/// The easing of a tween. Saved records store these numbers, so existing values never change
/// and new ones are only ever appended.
/// </summary>
public enum Ease
{
    Linear = 0,
    Spring = 1,
    Punch = 2,
    Shake = 3,
    InQuad = 4,
    OutQuad = 5,
    InOutQuad = 6,
    InCubic = 7,
    OutCubic = 8,
    InOutCubic = 9,
    InQuart = 10,
    OutQuart = 11,
    InOutQuart = 12,
    InQuint = 13,
    OutQuint = 14,
    InOutQuint = 15,
    InSine = 16,
    OutSine = 17,
    InOutSine = 18,
    InExpo = 19,
    OutExpo = 20,
    InOutExpo = 21,
    InCirc = 22,
    OutCirc = 23,
    InOutCirc = 24,
    InBounce = 25,
    OutBounce = 26,
    InOutBounce = 27,
    InBack = 28,
    OutBack = 29,
    InOutBack = 30,
    InElastic = 31,
    OutElastic = 32,
    InOutElastic = 33,
}
