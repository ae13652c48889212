namespace Trov.AvatarMaker;

/// <summary>A typed value a thumb carries besides its skin: a species, a size or a breed.</summary>
public class AvatarMakerThumbPropertyBase
{
}
