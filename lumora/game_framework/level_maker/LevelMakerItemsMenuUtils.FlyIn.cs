/*
 * Flies pictures of a delivered pack's pieces from its box to the items menu's button or the claim
 * icon, then opens the menu at that pack or pops the icon out. TryAnimateItemsToLevelMakerMenu
 * resolves the pack's templates and starts the routine on the box. The routine blocks pointer
 * input and camera dragging, launches sprite-only copies one by one, and gives control back at the
 * end. A timer started beforehand gives it back if the routine stops early.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.LevelMaker;

public static partial class LevelMakerItemsMenuUtils
{
    /// <summary>At most this many pieces of a pack fly; more would only crowd the way to the menu.</summary>
    public const int MAX_FLYING_ITEMS = 10;
    /// <summary>
    /// Launches are 0.05 s apart and a flight lasts 0.3 s, so about six copies are in the air at
    /// once.
    /// </summary>
    public const float FLY_ITEM_WAIT = 0.05f;
    public const float FLY_SECONDS = 0.3f;
    public const float MIN_START_DELAY = 0.1f;
    /// <summary>
    /// Keeps the longest run below SAFETY_SECONDS: 3 s of delay, 10 × 0.05 s of launches and 0.3 s
    /// of flight make 3.8 s. Raising any of these needs that sum checked again.
    /// </summary>
    public const float MAX_START_DELAY = 3f;

    /// <summary>After this long input comes back even if the fly-in never finished (its box went meanwhile).</summary>
    public const float SAFETY_SECONDS = 5f;
    public const int FLYING_SORTING_ORDER = 60;

    /// <summary>
    /// Starts the fly-in of a delivered pack's pieces from its box to the items menu's button (or the claim icon); false
    /// when there is no menu nor icon, or the pack is not in the catalogue.
    /// </summary>
    public static bool TryAnimateItemsToLevelMakerMenu(Component box, float timeToSpawn, string? packName)
    {
        if (LevelMakerItemsMenu.Instance is null && LevelMakerItemsMenuIconForClaimAnimation.Instance is null)
        {
            return false;
        }

        var data = LevelMakerItemsCategoriesData.GetData(LevelMakerItemsCategoriesType.LevelMaker);
        var key = packName;
        // A given name goes straight to the lookup below, where a miss is logged. A blank one is
        // derived from the box's spawn handler, and a pack unknown to the catalogue then ends
        // quietly with false.
        if (string.IsNullOrWhiteSpace(key))
        {
            if (box.GetComponent<global::Game.Level.LevelStorePackSpawnHandler>() is not { } spawnHandler)
            {
                return false;
            }

            key = global::Game.Level.StorePackTypeExtensionMethods.GetPackName(spawnHandler.GetStorePackType());
            if (!data.GetParsedData().packs.ContainsKey(key))
            {
                return false;
            }
        }

        if (!data.TryGetPrefabsInPack(key, out var guids) || guids is null)
        {
            TrovUtils.LogErrorWithInfo("Failed to get prefabGuids!", box);
            return false;
        }

        // True means the routine was started, not that the pieces have arrived.
        box.StartRoutine(AnimateItemsToLevelMakerMenu(box.SceneObject, guids, key, timeToSpawn));
        return true;
    }

    public static IEnumerator AnimateItemsToLevelMakerMenu(SceneObject gameObject, List<string> prefabGuids, string packName, float delayBeforeStart)
    {
        var eventSystem = PointerEventSystem.Current;
        if (eventSystem.IsAlive())
        {
            eventSystem.Enabled = false;
        }

        var camera = GameCamera.Current;
        if (camera.IsAlive())
        {
            camera.isDraggable = false;
        }

        // Shared by the normal end and the safety timer. It sets fixed values, so a second run
        // changes nothing more.
        void Restore()
        {
            if (eventSystem.IsAlive())
            {
                eventSystem.Enabled = true;
            }

            if (camera.IsAlive())
            {
                camera.isDraggable = true;
            }
        }

        // Tied to the level manager's object rather than the box, because the box may be destroyed
        // while its routine is still waiting.
        var safety = Tweens.Call(LevelManager.Instance?.SceneObject, SAFETY_SECONDS, () =>
        {
            TrovUtils.LogErrorWithInfo("Had to use safeTween!", gameObject);
            Restore();
        });

        if (LevelMakerItemsMenu.Instance is { IsVisible: true } open)
        {
            open.Hide();
        }

        var from = new Vector2(gameObject.Transform.Position.X, gameObject.Transform.Position.Y);
        if (camera.IsAlive())
        {
            camera.TweenToXPosition(from.X, 0.1f, null);
        }

        // Even a delay of 0 waits 0.1 s, the length of the camera move above; 10 is cut to 3 s.
        yield return new WaitSeconds(Math.Clamp(delayBeforeStart, MIN_START_DELAY, MAX_START_DELAY));

        // Worked out after the camera move, since the button's world point depends on where the
        // camera looks.
        var to = FlyInTarget(camera?.GetEngineCamera());
        // A pack of 14 launches its first 10. A piece without a template or copy is skipped,
        // though its wait has already passed.
        for (var i = 0; i < prefabGuids.Count && i < MAX_FLYING_ITEMS; i++)
        {
            yield return new WaitSeconds(FLY_ITEM_WAIT);
            if (PDUtils.GetPrefab(prefabGuids[i], logError: true) is { } template && CreateFlyingCopy(template, from) is { } copy)
            {
                Fly(copy, from, to, i % 2 == 0);
            }
        }

        // The last copy has only just left, so this waits out its whole flight before the menu
        // opens.
        yield return new WaitSeconds(FLY_SECONDS);
        if (LevelMakerItemsMenu.Instance is { } menu)
        {
            if (!menu.IsVisible)
            {
                menu.Show();
            }

            var catalogue = LevelMakerItemsCategoriesData.GetData(LevelMakerItemsCategoriesType.LevelMaker).GetParsedData();
            if (catalogue.flatNodesList.FirstOrDefault(node => node.packNames?.Contains(packName) == true) is { } node)
            {
                menu.ShowCategory(node, true);
                menu.ShowSubCategory(node, packName, true);
            }
            else
            {
                Log.Error($"Failed to find categoryName for packName[{packName}]");
            }
        }
        else
        {
            LevelMakerItemsMenuIconForClaimAnimation.Instance?.SetVisible(false);
        }

        // Left running, the timer would log an error and switch input on again later, perhaps in
        // the middle of another fly-in.
        safety.Cancel();
        Restore();
    }

    /// <summary>The menu's open button, else the claim icon (shown now), else the view's top-right corner.</summary>
    private static Vector2 FlyInTarget(Camera? camera)
    {
        if (LevelMakerItemsMenu.Instance is not null && Objects.FindFirst<LevelMakerItemsMenuButton>() is { } button && camera is not null)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            if (button.GetComponent<Engine.Ui.UiRect>() is { } rect)
            {
                rect.GetWorldCorners(corners);
                // Corners 0 and 2 are opposite, so their midpoint is the button's centre: (100,
                // 40) and (180, 100) give (140, 70).
                var screen = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
                var world = camera.ScreenToWorldPoint(screen);
                return new Vector2(world.X, world.Y);
            }
        }

        if (LevelMakerItemsMenuIconForClaimAnimation.Instance is { } icon)
        {
            icon.SetVisible(true);
            return new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y);
        }

        Log.Error("Failed to find animation target!");
        var bounds = TrovUtils.GetCameraBounds(camera);
        return new Vector2(bounds.Center.X + bounds.Extents.X, bounds.Center.Y + bounds.Extents.Y);
    }

    /// <summary>The pictures of a template at <paramref name="at"/>, drawn above the room; nothing of it plays or is saved.</summary>
    public static SceneObject? CreateFlyingCopy(IObjectTemplate template, Vector2 at)
    {
        var holder = new SceneObject("Flying Copy Source");
        // Inactive before the template is instantiated beneath it, so the source's components
        // don't come to life.
        holder.SetActive(false);
        try
        {
            if (template.Instantiate(holder.Transform) is not { } source)
            {
                return null;
            }

            var copy = new SceneObject("Flying Copy");
            copy.Transform.Position = new Vector3(at, 0f);
            // The source waits under an inactive holder, so its parts count as inactive; those off by themselves stay out.
            foreach (var view in source.GetComponentsInChildren<SpriteView>(includeInactive: true))
            {
                if (view.Sprite is null || !view.SceneObject.ActiveSelf)
                {
                    continue;
                }

                var part = new SceneObject(view.SceneObject.Name, copy.Transform);
                // Parts are flattened under one root, so each takes its offset from the source's
                // root and its accumulated scale instead of its local values.
                part.Transform.LocalPosition = view.Transform.Position - source.Transform.Position;
                part.Transform.LocalScale = view.Transform.LossyScale;
                var picture = part.AddComponent<SpriteView>();
                picture.Sprite = view.Sprite;
                picture.Color = view.Color;
                // A shared offset keeps the parts' order among themselves: 2 and 5 become 62 and
                // 65.
                picture.SortingOrder = FLYING_SORTING_ORDER + view.SortingOrder;
            }

            return copy;
        }
        finally
        {
            // Runs on the null return and on exceptions too, taking the source along; the copy has
            // its own root and stays.
            TrovUtils.DestroyGeneric(holder);
        }
    }

    // Copies bow alternately below and above the straight way, shrinking to a tenth.
    private static void Fly(SceneObject copy, Vector2 from, Vector2 to, bool isEven)
    {
        var sign = isEven ? -1f : 1f;
        Tweens.Value(copy, 0f, 1f, r =>
        {
            if (!copy.IsAlive())
            {
                return;
            }

            var t = Math.Clamp(r, 0f, 1f);
            var p = Vector2.Lerp(from, to, t);
            // The bow is zero at both ends and widest halfway, where 2 × 0.5 × 0.5 shifts the copy
            // by 0.5 units, down for even indexes and up for odd ones.
            copy.Transform.Position = new Vector3(p.X, p.Y + (sign * 2f * t * (1f - t)), 0f);
            copy.Transform.LocalScale = new Vector3(1f - (0.9f * t), 1f - (0.9f * t), 1f - t);
        }, FLY_SECONDS).WithEase(Ease.OutSine).OnDone(() =>
        {
            if (copy.IsAlive())
            {
                TrovUtils.DestroyGeneric(copy);
            }
        });
    }
}
