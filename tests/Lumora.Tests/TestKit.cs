using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests;

/// <summary>
/// What the tests of rooms, people and shared play look up and do alike: things and people found by name or id,
/// frames run until a condition holds, and a thing carried with the finger in short steps and let go.
/// </summary>
internal static class TestKit
{
    /// <summary>
    /// A child who has seen the phone's contacts once: the phone no longer opens on them by itself. Set in memory only;
    /// the first look has tests of its own.
    /// </summary>
    public static void ContactsSeen() => Engine.Storage.Preferences.SetInt(Trov.LevelPhone.ContactsContent.KELM_WORLD_CONTACTS_FIRST_TIME_KEY, 1);

    /// <summary>How far the finger goes in one frame while it carries something, in world units.</summary>
    private const float STEP_WORLD = 0.2f;

    /// <summary>The game's sounds and a sound manager, ready before a scene that sounds as it loads.</summary>
    public static void StartGameSounds(TestEngine t)
    {
        GameSounds.Register();
        var paths = new AudioClipPaths();
        GameSounds.AddClipPaths(paths);
        using (Objects.BeginBuild())
        {
            new SceneObject("SettingsManager").AddComponent<SettingsManager>()!.SetSettings(new GameSettings(), new GameExtraSettings { audiolClipPaths = paths });
            new SceneObject("SoundManager").AddComponent<SoundManager>();
        }

        // The sound manager reads its table at its first frame.
        t.Frames();
    }

    /// <summary>The game's scenes and sounds, the place loaded and its view centred on <paramref name="focusX"/>.</summary>
    public static TestEngine LoadPlace(string sceneName, float focusX)
    {
        var t = TestEngine.Create();
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(sceneName);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(focusX);
        t.Frames(30);
        return t;
    }

    /// <summary>
    /// The place as its door opens it with the saved world running, on a fresh engine or on the next launch
    /// <paramref name="engine"/> of one; the camera on <paramref name="focusX"/>.
    /// </summary>
    public static TestEngine LoadSavedPlace(string sceneName, float focusX, TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        var saves = new SceneObject(nameof(Trov.PersistentData.PersistentDataManager));
        saves.AddComponent<Trov.PersistentData.PersistentDataManager>();
        saves.KeepAlive();
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(sceneName);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(focusX);
        t.Frames(30);
        return t;
    }

    /// <summary>
    /// A tap of the finger on the middle of a button as drawn (a menu thumbnail, a crafting choice), through the
    /// pointer's hit test, so a button hidden under another or off the screen is not pressed.
    /// </summary>
    public static void Tap(this UiButton button)
    {
        var t = TestEngine.Current!;
        var point = content.StartupDriver.CenterOf(button.SceneObject);
        var clicked = false;
        void OnClicked() => clicked = true;
        button.Clicked.AddListener(OnClicked);
        t.Backend.PointerDown(point);
        t.Frames();
        t.Backend.PointerUp();
        t.Frames();
        button.Clicked.RemoveListener(OnClicked);
        if (!clicked)
        {
            var hits = new List<PointerHit>();
            foreach (var r in PointerRaycaster.AllEnabled)
            {
                r.HitTest(new PointerEvent(null) { Position = point }, hits);
            }

            Assert.Fail($"a tap at {point} did not reach [{button.SceneObject.Name}] (scale {button.Transform.LossyScale}); under it: {string.Join(", ", hits.Select(h => h.Object?.Name))}");
        }
    }

    /// <summary>A tap on the menu's own button, which opens or folds the menu of the person last chosen, and frames until the menu is still.</summary>
    public static void TapMenuButton(TestEngine t)
    {
        var menu = LevelContextualAnimationMenu.Instance!;
        var wasOpen = menu.IsOpen;
        t.Click(content.StartupDriver.CenterOf(menu.Button!));
        t.Frames(45);
        Assert.True(RunUntil(t, () => menu.IsInteractable && !menu.IsPanelAnimationInProgress
            && (!menu.IsOpen || content.places.shared.PlacePeopleTests.Slots(menu).All(s => s.IsInteractable)), 120));
        Assert.NotEqual(wasOpen, menu.IsOpen);
    }

    /// <summary>
    /// Who holds and wears what and where each loose thing lies, one sorted line per thing or being: held things by
    /// holder and hand, loose ones by their place to a tenth of a unit, beings with what they wear and what they sit or
    /// lie on; only the things named, when names are given.
    /// </summary>
    public static List<string> RoomSnapshot(params string[] names)
    {
        var lines = new List<string>();
        foreach (var item in Objects.FindAll<LevelItem>())
        {
            if (!item.IsAlive() || item.IsDestroyed || !item.SceneObject.ActiveInHierarchy || (names.Length > 0 && !names.Contains(item.SceneObject.Name)))
            {
                continue;
            }

            var holder = item.InAvatar is Component { SceneObject.Name: var holderName } ? holderName : null;
            var where = holder is not null
                ? $"held by {holder} ({item.MyItemOnAvatarType})"
                : $"at {MathF.Round(item.Position2D.X, 1):0.0},{MathF.Round(item.Position2D.Y, 1):0.0}";
            var worn = item is ILevelHasClothingHandler { } dressed && dressed.GetLevelAvatarClothingHandler() is { } clothing
                ? " wearing " + string.Join("+", clothing.CurrentSkins.OrderBy(p => p.Key).Select(p => p.Value))
                : "";
            var rest = item switch
            {
                LevelCharacter person => person.CurrentRestArea,
                LevelSmallAvatarBase small => small.CurrentRestArea,
                _ => null,
            };
            var resting = rest is null ? "" : $" resting on {rest.SceneObject.Name}";
            lines.Add($"{item.SceneObject.Name} {where}{worn}{resting}");
        }

        lines.Sort(StringComparer.Ordinal);
        return lines;
    }

    /// <summary>Whether two drawn boxes cover a part of the screen in common (depth aside).</summary>
    public static bool Overlap(Engine.Rendering.Bounds a, Engine.Rendering.Bounds b) =>
        MathF.Abs(a.Center.X - b.Center.X) < a.Extents.X + b.Extents.X && MathF.Abs(a.Center.Y - b.Center.Y) < a.Extents.Y + b.Extents.Y;

    public static LevelItem Item(string name) => Objects.Find(name)!.GetComponent<LevelItem>()!;

    public static LevelCharacter Person(string name) => Objects.Find(name)!.GetComponent<LevelCharacter>()!;

    /// <summary>The living, enabled person with the id, inactive objects looked at too; null when there is none.</summary>
    public static LevelCharacter? Person(int id) =>
        LevelCharacter.ListIncludeInactive.FirstOrDefault(c => c.IsAlive() && !c.IsDestroyed && c.ID == id && c.Enabled);

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> have run; whether it holds.</summary>
    public static bool RunUntil(TestEngine t, Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            t.Frames();
        }

        return condition();
    }

    /// <summary>Carries the item until its middle is over the person's hand, on the chosen side of the person, and lets go.</summary>
    public static void DropOnHand(TestEngine t, LevelItem item, LevelCharacter person, AvatarHandType hand, bool rightOfPerson = false)
    {
        var area = person.InteractionHandler!.GetAreaByType(hand == AvatarHandType.RightHand ? LevelCharacterInteractionHandler.AreaType.RightHand : LevelCharacterInteractionHandler.AreaType.LeftHand);
        var middle = item.MyGameShape!.GetWorldBounds().Center;
        var baseToMiddle = new Vector2(middle.X, middle.Y) - item.Position2D;
        var target = area.GetWorldCenter() - baseToMiddle;
        if (rightOfPerson)
        {
            target.X = MathF.Max(target.X, person.Transform.Position.X + 0.01f);
        }

        DragAndRelease(t, item, target);
    }

    /// <summary>Carries the person, hanging as it does when lifted, until its sitting point is over the area's middle, and lets go.</summary>
    public static void DropOnRestArea(TestEngine t, LevelCharacter person, LevelAvatarRestAreaBase area)
    {
        var middle = area.MyGameShape!.GetWorldBounds().Center;
        var sit = person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit);
        DragAndRelease(t, person, () => new Vector2(middle.X, middle.Y) - (sit.GetWorldCenter() - person.Position2D), grabHeight: 1f);
    }

    /// <summary>
    /// Plays the first animation of <paramref name="being"/>'s handler of <paramref name="handlerType"/> (the one valid
    /// for it) and checks the skeleton's first track shows it two frames later.
    /// </summary>
    public static void PlayFirstAnimationOf(TestEngine t, LevelItem being, Type handlerType)
    {
        var target = (ICATarget)being;
        var handler = target.CAHandlers.Single(h => handlerType.IsInstanceOfType(h) && h.IsValidForTarget(target));
        var config = handler.GetAnimations()[0];
        target.PlayContextualAnimation(handler, config);
        t.Frames(2);
        Assert.Equal(LevelCAConfig.CreateAnimationName(handler, config), being.GetComponent<Engine.Skeletal.RigPlayer>()!.Tracks!.CurrentAnimationName(0));
    }

    public static void DragAndRelease(TestEngine t, LevelItem item, Vector2 target) => DragAndRelease(t, item, () => target);

    /// <summary>Picks the item up, asks where to take it (as it hangs once lifted), carries it there in short steps and lets go.</summary>
    public static void DragAndRelease(TestEngine t, LevelItem item, Func<Vector2> target, float grabHeight = 0.1f)
    {
        var grab = DrawnNear(item, item.Position2D + new Vector2(0f, grabHeight));
        var offset = grab - item.Position2D;
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        var pointer = grab + new Vector2(0f, 0.3f);
        t.Backend.PointerMove(PointerGestures.ToScreen(pointer));
        t.Frames(20);
        StepFinger(t, pointer, target() + offset - item.FixedOffset);
        t.Frames(40);
        t.Backend.PointerUp();
        t.Frames(60);
    }

    /// <summary>Carries the thing by its base, in short steps, until its base is at <paramref name="target"/>, lets go, and checks it came to rest.</summary>
    public static void DragByBaseAndRelease(TestEngine t, LevelItem item, Vector2 target, float grabHeight = 0.1f)
    {
        var grab = DrawnNear(item, item.Position2D + new Vector2(0f, grabHeight));
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        StepFinger(t, grab, target + (grab - item.Position2D) - item.FixedOffset);
        t.Frames(40);
        t.Backend.PointerUp();
        t.Frames(120);
        Assert.False(item.IsMoving, item.Name);
    }

    /// <summary>
    /// The point nearest <paramref name="wanted"/> (world) where the thing's own picture is seen, not a see-through
    /// gap between its wheels or paws, nor what it holds: a press there is on what a child sees. The wanted point
    /// itself when it is on the picture or the thing draws nothing.
    /// </summary>
    public static Vector2 DrawnNear(LevelItem item, Vector2 wanted)
    {
        const float STEP = 0.04f;
        const int RINGS = 40;
        var pictures = item.SceneObject.GetComponentsInChildren<Engine.Rendering.Drawable>()
            .Where(d => d.IsActiveAndEnabled && d.HasPicture && OwnItem(d.SceneObject) == item).ToList();
        bool Seen(Vector2 p) => pictures.Exists(d => d.IsOpaqueAt(p));
        if (pictures.Count == 0 || Seen(wanted))
        {
            return wanted;
        }

        for (var ring = 1; ring <= RINGS; ring++)
        {
            // Up first: a thing's body stands over its base, where a child takes it.
            var directions = 8 * ring;
            for (var k = 0; k < directions; k++)
            {
                var angle = (MathF.PI / 2f) + (k % 2 == 0 ? 1 : -1) * ((k + 1) / 2) * MathF.Tau / directions;
                var point = wanted + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring * STEP);
                if (Seen(point))
                {
                    return point;
                }
            }
        }

        return wanted;
    }

    private static LevelItem? OwnItem(SceneObject sceneObject)
    {
        for (var transform = sceneObject.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<LevelItem>() is { } item)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Moves the pressed finger from <paramref name="pointer"/> to <paramref name="end"/> (world), a short step a frame; returns where it is.</summary>
    public static Vector2 StepFinger(TestEngine t, Vector2 pointer, Vector2 end)
    {
        while (Vector2.Distance(pointer, end) > 0.001f)
        {
            var step = end - pointer;
            pointer += step.Length() > STEP_WORLD ? Vector2.Normalize(step) * STEP_WORLD : step;
            t.Backend.PointerMove(PointerGestures.ToScreen(pointer));
            t.Frames();
        }

        return pointer;
    }
}
