/*
 * Runs a two-step unlock: drops on the toy areas lead to OpenHat, which reveals the button, and
 * the button calls UnlockFoodFight. Only the second step is saved, through _isUnlocked, and
 * restoring it opens the hat again.
 */
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Toy areas all filled open the chef's hat over a button; the button starts the food fight, and every character at
/// the fight gets a goo to throw.
/// </summary>
public class LevelCafeteriaFoodFightSecret : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelCafeteriaFoodFightSecret";

    public LevelDropArea[] _toys = [];
    public LevelFoodFightDropAreaHandler? _foodFightArea;
    public SpriteView? _hatSpriteRenderer;
    public Sprite? _openHatSprite;
    public SceneObject? _button;

    private bool _isUnlocked;
    /// <summary>
    /// Not saved; it keeps later toy drops from opening the hat a second time during this visit.
    /// </summary>
    private bool _isHatOpen;

    public bool IsUnlocked => _isUnlocked;

    public bool IsHatOpen => _isHatOpen;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isUnlocked }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isUnlocked = record.value;
            if (_isUnlocked)
            {
                OpenHat();
            }
        }
    }

    /// <summary>Bound to the button under the hat.</summary>
    public void UnlockFoodFight()
    {
        if (!_foodFightArea.IsAlive())
        {
            return;
        }

        _foodFightArea!.EnableFight();
        // The items are copied to a list before any goo is thrown, so the loop is not upset if a
        // throw changes the area's children. Children without a LevelItem are skipped.
        foreach (var item in _foodFightArea.SceneObject.Transform.Children.Select(c => c.SceneObject.GetComponent<LevelItem>()).OfType<LevelItem>().ToList())
        {
            _foodFightArea.SpawnAndThrowGoo(item);
        }

        _isUnlocked = true;
    }

    protected override void OnCreate()
    {
        // The button starts hidden, so it cannot be pressed until OpenHat shows it.
        if (_button.IsAlive())
        {
            _button!.SetActive(false);
        }

        foreach (var toy in _toys.Where(t => t.IsAlive()))
        {
            toy.OnItemEndDropAction += CheckIfUnlocked;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var toy in _toys.Where(t => t.IsAlive()))
        {
            toy.OnItemEndDropAction -= CheckIfUnlocked;
        }
    }

    private void CheckIfUnlocked(LevelItem item)
    {
        // The length test is needed because All is true for an empty array, which would open the
        // hat with no toys set. A destroyed area counts as unfilled. With three areas, two filled
        // ones return here and the third drop opens the hat.
        if (_isUnlocked || _isHatOpen || _toys.Length == 0 || !_toys.All(toy => toy.IsAlive() && toy.Transform.ChildCount > 0))
        {
            return;
        }

        OpenHat();
    }

    private void OpenHat()
    {
        _isHatOpen = true;
        if (_hatSpriteRenderer.IsAlive())
        {
            _hatSpriteRenderer!.Sprite = _openHatSprite;
        }

        if (_button.IsAlive())
        {
            _button!.SetActive(true);
        }
    }
}
