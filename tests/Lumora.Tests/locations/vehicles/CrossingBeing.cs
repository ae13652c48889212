using Engine;
using Trov.Avatars;

namespace Lumora.Tests.locations.vehicles;

/// <summary>Something alive standing on a crosswalk, without the weight of a whole person.</summary>
internal sealed class CrossingBeing : Component, ILevelLivingBeing
{
}
