using Trov.SceneObjects;

namespace Game.Level;

/// <summary>Marks a plain prop of a scene so that animation handlers can find it among the accessible objects.</summary>
public class LevelGeneralAccessableObjectHandler : LevelAOBase
{
}
