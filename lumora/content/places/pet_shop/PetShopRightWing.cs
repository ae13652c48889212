namespace Lumora.Content.Places.PetShop;

/// <summary>The stretch past the pets' places: the eggs' corner, the cats' props, and the farm corner by the horse's hay.</summary>
public static class PetShopRightWing
{
    public const float START = PetShopScene.PETS_RIGHT_END;
    public const float RIGHT_END = START + 24f;

    public static void Register()
    {
        PetShopEggs.Register();
        PetShopPetProps.Register();
    }

    public static void Build(float groundTop)
    {
        PetShopEggs.Build(groundTop);
        PetShopPetProps.Build(groundTop);
    }
}
