using Engine;

namespace Trov.Behaviours;

public static class HorseClothingTypeLevelExtensionMethods
{
    /// <summary>The skin category that clothing of this kind is worn in; 0 (logged) for any other value.</summary>
    public static int GetCategoryType(this HorseClothingType clothingType)
    {
        switch (clothingType)
        {
            case HorseClothingType.Saddle:
                return 5;
            case HorseClothingType.Bridle:
                return 6;
            default:
                Log.Error($"No case found for clothingType[{clothingType}]");
                return 0;
        }
    }
}
