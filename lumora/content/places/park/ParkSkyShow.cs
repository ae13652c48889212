/*
 * Sends two kinds of star burst up by themselves over a viewing hill, at places and intervals
 * within set ranges. RegisterTemplates stores a builder for each entry of s_bursts, and Build
 * makes the hill and a manager that refers to the same entries by guid. Burst ties the two
 * together: it stamps that guid on the prefab it makes, so a guid changed on one side alone would
 * break the match.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Park;

/// <summary>The park's new left end: a sky show over a little viewing hill, bursts of stars going off by themselves.</summary>
public static class ParkSkyShow
{
    public const string FOLDER = "Places/Park/";
    public const string RED_BURST_GUID = "d1beefae-7084-43dc-aaea-0581156a63b1";
    public const string BLUE_BURST_GUID = "652cec42-6395-47ab-b900-b7f1bdcb3480";
    /// <summary>The stretch the show takes left of the door.</summary>
    public const float WIDTH = 10f;

    /// <summary>
    /// With WIDTH at 10, the show runs from 8 to 1 units left of the old edge.
    /// </summary>
    public const float SHOW_LEFT_X = ParkScene.OLD_LEFT_EDGE - WIDTH + 2f;
    public const float SHOW_RIGHT_X = ParkScene.OLD_LEFT_EDGE - 1f;
    public const float MIN_WAIT = 1.2f;
    public const float MAX_WAIT = 2.6f;

    private const int BURST_ORDER = -60;
    private const int HILL_ORDER = -20;

    /// <summary>
    /// Feeds both RegisterTemplates and Build, so a new row gets its template and its place in the
    /// show together. Each colour makes one ring, the widest first.
    /// </summary>
    private static readonly (string Guid, string Name, Color[] Colors)[] s_bursts =
    [
        (RED_BURST_GUID, "SkyBurstWarm", [ContentArt.Coral, ContentArt.Lemon, ContentArt.Berry]),
        (BLUE_BURST_GUID, "SkyBurstCool", [ContentArt.Sky, ContentArt.Lilac, ContentArt.Leaf]),
    ];

    public static void RegisterTemplates()
    {
        foreach (var (guid, name, colors) in s_bursts)
        {
            // A name already registered is left alone, so a repeated call adds no second template.
            if (TemplateRegistry.Find(FOLDER + name) is null)
            {
                TemplateRegistry.Register(FOLDER + name, root => Burst(root, guid, name, colors));
            }
        }
    }

    public static void Build(float groundTop)
    {
        // Parts start once this scope closes, so the manager starts with its spawner, references
        // and ranges set.
        using var build = Objects.BeginBuild();
        PlaceSetting.Place("Viewing Hill", new Vector3((SHOW_LEFT_X + SHOW_RIGHT_X) / 2f, groundTop + 0.3f, 0f), HILL_ORDER, ContentArt.Sprite("park/viewing-hill", 700, 120, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 30f), new Vector2(690f, 150f), ContentArt.Leaf.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]));
        var show = new SceneObject("Sky Show");
        var spawner = show.AddComponent<LevelSpawner>();
        var manager = show.AddComponent<FireworkEffectManager>();
        manager._spawner = spawner;
        manager._prefabReferences = [.. s_bursts.Select(b => new PDPrefabReference { prefabGuid = b.Guid })];
        manager._minTimePeriod = MIN_WAIT;
        manager._maxTimePeriod = MAX_WAIT;
        manager._minSpawnPosition = new Vector2(SHOW_LEFT_X, 1.5f);
        manager._maxSpawnPosition = new Vector2(SHOW_RIGHT_X, 3.8f);
    }

    // A burst: rings of star rays that grow one after another and fade.
    private static void Burst(SceneObject root, string guid, string name, Color[] colors)
    {
        var pieces = new SpriteView[colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var piece = new SceneObject($"{name} {i}", root.Transform);
            // Scaled to nothing, a ring stays unseen until the effect grows it.
            piece.Transform.LocalScale = Vector3.Zero;
            // Turned 0, 15 and 30 degrees, so the rays, 36 degrees apart, don't line up from ring
            // to ring.
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 15f);
            var view = piece.AddComponent<SpriteView>();
            var color = colors[i];
            var ring = i;
            view.Sprite = ContentArt.Sprite($"park/{name}-{i}", 160, 160, c => Enumerable.Range(0, 10).Select(k =>
            {
                var angle = k * MathF.Tau / 10f;
                // Rings 0, 1 and 2 reach 70, 56 and 42 pixels. A ray starts at 0.4 of its reach,
                // so ring 0 runs from 28 to 70.
                var tip = c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (70f - (ring * 14f)));
                return VectorShape.Capsule(c + ((tip - c) * 0.4f), tip, 4f, color) with { OutlineWidth = 0f };
            }));
            view.SortingOrder = BURST_ORDER + i;
            pieces[i] = view;
        }

        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<FireworkEffect>()._explosionParticlesSequence = pieces;
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [sceneObject];
    }
}
