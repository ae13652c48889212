using Engine.Input;
using Engine.Tweening;

namespace Trov.SceneObjects;

/// <summary>
/// A toggleable sprite that, a while after each tap, either goes back to its first sprite or steps on once more by
/// itself. A new tap restarts the wait.
/// </summary>
public class LevelToggleableSpriteForDuration : LevelToggleableSprite
{
    public float _duration = 1f;
    public bool _isReturningToFirstSprite = true;

    private int _tweenID;

    public override void OnPointerClick(PointerEvent eventData)
    {
        base.OnPointerClick(eventData);
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, true);
        if (_isReturningToFirstSprite)
        {
            // A save during the wait already records the first sprite.
            SetSpriteIndexOnly(0);
            _tweenID = Tweens.Call(this, _duration, ShowFirstSprite).Id;
            return;
        }

        _tweenID = Tweens.Call(this, _duration, () =>
        {
            _tweenID = 0;
            base.OnPointerClick(eventData);
        }).Id;
    }

    private void ShowFirstSprite()
    {
        _tweenID = 0;
        if (Sprites.Count > 0)
        {
            SetSprite(Sprites[0]);
        }
    }
}
