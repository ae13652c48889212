using Engine;

namespace Trov.Level;

/// <summary>
/// A marker on a drop area: a thing falling onto it falls at the scene's top level rather than under the thing's
/// parent, so a parent drawn behind others does not hide the fall.
/// </summary>
public class LevelDropAreaKeepOnTopWhileFalling : Component
{
}
