/*
 * Turns a picked menu entry into a spawned dish in the person's right hand. _foodType chooses the
 * config list and the folder; OnAnimationBegin stores the entry's index, and OnAnimationEnd passes
 * control to Serve. Serve looks that index up in _food, spawns plate and dish through _spawner,
 * joins them and hands them over. The entries share one animation, so the index alone decides the
 * dish, and _food has to line up with the indexes of the chosen list.
 */
using System.Numerics;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A restaurant's menu card in the left hand: one entry per dish of the card's kind, each pictured by its dish. The
/// person looks at the card with pleasure, then the dish appears in the right hand, on its plate when it has one.
/// </summary>
public class LevelCARestaurantMenuOrderFoodItemHandler : LevelCAItemHandlerBase
{
    public const string ORDER_ANIMATION = "Looks_At_And_Likes";
    public const string ORDER_FOLDER = "General";
    public const string FOOD_SOUND = "Food_Generate";
    public const int MAX_INSTANCES = 20;

    public enum FoodType
    {
        Main = 0,
        Fancy = 1,
        Beverage = 2,
        Dessert = 3,
    }

    /// <summary>A dish of the card and whether it comes on a plate.</summary>
    public class FoodWithPlate
    {
        public PDPrefabReference? _food;
        /// <summary>
        /// True unless set otherwise, so a drink or other dish without a plate has to switch it
        /// off.
        /// </summary>
        public bool _havePlate = true;

        public PDPrefabReference? Food => _food;

        public bool HavePlate => _havePlate;
    }

    public PDPrefabReference? _plate;
    /// <summary>
    /// Looked up by config index; Serve logs an index past the end or a null entry and serves
    /// nothing.
    /// </summary>
    public FoodWithPlate[] _food = [];
    public LevelSpawner? _spawner;
    public FoodType _foodType;

    /// <summary>
    /// Each thumb path is prefix plus dish: "Menu_Main/Menu_Main_Food_" and "Lasagna" give
    /// "Menu_Main/Menu_Main_Food_Lasagna". Configs is static because a field initializer cannot
    /// call an instance method.
    /// </summary>
    private readonly List<LevelCAConfig> _mainConfigs = Configs("Menu_Main/Menu_Main_Food_", ["Lasagna", "Arancini", "Osso_Bucco", "Cacciucco", "Pasta_Carbonara"]);
    private readonly List<LevelCAConfig> _fancyConfigs =
        Configs("Menu_Fancy/Menu_Fancy_Food_", ["Insalata_Caprese", "Fancy_Saltimbocca", "Fancy_Ravioli", "Fancy_Spaghetti", "Fancy_Nyoki"]);

    private readonly List<LevelCAConfig> _beverageConfigs =
        Configs("Menu_Beverage/Menu_Beverage_", ["Cup_01_L98", "Food_Bubbly_Juice_01", "Food_Chinotto", "Food_Bubbly_Juice_02", "Food_Bubbly_Juice_03"]);

    private readonly List<LevelCAConfig> _dessertConfigs = Configs("Menu_Dessert/Menu_Dessert_Food_", ["Cannoli", "Panna_Cotta", "Tiramisu", "Caprese", "Affogato"]);
    /// <summary>
    /// Stays -1 until the first animation begins, which keeps OnAnimationEnd from serving without a
    /// pick.
    /// </summary>
    private int _index = -1;

    /// <summary>
    /// The default arm covers Main and any undefined value. GetFolderName maps the kinds the same
    /// way, so a new kind needs an arm in both.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _foodType switch
    {
        FoodType.Fancy => _fancyConfigs,
        FoodType.Beverage => _beverageConfigs,
        FoodType.Dessert => _dessertConfigs,
        _ => _mainConfigs,
    };

    public override string GetFolderName() => _foodType switch
    {
        FoodType.Fancy => "Menu_Fancy",
        FoodType.Beverage => "Menu_Beverage",
        FoodType.Dessert => "Menu_Dessert",
        _ => "Menu_Main",
    };

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Engine.Rendering.Sprite? sprite)
    {
        sprite = null;
        return false;
    }

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _index = config.index;
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCharacter person && _index != -1)
        {
            Serve(person);
        }
    }

    /// <summary>
    /// Yields null when the reference has no spawn template; Serve passes that on to the spawner
    /// unchecked.
    /// </summary>
    public static Engine.IObjectTemplate? GetPrefabToSpawn(PDPrefabReference? reference) => LevelSpawn.TryGetSpawn(reference, out var template) ? template : null;

    private void Serve(LevelCharacter person)
    {
        // With five dishes the indexes 0 to 4 pass and 5 is refused. Only the upper end is tested
        // here, as the caller has already ruled out -1.
        if (_index >= _food.Length || _food[_index] is not { } entry)
        {
            TrovUtils.LogErrorWithInfo($"The menu card has no dish for entry {_index}!", this);
            return;
        }

        if (_spawner is null)
        {
            TrovUtils.LogErrorWithInfo("The menu card has no spawner!", this);
            return;
        }

        // Plate and dish both start at the card's own place, taken from its level item or else
        // from the transform.
        var position = MyLevelItem?.Position2D ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        // The pre and post calls enclose both spawns, and the returns between them and the
        // hand-over come after the post call, so the pair is always completed.
        OnPreSpawnDuringAnimation();
        LevelSpawn? plate = null;
        // For an entry without a plate the && stops before the spawner is called, so plate stays
        // null; the steps below read null as "no plate wanted".
        var isPlateMade = entry.HavePlate && _spawner.TryInstantiate(GetPrefabToSpawn(_plate), position, null, MAX_INSTANCES, true, out plate);
        _spawner.TryInstantiate(GetPrefabToSpawn(entry.Food), position, null, MAX_INSTANCES, true, out var dishSpawn);
        OnPostSpawnDuringAnimation();
        if (dishSpawn is null || (entry.HavePlate && !isPlateMade))
        {
            return;
        }

        // Takes the first drop area that is enabled and active in the hierarchy, since the dish is
        // to be snapped onto it.
        var plateArea = plate?.SceneObject.GetComponentsInChildren<LevelDropArea>().FirstOrDefault(a => a.Enabled && a.SceneObject.ActiveInHierarchy);
        var dish = dishSpawn.GetComponent<LevelItem>();
        // A missing area matters only when there is a plate; a drink served bare passes with
        // plateArea null.
        if (dish is null || (plate is not null && plateArea is null))
        {
            // A card wired to the wrong templates serves nothing rather than leaving half an order on the floor.
            TrovUtils.LogErrorWithInfo(dish is null ? "The dish has no LevelItem!" : "The plate has no drop area!", this);
            TakeBack(dishSpawn);
            TakeBack(plate);
            return;
        }

        LevelUtils.CallSpawnDuringGameplay(dish.SceneObject);
        // The right hand is emptied before the new item arrives; the card was put in the left.
        person.InteractionHandler?.FreeHand(AvatarHandType.RightHand);
        var inHand = dish;
        if (plate?.GetComponent<LevelItem>() is { } plateItem)
        {
            // plateArea cannot be null here, because a plate without an area has already been
            // taken back. From now on the plate is what goes into the hand, with the dish on it.
            dish.SnapToDropArea(plateArea!, null);
            inHand = plateItem;
        }

        person.InteractionHandler?.PutInHand(inHand, AvatarHandType.RightHand, false, true);
        if (person.InteractionHandler?.GetHandBoneFollower(AvatarHandType.RightHand) is { } follower)
        {
            // Moves the item to the hand's bone at once, before the effects below are played at
            // its transform.
            inHand.Transform.Position = follower.Transform.Position;
        }

        // The plate gets an effect of its own only when it is a separate item; without this test a
        // bare dish would get two.
        if (inHand != dish)
        {
            TrovUtils.PlayVanishEffect(inHand, inHand.Transform, null, default, false, false);
        }

        TrovUtils.PlayVanishEffect(dish, dish.Transform, null, default, false, false);
        KelmCore.SoundManager.Instance?.Play(FOOD_SOUND, 1f, 1f, 0, false);
    }

    private void TakeBack(LevelSpawn? spawn)
    {
        // Null is accepted so that Serve can hand over the plate without asking whether one was
        // made.
        if (spawn is null)
        {
            return;
        }

        // The spawner lets go of the spawn before its scene object is destroyed.
        _spawner?.RemoveSpawn(spawn);
        Engine.Objects.Destroy(spawn.SceneObject);
    }

    // Five dishes of one kind, all ordered by the same look at the card and told apart by their pictures.
    private static List<LevelCAConfig> Configs(string thumbPrefix, string[] dishes) =>
        dishes.Select(dish => new LevelCAConfig(ORDER_ANIMATION, 1, folderNameOverride: ORDER_FOLDER, thumbPathOverride: thumbPrefix + dish)).ToList();
}
