using Engine;
using Trov.Avatars;

namespace Game.Level;

/// <summary>Marks a thing of a location as a living being, for the areas and resets that tell beings apart.</summary>
public class LevelStaticLivingBeingItemHandler : Component, ILevelLivingBeing
{
}
