namespace Game.Level;

/// <summary>A hairbrush that sheds sparkles while it is carried.</summary>
public class LevelHairbrush : LevelCarriedEmitterItem
{
}
