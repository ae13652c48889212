using Engine.Tweening;

namespace Game.Level;

/// <summary>A trampoline that folds away: folding stops its bouncing parts where they are.</summary>
public class LevelFoldedTrampoline : LevelFoldableItem
{
    public override void ToggleState()
    {
        if (!_isFolded)
        {
            foreach (var obj in _unfoldedObjects)
            {
                if (obj is null || obj.IsDestroyed)
                {
                    continue;
                }

                foreach (var child in obj.Transform.Children)
                {
                    Tweens.Cancel(child.SceneObject);
                }
            }
        }

        base.ToggleState();
    }
}
