using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.Level.HintBubble;
using Trov.PersistentData;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The thing that leads a crafting suggestion (the mould): once the level is in place it shows a thought bubble over
/// itself with the first suggestion not yet followed, the suggested thing's picture beside its own, and hides the
/// bubble once every suggestion has been followed.
/// </summary>
public sealed class RecipeHint : Component, ILevelHintBubbleLeadingTarget, ILevelSpawnDuringGameplay
{
    public static readonly Vector3 BubbleOffset = new(0f, 1.5f, 0f);

    private LevelHintBubble? _bubble;

    public int MatchId { get; set; }

    public LevelHintBubble? Bubble => _bubble;

    public bool IsMatching(ILevelHintBubbleTarget other) => other.GetHintBubbleType() == GetHintBubbleType() && other.GetMatchID() == MatchId;

    public Sprite? GetSprite() => GetComponent<SpriteView>()?.Sprite;

    public LevelHintBubbleType GetHintBubbleType() => LevelHintBubbleType.Crafting;

    public int GetMatchID() => MatchId;

    public void OnSpawnDuringGameplay() => Refresh();

    /// <summary>Shows the first suggestion not yet followed, or hides the bubble when there is none.</summary>
    public void Refresh()
    {
        if (!LevelHintBubbleData.TryGetValue(this, out var match) || match is null)
        {
            return;
        }

        var next = match.subMatches.FirstOrDefault(s => !LevelHintBubbleState.IsUsed(GetHintBubbleType(), MatchId, s.subMatchId));
        if (next is null)
        {
            if (_bubble.IsAlive() && _bubble.SceneObject.ActiveSelf)
            {
                _bubble.Hide();
            }

            return;
        }

        _bubble ??= LevelHintBubble.Spawn(Transform);
        if (!_bubble.IsAlive())
        {
            return;
        }

        _bubble.Transform.LocalPosition = BubbleOffset;
        _bubble.SetSprites(FindSprite(next), GetSprite());
        _bubble.Show();
    }

    protected override void OnCreate()
    {
        LevelHintBubbleTargets.AddItem(this);
        LevelManager.OnPostInitAction += Refresh;
        LevelItem.OnItemEndLandAction += OnAnyItemLanded;
    }

    protected override void OnDestroy()
    {
        LevelHintBubbleTargets.RemoveItem(this);
        LevelManager.OnPostInitAction -= Refresh;
        LevelItem.OnItemEndLandAction -= OnAnyItemLanded;
    }

    // A thing made somewhere may have followed the suggestion.
    private void OnAnyItemLanded(LevelItem item, LevelDropArea? area)
    {
        if (_bubble.IsAlive() && _bubble.SceneObject.ActiveSelf)
        {
            Refresh();
        }
    }

    // The picture of the suggested thing: a live target of that template, else nothing.
    private Sprite? FindSprite(LevelHintBubbleData.SubMatch subMatch)
    {
        var guid = subMatch.prefabs.FirstOrDefault()?.prefabGuid;
        if (guid is null || !LevelHintBubbleTargets.TryGetItems(GetHintBubbleType(), MatchId, out var targets) || targets is null)
        {
            return null;
        }

        foreach (var target in targets)
        {
            if (target is Component component && component.IsAlive() && component.GetComponent<PDPrefab>()?.PrefabGuid == guid)
            {
                return target.GetSprite();
            }
        }

        return null;
    }
}
