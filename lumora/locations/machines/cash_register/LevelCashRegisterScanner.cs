using Engine;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A hand scanner at the till: a thing dragged over it is scanned at most once a second, adding its price and
/// flashing the scanner's light. Living beings are never scanned.
/// </summary>
public class LevelCashRegisterScanner : Component
{
    public const float FLASH_SECONDS = 0.3f;
    public const string BEEP_SOUND = LevelCashRegisterCharacterHandler.BEEP_SOUND;

    private static readonly Func<LevelItem, bool> s_notLivingBeing = item => item is not ILevelLivingBeing;

    public LevelCashRegisterMonitor? _monitor;
    public LevelDragActionArea? _dragActionArea;
    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public float TIME_BETWEEN_SCANS = 1f;

    private int _bleepTweenID;
    private float _lastScanTime;
    private bool _hasScanned;

    public void ScanItem(LevelItem item)
    {
        Tweens.Cancel(_bleepTweenID);
        _bleepTweenID = 0;
        if (_monitor.IsAlive())
        {
            _monitor!.AddMoneyFromItem(item);
        }

        SetLight(_onSprite);
        _bleepTweenID = Tweens.Call(SceneObject, FLASH_SECONDS, () =>
        {
            SoundManager.Instance?.Play(BEEP_SOUND, 1f, 1f, 0);
            SetLight(_offSprite);
            _bleepTweenID = 0;
        }).Id;
    }

    protected override void OnCreate()
    {
        if (_dragActionArea.IsAlive())
        {
            _dragActionArea!.OnItemEnterAction += OnItemEnter;
            _dragActionArea.OnItemExitAction += OnItemExit;
            _dragActionArea.SetFilter(s_notLivingBeing);
        }
    }

    protected override void OnDestroy()
    {
        if (_dragActionArea.IsAlive())
        {
            _dragActionArea!.OnItemEnterAction -= OnItemEnter;
            _dragActionArea.OnItemExitAction -= OnItemExit;
        }
    }

    // The first scan of a scene counts at once, not only a second after the scene's clock started.
    private void OnItemEnter(LevelItem item)
    {
        var now = Time.TimeSinceStart;
        if (_hasScanned && now - _lastScanTime <= TIME_BETWEEN_SCANS)
        {
            return;
        }

        _hasScanned = true;
        _lastScanTime = now;
        ScanItem(item);
    }

    private void OnItemExit(LevelItem item, LevelDragActionArea.ExitReasonType reason)
    {
    }

    private void SetLight(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }
}
