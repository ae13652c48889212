using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Snowballs of the pile's template, kept aside once thrown, hit or eaten and taken again for the next scoop: a ball
/// lives for about a second, and making and destroying a whole object each time costs the frame more than its flight.
/// A parked ball lies switched off, tagged "Destroyed", without saved names and out of the level's count, so a save,
/// the item cap and shared play see it as gone; taken again it is named afresh as a new copy is (in shared play from
/// the shared generator, so every device names it alike).
/// </summary>
public static class LevelCASnowBallPool
{
    /// <summary>More than a crowd throws at once; a ball past this is destroyed as before.</summary>
    public const int MAX_PARKED = 8;

    private static readonly RunLocal<List<(PDPrefab Ball, string Tag)>> s_parked = new(static () => new());

    /// <summary>How many balls wait in the running engine's pool.</summary>
    public static int ParkedCount => s_parked.ValueIfMade?.Count ?? 0;

    /// <summary>
    /// A snowball standing at the point: a parked one of the active scene taken again, else a new copy of the
    /// template. Null, logged, when neither can be had or a full level turns it away.
    /// </summary>
    public static PDPrefab? Take(float x, float y, Component? context)
    {
        var parked = s_parked.Value;
        var scene = GameEngine.Current.Scenes.ActiveScene;
        while (parked.Count > 0)
        {
            var (ball, tag) = parked[^1];
            parked.RemoveAt(parked.Count - 1);

            // One left behind in a scene since unloaded went with it.
            if (ball.IsAlive() && ball.SceneObject.Scene == scene)
            {
                return Reuse(ball, tag, new Vector2(x, y));
            }
        }

        return LevelCAGroundTraces.GetPrefab(LevelCASnowDropAreaHandler.SNOWBALL_TEMPLATE, x, y, context);
    }

    /// <summary>
    /// Puts a landed, hit or eaten ball aside as a destroyed one is left: listeners told, nothing of it saved. A ball
    /// not made from the template (a place's own), one carrying other things, or one past the pool's room is destroyed.
    /// </summary>
    public static void Park(LevelItem? ball)
    {
        var parked = s_parked.Value;
        if (!ball.IsAlive() || ball!.GetComponent<PDPrefab>() is not { } prefab || !IsTemplateBall(prefab)
            || parked.Count >= MAX_PARKED || ball.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true).Count > 1)
        {
            LevelUtils.DestroyLevelItem(ball, false);
            return;
        }

        var tag = ball.SceneObject.Tag;
        if (!LevelUtils.RetireLevelItem(ball, false))
        {
            return;
        }

        Tweens.Cancel(ball.SceneObject);
        prefab.ClearSceneObjectGuids();
        LevelItem.LevelItemListIncludeInactive.RemoveUnique(ball);
        parked.Add((prefab, tag));
    }

    private static bool IsTemplateBall(PDPrefab prefab) =>
        prefab.PrefabGuid.Length > 0 && prefab.PrefabGuid == PrefabGuidPaths.GetPrefabGuidFromName(LevelCASnowDropAreaHandler.SNOWBALL_TEMPLATE, logError: false);

    // Back as a new copy stands: upright, unscaled, drawn at its usual order, counted, then spawned as a copy is.
    private static PDPrefab? Reuse(PDPrefab ball, string tag, Vector2 at)
    {
        var root = ball.SceneObject;
        root.Tag = tag;
        root.Transform.SetParent(null, true);
        root.Transform.Position = new Vector3(at, 0f);
        root.Transform.Rotation = Quaternion.Identity;
        root.Transform.LocalScale = Vector3.One;
        if (ball.GetComponent<LevelItem>() is { } item)
        {
            // Parking took it out of the list; counted again at the end, as a new copy is.
            item.SetSortingOrder(LevelItem.SortingOrderType.Default);
            LevelItem.LevelItemListIncludeInactive.Add(item);
        }

        ball.GetComponent<LevelCASnowBallItemHandler>()?.ForgetLastUse();
        root.SetActive(true);

        // A full level refuses the copy during its spawn event and destroys it.
        ball.OnRuntimeSpawn(multiplayerGuid: true);
        return ball.IsAlive() ? ball : null;
    }
}
