namespace Trov.AvatarMaker;

/// <summary>A horse being made.</summary>
public sealed class AvatarMakerHorseManager : AvatarMakerPetManagerBase
{
}
