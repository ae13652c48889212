namespace Trov.World;

/// <summary>Marks a template the build-mode catalogue may place: a block, a flat item or a preset.</summary>
public interface IUGCSpawnableFromUI
{
}
