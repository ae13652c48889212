using Engine;
using Engine.Tweening;

namespace Trov.AvatarMaker;

/// <summary>
/// The stand in the middle of the lobby's row: it rises a little while a slot is centred and sinks while the row
/// moves. Its heights are kept in its parent's space, so the stand may be carried to wherever the row lies on screen.
/// </summary>
public sealed class AvatarMakerLobbyPlatform : Component
{
    public const float ANIMATION_TIME = 0.15f;
    public const float ANIMATION_HEIGHT = 0.35f;

    private float _lowerYPosition;
    private float _upperYPosition;

    public bool IsUp { get; private set; }

    public void Animate(bool isUp)
    {
        IsUp = isUp;
        Tweens.Cancel(SceneObject);
        Tweens.MoveLocalY(Transform, isUp ? _upperYPosition : _lowerYPosition, ANIMATION_TIME);
    }

    public void ResetPosition()
    {
        IsUp = false;
        Tweens.Cancel(SceneObject);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _lowerYPosition };
    }

    protected override void OnCreate()
    {
        _lowerYPosition = Transform.LocalPosition.Y;
        _upperYPosition = _lowerYPosition + ANIMATION_HEIGHT;
    }
}
