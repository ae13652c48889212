/*
 * Replaces an item dropped on the counter with a packed version of it. The drop area's end-drop
 * event calls PackItem, which first unwraps a tea saucer, then leaves bags alone, then takes
 * either the drink or the food path. A drink is destroyed and its colour poured into a new cup,
 * while food is kept and moved inside the new package. In both paths the replacement is spawned
 * before the dropped item is touched, so a failed spawn leaves that item on the counter.
 */
using Engine;
using Engine.Imaging;
using KelmCore;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A bakery counter that packs what is put on it to take away: a drink becomes a filled take-away cup of its colour,
/// food goes into a new package; a tea saucer gives up its cup and vanishes; take-away bags are left alone.
/// </summary>
public class LevelBakeryPackagingAreaHandler : Component
{
    public const int MAX_PACKAGES = 6;
    public const float FILL_SECONDS = 0.01f;
    public const string CUP_SOUND = "Plastic_Cup_Generate";
    public const string PACKAGE_SOUND = "Item_Reveal";

    public LevelDropArea? _dropArea;
    public LevelSpawner? _spawner;
    public PDPrefabReference[] _foodPackages = [];
    public PDPrefabReference[] _drinkPackages = [];

    /// <summary>
    /// A saucer holding one cup goes through like this: the cup is dropped free, the saucer is
    /// destroyed, and the cup goes on as toPack to the drink path if it is fillable. An empty
    /// saucer vanishes and the method ends there.
    /// </summary>
    public void PackItem(LevelItem item)
    {
        var toPack = item;
        if (LevelTagUtils.PerformTest(LevelTagTestType.Equal, [LevelTagType.TeaSaucer], item.GetComponent<LevelTagHandler>()))
        {
            LevelItem? released = null;
            if (item.SceneObject.GetComponentInChildren<LevelDropArea>() is { } saucerArea)
            {
                // ItemsOn returns a separate list, so a child that changes parent while being
                // dropped cannot upset the loop. With several children all are released, but only
                // the last is packed.
                foreach (var child in ItemsOn(saucerArea))
                {
                    child.PerformBasicDrop(false, true);
                    released = child;
                }
            }

            // The vanish effect is played on the saucer only when nothing came off it.
            if (released is null && item.MyRenderer is { } renderer)
            {
                TrovUtils.PlayVanishEffect(renderer, null, null, Color.White, true, false);
            }

            // Comes after the release, so that the cup is not still on the saucer when the saucer
            // is destroyed.
            LevelUtils.DestroyLevelItem(item, true);
            if (released is null)
            {
                return;
            }

            toPack = released;
        }

        // Tested on toPack rather than item, so a bag released from a saucer is left alone as
        // well.
        if (IsTakeAwayBag(toPack) || !_spawner.IsAlive() || !_dropArea.IsAlive())
        {
            return;
        }

        var at = _dropArea!.Transform.Position;
        var position = new System.Numerics.Vector2(at.X, at.Y);
        // Being fillable is what makes something a drink here; everything else is treated as food.
        if (toPack.GetComponent<ILevelFillable>() is { } drink)
        {
            if (!_spawner!.TryInstantiate(Pick(_drinkPackages), position, _dropArea.Transform, MAX_PACKAGES, useFifo: true, out var cup))
            {
                return;
            }

            // Read before the drink is destroyed below, since the new cup is filled with this
            // colour.
            var color = drink.GetLiquidColor();
            if (cup!.GetComponent<LevelItem>()?.MyRenderer is { } cupRenderer)
            {
                TrovUtils.PlayVanishEffect(cupRenderer, null, null, Color.White, true, false);
            }

            LevelUtils.DestroyLevelItem(toPack, true);
            cup.GetComponent<ILevelFillable>()?.PlayFillingTween(FILL_SECONDS, color, null);
            SoundManager.Instance?.Play(CUP_SOUND);
            return;
        }

        if (!_spawner!.TryInstantiate(Pick(_foodPackages), position, _dropArea.Transform, MAX_PACKAGES, useFifo: true, out var package))
        {
            return;
        }

        var packageItem = package!.GetComponent<LevelItem>();
        if (packageItem?.MyRenderer is { } packageRenderer)
        {
            TrovUtils.PlayVanishEffect(packageRenderer, null, null, Color.White, true, false);
        }

        // Inactive children are searched too, so a container that starts hidden inside the package
        // is still found. Without one the empty package stays and the food is left where it was.
        if (packageItem is null || package.SceneObject.GetComponentsInChildren<LevelContainerArea>(includeInactive: true).FirstOrDefault() is not { } container)
        {
            return;
        }

        toPack.DropOnDropArea(container, true, null);
        SoundManager.Instance?.Play(PACKAGE_SOUND);
    }

    public bool IsTakeAwayBag(LevelItem item) =>
        LevelTagUtils.PerformTest(LevelTagTestType.Contain, [LevelTagType.BakeryTakeaway], item.GetComponent<LevelTagHandler>());

    /// <summary>
    /// Gives null when the list is empty or the picked reference has no spawnable template.
    /// </summary>
    private static IObjectTemplate? Pick(PDPrefabReference[] templates) =>
        templates.Length > 0 && LevelSpawn.TryGetSpawn(templates[TrovUtils.GetRandomNumberInRange(0, templates.Length)], out var template) ? template : null;

    private static List<LevelItem> ItemsOn(LevelDropArea area)
    {
        var items = new List<LevelItem>();
        // Looks at direct children only; an item lying on another item is not listed.
        for (var i = 0; i < area.Transform.ChildCount; i++)
        {
            if (area.Transform.GetChild(i).SceneObject.GetComponent<LevelItem>() is { } child)
            {
                items.Add(child);
            }
        }

        return items;
    }

    protected override void OnCreate()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction += PackItem;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= PackItem;
        }
    }
}
