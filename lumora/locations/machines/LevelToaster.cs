using Engine;
using Engine.Input;
using KelmCore;
using Trov;
using Trov.Behaviours;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A toaster to carry about: a tap pops the slice in its slot out, toasted, with a jump to one side or the other (the
/// same side on every device in shared play). A thing in the slot that is not food is only dropped out.
/// </summary>
public class LevelToaster : LevelItem
{
    public const string POP_UP_SOUND = "Toaster_Pop_Up";
    public const float JUMP_SECONDS = 0.5f;

    /// <summary>Scene data: the slot the bread sits in.</summary>
    public LevelDropArea? _dropArea;

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        var slice = _dropArea.IsAlive() ? _dropArea!.GetFirstChildItem() : null;
        SetShouldJumpOnClick(slice is not null);
        base.OnPointerClickInternal(e);
        if (slice is null)
        {
            return;
        }

        if (slice.GetComponent<LevelCookableItemHandler>() is not { } cookable)
        {
            _dropArea!.ReleaseItems(null);
            return;
        }

        cookable.SetCooked();
        slice.DetachFromParentIfExists(true);
        var side = TrovUtils.GetRandomNumberInRange(0, 2) == 0 ? -1f : 1f;
        // The jump ends beside the toaster, where there may be no table: the toast then falls onto what is below.
        GameTweens.JumpTo(slice.SceneObject, Position2D + new System.Numerics.Vector2(side, 0f), JUMP_SECONDS).OnDone(() =>
        {
            if (slice.IsAlive() && slice.Transform.Parent is null)
            {
                slice.PerformBasicDrop(false, false);
            }
        });
        SoundManager.Instance?.Play(POP_UP_SOUND, 1f, 1f, 0);
    }
}
