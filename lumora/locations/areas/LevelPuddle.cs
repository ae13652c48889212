using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A puddle or a spill on the floor: it shows one of its pictures, and a mop wiping it fades it away; lifted off
/// halfway, it stays half faded until the mop comes back. One marked to stay cleaned never comes back.
/// </summary>
public class LevelPuddle : LevelConsumerAreaBase, IHasPersistentData
{
    public const string PD_KEY = "LevelPuddle";
    public const float CLEANED_ALPHA = 0.15f;
    public const float FADE_OUT_SECONDS = 1f;
    public const float FADE_IN_SECONDS = 0.25f;

    public SpriteView? _spriteRenderer;
    public Sprite[] _sprites = [];
    public LevelDestroyableObjectHandler? _destroyable;

    private int _tweenID;
    private bool _isCleanedForEver;
    private bool _didSpriteStep;

    public bool IsFading => Tweens.IsRunning(_tweenID);

    public void FadeOut()
    {
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        Tweens.Cancel(_tweenID);
        _tweenID = Tweens.Alpha(_spriteRenderer, CLEANED_ALPHA, FADE_OUT_SECONDS).OnDone(OnCleaned).Id;
    }

    /// <summary>Stops a running fade where it is; the puddle keeps the alpha it reached.</summary>
    public void PauseFadeOut()
    {
        if (_tweenID == 0)
        {
            return;
        }

        Tweens.Cancel(_tweenID);
        _tweenID = 0;
    }

    public void SetDontRestoreAfterCleaning() => _isCleanedForEver = true;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isCleanedForEver }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _isCleanedForEver = record.value;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnStart()
    {
        if (LevelManager.IsManagerPostInit())
        {
            OnLevelPostInit();
        }
    }

    protected override void OnDestroy()
    {
        Tweens.Cancel(_tweenID);
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        base.OnDestroy();
    }

    // A fresh picture each time the place is built, fading in.
    private void OnLevelPostInit()
    {
        if (_didSpriteStep || !_spriteRenderer.IsAlive())
        {
            return;
        }

        _didSpriteStep = true;
        if (_sprites.Length > 0)
        {
            _spriteRenderer!.Sprite = _sprites[TrovUtils.GetRandomNumberInRange(0, _sprites.Length)];
        }

        UpdateShapeIfNeeded();
        RefreshGameShape();
        Tweens.Alpha(_spriteRenderer, 1f, FADE_IN_SECONDS);
    }

    private void OnCleaned()
    {
        _tweenID = 0;
        ReleaseItems(null);

        // What lies in the puddle's water stays in the place when the puddle goes.
        foreach (var water in SceneObject.GetComponentsInChildren<LevelPuddleDropArea>(includeInactive: true))
        {
            water.ReleaseLyingItems();
        }

        if (_isCleanedForEver && _destroyable.IsAlive())
        {
            _destroyable!.Destroy(true);
        }
        else
        {
            Objects.Destroy(SceneObject);
        }
    }
}
