using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Level;

/// <summary>One step of a tween sequence: a move, scaling or turn of the object, with its easing, loops and event.</summary>
public sealed class LevelTweenData
{
    public TweenMovement movement;
    public Vector2 position;
    public Vector2 scale = Vector2.One;
    public float angle;
    public float time;
    public Ease tweenType = Ease.Linear;
    public int loopCount;
    public TweenLoop loopType = TweenLoop.Clamp;
    public bool callOnCompleteOnRepeat;
    public readonly SceneEvent onComplete = new();

    public enum TweenMovement
    {
        Position = 0,
        Scale = 1,
        Rotation = 2,
    }

    /// <summary>How many passes the step makes: -1 without end.</summary>
    public int Turns => loopType == TweenLoop.Clamp || loopCount == 0 ? 1 : loopCount;
}
