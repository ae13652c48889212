namespace Trov.ContextualAnimation;

/// <summary>A handler described wholly by a data asset.</summary>
public interface IHasCAData
{
    LevelCAItemHandlerData? GetData();
}
