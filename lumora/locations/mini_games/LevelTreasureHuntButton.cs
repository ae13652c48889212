using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Hide-and-seek with a treasure box: its button unlocks with exactly five treasures inside; a press throws pictures of
/// them out of the box while the real ones are hidden about the place, mostly on its shelves and tables, some behind
/// doors. Until the first press the box swallows what is put in; after it, what is brought back stays in sight.
/// </summary>
public class LevelTreasureHuntButton : Component, IHasPersistentData, ILevelSpawnDuringGameplay
{
    public const string PD_KEY = "LevelTreasureHuntButton";
    public const int TREASURE_COUNT = 5;
    public const string COPY_NAME = "ScavengerHuntItem_";
    public const int COPY_SORTING_ORDER = 50;
    public const float COPY_SPACING = 0.7f;
    public const float COPY_RISE = 2f;
    public const float RISE_SECONDS = 1f;
    public const float FLIGHT_SECONDS = 1.1f;

    /// <summary>Where a treasure with no place left to hide on is let fall from.</summary>
    public const float FALLBACK_HEIGHT = 1f;

    public LevelDropArea? _dropArea;
    public List<LevelDropArea> _preventedDropAreas = [];
    public LevelButton? _button;

    /// <summary>The chance that a treasure goes to a place in sight rather than behind a door.</summary>
    public float _chanceToHideInHiddenDropArea = 0.7f;

    private readonly HashSet<LevelItem> _fallingWhenShown = [];
    private bool _wasPressed;
    private bool _isHiding;

    public bool WasPressed => _wasPressed;

    public bool IsHiding => _isHiding;

    public bool RefreshAfterLoad => false;

    public void OnClick()
    {
        if (!_isHiding && _dropArea.IsAlive())
        {
            StartRoutine(Hide());
        }
    }

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public void EnsureOnReadyPostLoad() => Refresh();

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _wasPressed }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, logError: false, PD_KEY) && record is not null)
        {
            _wasPressed = record.value;
        }
    }

    /// <summary>The treasures in the box, hidden ones included.</summary>
    public List<LevelItem> GetItemsInBox() => _dropArea.IsAlive() ? _dropArea.GetImmediateChildrenItems() : [];

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += EnsureOnReadyPostLoad;
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemLanded;
            _dropArea.OnItemPickUpAction += OnItemTaken;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= EnsureOnReadyPostLoad;
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= OnItemLanded;
            _dropArea.OnItemPickUpAction -= OnItemTaken;
        }
    }

    private void OnItemLanded(LevelItem item) => Refresh();

    private void OnItemTaken(LevelItem item) => _button?.SetUnlockedState(false);

    private void Refresh()
    {
        var items = GetItemsInBox();
        _button?.SetUnlockedState(!_isHiding && items.Count == TREASURE_COUNT);
        if (_wasPressed)
        {
            return;
        }

        foreach (var item in items)
        {
            item.SceneObject.SetActive(false);
        }
    }

    private IEnumerator Hide()
    {
        var items = GetItemsInBox();
        if (items.Count < TREASURE_COUNT)
        {
            yield break;
        }

        _isHiding = true;
        _wasPressed = true;
        _button?.SetUnlockedState(false);

        // Each treasure keeps its own picture, so the copy that lands shows the very treasure found there.
        var treasures = new List<(LevelItem Item, SceneObject? Copy)>();
        foreach (var item in items.Where(i => i.GetPDPrefab() is not null))
        {
            var sprite = SpriteOf(item);
            item.SceneObject.SetActive(false);
            treasures.Add((item, sprite is null ? null : Copy(sprite, treasures.Count(t => t.Copy is not null))));
        }

        var rising = treasures.Count(t => t.Copy is not null);
        foreach (var copy in treasures.Select(t => t.Copy).OfType<SceneObject>())
        {
            Tweens.MoveLocalY(copy.Transform, COPY_RISE, RISE_SECONDS).WithEase(Ease.OutExpo).OnDone(() => rising--);
        }

        yield return new Engine.Routines.WaitUntil(() => rising <= 0);

        var targets = HideItems(treasures.Select(t => t.Item).ToList());
        var flying = 0;
        for (var k = 0; k < treasures.Count; k++)
        {
            var (item, copy) = treasures[k];
            if (copy is null)
            {
                continue;
            }

            flying++;
            var start = copy.Transform.Position;
            copy.Transform.SetParent(null, true);
            var target = new Vector3(targets[k], 0f);
            Tweens.Value(copy, 0f, 1f, v => copy.Transform.Position = Vector3.Lerp(start, target, Math.Clamp(v, 0f, 1f)), FLIGHT_SECONDS)
                .WithEase(Ease.InExpo)
                .OnDone(() =>
                {
                    Show(item);
                    flying--;
                });
        }

        yield return new Engine.Routines.WaitUntil(() => flying <= 0);

        // A treasure with no picture had no copy to bring it out: it shows with the others once they have all landed.
        foreach (var (item, copy) in treasures)
        {
            Show(item);
            if (copy is not null)
            {
                Objects.Destroy(copy);
            }
        }

        _isHiding = false;
        Refresh();
    }

    private void Show(LevelItem item)
    {
        if (!item.IsAlive() || item.SceneObject.ActiveSelf)
        {
            return;
        }

        item.SceneObject.SetActive(true);
        if (_fallingWhenShown.Remove(item))
        {
            item.PerformBasicDrop(false, true);
        }
    }

    private static Sprite? SpriteOf(LevelItem item)
    {
        var view = item.SceneObject.GetComponentInChildren<SpriteView>(includeInactive: true);
        if (view is null)
        {
            TrovUtils.LogErrorWithInfo(item.SceneObject.Name + " spriteRenderer is null!", item);
            return null;
        }

        if (view.Sprite is null)
        {
            TrovUtils.LogErrorWithInfo(item.SceneObject.Name + " sprite is null!", item);
        }

        return view.Sprite;
    }

    private SceneObject Copy(Sprite sprite, int index)
    {
        var copy = new SceneObject(COPY_NAME + index, _dropArea!.Transform);
        copy.Transform.LocalPosition = new Vector3(-1f + (COPY_SPACING * index), 0f, 0f);
        var view = copy.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = COPY_SORTING_ORDER;
        return copy;
    }

    /// <summary>Puts each item on a place of its own and gives where each ends up, in item order.</summary>
    private List<Vector2> HideItems(List<LevelItem> items)
    {
        var targets = new List<Vector2>(items.Count);
        if (items.Count == 0)
        {
            return targets;
        }

        var (visible, hidden) = GatherPlaces(items[0]);
        foreach (var item in items)
        {
            var places = visible.Count > 0 && hidden.Count > 0
                ? (EngineRandom.Value <= _chanceToHideInHiddenDropArea ? visible : hidden)
                : visible.Count > 0 ? visible : hidden;
            if (places.Count == 0)
            {
                targets.Add(Fallback(item));
                continue;
            }

            var index = TrovUtils.GetRandomNumberInRange(0, places.Count);
            var place = places[index];
            places.RemoveAt(index);
            var target = place.GetProperPositionToDropOnFromPosition(item.Position2D, item);
            targets.Add(target);

            // The item is inactive while its copy flies; snapping it now puts it where the copy lands.
            item.SceneObject.SetActive(true);
            item.SnapToDropArea(place, null);
            item.SceneObject.SetActive(false);
        }

        return targets;
    }

    private (List<LevelDropArea> Visible, List<LevelDropArea> Hidden) GatherPlaces(LevelItem first)
    {
        var visible = new List<LevelDropArea>();
        var hidden = new List<LevelDropArea>();
        var scene = SceneObject.Scene;

        // The live saved objects in a stable order, so every device of a shared game draws from the same list. The
        // first treasure is asked in sight, as it will be put there.
        first.SceneObject.SetActive(true);
        foreach (var (_, saved) in PDSceneObject.All.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (!saved.IsAlive() || saved.SceneObject.Scene != scene || saved.GetComponent<LevelDropArea>() is not { } area)
            {
                continue;
            }

            if (area == _dropArea || _preventedDropAreas.Contains(area) || area is LevelKillArea
                || !LevelEntityExtensionMethods.IsAlive(area.OwnerEntity) || area.OwnerEntity is LevelItem
                || area.SceneObject.GetComponentInParent<LevelWaterArea>(includeInactive: true) is not null)
            {
                continue;
            }

            if (area.CanConsumeItem(first))
            {
                (area.SceneObject.ActiveInHierarchy ? visible : hidden).Add(area);
            }
        }

        first.SceneObject.SetActive(false);
        return (visible, hidden);
    }

    // No place left: the treasure falls from a random point over the place's whole width once its copy is there.
    private Vector2 Fallback(LevelItem item)
    {
        var bounds = GameCamera.Current?.ScrollBounds;
        var x = bounds is { } b ? TrovUtils.GetRandomNumberInRange(b.Center.X - b.Extents.X, b.Center.X + b.Extents.X) : item.Position2D.X;
        var target = new Vector2(x, FALLBACK_HEIGHT);
        item.Transform.SetParent(null, true);
        item.Transform.Position = new Vector3(target, 0f);
        _fallingWhenShown.Add(item);
        return target;
    }
}
