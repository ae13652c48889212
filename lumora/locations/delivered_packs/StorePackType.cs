namespace Game.Level;

/// <summary>The content packs that reach the player; the packs add their members as they ship.</summary>
public enum StorePackType
{
    None = 0,

    /// <summary>The bound: values from here on are no content packs and are never mapped.</summary>
    EndOfNormalPacks = 1000000,
}
