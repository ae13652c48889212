namespace Game.Level;

public static class StorePackTypeExtensionMethods
{
    /// <summary>The pack's name in the catalogues: the member's name followed by "Pack".</summary>
    public static string GetPackName(this StorePackType storePackType) => storePackType + "Pack";

    /// <summary>A content pack that can be shown: any value below the bound.</summary>
    public static bool IsVisiblePacksInStore(this StorePackType storePackType) => storePackType < StorePackType.EndOfNormalPacks;
}
