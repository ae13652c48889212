using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>
/// A fixed thing whose picture steps on each tap (a poster, a sign, a lamp shade): in order or at random, never the
/// same picture twice at random, wrapping at the end unless told to stop there; the picture is saved by its index.
/// </summary>
public class LevelToggleableSprite : StationaryInteractableItem, IPointerClickReceiver, IHasPersistentData, ILevelMakerDisabledWhileInEditMode
{
    public const string PD_KEY = "LevelToggleableSprite";

    [Saved]
    private SpriteView? _spriteRenderer;
    [Saved]
    private GameSoundPlayer? _soundPlayer;
    [Saved]
    private string _onClickSoundName = string.Empty;
    [Saved]
    private string _onFirstIndexClickSoundName = string.Empty;
    [Saved]
    private string _onLastIndexClickSoundName = string.Empty;
    [Saved]
    private float _volume = 1f;
    [Saved]
    private bool _isRandom;
    [Saved]
    private bool _isLoop = true;
    [Saved]
    private List<Sprite> _sprites = new();
    private CShape? _cShape;
    private int _currentIndex;

    /// <summary>After a tap, with the new index.</summary>
    public event Action<int>? OnClickAction;

    /// <summary>After the saved index came back, with that index.</summary>
    public event Action<int>? OnLoadPersistentDataAction;

    public int CurrentIndex => _currentIndex;

    public List<Sprite> Sprites => _sprites;

    /// <summary>Scene data: the renderer, the sound player when it has one, and how taps step.</summary>
    public void SetUp(SpriteView? spriteRenderer, GameSoundPlayer? soundPlayer, bool isRandom, bool isLoop, float volume = 1f)
    {
        _spriteRenderer = spriteRenderer;
        _soundPlayer = soundPlayer;
        _isRandom = isRandom;
        _isLoop = isLoop;
        _volume = volume;
    }

    /// <summary>Scene data: the sound of a tap, of the tap that leaves the first picture, and of the one that comes back to it.</summary>
    public void SetSounds(string onClick, string onFirstIndexClick, string onLastIndexClick)
    {
        _onClickSoundName = onClick;
        _onFirstIndexClickSoundName = onFirstIndexClick;
        _onLastIndexClickSoundName = onLastIndexClick;
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (!eventData.Dragging)
        {
            PerformClick();
        }
    }

    /// <summary>One step, as a tap takes it.</summary>
    public void PerformClick()
    {
        var count = _sprites.Count;
        if (count == 0)
        {
            Log.Error("_sprites.Length == 0!", this);
            return;
        }

        var next = ToggleStep.Next(_currentIndex, count, _isRandom);
        if (!_isLoop && next >= count)
        {
            _currentIndex = count - 1;
            return;
        }

        _currentIndex = next % count;
        PlaySound(ToggleStep.SoundFor(_currentIndex, _onClickSoundName, _onFirstIndexClickSoundName, _onLastIndexClickSoundName));
        SetSprite(_sprites[_currentIndex]);
        OnClickAction?.Invoke(_currentIndex);
    }

    /// <summary>A tap made by another part of the game, through the click handling, so kinds that change it apply.</summary>
    // On a thing that is carried about (a hand-held console), a drag moves the thing rather than scrolling the ground.
    public override void OnBeginDrag(PointerEvent e)
    {
        if (GetComponent<DragDropItemBase>() is null)
        {
            base.OnBeginDrag(e);
        }
    }

    public void PerformRemoteClick() => OnPointerClick(new PointerEvent(PointerEventSystem.Current));

    /// <summary>Shows the picture at <paramref name="index"/> without a sound or an event; an index outside the list is logged.</summary>
    public void SetSpriteByIndex(int index)
    {
        if (!TrovUtils.IsValidIndex(_sprites, index, SceneObject))
        {
            return;
        }

        _currentIndex = index;
        SetSprite(_sprites[index]);
    }

    /// <summary>Moves the index without changing the picture, for a kind that shows the picture later.</summary>
    protected void SetSpriteIndexOnly(int index)
    {
        if (TrovUtils.IsValidIndex(_sprites, index, SceneObject))
        {
            _currentIndex = index;
        }
    }

    /// <summary>One step back, without a sound or an event; without looping the first picture stays.</summary>
    public void SetSpriteByDecreaseOrder()
    {
        var count = _sprites.Count;
        var previous = _currentIndex - 1;
        if (count == 0 || (previous < 0 && !_isLoop))
        {
            _currentIndex = 0;
            return;
        }

        _currentIndex = ((previous % count) + count) % count;
        SetSprite(_sprites[_currentIndex]);
    }

    /// <summary>Shows the picture; a touch outline traced from the picture is traced anew.</summary>
    public virtual void SetSprite(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }

        if (_cShape.IsAlive() && _cShape!.cShapeModel?.type == CShapeModel.Type.SpritePhysicsShapePolygon)
        {
            _cShape.Init();
        }
    }

    /// <summary>By the toggle rule: on its own player when it has one, else through the app's sound.</summary>
    public virtual void PlaySound(string soundName) => ToggleStep.PlaySound(_soundPlayer, soundName, _volume);

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentIndex }, PD_KEY);
        return data;
    }

    /// <summary>The saved picture comes back silently; one outside the list leaves the scene's own.</summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) || record is null || !TrovUtils.IsValidIndex(_sprites, record.value, SceneObject))
        {
            return;
        }

        _currentIndex = record.value;
        SetSprite(_sprites[_currentIndex]);
        OnLoadPersistentDataAction?.Invoke(_currentIndex);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer ??= GetComponent<SpriteView>();
        if (_spriteRenderer?.Sprite is not { } shown)
        {
            Log.Error("sprite is null!", this);
            return;
        }

        _currentIndex = _sprites.IndexOf(shown);
        if (_currentIndex == -1)
        {
            Log.Error("_currentIndex == -1!", this);
        }

        _cShape = GetComponent<CShape>();
    }
}
