/*
 * Steps a draggable item through a list of sprites, one step per tap, and saves the position
 * reached. OnCreate finds the LevelItem on the same object, subscribes to its click and derives
 * the starting index from the sprite already shown. A tap picks the next index, and Show stores it
 * and passes the sprite to the item. Restoring also ends in Show but plays no sound, and it needs
 * OnCreate to have run, because Show reaches the item through the field set there.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A draggable thing that shows its next look on each tap, in order or at random, with a sound. The look shown is saved.
/// </summary>
public class LevelToggleableItemHandler : Component, IHasPersistentData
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
    private List<Sprite?> _sprites = new();

    /// <summary>
    /// Index into _sprites of the look shown, or -1 when the starting sprite is not in the list.
    /// </summary>
    private int _currentIndex;
    private LevelItem? _levelItem;

    public GameSoundPlayer? SoundPlayer
    {
        get => _soundPlayer;
        set => _soundPlayer = value;
    }

    public string SoundName
    {
        get => _soundName;
        set => _soundName = value ?? string.Empty;
    }

    public float Volume
    {
        get => _volume;
        set => _volume = value;
    }

    public bool IsRandom
    {
        get => _isRandom;
        set => _isRandom = value;
    }

    public List<Sprite?> Sprites
    {
        get => _sprites;
        set => _sprites = value ?? new List<Sprite?>();
    }

    public int CurrentIndex => _currentIndex;

    public virtual void PlaySound()
    {
        if (string.IsNullOrEmpty(_soundName))
        {
            return;
        }

        // A live player of its own comes first; otherwise the shared manager plays the sound, and
        // with neither nothing is heard.
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_soundName, false, _volume);
        }
        else
        {
            SoundManager.Instance?.Play(_soundName, _volume, 1f, SoundManager.DEFAULT_CHANNEL);
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelToggleableItemHandlerPD { currentIndex = _currentIndex });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // The list may have changed since the save: with 3 sprites, a saved 3 is ignored and the
        // look from OnCreate stays.
        if (PDUtils.TryGetData<LevelToggleableItemHandlerPD>(allData, out var record) && record is not null
            && record.currentIndex >= 0 && record.currentIndex < _sprites.Count)
        {
            Show(record.currentIndex);
        }
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            Log.Error("No LevelItem found!", this);
            return;
        }

        // Subscribed before the renderer is checked, so taps still change the look when the
        // starting index cannot be found.
        _levelItem.OnClickAction += OnItemClick;
        if (_levelItem.MyRenderer is not SpriteView view)
        {
            Log.Error("MyRenderer is not spriteRenderer!", this);
            return;
        }

        _currentIndex = _sprites.IndexOf(view.Sprite);
        if (_currentIndex == -1)
        {
            Log.Error($"_currentIndex == -1! {SceneObject.GetHierarchyPath()}", this);
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnClickAction -= OnItemClick;
        }
    }

    private void OnItemClick(DragDropItemBase item, PointerEvent e)
    {
        // A thing still moving after a drag has not landed yet: a tap then is part of the carrying.
        if (item is not LevelItem levelItem || levelItem.IsMoving)
        {
            return;
        }

        // An empty list must stop here, since the remainders below would divide by zero.
        if (_sprites.Count == 0)
        {
            Log.Error("_sprites.Length == 0!", this);
            return;
        }

        int next;
        if (_isRandom)
        {
            var r = TrovUtils.GetRandomNumberInRange(0, _sprites.Count);
            // A draw that hits the current look moves one on and wraps: with 3 sprites and index 2
            // shown, drawing 2 gives 3 % 3 = 0.
            next = (r == _currentIndex ? r + 1 : r) % _sprites.Count;
        }
        else
        {
            // Wraps after the last look, and a starting index of -1 leads to 0.
            next = (_currentIndex + 1) % _sprites.Count;
        }

        Show(next);
        PlaySound();
    }

    /// <summary>
    /// Does not check the index: callers must keep it within _sprites, by remainder on a tap and by
    /// range check on restore.
    /// </summary>
    private void Show(int index)
    {
        _currentIndex = index;
        _levelItem?.SetSprite(_sprites[index]);
    }
}
