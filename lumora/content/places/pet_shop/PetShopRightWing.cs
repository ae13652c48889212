namespace Lumora.Content.Places.PetShop;

/// <summary>The stretch past the pets' places: the eggs' corner, the cats' props, the farm corner by the horse's hay, the cat sign's bench, and looks for the sun and moon.</summary>
public static class PetShopRightWing
{
    public const float START = PetShopScene.PETS_RIGHT_END;
    public const float RIGHT_END = START + 24f + PetShopCatSign.WIDTH + PetShopPlanetLooks.WIDTH;

    public static void Register()
    {
        PetShopEggs.Register();
        PetShopPetProps.Register();
    }

    public static void Build(float groundTop)
    {
        PetShopEggs.Build(groundTop);
        PetShopPetProps.Build(groundTop);
        PetShopCatSign.Build(groundTop);
        PetShopPlanetLooks.Build(groundTop);
    }
}
