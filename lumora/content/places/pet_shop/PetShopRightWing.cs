namespace Lumora.Content.Places.PetShop;

/// <summary>The stretch past the pets' places: the eggs' corner, the cats' props, the farm corner by the horse's hay, then the cat sign's bench.</summary>
public static class PetShopRightWing
{
    public const float START = PetShopScene.PETS_RIGHT_END;
    public const float RIGHT_END = START + 24f + PetShopCatSign.WIDTH;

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
    }
}
