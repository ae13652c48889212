/*
 * Lends the paddle in the holder to the person in the seat for the length of a drag through water.
 * Beginning the drag hangs the paddle on a bone follower and starts the paddling animation; ending
 * the drag or leaving the water gives it back through ReturnPaddle. The two halves are linked by
 * _levelPaddle, which remembers the lent paddle and is cleared on its return.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level.Water;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// A kayak on the water: a person in its seat takes the paddle and paddles while the kayak is dragged through the
/// water, and sits still with the paddle back in its holder when the drag ends.
/// </summary>
public class LevelKayak : LevelItem, IHasDragBehaviorInsideWaterArea
{
    public const string ANIMATION_NAME = "Paddling";
    public const string PADDLE_BONE = "Hold_Point_R";
    public const int PADDLE_ORDER = 3;
    public const float MIX = 0.1f;
    public static readonly Vector3 PaddleInHand = new(0.28f, -2.22f, 0f);

    public LevelSitArea? _sitArea;
    public LevelPaddleArea? _paddleArea;
    private LevelPaddle? _levelPaddle;

    public LevelPaddle? PaddleInUse => _levelPaddle;

    public void OnBeginDragWhileInWater(LevelWaterArea waterArea, PointerEvent eventData)
    {
        // Without a person in the seat, or with no paddle as the holder's first child, the drag
        // goes on with no paddling.
        if (Paddler() is not { } paddler || _paddleArea is null || _paddleArea.Transform.ChildCount == 0
            || _paddleArea.Transform.GetChild(0).SceneObject.GetComponent<LevelPaddle>() is not { } paddle)
        {
            return;
        }

        _levelPaddle = paddle;
        // False means out of the holder: the picture snaps from its 48 degree slant to 0 instead
        // of turning over 0.15 seconds.
        paddle.OnKayakSetActive(false, true);
        if (paddler.InteractionHandler?.PutInBone(paddle, PADDLE_BONE, ItemOnAvatarType.Other, true) is { } follower)
        {
            paddle.Transform.LocalPosition = PaddleInHand;
            follower.Transform.SetParent(Transform, true);
            (follower.GetComponent<TrovSortingGroup>() ?? follower.SceneObject.AddComponent<TrovSortingGroup>()!).SortingOrder = PADDLE_ORDER;
        }

        if (paddler.Animator?.SetAnimation(ANIMATION_NAME, true, 0) is { } paddling)
        {
            paddling.Blend = MIX;
        }
    }

    public void OnEndDragWhileInWater(LevelWaterArea waterArea, PointerEvent eventData)
    {
        // The running animation tells whether this drag is still paddling; if it never began, or
        // leaving the water already ended it, the person is not seated again.
        if (Paddler() is not { } paddler || _sitArea is null || paddler.Animator?.GetCurrentAnimationName(0) != ANIMATION_NAME)
        {
            return;
        }

        paddler.InteractionHandler?.SitOn(_sitArea, false);
        ReturnPaddle();
    }

    public void OnGettingOutOfWater(LevelWaterArea waterArea)
    {
        if (Paddler() is not { } paddler)
        {
            return;
        }

        ReturnPaddle();
        paddler.Animator?.PlayProperIdleAnimation();
    }

    // The person in the seat: the seat's first child.
    private LevelCharacter? Paddler() =>
        _sitArea is { } seat && seat.Transform.ChildCount > 0 ? seat.Transform.GetChild(0).SceneObject.GetComponent<LevelCharacter>() : null;

    private void ReturnPaddle()
    {
        if (_levelPaddle is not { } paddle || _paddleArea is null)
        {
            return;
        }

        // Read before detaching, which changes the parent. The paddle must leave the follower
        // first, or it would be destroyed along with it.
        var follower = paddle.Transform.Parent;
        paddle.DetachFromParentIfExists(true);
        if (follower is not null && follower != _paddleArea.Transform && follower.SceneObject.GetComponent<BoneFollow>() is not null)
        {
            TrovUtils.DestroyGeneric(follower.SceneObject);
        }

        paddle.Transform.LocalScale = GetDefaultScaleForCurrentFlipState();
        paddle.DropOnDropArea(_paddleArea, true, null);
        _levelPaddle = null;
    }
}
