using Engine.Rendering;

namespace Game.Level;

/// <summary>A pacifier: in a mouth it shows its small front picture, out of it its own picture again.</summary>
public class LevelBabyPacifierHandler : LevelItemOnAvatarMouthHandlerBase
{
    public Sprite? _onMouthSprite;

    private Sprite? _offMouthSprite;
    private SpriteView? _view;

    public override void SetState(bool isOnMouth)
    {
        base.SetState(isOnMouth);
        if (_view is null)
        {
            return;
        }

        _view.Sprite = isOnMouth && _onMouthSprite is not null ? _onMouthSprite : _offMouthSprite;
    }

    protected override void OnCreate()
    {
        _view = SceneObject.GetComponentInChildren<SpriteView>(includeInactive: true);
        _offMouthSprite = _view?.Sprite;
    }
}
