/*
 * Listens for recipes applied anywhere in the level and counts those that join a poop bag with
 * poop, told by the items' names. Each counted one plays the prize sound and drops the gift at the
 * place of the recipe, until the needed number is reached. The count is saved, so a reload does
 * not start the prizes over.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>Drops its gift where poop is picked up with a poop bag, each time until it has been done often enough.</summary>
public class LevelPoopBagCollectingCounter : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelPoopBagCollectingCounter";
    public const string PRIZE_SOUND = "Prize_Effect";
    public const string BAG_NAME_PART = "Poop_Bag";
    public const string POOP_NAME_PART = "Poop";

    /// <summary>
    /// A float compared with a whole count: 1 allows one prize, and 1.5 would allow two.
    /// </summary>
    public float _numberOfTimesNeededToCollectPoop = 1f;
    public LevelItem? _gift;

    private int _numberOfTimesCollectedPoopWithABag;

    public int Count => _numberOfTimesCollectedPoopWithABag;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _numberOfTimesCollectedPoopWithABag }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            // A negative saved count would allow extra prizes, so it is raised to 0.
            _numberOfTimesCollectedPoopWithABag = Math.Max(0, record.value);
        }
    }

    protected override void OnCreate() => LevelRecipeItemHandler.OnApplyRecipeAction += OnApplyRecipe;

    /// <summary>
    /// The event is static and outlives this component, so without this it would go on calling a
    /// destroyed counter.
    /// </summary>
    protected override void OnDestroy() => LevelRecipeItemHandler.OnApplyRecipeAction -= OnApplyRecipe;

    private static bool IsBagAndPoop(LevelItem bag, LevelItem poop) =>
        bag.Name.Contains(BAG_NAME_PART, StringComparison.Ordinal) && poop.Name.Contains(POOP_NAME_PART, StringComparison.Ordinal);

    private void OnApplyRecipe(LevelItem first, LevelItem second)
    {
        // The bag may be either item of the pair, so both orders are tried.
        if (_numberOfTimesCollectedPoopWithABag >= _numberOfTimesNeededToCollectPoop || !(IsBagAndPoop(first, second) || IsBagAndPoop(second, first)))
        {
            return;
        }

        // Counted before the gift is looked at, so the number rises even when no gift is left to
        // drop.
        _numberOfTimesCollectedPoopWithABag++;
        SoundManager.Instance?.Play(PRIZE_SOUND, 1f, 1f);
        if (_gift.IsAlive())
        {
            // Only X comes from the recipe's first item; the gift keeps its own height and falls
            // from there.
            _gift!.Transform.Position = new Vector3(first.Transform.Position.X, _gift.Transform.Position.Y, 0f);
            _gift.PerformBasicDrop(false, true);
        }
    }
}
