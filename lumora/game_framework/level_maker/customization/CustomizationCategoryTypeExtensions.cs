namespace Trov.LevelMaker.Customization;

public static class CustomizationCategoryTypeExtensions
{
    public static bool IsUntiled(this CustomizationCategoryType type) => type is CustomizationCategoryType.FloorUntiled or CustomizationCategoryType.WallUntiled;

    /// <summary>The category whose options a part is offered: an untiled floor or wall takes the floor's or wall's.</summary>
    public static CustomizationCategoryType GetMainCategory(this CustomizationCategoryType type) => type switch
    {
        CustomizationCategoryType.FloorUntiled => CustomizationCategoryType.Floor,
        CustomizationCategoryType.WallUntiled => CustomizationCategoryType.Wall,
        _ => type,
    };

    /// <summary>The exact, case-sensitive member name or its number; anything else is <see cref="CustomizationCategoryType.None"/>.</summary>
    public static CustomizationCategoryType GetCategoryTypeFromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return CustomizationCategoryType.None;
        }

        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            return Enum.IsDefined(typeof(CustomizationCategoryType), number) ? (CustomizationCategoryType)number : CustomizationCategoryType.None;
        }

        return Enum.TryParse<CustomizationCategoryType>(text, ignoreCase: false, out var type) && Enum.IsDefined(type) ? type : CustomizationCategoryType.None;
    }
}
