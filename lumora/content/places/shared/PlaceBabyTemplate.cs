using System.Numerics;
using Engine;
using Engine.Skeletal;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// The template babies made in the avatar maker are spawned from, as people are from theirs: drawn and sized like the
/// babies the places build, dressed as its avatar once spawned, and saved where it is put.
/// </summary>
public static class PlaceBabyTemplate
{
    public const string PREFAB_GUID = "e3a7c915-42d8-4b6f-8e0c-7d1b5f9a2c64";
    public static readonly Vector2 Size = new(1.3f, 2.4f);

    public static void Register()
    {
        var path = LevelUtils.AVATAR_PREFAB_PATH + SpineType.Baby;
        if (TemplateRegistry.Find(path) is not null)
        {
            return;
        }

        TemplateRegistry.Register(path, root =>
        {
            if (AvatarSpineSkeletons.Dress<BabySpineSkinsManager>(root, SpineType.Baby, LevelBabyAnimations.General_Idle) is null)
            {
                return;
            }

            root.Transform.LocalScale = new Vector3(Beings.SCALE, Beings.SCALE, 1f);
            if (root.GetComponent<RigMeshView>() is { } view)
            {
                view.SortingOrder = Beings.SORTING_ORDER;
            }

            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = Size.X, height = Size.Y, offset = new Vector2(0f, Size.Y / 2f) };
            var identity = root.AddComponent<PDSceneObject>();
            identity.SetSceneGuid(null);
            root.AddComponent<LevelBaby>();
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = PREFAB_GUID;
            prefab.SceneObjects = [identity];
        });
    }
}
