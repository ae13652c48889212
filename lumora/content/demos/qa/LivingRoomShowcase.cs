using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.QA.Showcase;

namespace Lumora.Content.Demos.Qa;

/// <summary>
/// Stages the showcase of the girls' living room once the room runs: the camera travels its middle from left to
/// right, the things on the first screen pop in one by one and the others as the camera reaches them (those up on
/// tables and shelves fade in), a dancer on the stage grows in and cycles three dances, and the home tune plays.
/// </summary>
public sealed class LivingRoomShowcase : Component
{
    public const float MIN_X = -14f;
    public const float MAX_X = 14f;
    public const float RUN_SECONDS = 14f;
    public const float POP_SECONDS = 0.35f;
    public const float FIRST_SCREEN_STEP_SECONDS = 0.15f;

    public static readonly string[] DANCES = ["CA/Dancing/Dance_Routine_1", "CA/Dancing/Robot_Dance", "CA/Dancing/Happy_Feet"];

    /// <summary>Things higher than this above the floor stand on furniture and fade in rather than pop.</summary>
    private const float RAISED_HEIGHT = 0.3f;

    /// <summary>The camera's point sits this far inside the view's leading edge, so a thing pops as it comes in.</summary>
    private const float POINT_INSET = 1f;

    private const float STAGE_TOP_HEIGHT = 0.25f;
    private const string DANCER_GLASSES = "Accessories_Face_Glasses/1";

    public VideoPacksCreator? Creator { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        if (AppInfo.IsDebugBuild)
        {
            StartRoutine(StageWhenReady());
        }
    }

    private IEnumerator StageWhenReady()
    {
        while (!LevelManager.IsManagerPostInit() || GameCamera.Current is null)
        {
            yield return null;
        }

        Creator = Stage(SceneObject, GameCamera.Current);
    }

    /// <summary>Fills a showcase on <paramref name="holder"/> from the room as it stands.</summary>
    public static VideoPacksCreator Stage(SceneObject holder, GameCamera camera)
    {
        var creator = holder.AddComponent<VideoPacksCreator>()!;
        creator.contentCamera = camera.SceneObject;
        creator.minXPos = MIN_X;
        creator.maxXPos = MAX_X;
        creator.packAnimTime = RUN_SECONDS;
        creator.mainMusicName = GameSounds.MUSIC_HOME;

        var halfWidth = camera.GetScreenWorldHeight() / 2f * (camera.GetEngineCamera()?.Aspect ?? 16f / 9f);
        var point = new SceneObject("Showcase Camera Point", camera.Transform);
        point.Transform.LocalPosition = new Vector3(halfWidth - POINT_INSET, 0f, 0f);
        creator.CameraPoint = point.Transform;

        var firstScreenRight = MIN_X + halfWidth;
        var firstScreen = 0;
        foreach (var item in LevelItem.LevelItemListIncludeInactive.Where(i => i.SceneObject.ActiveInHierarchy).OrderBy(i => i.Transform.Position.X).ToList())
        {
            if (!IsShown(item, halfWidth))
            {
                continue;
            }

            var record = new ItemAnimProperty();
            var x = item.Transform.Position.X;
            var onFirstScreen = x <= firstScreenRight;
            record.SetNewObject(item.SceneObject, ObjectType.item, onFirstScreen ? VideoPacksCreator.DEFAULT_START_DELAY + FIRST_SCREEN_STEP_SECONDS * firstScreen++ : 0f,
                POP_SECONDS, AnimTweenType.outBack);
            record.animByCameraMovement = !onFirstScreen;
            var raised = item.Transform.Position.Y > GirlsLivingRoomScene.GROUND_TOP + RAISED_HEIGHT;
            record.animType = raised ? AnimType.opacity : AnimType.scaleUp;
            record.animTweenType = raised ? AnimTweenType.inOutSine : AnimTweenType.outBack;
            record.soundName = GameSounds.CONFETTI_POP;
            record.volume = 0.4f;
            creator.itemsProperty.Add(record);
        }

        if (SpawnDancer() is { } dancer)
        {
            var record = new AvatarProperty { levelCharacter = dancer, id = dancer.ID, skins = [DANCER_GLASSES] };
            record.SetNewObject(dancer.SceneObject, ObjectType.avatar, 0f, POP_SECONDS, AnimTweenType.outBack);
            record.animType = AnimType.scaleUp;
            record.animList.AddRange(DANCES);
            creator.avatarsProperty.Add(record);
        }

        foreach (var rig in Objects.FindAll<RigPlayer>().Where(r => r.SceneObject.GetComponentInParent<LevelCharacter>() is null && r.Data is { Animations.Count: > 0 }))
        {
            var x = rig.Transform.Position.X;
            if (x < MIN_X - halfWidth || x > MAX_X + halfWidth)
            {
                continue;
            }

            var record = new SpineObjects();
            record.SetNewObject(rig.SceneObject, ObjectType.spineObject, 0f, POP_SECONDS, AnimTweenType.outBack);
            record.animType = AnimType.scaleUp;
            record.soundName = string.Empty;
            record.animList.AddRange(rig.Data!.Animations.Take(3).Select(a => a.Name));
            creator.spineObjects.Add(record);
        }

        return creator;
    }

    // Loose things in the travelled stretch, drawn, not held or worn by anyone.
    private static bool IsShown(LevelItem item, float halfWidth)
    {
        var x = item.Transform.Position.X;
        return item is not ILevelAvatar && x >= MIN_X - halfWidth && x <= MAX_X + halfWidth
            && item.Transform.Parent?.SceneObject.GetComponentInParent<LevelCharacter>() is null
            && item.SceneObject.GetComponentInChildren<SpriteView>() is { Sprite: not null };
    }

    // The dancer is a saved person not yet in the room, or a new one when there is none.
    private static LevelCharacter? SpawnDancer()
    {
        AvatarSpineDataManager.TryLoadIDList(out var ids, excludeSpecial: false);
        var present = LevelCharacter.ListIncludeInactive.Select(c => c.ID).ToHashSet();
        var id = (ids ?? []).FirstOrDefault(i => !present.Contains(i) && LevelUtils.TryGetSpineTypeFromID(i, out var species) && species == SpineType.Character);
        if (id == 0)
        {
            id = (ids ?? []).Where(i => i < 100000).DefaultIfEmpty(0).Max() + 1;
            AvatarSpineDataManager.SaveCharacter(id, SpineTypeUtils.GetCharacterDefaultSkinDatas(), AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        }

        var stage = new Vector2(GirlsLivingRoomStage.STAGE_X, GirlsLivingRoomScene.GROUND_TOP + STAGE_TOP_HEIGHT);
        if (LevelUtils.SpawnAvatar(id, stage, null, null, null, false, null, false) is not LevelCharacter dancer)
        {
            return null;
        }

        dancer.PerformBasicDrop(false, false);
        return dancer;
    }
}
