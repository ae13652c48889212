using System.Numerics;
using Engine;
using Trov.Level;

namespace Lumora.Content.Places.StorageUnit;

/// <summary>
/// The storage unit is no room to furnish: furniture a reset sent here would stand where nobody can move it. Once the
/// unit is ready each piece is packed into a furniture box, the boxes waiting in one open box on the floor left of the
/// first shelf, to be carried home and unpacked in a room.
/// </summary>
public static class StorageUnitFurniturePacker
{
    public const string NAME = "Furniture Packer";
    public const float X = -6.8f;

    public static void Build(float groundTop)
    {
        var packer = new SceneObject(NAME);
        packer.Transform.Position = new Vector3(X, groundTop, 0f);
        packer.AddComponent<LevelPackAndDestroyMakerItems>();
    }
}
