using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A beach paddle, held by its handle with a ball bouncing on it. Each animation starts with a fresh ball of a random
/// colour on the holder's ball bone; the ball goes when the animation ends.
/// </summary>
public class LevelCABeachPaddleItemHandler : LevelCAItemHandlerBase
{
    public const string BALL_BONE_NAME = "Ball";

    public Sprite? _normal;
    public Sprite? _held;
    public IObjectTemplate? _ballPrefab;
    public Sprite[] _balls = [];

    private readonly List<LevelCAConfig> _configs =
    [
        new("Bounce_Ball_With_Paddle", 0),
        new("Bounce_Ball_With_Paddle_Falls", 1),
        new("Bounce_Ball_With_Paddle_Master", 1),
    ];

    private BoneFollow? _ball;

    /// <summary>The ball bouncing on the paddle now, if any.</summary>
    public SceneObject? Ball => _ball.IsAlive() ? _ball!.SceneObject : null;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Beach_Paddle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter && _held is not null)
        {
            MyLevelItem?.SetSprite(_held);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        RemoveBall();
        if (_normal is not null)
        {
            MyLevelItem?.SetSprite(_normal);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character || MyLevelItem is not { } paddle)
        {
            return;
        }

        character.InteractionHandler?.PutInHand(paddle, AvatarHandType.LeftHand, false, true);
        RemoveBall();
        if (_ballPrefab?.Instantiate(null) is not { } ball)
        {
            return;
        }

        if (_balls.Length > 0 && ball.GetComponentInChildren<SpriteView>() is { } view)
        {
            view.Sprite = _balls[EngineRandom.Range(0, _balls.Length)];
        }

        _ball = TrovSpineUtils.FollowBone(ball.Transform, character.Transform, character.GetSkeletonAnimation(), BALL_BONE_NAME, true, false);
        ball.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        RemoveBall();
    }

    protected override void OnDestroy()
    {
        RemoveBall();
        base.OnDestroy();
    }

    // The ball hangs under its bone follower; both go together.
    private void RemoveBall()
    {
        if (_ball.IsAlive())
        {
            Objects.Destroy(_ball!.SceneObject);
        }

        _ball = null;
    }
}
