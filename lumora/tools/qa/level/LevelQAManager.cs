using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.QA.Level;

/// <summary>
/// Turns a place into a bench for things and animations: clears it, stands a row of people across it, gives each a
/// thing of another kind (in a hand, on the body, or as a seat or bed under it), and then loops every person through
/// its thing's animations, switching hands between rounds, while the camera pans the row once. The set-up runs at a
/// hundred times the game's speed. Acts in development builds only; no game code refers to it.
/// </summary>
public sealed class LevelQAManager : Component
{
    public const float SETUP_TIME_SCALE = 100f;

    private readonly HashSet<Type> _passedTypes = new();
    private readonly List<IObjectTemplate> _itemTemplates = new();
    private readonly List<LevelCharacter> _characters = new();
    private readonly Dictionary<LevelCharacter, Vector2> _characterPositions = new();
    private readonly Dictionary<LevelCharacter, int> _animationIndexes = new();
    private readonly Dictionary<LevelCharacter, IObjectTemplate> _handedOut = new();
    private List<int> _ids = new();
    private Bounds _bounds;

    public static LevelQAManager? Instance { get; private set; }

    public IReadOnlyList<LevelCharacter> Characters => _characters;

    public IReadOnlyList<IObjectTemplate> ItemTemplates => _itemTemplates;

    /// <summary>The template each person was handed, in the order handed out.</summary>
    public IReadOnlyDictionary<LevelCharacter, IObjectTemplate> HandedOut => _handedOut;

    /// <summary>Whether the set-up has ended and the animation loop runs.</summary>
    public bool IsLooping { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!AppInfo.IsDebugBuild)
        {
            Log.Error("LevelQAManager: acts in development builds only");
            return;
        }

        StartRoutine(WaitForLevel());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Instance = null;

        // A scene change during the set-up must never leave the game running a hundred times too fast.
        Time.TimeScale = 1f;
    }

    /// <summary>Puts <paramref name="item"/> into <paramref name="hand"/> of <paramref name="character"/> when that hand is free.</summary>
    public static bool TryPutInHand(LevelCharacter character, LevelItem item, AvatarHandType hand)
    {
        if (character.InteractionHandler is not { } hands || hands.TryGetHandItem(hand, out _))
        {
            return false;
        }

        hands.PutInHand(item, hand, snap: false, callEvents: true);
        return true;
    }

    /// <summary>Moves what one hand holds into the other; what finds the other hand busy stays where it is.</summary>
    public static void SwitchHands(LevelCharacter character)
    {
        if (character.InteractionHandler is not { } hands)
        {
            return;
        }

        if (hands.TryGetHandItem(AvatarHandType.RightHand, out var right) && right is not null)
        {
            right.DetachFromParentIfExists(true);
            TryPutInHand(character, right, AvatarHandType.LeftHand);
        }
        else if (hands.TryGetHandItem(AvatarHandType.LeftHand, out var left) && left is not null)
        {
            left.DetachFromParentIfExists(true);
            TryPutInHand(character, left, AvatarHandType.RightHand);
        }
    }

    /// <summary>Each person plays the next animation of the last handler its menu would show, looping.</summary>
    public void PlayAnimations()
    {
        foreach (var character in _characters.Where(c => c.IsAlive()))
        {
            var handlers = character.GetRelevantHandlers();
            if (handlers.Count == 0)
            {
                continue;
            }

            var handler = handlers[^1];
            var configs = handler.GetAnimations();
            if (configs is not { Count: > 0 })
            {
                continue;
            }

            var index = (_animationIndexes.TryGetValue(character, out var next) ? next : 0) % configs.Count;
            var config = configs[index];
            config.repetitions = 0;
            config.index = index;
            character.PlayContextualAnimation(handler, config);
            _animationIndexes[character] = index + 1;
        }
    }

    /// <summary>Whether <paramref name="root"/>, a template's tree, is taken for the bench; marks its kind as represented.</summary>
    public bool TryTakeTemplate(SceneObject root)
    {
        if (root.GetComponent<LevelItem>() is not { } item || item is ILevelAvatar
            || root.GetComponentInChildren<SpriteView>(includeInactive: true) is { Sprite: null })
        {
            return false;
        }

        if (root.GetComponentInChildren<LevelCAHandlerBase>(includeInactive: true) is { } handler)
        {
            return _passedTypes.Add(handler.GetType()) || handler is LevelCAItemWithSkinHandlerBase || handler is LevelCAItemSpineNoSkinHandlerBase;
        }

        if (root.GetComponentInChildren<LevelSitArea>(includeInactive: true) is { } seat)
        {
            return _passedTypes.Add(seat.GetType());
        }

        return root.GetComponentInChildren<LevelSleepArea>(includeInactive: true) is { } bed && _passedTypes.Add(bed.GetType());
    }

    /// <summary>How many people stand in the row for <paramref name="ids"/> saved avatars and <paramref name="templates"/> things.</summary>
    public static int SlotCount(int ids, int templates)
    {
        var n = Math.Min(ids, templates);
        return ids - n < 3 ? n : n + 2;
    }

    private IEnumerator WaitForLevel()
    {
        while (!Trov.Level.LevelManager.IsManagerPostInit())
        {
            yield return null;
        }

        yield return new WaitSeconds(0.3f);
        yield return Init();
    }

    private IEnumerator Init()
    {
        Time.TimeScale = SETUP_TIME_SCALE;
        ClearLevel();
        yield return new WaitSeconds(1f);

        ChooseTemplates();
        yield return new WaitSeconds(1f);

        LoadIds();
        _bounds = GameCamera.Current?.ScrollBounds ?? default;
        var slots = SlotCount(_ids.Count, _itemTemplates.Count);
        for (var i = 0; i < slots && _ids.Count > 0; i++)
        {
            yield return new WaitSeconds(1f);
            SpawnInSlot(i);
        }

        GameCamera.Current?.SetBounds(_bounds);
        yield return new WaitSeconds(1f);

        for (var k = 0; k < _characters.Count && k < _itemTemplates.Count; k++)
        {
            yield return new WaitSeconds(1f);
            if (_characters[k].IsAlive())
            {
                HandOut(_characters[k], _itemTemplates[k]);
                _handedOut[_characters[k]] = _itemTemplates[k];
            }
        }

        yield return new WaitSeconds(1f);
        _animationIndexes.Clear();
        PlayAnimations();
        Time.TimeScale = 1f;
        IsLooping = true;

        // This frame's time was measured at the set-up's speed: a pan begun now would leap a hundred frames ahead.
        yield return null;
        if (GameCamera.Current is { } camera)
        {
            var left = camera.ScrollBounds.Center.X - camera.ScrollBounds.Extents.X;
            camera.FocusOnXPosition(left);
            // At an even pace, so each person of the row is in view as long as the next.
            camera.TweenToXPosition(camera.ScrollBounds.Center.X + camera.ScrollBounds.Extents.X, camera.ScrollBounds.Extents.X, null).WithEase(Ease.Linear);
        }

        while (true)
        {
            yield return new WaitSeconds(5f);
            foreach (var character in _characters.Where(c => c.IsAlive()))
            {
                character.PlayProperIdleAnimation();
            }

            yield return new WaitSeconds(1f);
            foreach (var character in _characters.Where(c => c.IsAlive()))
            {
                SwitchHands(character);
            }

            yield return new WaitSeconds(1f);
            PlayAnimations();
        }
    }

    private static void ClearLevel()
    {
        foreach (var character in LevelCharacter.ListIncludeInactive.ToList())
        {
            LevelCharacter.ListIncludeInactive.Remove(character);
            LevelCharacter.List.Remove(character);
            TrovUtils.DestroyGeneric(character.SceneObject);
        }

        LevelAvatarData.DeleteAllData();

        foreach (var item in LevelItem.LevelItemListIncludeInactive.ToList())
        {
            LevelItem.LevelItemListIncludeInactive.Remove(item);
            TrovUtils.DestroyGeneric(item.SceneObject);
        }
    }

    // Each template is built once under a switched-off holder to look at what it carries, then thrown away.
    private void ChooseTemplates()
    {
        var holder = new SceneObject("QA Template Check");
        holder.SetActive(false);
        foreach (var template in PDUtils.GetAllMappedPDPrefabs())
        {
            if (template.Instantiate(holder.Transform) is not { } root)
            {
                continue;
            }

            if (TryTakeTemplate(root))
            {
                _itemTemplates.Add(template);
            }

            Objects.Destroy(root);
        }

        Objects.Destroy(holder);
    }

    private void LoadIds()
    {
        AvatarSpineDataManager.TryLoadIDList(out var ids, excludeSpecial: false);
        _ids = ids ?? new List<int>();
        var missing = _itemTemplates.Count + 3 - _ids.Count;
        if (missing > 0)
        {
            var next = _ids.Where(id => id < 100000).DefaultIfEmpty(0).Max() + 1;
            for (var i = 0; i < missing; i++)
            {
                AvatarSpineDataManager.SaveCharacter(next + i, SpineTypeUtils.GetCharacterDefaultSkinDatas(), AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
            }

            AvatarSpineDataManager.TryLoadIDList(out ids, excludeSpecial: false);
            _ids = ids ?? new List<int>();
        }

        KelmCore.Utils.ShuffleIList(_ids);
    }

    private void SpawnInSlot(int i)
    {
        var left = _bounds.Center.X - _bounds.Extents.X;
        var right = _bounds.Center.X + _bounds.Extents.X;
        // Let go at the middle of the view's height, each falls onto the place's floor (the view reaches below it).
        var point = new Vector2(left + 2f + 3f * i, _bounds.Center.Y);
        if (point.X > right - 3f)
        {
            var grown = new Vector3(point.X + 3f, point.Y, 0f);
            _bounds = Bounds.FromMinMax(Vector3.Min(_bounds.Center - _bounds.Extents, grown), Vector3.Max(_bounds.Center + _bounds.Extents, grown));
        }

        var id = _ids[0];
        _ids.RemoveAt(0);
        if (LevelUtils.TryGetSpineTypeFromID(id, out var species) && species == SpineType.Character
            && LevelUtils.SpawnAvatar(id, point, null, null, null, true, null, false) is LevelCharacter character)
        {
            _characters.Add(character);
            _characterPositions[character] = point;
            character.PerformBasicDrop(false, false);
        }
    }

    private void HandOut(LevelCharacter character, IObjectTemplate template)
    {
        var spawned = PDUtils.Spawn(template, Vector2.Zero, null, null, multiplayerGuid: true);
        if (spawned is null || spawned.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        if (item.SceneObject.GetComponent<LevelCAHandlerBase>() is not null)
        {
            if (!item.CanPutInCharacterHand(character))
            {
                LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
            }
            else if (item.SceneObject.GetComponent<LevelCharacterAttachmentItemHandler>() is { } attachment)
            {
                attachment.PutOnCharacter(character, true);
                LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
            }
            else
            {
                TryPutInHand(character, item, AvatarHandType.RightHand);
            }

            return;
        }

        if (item.GetFirstDropArea() is { } area && area.CanConsumeCharacters())
        {
            TapWhenAsleep(item, area);
            character.Transform.Position = area.GetWorldBounds().Center with { Z = 0f };
            character.SnapToDropArea(area, null);
            return;
        }

        if (item.GetFirstSitArea() is { } seat)
        {
            TapWhenAsleep(item, seat);
            character.InteractionHandler?.SitOn(seat, false);
            return;
        }

        if (item.GetFirstSleepArea() is { } bed)
        {
            TapWhenAsleep(item, bed);
            character.InteractionHandler?.SleepOn(bed, false, null);
            return;
        }

        var point = _characterPositions[character];
        item.Transform.Position = new Vector3(point, 0f);
        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
    }

    // An area some things bring forth only when tapped (a folded bed, a closed sofa) gets that tap first.
    private static void TapWhenAsleep(LevelItem item, Component area)
    {
        if (!area.IsActiveAndEnabled)
        {
            item.OnPointerClick(new PointerEvent(PointerEventSystem.Current));
        }
    }
}
