using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>One business of the delivery app: its pictures, the box its orders come in, and its products in display order.</summary>
public sealed class DeliveryBusinessData
{
    public string name = string.Empty;
    public bool isComingSoon;
    public Sprite? logo;
    public Sprite? banner;
    public PDPrefabReference boxPDPrefabReference = new();
    public Sprite?[] thumbBackgrounds = [];
    public Sprite?[] categoryIcons = [];
    public ProductData[] productsData = [];
}
