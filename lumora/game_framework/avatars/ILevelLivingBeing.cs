namespace Trov.Avatars;

/// <summary>Marks characters and animals, which some areas refuse.</summary>
public interface ILevelLivingBeing
{
}
