using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov.AvatarMaker;

/// <summary>The stand the lobby's newest avatar shows itself on: it rises a little while the avatar waves.</summary>
public sealed class AvatarMakerLobbyPlatform : Component
{
    public const float ANIMATION_TIME = 0.15f;
    public const float ANIMATION_HEIGHT = 0.35f;

    private float _lowerYPosition;
    private float _upperYPosition;

    public void Animate(bool isUp)
    {
        Tweens.Cancel(SceneObject);
        Tweens.MoveY(Transform, isUp ? _upperYPosition : _lowerYPosition, ANIMATION_TIME);
    }

    public void ResetPosition()
    {
        Tweens.Cancel(SceneObject);
        Transform.Position = Transform.Position with { Y = _lowerYPosition };
    }

    protected override void OnCreate()
    {
        _lowerYPosition = Transform.Position.Y;
        _upperYPosition = _lowerYPosition + ANIMATION_HEIGHT;
    }
}
