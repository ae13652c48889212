namespace Trov.SceneObjects;

/// <summary>A slide that stays in its level: a being let go at its top slides down its path and is let go at the end.</summary>
public sealed class LevelSimpleSlide : LevelCrossLevelSlide
{
    public override void OnItemEndDropAction(Trov.Level.LevelItem item) => OnPostInit();
}
