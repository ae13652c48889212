using Trov.Avatars;

namespace Trov.Level;

/// <summary>A spot for one person on a sports ground, such as the goal before the penalty spot; it knows whether someone stands there.</summary>
public class LevelRunningAreaSingleItemCharactersOnlyDropArea : LevelSingleItemCharactersOnlyDropArea
{
    public bool HasCharacter { get; private set; }

    // The spot's own look at its children stands in for the base step: a keeper restored there is in place already.
    public override void OnLevelPostInit()
    {
        foreach (var child in Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<LevelCharacter>() is { } character)
            {
                HasCharacter = true;
                LevelRunningArea.EnsureRunningItemHandler(character);
            }
        }
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        if (levelItem is LevelCharacter)
        {
            HasCharacter = true;
            LevelRunningArea.EnsureRunningItemHandler(levelItem);
        }
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (levelItem is LevelCharacter)
        {
            HasCharacter = false;
        }
    }
}
