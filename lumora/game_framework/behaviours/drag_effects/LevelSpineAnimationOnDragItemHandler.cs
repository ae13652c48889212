/*
 * Switches a rig between two animations on the drag events of the LevelItem on the same object:
 * the drag animation loops, the idle one is played without looping. Idle also starts at creation,
 * even when there is no item to follow.
 */
using Engine;
using Engine.Input;
using Engine.Skeletal;

namespace Trov.Level;

/// <summary>An animated thing (a wand, a toy bird) that plays one animation while carried and its idle otherwise.</summary>
public class LevelSpineAnimationOnDragItemHandler : Component
{
    public RigPlayer? _skeletonAnimation;
    public string _idleAnimation = string.Empty;
    public string _dragAnimation = string.Empty;

    private LevelItem? _levelItem;

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnItemBeginDrag;
            _levelItem.OnEndDragAction += OnItemEndDrag;
        }

        Play(_idleAnimation, false);
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnItemBeginDrag;
            _levelItem.OnEndDragAction -= OnItemEndDrag;
        }
    }

    private void OnItemBeginDrag(DragDropItemBase item, PointerEvent e) => Play(_dragAnimation, true);

    private void OnItemEndDrag(DragDropItemBase item, PointerEvent e) => Play(_idleAnimation, false);

    /// <summary>
    /// Both animations use track 0, so one takes the other's place. An empty name is no request to
    /// stop: whatever is on the track is left alone.
    /// </summary>
    private void Play(string name, bool loop)
    {
        if (_skeletonAnimation.IsAlive() && !string.IsNullOrEmpty(name))
        {
            _skeletonAnimation!.Tracks?.Play(0, name, loop);
        }
    }
}
