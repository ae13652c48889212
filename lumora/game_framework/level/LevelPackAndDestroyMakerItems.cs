using System.Numerics;
using Engine;
using Game.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// In a location where furniture placed with the level maker may not stay: once the location is ready, each piece is
/// packed into a furniture box (which unpacks it again) and the boxes wait in one big opened box here, the camera on it.
/// </summary>
public sealed class LevelPackAndDestroyMakerItems : Component
{
    public const string FURNITURE_BOX_TEMPLATE = "Generic_Furniture_Box";

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        if (LevelUpgradeTracker.ShouldResetCurrentLevelPD() || LevelMakerItem.List.Count == 0)
        {
            return;
        }

        var boxes = BoxMakerItems(destroyPieces: true);
        LevelUpgradeTracker.PutInSavedItemsBox(new Vector2(Transform.Position.X, Transform.Position.Y), [.. boxes]);
    }

    /// <summary>
    /// A furniture box for each placed maker piece, naming the piece's template, at (0, 0); a furniture spawner gets
    /// none (it gives its piece back to its stand). The pieces are destroyed when asked. Returns the boxes.
    /// </summary>
    public static List<LevelItem> BoxMakerItems(bool destroyPieces)
    {
        var boxes = new List<LevelItem>();
        var pieces = LevelMakerItem.List.ToList();
        if (pieces.Count == 0)
        {
            return boxes;
        }

        var boxTemplate = PDUtils.GetPrefabFromName(FURNITURE_BOX_TEMPLATE, logError: true);
        foreach (var piece in pieces)
        {
            if (piece.GetPDPrefab() is not { } prefab)
            {
                Log.Error("No PDPrefab found!", piece);
            }
            else if (piece.GetComponent<LevelMakerFurnitureSpawnItemHandler>() is null && boxTemplate is not null
                && PDUtils.Spawn(boxTemplate, Vector2.Zero, null, null, multiplayerGuid: true) is { } box)
            {
                if (box.GetComponent<LevelBoxedFurnitureSpawn>() is { } boxed)
                {
                    boxed.SetPDPrefabReference(new PDPrefabReference { prefabGuid = prefab.PrefabGuid });
                    if (box.GetComponent<LevelItem>() is { } boxItem)
                    {
                        boxes.Add(boxItem);
                    }
                }
                else
                {
                    Log.Error("No LevelBoxedFurnitureSpawn found!", box);
                }
            }

            if (destroyPieces)
            {
                piece.DestroyAndReleaseItems();
            }
        }

        return boxes;
    }
}
