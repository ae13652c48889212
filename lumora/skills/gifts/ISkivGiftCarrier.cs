using Trov.Level;

namespace Skiv;

/// <summary>
/// What flies a spawned gift box into a place: a component of the delivery drone's template. It hangs the box under
/// itself and lets it go over the floor; the caller has put it at its start already.
/// </summary>
public interface ISkivGiftCarrier
{
    void BringPackage(LevelItem? box);
}
