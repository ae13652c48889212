namespace Trov.Level;

/// <summary>An avatar (or a mannequin) that keeps what it wears in a clothing handler.</summary>
public interface ILevelHasClothingHandler
{
    LevelAvatarClothingHandler? GetLevelAvatarClothingHandler();
}
