using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.HintBubble;
using Trov.Level.Water;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.shared;

/// <summary>What the checks over every place share: a place loaded as the game opens it, walked screen by screen.</summary>
internal static class PlaceChecks
{
    /// <summary>The place loaded with its saves, at the window's usual shape.</summary>
    public static TestEngine Load(string scene, int width = 1280, int height = 720)
    {
        var t = TestEngine.Create(width, height);
        AvatarSpineDataManager.Init();
        GameScenes.RegisterAll(t.Engine.Scenes);
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        saves.KeepAlive();
        t.Engine.Scenes.LoadImmediate(scene);
        t.Frames(5);
        return t;
    }

    /// <summary>
    /// Shows the place a screen at a time from its left end to its right, overlapping a fifth, each settled and drawn;
    /// yields the camera's x. A place without a scrolling camera is one screen.
    /// </summary>
    public static IEnumerable<float> Screens(TestEngine t)
    {
        var camera = GameCamera.Current;
        if (camera is null)
        {
            yield return Camera.Main?.Transform.Position.X ?? 0f;
            yield break;
        }

        var limits = camera.WidthLimit;
        var step = MathF.Max(0.5f, camera.GetScreenWorldWidth() * 0.8f);
        for (var x = limits.X; ; x += step)
        {
            camera.FocusOnXPosition(MathF.Min(x, limits.Y));
            t.Frames(3);
            yield return camera.Transform.Position.X;
            if (x >= limits.Y)
            {
                yield break;
            }
        }
    }

    /// <summary>Whether a child can take the thing with the finger: it is shown, and its press shape is on.</summary>
    public static bool IsMovable(LevelItem item) =>
        item.IsActiveAndEnabled && item.allowChangePosition && item.MyCShape is { IsActiveAndEnabled: true } && DrawnScreenBox(item) is not null;

    /// <summary>
    /// The screen box the thing's own pictures cover (a being's skeleton, an item's sprites), what it holds or wears as
    /// things of their own left out; null when nothing of it is drawn.
    /// </summary>
    public static (Vector2 Min, Vector2 Max)? DrawnScreenBox(LevelItem item)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var drawable in item.SceneObject.GetComponentsInChildren<Drawable>())
        {
            if (!drawable.IsActiveAndEnabled || drawable is not (SpriteView or MeshView) || LookOf(drawable.SceneObject) != item)
            {
                continue;
            }

            var bounds = drawable.Bounds;
            if (bounds.Extents.X <= 0f && bounds.Extents.Y <= 0f)
            {
                continue;
            }

            var a = PointerGestures.ToScreen(new Vector2(bounds.Min.X, bounds.Min.Y));
            var b = PointerGestures.ToScreen(new Vector2(bounds.Max.X, bounds.Max.Y));
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }

        return min.X <= max.X ? (min, max) : null;
    }

    /// <summary>
    /// The thing whose own look the scene object draws, or null for what the game draws around a thing (the ripple
    /// round a floating board, a hint bubble over a mould): a child sees those as water and hints, not as the thing.
    /// </summary>
    public static LevelItem? LookOf(SceneObject sceneObject)
    {
        for (var transform = sceneObject.Transform; transform is not null; transform = transform.Parent)
        {
            var obj = transform.SceneObject;
            if (obj.GetComponent<LevelItem>() is { } item)
            {
                return item;
            }

            if (obj.GetComponent<LevelItemWaterLine>() is not null || obj.GetComponent<LevelHintBubble>() is not null)
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>The nearest level item at or above the scene object: the thing a press there would belong to.</summary>
    public static LevelItem? OwningItem(SceneObject sceneObject)
    {
        for (var transform = sceneObject.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<LevelItem>() is { } item)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>
    /// Fails on a miss not in <paramref name="known"/>, the misses still to mend; a miss is keyed by the place and what
    /// comes before its first colon.
    /// </summary>
    public static void AssertOnlyKnownMisses(string sceneName, List<string> misses, IReadOnlySet<string> known)
    {
        var keys = misses.Select(m => $"{sceneName}: {m[..m.IndexOf(": ", StringComparison.Ordinal)]}").ToList();
        var fresh = misses.Where((_, i) => !known.Contains(keys[i])).ToList();
        Assert.True(fresh.Count == 0, $"{fresh.Count} new misses in {sceneName}:\n{string.Join("\n", fresh)}");
    }
}
