using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// Tints a sprite with the next colour of its list on each tap, or a random one; the colour's index is saved and the
/// tint comes with the next change.
/// </summary>
public class LevelChangeColorOnClick : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject, ILevelSpawnDuringGameplay
{
    public const string PD_KEY = "LevelChangeColorOnClick";

    public SpriteView? _spriteRenderer;
    public Color[] _colors = [];
    public bool _isRandom;
    public bool _changeOnAwake;
    public WembSpriteColorType _colorType = WembSpriteColorType.Overlay;

    private int _currentIndex;
    private LevelSimpleSpawner? _spawner;

    /// <summary>After every change, with the colour now shown.</summary>
    public event Action<Color>? OnColorChange;

    public int CurrentIndex => _currentIndex;

    public LevelSimpleSpawner? Spawner => _spawner;

    public void OnPointerClick(PointerEvent e) => ChangeColor();

    public void ForceClick() => ChangeColor();

    public void OnSpawnDuringGameplay() => OnReadyPostLoad();

    public void OnReadyPostLoad()
    {
        if (_changeOnAwake)
        {
            ChangeColor();
        }
    }

    public void ChangeColor()
    {
        if (_colors.Length == 0)
        {
            Log.Error($"{SceneObject.Name}: _colors is empty", this);
            return;
        }

        _currentIndex = _isRandom ? TrovUtils.GetRandomNumberInRange(0, _colors.Length) : (_currentIndex + 1) % _colors.Length;
        SetColor();
    }

    public void SetColorByIndex(int index)
    {
        if (!TrovUtils.IsValidIndex(_colors, index, SceneObject))
        {
            return;
        }

        _currentIndex = index;
        SetColor();
    }

    public void RemoteIncreseIndexByAmount(int amount)
    {
        if (_colors.Length == 0)
        {
            return;
        }

        var index = _currentIndex + amount;
        if (index < 0)
        {
            index = _colors.Length - 1;
        }

        _currentIndex = index % _colors.Length;
        SetColor();
    }

    public Color GetCurrentColor() => _colors[_currentIndex];

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentIndex }, PD_KEY);
        return data;
    }

    // The saved colour is shown at once, so what a child sees after a restart is the colour the index stands for; no
    // change is told, since nothing changed.
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) && record is not null && TrovUtils.IsValidIndex(_colors, record.value, SceneObject))
        {
            _currentIndex = record.value;
            if (_spriteRenderer.IsAlive())
            {
                WembSpriteUtils.SetWembSpriteColor(_spriteRenderer, _colors[_currentIndex], _colorType, true);
            }
        }
    }

    protected override void OnCreate()
    {
        _spawner = GetComponent<LevelSimpleSpawner>();
        LevelManager.OnPostInitAction += OnReadyPostLoad;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnReadyPostLoad;

    private void SetColor()
    {
        var color = _colors[_currentIndex];
        WembSpriteUtils.SetWembSpriteColor(_spriteRenderer, color, _colorType, true);
        OnColorChange?.Invoke(color);
    }
}
