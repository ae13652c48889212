using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A thing that is carried about and changes its picture when tapped while it stands still (a toy that changes colour);
/// its picture is saved by its index beside the item's own records.
/// </summary>
public class LevelSimpleToggleableItem : LevelItem
{
    [Saved]
    private GameSoundPlayer? _soundPlayer;
    [Saved]
    private string _soundName = string.Empty;
    [Saved]
    private float _volume = 1f;
    [Saved]
    private bool _isRandom;
    [Saved]
    private List<Sprite> _sprites = new();
    private int _currentIndex;

    public int CurrentIndex => _currentIndex;

    public List<Sprite> Sprites => _sprites;

    /// <summary>The tap's clip, its player and volume, for toggles that choose their own clip.</summary>
    protected string SoundName => _soundName;

    protected GameSoundPlayer? SoundPlayer => _soundPlayer;

    protected float Volume => _volume;

    /// <summary>Scene data: the sound of a tap and how taps step.</summary>
    public void SetUpToggle(string soundName, bool isRandom, GameSoundPlayer? soundPlayer = null, float volume = 1f)
    {
        _soundName = soundName;
        _isRandom = isRandom;
        _soundPlayer = soundPlayer;
        _volume = volume;
    }

    /// <summary>By the toggle rule: on its own player when it has one, else through the app's sound.</summary>
    public virtual void PlaySound() => ToggleStep.PlaySound(_soundPlayer, _soundName, _volume);

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelSimpleToggleableItemPD { currentIndex = _currentIndex });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelSimpleToggleableItemPD>(allData, out var record) || record is null || !TrovUtils.IsValidIndex(_sprites, record.currentIndex, SceneObject))
        {
            return;
        }

        _currentIndex = record.currentIndex;
        SetSprite(_sprites[_currentIndex]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (MyRenderer is not SpriteView view)
        {
            Log.Error("MyRenderer is not spriteRenderer!", this);
            return;
        }

        _currentIndex = view.Sprite is { } shown ? _sprites.IndexOf(shown) : -1;
        if (_currentIndex == -1)
        {
            Log.Error("_currentIndex == -1!", this);
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        if (IsMoving)
        {
            return;
        }

        base.OnPointerClickInternal(e);
        if (_sprites.Count == 0)
        {
            Log.Error("_sprites.Length == 0!", this);
            return;
        }

        _currentIndex = ToggleStep.Next(_currentIndex, _sprites.Count, _isRandom) % _sprites.Count;
        SetSprite(_sprites[_currentIndex]);
        PlaySound();
    }
}
