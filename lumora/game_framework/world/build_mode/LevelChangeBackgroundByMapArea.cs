using Engine;
using Engine.Rendering;
using Engine.Resources;
using Trov.Level;

namespace Trov.World;

/// <summary>
/// What a level entered from a zone shows outside: its children's pictures become that kind of zone's, in turn, the
/// list starting over when it runs out.
/// </summary>
public sealed class LevelChangeBackgroundByMapArea : Component
{
    public const string RESOURCES_DIRECTORY_PATH = "Level/ChangeableBackgrounds/Art/";

    public void OnLevelPostInit()
    {
        var zone = UGCGridFloor.LastGridFloorTypeUsedToEnterLevel;
        if (zone == UGCGridFloorType.None)
        {
            return;
        }

        var sprites = Resources.LoadAll<Sprite>(RESOURCES_DIRECTORY_PATH + zone);
        if (sprites.Count == 0)
        {
            return;
        }

        var next = 0;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<SpriteView>() is not { } view)
            {
                break;
            }

            view.Sprite = sprites[next];
            next = (next + 1) % sprites.Count;
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;
}
