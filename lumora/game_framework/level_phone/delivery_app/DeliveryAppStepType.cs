namespace Trov.LevelPhone;

/// <summary>The page of the delivery app: the businesses, one business's products, or the order on its way.</summary>
public enum DeliveryAppStepType
{
    None = 0,
    Businesses = 1,
    Products = 2,
    Tracking = 3,
}
