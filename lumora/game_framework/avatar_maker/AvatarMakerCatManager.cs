namespace Trov.AvatarMaker;

/// <summary>A cat being made.</summary>
public sealed class AvatarMakerCatManager : AvatarMakerPetManagerBase
{
}
