namespace Game.Level;

/// <summary>The content packs that reach the player; the packs add their members as they ship.</summary>
public enum StorePackType
{
    None = 0,
}
