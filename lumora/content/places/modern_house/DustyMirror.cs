using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>The room's dusty mirror: while the sponge rubs over it the dust is gone and it sparkles; left alone it is dusty again.</summary>
public sealed class DustyMirror : LevelConsumerAreaBase, ILevelDragActionLabelTarget
{
    private const float WIGGLE_DEGREES = 4f;
    private const float WIGGLE_SECONDS = 0.12f;

    private int _rubbing;

    /// <summary>Scene data: the dust drawn over the glass.</summary>
    public SpriteView? Dust { get; set; }

    /// <summary>Scene data: the sparkles shown while the mirror is rubbed.</summary>
    public SpriteView? Shine { get; set; }

    public bool IsShining => _rubbing > 0;

    public void OnEnter(string labels)
    {
        if (labels != DragActions.SPONGE_LABEL)
        {
            return;
        }

        _rubbing++;
        Show();
        Tweens.Cancel(SceneObject);
        Tweens.RotateZ(Transform, WIGGLE_DEGREES, WIGGLE_SECONDS).Repeat(2, TweenLoop.PingPong);
    }

    public void OnExit(string labels)
    {
        if (labels != DragActions.SPONGE_LABEL || _rubbing == 0)
        {
            return;
        }

        _rubbing--;
        Show();
    }

    private void Show()
    {
        Dust?.SceneObject.SetActive(!IsShining);
        Shine?.SceneObject.SetActive(IsShining);
    }
}
