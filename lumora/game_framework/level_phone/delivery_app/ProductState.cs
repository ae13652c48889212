namespace Trov.LevelPhone.DeliveryApp;

/// <summary>How many of one product the order holds (1 to 3).</summary>
public sealed class ProductState
{
    public ProductData productData;
    public int amount;

    public ProductState(ProductData productData, int amount)
    {
        this.productData = productData;
        this.amount = amount;
    }
}
