/*
 * Keeps the paths, topping name and sauce colour behind three sprite layers on a bakery food, so
 * that the look can be saved as text and rebuilt. The three setters load sprites and record what
 * was set, and SetPersistentData restores a record by running those same setters. Events
 * subscribed in OnCreate drive the rest: cooking swaps the sauce to its baked sprite, and each
 * spawned slice gets its own versions of the layers. SetSauce behaves differently on a food with a
 * LevelCookableItemHandler than on one without.
 */
using Engine;
using Engine.Rendering;
using Game.PersistentData;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The three layers over a bakery food (topping, sauce, decoration), loaded by path from the toppings folder, saved
/// with the food and handed on to the slices cut from it.
/// </summary>
public class LevelBakeryToppingHandler : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string TOPPING_DIRECTORY_PATH = "Food_BakeryToppings/";
    public const string SLICE_MELTED_CHOCOLATE_PATH = TOPPING_DIRECTORY_PATH + "Cake_Slice/CakeSlice_MeltedChocolate_L20";

    // There is no topping 7.
    private static readonly Dictionary<int, string> s_toppingIndexToNames = new()
    {
        [1] = "Marshmellow",
        [2] = "Sprinkles",
        [3] = "Cookie",
        [4] = "GummyBear",
        [5] = "Cereal",
        [6] = "Chocolate",
        [8] = "Raspberry",
        [9] = "Kiwi",
        [10] = "Pineapple",
        [11] = "RoundCookie",
        [12] = "GummyWorm",
        [13] = "CookieCat",
    };

    public SpriteView? _toppingRenderer;
    public SpriteView? _sauceRenderer;
    public SpriteView? _decorationsRenderer;
    public LevelCookableSpawner? _cookableSpawner;
    public LevelCookableItemHandler? _cookableItemHandler;

    /// <summary>
    /// In these strings empty means that nothing is set; the setters and the restore turn null into
    /// empty or reject it.
    /// </summary>
    private string _toppingPath = string.Empty;
    private string _toppingName = string.Empty;
    private string _unbakedSaucePath = string.Empty;
    private string _bakedSaucePath = string.Empty;
    private string _decorationPath = string.Empty;
    private string _sliceDecorationPath = string.Empty;
    /// <summary>
    /// White is also what SetSauce takes as "no sauce" on a food without a cookable handler, so an
    /// untouched slice restores without one.
    /// </summary>
    private Color _sauceColor = Color.White;

    public static IReadOnlyDictionary<int, string> TOPPING_INDEX_TO_NAMES => s_toppingIndexToNames;

    public string ToppingPath => _toppingPath;

    public string DecorationPath => _decorationPath;

    public string SliceDecorationPath => _sliceDecorationPath;

    public string UnbakedSaucePath => _unbakedSaucePath;

    public string BakedSaucePath => _bakedSaucePath;

    public Color SauceColor => _sauceColor;

    /// <summary>
    /// An index with no entry, such as 0 or 14, gives null instead of throwing.
    /// </summary>
    public static string? GetNameFromIndex(int index) => s_toppingIndexToNames.TryGetValue(index, out var name) ? name : null;

    public string? GetName() => string.IsNullOrEmpty(_toppingName) ? null : _toppingName;

    /// <summary>
    /// With "Raspberry" this gives "Food_BakeryToppings/Cake_Slice/CakeSlice_Raspberry_L20". With
    /// no topping the path names no real topping, but SetToppingSprite rejects the empty name
    /// before loading it.
    /// </summary>
    public string GetSliceToppingPath() => TOPPING_DIRECTORY_PATH + "Cake_Slice/CakeSlice_" + _toppingName + "_L20";

    /// <summary>A path without a sprite clears the layer and keeps the former topping.</summary>
    public void SetToppingSprite(string? path, string? toppingName)
    {
        // An empty path or name changes neither the sprite nor the stored values, so a cake
        // without topping passes nothing on to its slices.
        if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(toppingName))
        {
            return;
        }

        var sprite = KelmCore.Utils.LoadFromResources<Sprite>(path);
        if (_toppingRenderer.IsAlive())
        {
            _toppingRenderer!.Sprite = sprite;
        }

        if (sprite is null)
        {
            return;
        }

        _toppingPath = path;
        _toppingName = toppingName;
    }

    /// <summary>
    /// With a cookable handler on this object, both paths are required and stored, and the cooked
    /// state picks the one to show. Without one, the given paths are ignored and a single slice
    /// sprite serves, tinted by the colour.
    /// </summary>
    public void SetSauce(Color color, string? unbaked, string? baked)
    {
        if (!_sauceRenderer.IsAlive())
        {
            return;
        }

        string path;
        if (GetComponent<LevelCookableItemHandler>() is { } cookable)
        {
            if (string.IsNullOrEmpty(unbaked) || string.IsNullOrEmpty(baked))
            {
                return;
            }

            _unbakedSaucePath = unbaked;
            _bakedSaucePath = baked;
            path = cookable.IsCooked ? baked : unbaked;
        }
        else
        {
            // A slice is handed its cake's sauce colour whether or not sauce was added, so white
            // has to mean that there is none to show.
            if (color == Color.White)
            {
                return;
            }

            path = SLICE_MELTED_CHOCOLATE_PATH;
        }

        _sauceRenderer!.Sprite = KelmCore.Utils.LoadFromResources<Sprite>(path);
        // The colour is recorded only when the renderer has a handler to tint; otherwise the
        // former colour remains and is the one saved.
        if (_sauceRenderer.GetComponent<LevelRuntimeColoredSpriteHandler>() is { } colored)
        {
            colored.SetMultiplyColor(color);
            _sauceColor = color;
        }
    }

    public void SetDecoration(string? decorationPath, string? sliceDecorationPath)
    {
        if (!_decorationsRenderer.IsAlive())
        {
            return;
        }

        _decorationPath = decorationPath ?? string.Empty;
        _sliceDecorationPath = sliceDecorationPath ?? string.Empty;
        // With an empty path only the stored paths change; the sprite on show stays and no load is
        // tried.
        if (!string.IsNullOrEmpty(_decorationPath))
        {
            _decorationsRenderer!.Sprite = KelmCore.Utils.LoadFromResources<Sprite>(_decorationPath);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelBakeryToppingPD
        {
            toppingName = _toppingName,
            path = _toppingPath,
            unbakedSaucePath = _unbakedSaucePath,
            bakedSaucePath = _bakedSaucePath,
            decorationPath = _decorationPath,
            sliceDecorationPath = _sliceDecorationPath,
            sauceColor = _sauceColor,
        });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a record the layers keep their current state.
        if (!PDUtils.TryGetData<LevelBakeryToppingPD>(allData, out var record, true) || record is null)
        {
            return;
        }

        // The fields are filled before the setters run because those return early on a missing
        // renderer or an empty path. The restored values then survive into the next save even if a
        // layer could not be shown.
        _toppingName = record.toppingName ?? string.Empty;
        _toppingPath = record.path ?? string.Empty;
        _unbakedSaucePath = record.unbakedSaucePath ?? string.Empty;
        _bakedSaucePath = record.bakedSaucePath ?? string.Empty;
        _decorationPath = record.decorationPath ?? string.Empty;
        _sliceDecorationPath = record.sliceDecorationPath ?? string.Empty;
        _sauceColor = record.sauceColor;
        if (!string.IsNullOrEmpty(_toppingPath) && !string.IsNullOrEmpty(_toppingName))
        {
            SetToppingSprite(_toppingPath, _toppingName);
        }

        // This picks the baked or unbaked sprite from IsCooked as it stands now; a cooked state
        // that arrives later shows only once OnCook or another SetSauce call runs.
        SetSauce(_sauceColor, _unbakedSaucePath, _bakedSaucePath);
        SetDecoration(_decorationPath, _sliceDecorationPath);
    }

    protected override void OnCreate()
    {
        if (_cookableSpawner.IsAlive())
        {
            _cookableSpawner!.onSpawnAction += OnSpawn;
        }

        if (_cookableItemHandler.IsAlive())
        {
            _cookableItemHandler!.onCookAction += OnCook;
        }
    }

    /// <summary>
    /// Unsubscribes from whatever the two fields hold now, so they must not be reassigned after
    /// OnCreate, or the former object keeps its handler.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_cookableSpawner.IsAlive())
        {
            _cookableSpawner!.onSpawnAction -= OnSpawn;
        }

        if (_cookableItemHandler.IsAlive())
        {
            _cookableItemHandler!.onCookAction -= OnCook;
        }
    }

    private void OnCook()
    {
        // The baked path was stored by SetSauce or by a restore; on a food without sauce it is
        // empty and the layer is left alone. The tint is not touched here.
        if (_sauceRenderer.IsAlive() && !string.IsNullOrEmpty(_bakedSaucePath))
        {
            _sauceRenderer!.Sprite = KelmCore.Utils.LoadFromResources<Sprite>(_bakedSaucePath);
        }
    }

    /// <summary>
    /// Runs on the food being cut, once per spawn; a spawn without a topping handler gets nothing,
    /// not even the tint.
    /// </summary>
    private void OnSpawn(LevelSpawn slice)
    {
        if (slice.GetComponent<LevelBakeryToppingHandler>() is not { } sliceToppings)
        {
            return;
        }

        sliceToppings.SetToppingSprite(GetSliceToppingPath(), _toppingName);
        // The cake's slice path becomes the slice's own main path; null leaves the slice with no
        // further slice path.
        sliceToppings.SetDecoration(_sliceDecorationPath, null);
        // The tint of the food itself is copied only when both cake and slice can be tinted.
        if (slice.GetComponent<LevelRuntimeColoredSpriteHandler>() is { } sliceColor && GetComponent<LevelRuntimeColoredSpriteHandler>() is { } ownColor)
        {
            sliceColor.SetMultiplyColor(ownColor.GetColor());
        }

        if (_sauceRenderer.IsAlive() && _sauceRenderer!.GetComponent<LevelEffectColorHandler>() is { } sauceColor)
        {
            // Null paths are enough for a slice without a cookable handler, which ignores them; a
            // slice with one would return from SetSauce unchanged.
            sliceToppings.SetSauce(sauceColor.GetColor(), null, null);
        }
    }
}
