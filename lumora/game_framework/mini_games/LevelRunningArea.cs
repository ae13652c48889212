using Trov.Avatars;

namespace Trov.Level;

/// <summary>A running track (or a pitch): the people on it walk when dragged slowly and run when dragged fast.</summary>
public class LevelRunningArea : LevelCharactersOnlyDropArea
{
    /// <summary>Gives <paramref name="item"/> the legs of the track, unless it has them already.</summary>
    public static LevelRunningAreaItemHandler? EnsureRunningItemHandler(LevelItem? item)
    {
        if (item is null || item.IsDestroyed)
        {
            return null;
        }

        return item.GetComponent<LevelRunningAreaItemHandler>() ?? item.SceneObject.AddComponent<LevelRunningAreaItemHandler>();
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        foreach (var child in Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<LevelCharacter>() is { } character)
            {
                EnsureRunningItemHandler(character);
            }
        }
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        if (levelItem is LevelCharacter)
        {
            EnsureRunningItemHandler(levelItem);
        }
    }
}
