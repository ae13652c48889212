/*
 * Plays a single roll from the object's placed pose to an end point, and can be replayed. The
 * first Init records the pose, and every Init cancels running tweens, restores that pose and
 * starts again. Hide restores it too and deactivates the object, either when called or when the
 * movement ends.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Level.RacingGame;

/// <summary>Scenery at the start line that rolls away past the car when a race or the attract mode begins.</summary>
public sealed class LevelRacingGameStartingObsticle : Component
{
    public SpriteView? _spriteRenderer;
    public Transform? _endPoint;
    public float _endScale = 1.5f;

    private LevelRacingGameManager? _manager;
    private Vector3 _startScale = Vector3.One;
    private Vector3 _startPosition;
    private bool _isRemembered;

    public void Init(LevelRacingGameManager manager, float speed)
    {
        _manager = manager;
        // The pose is recorded only once, since a later call may find the object partway through
        // its roll and would store that as the start.
        if (!_isRemembered)
        {
            _startScale = Transform.LocalScale;
            _startPosition = Transform.LocalPosition;
            _isRemembered = true;
        }

        Tweens.Cancel(SceneObject);
        Transform.LocalScale = _startScale;
        Transform.LocalPosition = _startPosition;
        SceneObject.SetActive(true);
        // Without an end point the object simply stays visible at its start.
        if (_endPoint is null)
        {
            return;
        }

        // Uses the obstacles' travel time, so scenery and obstacles started at the same speed take
        // equally long.
        var seconds = LevelRacingGameObstacle.TravelSeconds(speed);
        Tweens.Scale(Transform, new Vector3(_endScale, _endScale, 1f), seconds).WithEase(Ease.InQuad);
        Tweens.MoveLocal(Transform, _endPoint.LocalPosition, seconds).WithEase(Ease.InQuad).OnStep(_ => SyncOrder()).OnDone(Hide);
    }

    public void Hide()
    {
        Tweens.Cancel(SceneObject);
        if (_isRemembered)
        {
            Transform.LocalScale = _startScale;
            Transform.LocalPosition = _startPosition;
        }

        SceneObject.SetActive(false);
    }

    private void SyncOrder()
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.SortingOrder = LevelRacingGameManager.GetSortingOrderFromYPosition(Transform.LocalPosition.Y);
        }
    }
}
