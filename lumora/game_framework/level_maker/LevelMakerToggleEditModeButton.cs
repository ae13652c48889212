using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;

namespace Trov.LevelMaker;

/// <summary>
/// The edit button of a furnishable room: it switches maker mode and shows which mode is on. In shared play it stays, and
/// the manager passes the switch on to the friends in the room.
/// </summary>
public sealed class LevelMakerToggleEditModeButton : ButtonBase
{
    public const string CLICK_SOUND = "Button_Click_1";
    public const float PRESS_SECONDS = 0.1f;
    public const float PRESS_SCALE = 0.9f;

    public UiImage? _image;
    public Sprite? _offSprite;
    public Sprite? _onSprite;

    private int _tweenId;

    public override void OnClick()
    {
        if (LevelMakerManager.Instance is not { } manager)
        {
            return;
        }

        if (manager.TryHandleItemsInBadPosition())
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Tweens.Cancel(_tweenId);
        Transform.LocalScale = Vector3.One;
        _tweenId = Tweens.Scale(Transform, PRESS_SCALE, PRESS_SECONDS).Repeat(2, TweenLoop.PingPong).Id;
        if (LevelMakerSplitLevelView.IsVisible())
        {
            LevelMakerSplitLevelView.Instance?.SetMainLevelScreenFactor(1f);
        }

        manager.ToggleMakerMode();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _image ??= GetComponent<UiImage>();
        LevelMakerManager.OnMakerModeChangedAction += OnMakerModeChanged;
        OnMakerModeChanged(LevelMakerManager.Instance?.IsInMakerMode == true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelMakerManager.OnMakerModeChangedAction -= OnMakerModeChanged;
    }

    private void OnMakerModeChanged(bool isMakerMode)
    {
        if (_image.IsAlive())
        {
            _image.Sprite = isMakerMode ? _onSprite : _offSprite;
        }
    }
}
