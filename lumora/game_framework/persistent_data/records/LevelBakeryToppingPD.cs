using Engine;

namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys. The layers of a bakery food: topping, sauce before and after baking, decoration on it and on its slices.</summary>
public sealed class LevelBakeryToppingPD
{
    public string toppingName = string.Empty;
    public string path = string.Empty;
    public string unbakedSaucePath = string.Empty;
    public string bakedSaucePath = string.Empty;
    public string decorationPath = string.Empty;
    public string sliceDecorationPath = string.Empty;
    public Color sauceColor = Color.White;
}
