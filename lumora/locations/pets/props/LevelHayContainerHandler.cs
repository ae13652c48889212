/*
 * Keeps one number, the stacks left, and works out the sprite, the shape and the empty event from
 * it in UpdateStackSprite. A tap lowers the number once a stack has really been spawned, and hay
 * dropped into the area raises it and is destroyed. The number is saved, and the look is refreshed
 * when the level has finished initialising. Code that changes the number should call
 * UpdateStackSprite afterwards if the look is to follow.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A hay container: each tap hands out a hay stack that falls in front of it, until it is empty; hay put back into it
/// refills it two stacks at a time, up to its most. Its look shows how full it is.
/// </summary>
public class LevelHayContainerHandler : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const int START_STACKS = 4;
    public const int STACKS_PER_REFILL = 2;
    public const int MAX_SPAWNED_STACKS = 20;

    public PDPrefabReference? _hayStackPrefab;
    public LevelSpawner? _spawner;
    public Transform? _spawnPoint;
    public string _spawnSoundName = string.Empty;
    public string _fillSoundName = string.Empty;
    public int _maxNumberOfHayStacks = START_STACKS;
    public SpriteView? _spriteRenderer;
    /// <summary>
    /// Picked by index: 0 for three stacks or more, 1 for one or two, 2 for none.
    /// </summary>
    public Sprite?[] _containerFilledState = new Sprite?[3];
    public LevelDropArea? _dropArea;
    public CShape? _shape;
    public GameSoundPlayer? _soundPlayer;
    public readonly SceneEvent onFullEvent = new();
    public readonly SceneEvent onEmptyEvent = new();

    private int _currentNumberOfStacks = START_STACKS;

    public int CurrentNumberOfStacks => _currentNumberOfStacks;

    public void OnPointerClick(PointerEvent e)
    {
        // A drag, an empty container, a dead spawner or a prefab that cannot be resolved ends the
        // tap before anything is counted.
        if (e.Dragging || _currentNumberOfStacks < 1 || !_spawner.IsAlive() || GetPrefabToSpawn() is not { } template)
        {
            return;
        }

        var at = _spawnPoint?.Position ?? Transform.Position;
        // A stack is taken off only if the spawn succeeds and the new object is a LevelItem, so a
        // refused spawn costs no hay.
        if (_spawner!.TryInstantiate(template, new Vector2(at.X, at.Y), null, MAX_SPAWNED_STACKS, true, out var spawn) && spawn?.GetComponent<LevelItem>() is { } stack)
        {
            stack.PerformBasicDrop(false, true);
            PlaySound(_spawnSoundName);
            _currentNumberOfStacks = Math.Max(0, _currentNumberOfStacks - 1);
            UpdateStackSprite();
        }
    }

    /// <summary>For scene events: full again, without changing the look.</summary>
    public void FillStack() => _currentNumberOfStacks = START_STACKS;

    /// <summary>For scene events: one stack fewer.</summary>
    public void UpdateHayAction()
    {
        // Stops at 0; calling this on an empty container still refreshes the look and raises
        // onEmptyEvent again.
        _currentNumberOfStacks = Math.Max(0, _currentNumberOfStacks - 1);
        UpdateStackSprite();
    }

    public IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_hayStackPrefab, out var template) ? template : null;

    public void UpdateStackSprite()
    {
        // Tapping down from 4 gives 3 with index 0, then 2 and 1 with index 1, then 0 with index
        // 2.
        var index = _currentNumberOfStacks > 2 ? 0 : _currentNumberOfStacks > 0 ? 1 : 2;
        if (_spriteRenderer is not null && index < _containerFilledState.Length)
        {
            _spriteRenderer.Sprite = _containerFilledState[index];
        }

        if (_shape is not null)
        {
            // The shape is on only while hay is left; a refill turns it back on through this same
            // line.
            _shape.Enabled = index < 2;
        }

        if (index == 2)
        {
            // Raised on each refresh at zero, the one after level start included, so listeners
            // must bear repeats.
            onEmptyEvent.Invoke();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentNumberOfStacks }, nameof(IntPD));
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, true, nameof(IntPD)) && record is not null)
        {
            // The upper bound is the larger of the container's most and START_STACKS: with a most
            // of 6 a saved 9 becomes 6, while with a most of 3 a saved 4 stays.
            _currentNumberOfStacks = Math.Clamp(record.value, 0, Math.Max(_maxNumberOfHayStacks, START_STACKS));
        }
    }

    protected override void OnCreate()
    {
        // Waits for the level's post-init, so the first look is drawn from the number as it stands
        // then.
        LevelManager.OnPostInitAction += UpdateStackSprite;
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnHayPutBack;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= UpdateStackSprite;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnHayPutBack;
        }
    }

    // Whatever lands in it is taken in; only room left counts.
    private void OnHayPutBack(LevelItem item)
    {
        if (_currentNumberOfStacks < _maxNumberOfHayStacks)
        {
            _currentNumberOfStacks += STACKS_PER_REFILL;
            // With a most of 5, a refill at 4 gives 6, which is cut to 5 and raises onFullEvent. A
            // container that was already full skips this block, so the event is not raised again.
            if (_currentNumberOfStacks >= _maxNumberOfHayStacks)
            {
                _currentNumberOfStacks = _maxNumberOfHayStacks;
                onFullEvent.Invoke();
            }
        }

        PlaySound(_fillSoundName);
        // The item is used up even when there was no room for it.
        TrovUtils.DestroyGeneric(item.SceneObject);
        UpdateStackSprite();
    }

    private void PlaySound(string name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            _soundPlayer?.Play(name, false, 1f);
        }
    }
}
