/*
 * Shows and hides a button by scaling it, with a flag deciding whether a tap counts. A camera drag
 * shrinks it and a house announced as eligible for deletion grows it, both through Animate. A tap
 * that counts goes to StreetManager, which finds the house itself.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;

namespace Trov.Street;

/// <summary>The button that asks to delete the house the camera rests on: it pops up once the house is centred and hides while the street scrolls.</summary>
public sealed class StreetDeleteButton : ButtonBase
{
    public const float ANIMATION_SECONDS = 0.15f;

    [Saved]
    private bool _isInteractable;

    private StreetCamera? _camera;

    public bool IsInteractable => _isInteractable;

    public override void OnClick()
    {
        if (_isInteractable)
        {
            StreetManager.Instance?.DeleteButtonPress();
        }
    }

    public void Animate(bool show)
    {
        if (!show)
        {
            // Taps are refused as soon as hiding starts but accepted only when the growing tween
            // is done, so a half-shown button does nothing.
            _isInteractable = false;
        }

        Tweens.Cancel(SceneObject);
        Tweens.Scale(Transform, show ? 1f : 0f, ANIMATION_SECONDS).WithEase(show ? Ease.OutBack : Ease.InBack).OnDone(() =>
        {
            if (show)
            {
                _isInteractable = true;
            }
        });
    }

    public void OnBeginDrag() => Animate(false);

    public void OnHouseEligibleForDeletion(StreetHouse house) => Animate(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Zero scale keeps the button unseen until the first house is announced.
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnStart()
    {
        if (GameCamera.Current is StreetCamera camera)
        {
            _camera = camera;
            camera.OnBeginDragAction += OnBeginDrag;
        }

        StreetHouse.OnHouseEligibleForDeletionAction += OnHouseEligibleForDeletion;
    }

    protected override void OnDestroy()
    {
        if (_camera.IsAlive())
        {
            _camera.OnBeginDragAction -= OnBeginDrag;
        }

        StreetHouse.OnHouseEligibleForDeletionAction -= OnHouseEligibleForDeletion;
        base.OnDestroy();
    }
}
