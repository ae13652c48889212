/*
 * Runs a crafting tool held by a being, from finding something to work on to handing over the made
 * thing. Recompute looks at both hands and stores the worked item, its possible outcomes and the
 * menu picture; the menu methods read that stored state, offering one animation per outcome.
 * OnAnimationBegin remembers the chosen outcome's index, and TryCraftCurrentItem, called from the
 * craft cue or by a subclass, uses up that choice, spawns the outcome and destroys the worked
 * item. When a tool arrives and Recompute finds nothing, TryShowHint picks a suggestion through
 * FilterHintSubMatches. Outcomes are cached per crafting type, and peeked template copies must be
 * destroyed after reading.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Inventory;
using Trov.Level;
using Trov.Level.HintBubble;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// A crafting tool: held with something it can work on in the other hand, it offers one animation per thing that can
/// be made, and at the craft cue the worked item vanishes and the made thing takes its place in the hand. Held with
/// nothing to work on, it suggests in a hint bubble something to bring to it.
/// </summary>
public abstract class LevelCAItemCraftingHandlerBase : LevelCAItemHandlerBase, ILevelHintBubbleLeadingTarget
{
    public const string TIME_DAMPER_KEY_PREFIX = "Crafting_";
    public const string CRAFT_EVENT = "Craft";
    public const string PANEL_SPRITE_PATH = "Level/CrossItems/07_Craft/PanelSkins/Crafting/Panel_Slice";
    public const float HINT_DAMPER_SECONDS = 60f;
    public const float PLACE_CRAFTABLE_SECONDS = 0.1f;
    public const string DEFAULT_CRAFTING_SOUND = "Prize_Effect";

    /// <summary>
    /// Without data the tool has no outcomes for any type, and its match id is that of
    /// LevelCraftingToolType.None.
    /// </summary>
    public LevelCraftingDataItem? _craftingData;
    /// <summary>
    /// May be left unset: GetSprite then fills it from the first SpriteView below the tool.
    /// </summary>
    public Sprite? _hintBubbleSprite;
    public GameSoundPlayer? _soundPlayer;
    public string _craftingSoundName = DEFAULT_CRAFTING_SOUND;
    public bool _isPoofEffect = true;

    /// <summary>
    /// The cached lists are handed out by reference, not copied, so code holding one must drop it
    /// rather than clear or change it.
    /// </summary>
    private readonly Dictionary<LevelCraftingType, Result> _results = new();
    private Sprite? _hudThumb;
    /// <summary>
    /// This field, the outcome list and the HUD thumb are written together by Recompute and
    /// describe the same find; null means there is nothing to work on.
    /// </summary>
    private LevelItem? _currentCraftableItem;
    private List<(PDPrefabReference Outcome, Sprite? Thumb)>? _currentAvailableOutcomes;
    /// <summary>
    /// Index into the current outcomes while an animation plays, or -1 for none. It goes back to -1
    /// at the animation's end, on removal from the target and once a craft is attempted.
    /// </summary>
    private int _currentConfigIndexPlaying = -1;
    /// <summary>
    /// Position of the next suggestion in the filtered list, kept between hints so that each new
    /// hint moves one on.
    /// </summary>
    private int _hintBubbleItemIndex;

    public LevelCraftingDataItem? CraftingData => _craftingData;

    public LevelItem? CurrentCraftableItem => _currentCraftableItem;

    public abstract string GetAnimationNameForAllConfigItems();

    /// <summary>
    /// The animations share one name and differ only in position, which is the outcome's index:
    /// three outcomes give three configs, and a config index of 2 means the third outcome. Order
    /// and count must therefore stay in step with the outcome list. Before a successful Recompute
    /// the list is empty.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations()
    {
        var configs = new List<LevelCAConfig>();
        if (_currentAvailableOutcomes is not null)
        {
            foreach (var _ in _currentAvailableOutcomes)
            {
                configs.Add(new LevelCAConfig(GetAnimationNameForAllConfigItems(), 1));
            }
        }

        return configs;
    }

    public override string GetFolderName() => "Crafting";

    public override SpineType GetSpineType() => SpineType.Character;

    public override int GetPriority() => 1;

    public override bool isMainThumbFullSize() => true;

    /// <summary>
    /// The picture is whatever the last Recompute found for the worked item, so it changes with
    /// what the other hand holds.
    /// </summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _hudThumb;
        return sprite is not null;
    }

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        sprite = null;
        // With three outcomes the indexes 0 to 2 pass; anything else, or no current outcomes,
        // leaves the config's thumb alone.
        if (_currentAvailableOutcomes is null || configIndex < 0 || configIndex >= _currentAvailableOutcomes.Count)
        {
            return false;
        }

        // An outcome whose template had no picture yields a null sprite here, still with a true
        // result.
        sprite = _currentAvailableOutcomes[configIndex].Thumb;
        return true;
    }

    public override bool TryOverridePanelSprite(out Sprite? sprite)
    {
        // Existence is asked first, so an absent panel picture gives null and a false result
        // instead of a load attempt.
        sprite = Engine.Resources.Resources.Exists(PANEL_SPRITE_PATH) ? Engine.Resources.Resources.Load<Sprite>(PANEL_SPRITE_PATH) : null;
        return sprite is not null;
    }

    /// <summary>The item just put in a hand counts as held while its arrival is being told.</summary>
    public override bool IsRelevantForTarget(ICATarget target) =>
        base.IsRelevantForTarget(target) && (TryGetItemToCraft(target, out _, out _, out _) || IsCurrentCraftableHeldBy(target));

    public bool IsMatching(ILevelHintBubbleTarget other) => other is LevelCraftableItemHandler craftable && craftable.GetMatchID() == GetMatchID();

    /// <summary>
    /// The found sprite is kept for later calls; while none is found, each call searches again,
    /// inactive children included.
    /// </summary>
    public Sprite? GetSprite() => _hintBubbleSprite ??= SceneObject.GetComponentInChildren<SpriteView>(includeInactive: true)?.Sprite;

    public LevelHintBubbleType GetHintBubbleType() => LevelHintBubbleType.Crafting;

    /// <summary>
    /// The tool type's number serves as the id that craftables are matched with and that hint data
    /// and used marks are looked up by.
    /// </summary>
    public int GetMatchID() => (int)(_craftingData?.toolType ?? LevelCraftingToolType.None);

    /// <summary>
    /// The runtime class name is part of the key, so tools of the same class share one rest period:
    /// an ice-cream tool uses
    /// "Crafting_Trov.ContextualAnimation.LevelCAIceCreamCraftingItemHandler".
    /// </summary>
    public string GetTimeDamperKey() => TIME_DAMPER_KEY_PREFIX + GetType().FullName;

    /// <summary>The item in the other hand this tool works on, with what it can become; false without one.</summary>
    public virtual bool TryGetItemToCraft(ICATarget target, out LevelItem? item, out List<(PDPrefabReference Outcome, Sprite? Thumb)>? outcomes, out Sprite? mainThumb)
    {
        item = null;
        outcomes = null;
        mainThumb = null;
        // Both hands must report an item, so a tool held alone ends here with false, as does a
        // target that is no LevelCharacter.
        return target is LevelCharacter { InteractionHandler: { } hands }
            && hands.TryGetHandItem(AvatarHandType.LeftHand, out var left) && hands.TryGetHandItem(AvatarHandType.RightHand, out var right)
            && TryGetItemToCraft(left, right, out item, out outcomes, out mainThumb);
    }

    /// <summary>The first of the two held items, other than the tool, that one of its craftable kinds makes something of.</summary>
    protected bool TryGetItemToCraft(LevelItem? left, LevelItem? right, out LevelItem? item, out List<(PDPrefabReference Outcome, Sprite? Thumb)>? outcomes, out Sprite? mainThumb)
    {
        item = null;
        outcomes = null;
        mainThumb = null;
        if (left is null || right is null)
        {
            return false;
        }

        foreach (var held in new[] { left, right })
        {
            // The tool is skipped so that it can't be its own material, even if it carries a
            // craftable component.
            if (held == MyLevelItem)
            {
                continue;
            }

            // An item may carry several craftable components; the first whose type has a result
            // decides, and later ones are not looked at.
            foreach (var craftable in held.SceneObject.GetComponents<LevelCraftableItemHandler>())
            {
                if (TryGetOutcomesForPrefabGuid(craftable.Type, out outcomes, out mainThumb))
                {
                    item = held;
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>What the tool makes of a crafting type, worked out once and then kept; a type it cannot work is not kept.</summary>
    public bool TryGetOutcomesForPrefabGuid(LevelCraftingType type, out List<(PDPrefabReference Outcome, Sprite? Thumb)>? outcomes, out Sprite? mainThumb)
    {
        if (_results.TryGetValue(type, out var cached))
        {
            outcomes = cached.outcomes;
            mainThumb = cached.hudThumb;
            return true;
        }

        outcomes = null;
        mainThumb = null;
        if (_craftingData is null || !_craftingData.TryGetCraftingOutcomes(type, out var result) || result is null)
        {
            return false;
        }

        var list = new List<(PDPrefabReference, Sprite?)>();
        foreach (var reference in result.outcomes)
        {
            // A reference without a prefab is left out, so indexes count kept outcomes only: of A,
            // missing, C, index 1 is C.
            if (reference.GetPDPrefab() is not { } template)
            {
                continue;
            }

            Sprite? thumb = null;
            var handler = PeekTemplate<LevelCraftingOutcomeItemHandler>(template, out var peek);
            // A missing handler or picture is logged, but the outcome still joins the list with a
            // null thumb and can be crafted.
            if (handler is null)
            {
                TrovUtils.LogErrorWithInfo($"Crafting: No {typeof(LevelCraftingOutcomeItemHandler).FullName} on an outcome prefab", this);
            }
            else
            {
                thumb = handler._thumbSprite;
                if (thumb is null)
                {
                    TrovUtils.LogErrorWithInfo("Crafting: Sprite is null!", this);
                }
            }

            // The copy was needed only to read the picture, so it goes at once, whether or not a
            // handler was found on it.
            Objects.DestroyImmediate(peek);
            list.Add((reference, thumb));
        }

        _results[type] = new Result(result.hudThumb, list);
        outcomes = list;
        mainThumb = result.hudThumb;
        return true;
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not (LevelCharacter or LevelToddler))
        {
            return;
        }

        // A hint is only worth trying when the other hand holds nothing workable.
        if (!Recompute(target))
        {
            TryShowHint(target);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // Clearing the find and the index makes a craft call that arrives after the tool has left
        // the being do nothing.
        _currentCraftableItem = null;
        _currentAvailableOutcomes = null;
        _currentConfigIndexPlaying = -1;
        if (target is LevelCharacter character)
        {
            character.HideHintBubbleIfVisible();
        }
    }

    public override void OnItemAddedToTarget(ICATarget target, LevelItem item)
    {
        base.OnItemAddedToTarget(target, item);
        // The item is passed along because the hands may not list it yet; without it, the pair
        // would be missed at this moment.
        if (Recompute(target, item) && target is LevelCharacter character)
        {
            character.HideHintBubbleIfVisible();
            // The list refresh is asked for here only when the new item has no animation handler
            // of its own.
            if (item.SceneObject.GetComponent<LevelCAHandlerBase>() is null)
            {
                CATargetEvents.RaiseUpdateCAList(target, true, false);
            }
        }
    }

    public override void OnItemDetachedFromTarget(ICATarget target, LevelItem item)
    {
        base.OnItemDetachedFromTarget(target, item);
        // Must be read before Recompute, which overwrites the list; a refresh is raised only when
        // the tool had something to make and now has not.
        var had = _currentAvailableOutcomes is not null;
        if (!Recompute(target) && had && item.SceneObject.GetComponent<LevelCAHandlerBase>() is null)
        {
            CATargetEvents.RaiseUpdateCAList(target, false, false);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // A config without a list position chooses no outcome, so the stored index stays as it
        // was.
        if (config.index < 0)
        {
            return;
        }

        _currentConfigIndexPlaying = config.index;
        if (target is not LevelCharacter { InteractionHandler: { } hands } character || _currentCraftableItem is not { } craftable)
        {
            return;
        }

        // The animation is played with the tool in the right hand, so the hands swap at once if it
        // is elsewhere.
        if (!hands.TryGetHandItem(AvatarHandType.RightHand, out var right) || right != MyLevelItem)
        {
            TrySwitchHands(character, snap: true);
        }

        // Shifts the worked item left and down by half its size: extents of 0.4 by 0.3 give the
        // local position (-0.4, -0.3, 0). Without a renderer it moves to the local origin.
        var extents = craftable.MyRenderer?.Bounds.Extents ?? Vector3.Zero;
        Tweens.MoveLocal(craftable.Transform, new Vector3(-extents.X, -extents.Y, 0f), PLACE_CRAFTABLE_SECONDS);
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == CRAFT_EVENT && target is LevelCharacter character)
        {
            TryCraftCurrentItem(character);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // A delayed craft that fires after this point sees -1 and makes nothing.
        _currentConfigIndexPlaying = -1;
    }

    /// <summary>
    /// Makes the chosen outcome: checked first, so a bad index or template leaves the worked item alone; the worked
    /// item goes only once the outcome is there, and the outcome takes its hand.
    /// </summary>
    public bool TryCraftCurrentItem(LevelCharacter? character) =>
        TryCraftCurrentItem(character, "character is null!", (made, hand) => character!.InteractionHandler?.PutInHand(made, hand, true, true));

    /// <summary>The craft for a being of <typeparamref name="THolder"/>'s kind, which puts the made thing into its hand itself.</summary>
    protected bool TryCraftCurrentItem<THolder>(THolder? character, string missingMessage, Action<LevelItem, AvatarHandType> putInHand)
        where THolder : Component, ICATarget
    {
        if (character is null)
        {
            TrovUtils.LogErrorWithInfo(missingMessage, this);
            return false;
        }

        // This is also where a second craft call in the same animation stops, since the first one
        // cleared the outcomes and the index.
        if (_currentCraftableItem is not { } craftable || _currentAvailableOutcomes is not { } outcomes || _currentConfigIndexPlaying < 0)
        {
            return false;
        }

        var index = _currentConfigIndexPlaying;
        // The worked item may have been destroyed or taken away since the animation began; then
        // the whole find is dropped and nothing is made.
        if (!craftable.IsAlive() || craftable.SceneObject.GetComponentInParent<THolder>() != character)
        {
            _currentCraftableItem = null;
            _currentAvailableOutcomes = null;
            _currentConfigIndexPlaying = -1;
            return false;
        }

        // The choice is used up before anything is spawned, so one animation crafts at most once.
        // A failed check below uses it up too, and the next Recompute brings the outcomes back.
        _currentAvailableOutcomes = null;
        _currentConfigIndexPlaying = -1;
        if (!TrovUtils.IsValidIndex(outcomes, index, SceneObject) || outcomes[index].Outcome.GetPDPrefab() is null)
        {
            return false;
        }

        // Read now, because the worked item and its place on the being are gone by the time the
        // made thing needs the hand.
        var hand = craftable.MyItemOnAvatarType.GetCharacterHandType();
        OnPreSpawnDuringAnimation();
        var spawned = outcomes[index].Outcome.Spawn(craftable.Position2D);
        // Runs even when the spawn gave null, so that it pairs with the call before the spawn.
        OnPostSpawnDuringAnimation();
        if (spawned is null)
        {
            return false;
        }

        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        // Items resting on the worked item are let go first, so they are not destroyed along with
        // it.
        craftable.ReleaseItemsOnSelf();
        if (craftable.GetComponent<LevelCraftableItemHandler>() is { } craftableHandler)
        {
            // Tells the hint state that this craftable has been used; FilterHintSubMatches asks
            // that state when choosing suggestions.
            LevelHintBubbleState.MarkAsUsed(craftableHandler);
        }

        if (_isPoofEffect)
        {
            // Played while the worked item still exists, since the effect is given that item.
            TrovUtils.PlayVanishEffect(craftable, null, null, Color.White, true, false);
        }

        _currentCraftableItem = null;
        LevelUtils.DestroyLevelItem(craftable, true);
        // A spawned outcome that is no LevelItem can't be held: it stays where it was spawned and
        // the method returns false, although the worked item is already gone.
        if (spawned.GetComponent<LevelItem>() is not { } made)
        {
            return false;
        }

        // If the worked item was in no hand, the made thing stays at the worked item's old
        // position.
        if (hand != AvatarHandType.None)
        {
            putInHand(made, hand);
        }

        if (_isPoofEffect)
        {
            // Comes after the hand-over so that the parent passed to the effect is the one the
            // made thing has in the hand.
            TrovUtils.PlayVanishEffect(made, made.Transform.Parent, null, Color.White, false, false);
        }

        PlaySound(_craftingSoundName);
        CATargetEvents.RaiseUpdateCAList(character, false, false);
        return true;
    }

    public void PlaySound(string soundName)
    {
        // The tool's own player comes first; without a living one the shared SoundManager plays,
        // and without that there is no sound.
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(soundName, false, 1f);
            return;
        }

        SoundManager.Instance?.Play(soundName);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Lists the tool among the hint bubble targets for its whole life; OnDestroy must take it
        // out again.
        LevelHintBubbleTargets.AddItem(this);
    }

    protected override void OnDestroy()
    {
        LevelHintBubbleTargets.RemoveItem(this);
        base.OnDestroy();
    }

    /// <summary>
    /// Bridges the moment when Recompute already counts a new item as held but the hands don't
    /// report it yet. The item must be alive, under this same character and marked as in a hand.
    /// </summary>
    private bool IsCurrentCraftableHeldBy(ICATarget target) =>
        _currentAvailableOutcomes is not null && _currentCraftableItem.IsAlive() && target is LevelCharacter character
        && _currentCraftableItem!.SceneObject.GetComponentInParent<LevelCharacter>() == character
        && _currentCraftableItem.MyItemOnAvatarType.GetCharacterHandType() != AvatarHandType.None;

    /// <summary>The being's hint bubble: a person's own, above its head.</summary>
    protected virtual LevelHintBubble? GetHintBubble(ICATarget target) => (target as LevelCharacter)?.GetHintBubble();

    /// <summary>
    /// Finds what the tool would work on now; an item just put in a hand is taken as held there, since the hand learns
    /// of it only after the item's arrival is told.
    /// </summary>
    protected bool Recompute(ICATarget target, LevelItem? added = null)
    {
        var found = TryGetItemToCraft(target, out var item, out var outcomes, out var thumb);
        // Second try for an arriving item: if it is marked for the left hand while only the right
        // is filled, the pair tested is the new item and the right hand's tool.
        if (!found && added is not null && target is LevelCharacter { InteractionHandler: { } hands })
        {
            var hand = added.MyItemOnAvatarType.GetCharacterHandType();
            hands.TryGetHandItem(AvatarHandType.LeftHand, out var left);
            hands.TryGetHandItem(AvatarHandType.RightHand, out var right);
            found = TryGetItemToCraft(hand == AvatarHandType.LeftHand ? added : left, hand == AvatarHandType.RightHand ? added : right, out item, out outcomes, out thumb);
        }

        // All three are overwritten even when nothing was found, so a failed search also clears
        // the previous find.
        _currentCraftableItem = item;
        _currentAvailableOutcomes = outcomes;
        _hudThumb = thumb;
        return found && outcomes is not null;
    }

    /// <summary>Suggests, in turn, something the person could bring to the tool; after a full round it rests a minute.</summary>
    private void TryShowHint(ICATarget target)
    {
        // No hint data for this tool type, or a rest still running for its class, means no
        // suggestion.
        if (!LevelHintBubbleData.TryGetValue(LevelHintBubbleType.Crafting, GetMatchID(), out var match) || match is null || TimeDamper.TryDamp(GetTimeDamperKey()))
        {
            return;
        }

        var subMatches = FilterHintSubMatches(match.subMatches);
        if (subMatches.Count == 0)
        {
            return;
        }

        // The filtered list can be shorter than last time, so the index is wrapped first: 4 with
        // three entries becomes 1.
        _hintBubbleItemIndex %= subMatches.Count;
        var suggestion = subMatches[_hintBubbleItemIndex].prefabs.FirstOrDefault()?.GetPDPrefab();
        // Moves on before the suggestion is checked, so an entry without a prefab is passed over
        // next time instead of blocking the round.
        _hintBubbleItemIndex++;
        // With three suggestions, the third hint starts the 60-second rest and sets the index back
        // to 0.
        if (_hintBubbleItemIndex >= subMatches.Count)
        {
            TimeDamper.Set(GetTimeDamperKey(), HINT_DAMPER_SECONDS);
            _hintBubbleItemIndex = 0;
        }

        if (suggestion is null)
        {
            return;
        }

        var suggested = PeekTemplate<ILevelHintBubbleTarget>(suggestion, out var peek);
        var suggestedSprite = suggested?.GetSprite();
        // The sprite was read beforehand because the peeked component goes with its holder; the
        // null test afterwards only tells whether one was found.
        Objects.DestroyImmediate(peek);
        if (suggested is null)
        {
            return;
        }

        if (GetHintBubble(target) is not { } bubble || !bubble.IsAlive())
        {
            return;
        }

        bubble.SetSprites(suggestedSprite, GetSprite());
        bubble.Show();
    }

    /// <summary>
    /// The suggestions worth showing: none already used; of those the tool makes something of, the ones of the tool's
    /// own pack when the tool comes in a pack, none that come in a pack when the tool does not, and, among the rest,
    /// the kinds lying in the level when any lies there.
    /// </summary>
    public List<LevelHintBubbleData.SubMatch> FilterHintSubMatches(IEnumerable<LevelHintBubbleData.SubMatch> subMatches)
    {
        // Collects the crafting types this tool can work that lie in its own scene, inactive items
        // included.
        var inLevel = new HashSet<LevelCraftingType>();
        foreach (var item in LevelItem.LevelItemListIncludeInactive)
        {
            if (item.IsAlive() && item.SceneObject.Scene == SceneObject.Scene && item.GetComponent<LevelCraftableItemHandler>() is { } craftable
                && TryGetOutcomesForPrefabGuid(craftable.Type, out _, out _))
            {
                inLevel.Add(craftable.Type);
            }
        }

        var packs = InventoryManager.Instance?.GetBuildData();
        var toolGuid = GetComponent<PDPrefab>()?.PrefabGuid;
        var toolPack = (string?)null;
        // Stays false without inventory data, and the pack rules below are then skipped.
        var toolIsInventoryItem = packs is not null && packs.TryGetPackPrefabGuid(toolGuid, out toolPack);
        var kept = new List<LevelHintBubbleData.SubMatch>();
        foreach (var subMatch in subMatches)
        {
            var used = LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, GetMatchID(), subMatch.subMatchId);
            var type = (LevelCraftingType)subMatch.subMatchId;
            if (TryGetOutcomesForPrefabGuid(type, out var outcomes, out _) && outcomes is { Count: > 0 } && packs is not null)
            {
                // Only the first outcome decides which pack a suggestion belongs to.
                var firstOutcome = outcomes[0].Outcome.prefabGuid;
                var outcomeInPack = packs.TryGetPackPrefabGuid(firstOutcome, out var outcomePack);
                if (toolIsInventoryItem && outcomeInPack)
                {
                    // A tool from pack A keeps an unused suggestion whose outcome is in A and
                    // drops one from B. Either way the entry is settled here, without asking what
                    // lies in the level.
                    if (outcomePack == toolPack && !used)
                    {
                        kept.Add(subMatch);
                    }

                    continue;
                }

                if (!toolIsInventoryItem && outcomeInPack)
                {
                    continue;
                }
            }

            // Types the tool can't work also get here. They pass only when the level holds nothing
            // workable, since the set contains workable types alone.
            if (!used && (inLevel.Count == 0 || inLevel.Contains(type)))
            {
                kept.Add(subMatch);
            }
        }

        return kept;
    }

    /// <summary>A template's component, read from a copy built under a switched-off holder that the caller destroys.</summary>
    private static T? PeekTemplate<T>(IObjectTemplate template, out SceneObject holder)
        where T : class
    {
        // Switched off before the copy is made under it, so the copy isn't active in the scene;
        // this is also why the search must include inactive objects. The holder exists even when
        // null is returned, so it must be destroyed then too.
        holder = new SceneObject("Template Peek");
        holder.SetActive(false);
        return Objects.Instantiate(template, holder.Transform)?.GetComponentInChildren<T>(includeInactive: true);
    }

    /// <summary>
    /// One cached answer for a crafting type: the menu's main picture and the outcomes in the order
    /// that config indexes refer to.
    /// </summary>
    public sealed record Result(Sprite? hudThumb, List<(PDPrefabReference Outcome, Sprite? Thumb)> outcomes);
}
