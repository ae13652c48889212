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
        ShowState();
    }

    // A pacifier saved in a mouth shows its front again once the level is back.
    protected override void OnReadyPostLoad() => ShowState();

    protected override void OnCreate()
    {
        base.OnCreate();
        _view = SceneObject.GetComponentInChildren<SpriteView>(includeInactive: true);
        _offMouthSprite = _view?.Sprite;
    }

    private void ShowState()
    {
        if (_view is not null)
        {
            _view.Sprite = IsOnMouth && _onMouthSprite is not null ? _onMouthSprite : _offMouthSprite;
        }
    }
}
