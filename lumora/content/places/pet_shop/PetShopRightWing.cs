namespace Lumora.Content.Places.PetShop;

/// <summary>The stretch past the pets' places: the eggs' corner, the cats' props, the farm corner by the horse's hay, the cat sign's bench, looks for the sun and moon, the paddling pool with the sniffing mat, and the coloured fish.</summary>
public static class PetShopRightWing
{
    public const float START = PetShopScene.PETS_RIGHT_END;
    public const float RIGHT_END = PetShopColoredFish.START + PetShopColoredFish.WIDTH;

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
        PetShopToyRod.Build(groundTop);
        PetShopPlanetLooks.Build(groundTop);
        PetShopSwimmingPool.Build(groundTop);
        PetShopColoredFish.Build(groundTop);
    }
}
