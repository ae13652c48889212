using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>A seat: a person dropped on it sits down.</summary>
public class LevelSitArea : LevelAvatarRestAreaBase
{
    /// <summary>Scene data: whoever sits keeps facing the way it faced, mirrored with the seat.</summary>
    public bool _isTwoDirections;

    public bool IsTwoDirections => _isTwoDirections;

    /// <summary>Scene data: the way the seat faces, which its sitters turn to.</summary>
    public bool _isFlipped;

    /// <summary>A seat without a handler of its own gets the default sitting animations.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponent<LevelCAHandlerBase>() is null)
        {
            SceneObject.AddComponent<LevelCADefaultSitAreaHandler>();
        }
    }

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return levelItem is LevelCharacter character && character.TrySitOn(this);
    }
}
