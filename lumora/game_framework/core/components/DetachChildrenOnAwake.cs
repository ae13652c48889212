/// <summary>The game framework's: when created, hands its children to its own parent (or the scene's top level) and, when asked, goes.</summary>
public sealed class DetachChildrenOnAwake : KelmCore.KelmCoreDetachChildrenOnAwake
{
}
