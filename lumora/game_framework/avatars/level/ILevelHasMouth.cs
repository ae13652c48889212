namespace Trov.Avatars;

/// <summary>A being that can hold something in its mouth, such as a pacifier.</summary>
public interface ILevelHasMouth
{
    /// <summary>What the mouth holds falls into the level.</summary>
    void FreeMouth();
}
