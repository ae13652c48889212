using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Text;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places;

/// <summary>
/// Small builders the mini-game corners share: a carried thing dressed with its picture and hit box, a saved template
/// of one, a pressable round button, a lamp and a label of digits.
/// </summary>
internal static class PlaceKit
{
    /// <summary>Half of the smallest pressable area a finger needs (44 px at 1280x720), in units at the places' zoom.</summary>
    internal const float MIN_TOUCH_RADIUS = 0.33f;

    /// <summary>Gives <paramref name="obj"/> its standing picture, a hit box as big as the picture and a level item of kind <typeparamref name="T"/>.</summary>
    internal static T Dress<T>(SceneObject obj, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes, float grow = 1f)
        where T : LevelItem, new()
    {
        obj.AddComponent<SpriteView>().Sprite = GrownArt.Standing(key, width, height, grow, shapes);
        var size = new Vector2(width, height) * grow / ContentArt.PIXELS_PER_UNIT;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        if (obj.GetComponent<PDSceneObject>() is null)
        {
            obj.AddComponent<PDSceneObject>();
        }

        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        if (typeof(LevelSimpleDragActionItemBase).IsAssignableFrom(typeof(T)))
        {
            obj.AddComponent<LevelDragActionHandler>();
        }

        return obj.AddComponent<T>();
    }

    /// <summary>A thing lying in the place, saved under <paramref name="guid"/>.</summary>
    internal static T Thing<T>(string name, string guid, Vector2 position, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return Dress<T>(obj, key, width, height, shapes);
    }

    /// <summary>Registers a spawnable template of a carried thing; <paramref name="extra"/> adds what the kind needs beyond the item.</summary>
    internal static void RegisterItem<T>(string path, string guid, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes, Action<SceneObject, T>? extra = null, float grow = 1f)
        where T : LevelItem, new() => TemplateRegistry.Register(path, root =>
    {
        root.Name = path[(path.LastIndexOf('/') + 1)..];
        var item = Dress<T>(root, "templates/" + path, width, height, shapes, grow);
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [root.GetComponent<PDSceneObject>()!];
        extra?.Invoke(root, item);
    });

    /// <summary>A round button under <paramref name="owner"/>, its pressable circle at least a finger wide.</summary>
    /// <summary>
    /// A copy of the template at <paramref name="path"/>, named and placed under <paramref name="parent"/>, its saved
    /// parts given <paramref name="guids"/> in the template's order (a null one keeps that part's own). New to a place
    /// saved before it came, it stays; once saved it is where it was left. Null, logged, without its template.
    /// </summary>
    internal static SceneObject? PlaceTemplate(string path, string name, Transform? parent, Vector3 localPosition, params string?[] guids)
    {
        if (TemplateRegistry.Find(path) is not { } template || Objects.Instantiate(template, parent) is not { } instance)
        {
            Log.Error($"PlaceKit: no template[{path}] for [{name}]");
            return null;
        }

        instance.Name = name;
        instance.Transform.LocalPosition = localPosition;
        var parts = instance.GetComponent<PDPrefab>()!.SceneObjects;
        for (var i = 0; i < guids.Length && i < parts.Length; i++)
        {
            if (guids[i] is { } guid)
            {
                parts[i]!.SetSceneGuid(guid);
            }
        }

        instance.AddComponent<PDNewSceneItem>();
        return instance;
    }

    /// <summary>
    /// Makes <paramref name="owner"/> a thing that opens once what its <paramref name="areas"/> take meets the condition
    /// a handler of its own sets: its picture turns to <paramref name="openSprite"/> and <paramref name="reward"/> shows,
    /// also when a place saved open is loaded.
    /// </summary>
    internal static LevelUnlockableObject OpeningUnlockable(SceneObject owner, LevelConsumerAreaBase?[] areas, Func<Sprite?> openSprite, SceneObject reward)
    {
        var unlockable = owner.AddComponent<LevelUnlockableObject>();
        unlockable._dropAreas = areas;
        unlockable._unlockedActionOnLoad = true;
        var view = owner.GetComponent<SpriteView>()!;
        unlockable.OnUnlockedAction.AddListener(() =>
        {
            view.Sprite = openSprite();
            reward.SetActive(true);
        });
        return unlockable;
    }

    internal static Game.Level.LevelButton Button(SceneObject owner, string name, Vector2 local, float radius, Sprite? off, Sprite? on, int order)
    {
        var obj = new SceneObject(name, owner.Transform);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = off;
        view.SortingOrder = order;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = MathF.Max(radius, MIN_TOUCH_RADIUS) };
        var button = obj.AddComponent<Game.Level.LevelButton>();
        button._spriteRenderer = view;
        button._onSprite = on;
        button._offSprite = off;
        button._disabledSprite = off;
        return button;
    }

    /// <summary>A round face of <paramref name="color"/>, lit (lighter, with a glow ring) or not.</summary>
    internal static Sprite? RoundFace(string key, int pixels, Color color, bool isLit) => ContentArt.Sprite(key + (isLit ? "-lit" : string.Empty), pixels + 12, pixels + 12, c =>
    [
        .. isLit ? new[] { VectorShape.Circle(c, pixels / 2f + 5f, color.Lighten(0.5f).WithAlpha(0.6f)) with { OutlineWidth = 0f } } : [],
        ContentArt.Styled(VectorShape.Circle(c, pixels / 2f, isLit ? color.Lighten(0.35f) : color.Darken(0.15f))),
    ]);

    /// <summary>
    /// A lamp under <paramref name="owner"/> that the game switches: its unlit face always shows, and a lit face over it
    /// while on. A finger cannot switch it, so it tells only what the game says.
    /// </summary>
    internal static LevelLight Lamp(SceneObject owner, string name, Vector2 local, string guid, Sprite? off, Sprite? on, int order)
    {
        var lampObject = new SceneObject(name, owner.Transform);
        lampObject.Transform.LocalPosition = new Vector3(local, 0f);
        lampObject.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var view = lampObject.AddComponent<SpriteView>();
        view.Sprite = off;
        view.SortingOrder = order;
        var glow = new SceneObject(name + " Glow", lampObject.Transform);
        var glowView = glow.AddComponent<SpriteView>();
        glowView.Sprite = on;
        glowView.SortingOrder = order + 1;
        glow.SetActive(false);
        var lamp = lampObject.AddComponent<LevelLight>();
        lamp._lightOnObjects.Add(glow);
        return lamp;
    }

    /// <summary>Digits drawn at <paramref name="local"/> under <paramref name="owner"/>.</summary>
    internal static TextView Digits(SceneObject owner, string name, Vector2 local, float fontSize, Color color, int order)
    {
        var digits = new SceneObject(name, owner.Transform);
        digits.Transform.LocalPosition = new Vector3(local, 0f);
        var text = digits.AddComponent<TextView>();
        text.FontSize = fontSize;
        text.Color = color;

        // A text is no sprite: its place in the draw order is kept by its own sorter.
        digits.AddComponent<Trov.Sorting.RendererSorter>().SortingOrder = order;
        return text;
    }
}
