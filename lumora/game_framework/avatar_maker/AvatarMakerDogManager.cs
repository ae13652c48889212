namespace Trov.AvatarMaker;

/// <summary>A dog being made.</summary>
public sealed class AvatarMakerDogManager : AvatarMakerPetManagerBase
{
}
