namespace Trov.Avatars;

/// <summary>A being that tells its species, so handlers of other species leave it alone.</summary>
public interface IHasSpineType
{
    SpineType GetSpineType();
}
