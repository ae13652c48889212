namespace Trov.Level;

/// <summary>A single-item area that people may be put on.</summary>
public class LevelCharactersAllowedSingleItemDropArea : LevelSingleItemDropArea
{
    public override bool CanConsumeCharacters() => true;

    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && SceneObject.Transform.ChildCount == 0;
}
