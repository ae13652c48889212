using Engine.Input;
using Engine.Tweening;

namespace Trov.SceneObjects;

/// <summary>A toggleable sprite that goes back to its first sprite a while after it was switched.</summary>
public class LevelToggleableSpriteForDuration : LevelToggleableSprite
{
    public float _duration = 1f;

    private int _backTweenID;

    public override void OnPointerClick(PointerEvent eventData)
    {
        base.OnPointerClick(eventData);
        TrovUtils.TryCancelTween(SceneObject, ref _backTweenID, false, true);
        _backTweenID = Tweens.Call(this, _duration, () => SetSpriteByIndex(0)).Id;
    }
}
