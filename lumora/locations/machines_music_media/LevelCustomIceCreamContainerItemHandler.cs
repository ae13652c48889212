/*
 * Holds a count of scoops that decides how the container behaves: above zero a click takes a scoop
 * and the food drop area is off, at zero clicks do nothing and the area is on. FillContainer sets
 * the count, colour and topping, OnPointerClick spends one scoop at a time, and
 * UpdateContainersSprite redraws the level and does the emptying when the count runs out. Loading
 * restores the fields and then goes through the same two update methods.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A container for the ice cream machine: filled, it shows ice cream of its colour with its topping, and each tap
/// scoops one out, tinted and topped, until it is empty and takes food again. Its fill is saved.
/// </summary>
public class LevelCustomIceCreamContainerItemHandler : Component, IPointerClickReceiver, IHasPersistentData
{
    public const string BASE_TOPPING_NAME = "Level/IcecreamContainer/Food_Topping_Container_";
    public const int MAX_SCOOPS = 20;

    public PDPrefabReference? _icsCreamPrefab;
    public LevelSpawner? _spawner;
    public Transform? _spawnPoint;
    public string _soundName = string.Empty;
    public int _maxNumberOfScoops = 6;
    public SpriteView? _spriteRenderer;
    public Sprite?[] _containerFilledState = [];
    public LevelFoodOnlyDropArea? _LevelFoodOnlyDropArea;
    public SpriteView? _topping;

    private int _currentNumberOfScoops;
    private Color _currentColor = Color.White;
    private string? _toppingName;
    private string _toppingPrefabReference = string.Empty;

    public int CurrentNumberOfScoops => _currentNumberOfScoops;

    public Color CurrentColor => _currentColor;

    public void FillContainer(Color color, string? toppingName, string? toppingPrefabReference)
    {
        // The count is set, not added to, so refilling a half-full container gives
        // _maxNumberOfScoops again. The food lying in the area is used up and destroyed.
        _currentNumberOfScoops = _maxNumberOfScoops;
        if (_LevelFoodOnlyDropArea.IsAlive())
        {
            foreach (var item in _LevelFoodOnlyDropArea!.GetImmediateChildrenItems())
            {
                LevelUtils.DestroyLevelItem(item, false);
            }
        }

        _currentColor = color;
        _toppingName = toppingName;
        _toppingPrefabReference = toppingPrefabReference ?? string.Empty;
        Log.Info(_toppingName + "_" + _toppingPrefabReference, this);
        // Reads the count and colour, so both must be set before this call.
        UpdateContainersSprite();
        UpdateToppingSprite();
        // Closes the container to food while there is ice cream in it; UpdateContainersSprite
        // opens it again at zero.
        SetInsideEnabled(false);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _currentNumberOfScoops <= 0 || GetPrefabToSpawn() is not { } template || !_spawner.IsAlive())
        {
            return;
        }

        var at = (_spawnPoint ?? Transform).Position;
        if (!_spawner!.TryInstantiate(template, new System.Numerics.Vector2(at.X, at.Y), null, MAX_SCOOPS, useFifo: true, out var spawn)
            || spawn!.GetComponent<LevelIceCreamItemHandler>() is not { } scoop)
        {
            return;
        }

        scoop.SetSpriteColor(_currentColor);
        // The name only decides whether there is a topping; what is spawned comes from
        // _toppingPrefabReference. It becomes a child of the scoop's own drop area, so it travels
        // with the scoop.
        if (!string.IsNullOrEmpty(_toppingName) && scoop.SceneObject.GetComponentInChildren<LevelDropArea>() is { } top)
        {
            var p = top.Transform.Position;
            PDUtils.Spawn(_toppingPrefabReference, new System.Numerics.Vector2(p.X, p.Y), top.Transform, null, multiplayerGuid: true)?.EnsureSceneObjectGuids(considerMultiplayer: true);
        }

        if (spawn.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        item.PerformBasicDrop(false, true);
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }

        // Reached only once a scoop has been made and dropped; the early returns above leave the
        // count as it was. Going from 1 to 0 makes the next call empty the container.
        _currentNumberOfScoops--;
        UpdateContainersSprite();
    }

    public void UpdateContainersSprite()
    {
        // Emptying happens here rather than in the click, so a container loaded with no scoops is
        // reset in the same way.
        if (_currentNumberOfScoops <= 0)
        {
            _spriteRenderer?.SceneObject.SetActive(false);
            if (_topping.IsAlive())
            {
                _topping!.Sprite = null;
            }

            _toppingPrefabReference = string.Empty;
            SetInsideEnabled(true);
            _currentColor = Color.White;
            return;
        }

        // Picks the fill sprite from the scoops left: with six at the start, 6 and 5 show look 0,
        // 4 and 3 look 1, 2 and 1 look 2.
        var look = _currentNumberOfScoops >= 5 ? 0 : _currentNumberOfScoops >= 3 ? 1 : 2;
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        _spriteRenderer!.SceneObject.SetActive(true);
        // An array with fewer than three looks keeps the sprite already shown for the missing
        // ones.
        if (look < _containerFilledState.Length)
        {
            _spriteRenderer.Sprite = _containerFilledState[look];
        }

        WembSpriteUtils.SetWembSpriteColor(_spriteRenderer, _currentColor, WembSpriteColorType.Multiply, true);
    }

    /// <summary>
    /// Repeats the thresholds of UpdateContainersSprite and adds -1 for empty; change the two
    /// together.
    /// </summary>
    public int FilledLook => _currentNumberOfScoops >= 5 ? 0 : _currentNumberOfScoops >= 3 ? 1 : _currentNumberOfScoops >= 1 ? 2 : -1;

    public void UpdateToppingSprite()
    {
        if (string.IsNullOrEmpty(_toppingName) || !_topping.IsAlive())
        {
            return;
        }

        // Only the text after the last underscore counts: a name such as "A_B_Nuts" loads
        // BASE_TOPPING_NAME + "Nuts", and a name without an underscore is used whole. This lets a
        // saved sprite name stand in for the topping name, provided both end in the same part.
        var part = _toppingName.Split('_')[^1];
        if (!string.IsNullOrEmpty(part) && Engine.Resources.Resources.Load<Sprite>(BASE_TOPPING_NAME + part) is { } sprite)
        {
            _topping!.Sprite = sprite;
        }
    }

    public IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_icsCreamPrefab, out var spawn) ? spawn : null;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // The name of the sprite on show is saved, not _toppingName; SetPersistentData puts it
        // back into _toppingName.
        PDUtils.AddData(data, new LevelIceCreamContainerPD
        {
            color = _currentColor,
            toppingSpriteName = _topping.IsAlive() && _topping!.Sprite is { } sprite ? sprite.Name : string.Empty,
            scoopsLeft = _currentNumberOfScoops,
            toppingPrefabReference = _toppingPrefabReference,
        });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelIceCreamContainerPD>(allData, out var record) || record is null)
        {
            return;
        }

        _currentColor = record.color;
        _currentNumberOfScoops = record.scoopsLeft;
        _toppingName = record.toppingSpriteName;
        _toppingPrefabReference = record.toppingPrefabReference ?? string.Empty;
        // Only closing is needed here, as the update below opens the area when the count is zero.
        if (_currentNumberOfScoops > 0)
        {
            SetInsideEnabled(false);
        }

        UpdateContainersSprite();
        UpdateToppingSprite();
    }

    private void SetInsideEnabled(bool value)
    {
        if (_LevelFoodOnlyDropArea.IsAlive())
        {
            _LevelFoodOnlyDropArea!.Enabled = value;
        }
    }
}
