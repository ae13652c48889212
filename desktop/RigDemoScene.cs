/*
 * Registers and builds a scene of skeletal characters, some in the world and some on a UI canvas.
 * Build loads the three world skeletons first and stops if one is missing; Add then turns each
 * into a player with a mesh view, and skins are put on afterwards. RigDemoSkins holds the rigs of
 * the person and the cat, and the canvas button calls its Next to redress them. The walker is led
 * by its RigDemoWalker component, which needs the main camera's raycaster. Captions come from
 * MediaDemoScene.Label.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Text;
using Engine.Ui;
using Lumora.Content;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Desktop;

/// <summary>
/// The generated skeletons at play: a person, a cat and a dog in their idles; a second person who walks while dragged,
/// sits (track 2 over an idle on track 0) when let go and holds a ball on a bone follower; the logo and the bottom cat on a
/// canvas; and a button that dresses the person and the cat in their next skins.
/// </summary>
public static class RigDemoScene
{
    public const string NAME = "RigDemo";

    private const string CHARACTER = "Skeletons/Character/Character";
    private const string CAT = "Skeletons/Cat/Cat";
    private const string DOG = "Skeletons/Dog/Dog";
    private const string LOGO = "Skeletons/SplashLogo/SplashLogo";
    private const string BOTTOM_CAT = "Skeletons/BottomCat/BottomCat";
    private const float FLOOR_Y = -3.6f;
    /// <summary>
    /// Build turns this into a camera size, which is half the visible height. In a window 600 wide
    /// and 1200 high, 7.5 * 1200 / 600 gives 15, and half the visible width is then exactly 7.5. In
    /// wide windows the default size is larger and wins.
    /// </summary>
    private const float STAGE_HALF_WIDTH = 7.5f;

    /// <summary>
    /// Holds no shirt on purpose of use: callers append one, which yields a new sequence and leaves
    /// this array as it is.
    /// </summary>
    private static readonly string[] s_personBase =
    [
        "Body_Whites/Body_Whites", "Body_Shad/Body_Shad", "Ear_Shad/Ear_Shad", "Body_Other/Body_Other", "Bottom_Casual/1",
        "Eyes/1_Color", "Eyes/1_Color-p", "Mouth/1", "Hair_Front/1_Color", "Hair_Back/1_Color", "Legs_Socks/2", "Legs_Shoes/2",
    ];

    private static readonly string[] s_shirts = ["Shirt_Casual/1", "Shirt_Formal/1", "Shirt_Special/1", "Shirt_Casual/3"];
    /// <summary>
    /// These are name prefixes, not full skin names. DressPet adds a slash and takes each skin that
    /// starts with the result, such as "Breed_A/".
    /// </summary>
    private static readonly string[] s_breeds = ["Breed_A", "Breed_B", "Breed_C", "Breed_D"];
    /// <summary>
    /// Full skin names, put on both the cat and the dog, so both skeletons need to have them.
    /// </summary>
    private static readonly string[] s_petFace = ["Eyes_Base/Eyes_Base_1_Color", "Eyes_Outline/Eyes_Outline_1", "Eyes_Pupils/Eyes_Pupils_1", "Mouth/Mouth_1"];

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = ContentArt.Cream;
        // The stage is 15 units wide: a tall window sees it whole by seeing more sky, not by losing its ends.
        camera.OrthographicSize = MathF.Max(Camera.DEFAULT_ORTHOGRAPHIC_SIZE, STAGE_HALF_WIDTH * Screen.Height / Math.Max(1f, Screen.Width));
        var raycaster = cameraObject.AddComponent<RectHitRaycaster>();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();

        var character = EngineResources.Load<RigData>(CHARACTER);
        var cat = EngineResources.Load<RigData>(CAT);
        var dog = EngineResources.Load<RigData>(DOG);
        // At this point only the camera and the event system exist, so a missing skeleton leaves
        // an empty stage with no canvas.
        if (character is null || cat is null || dog is null)
        {
            Log.Error("RigDemoScene: the generated skeletons are missing from resources/Skeletons");
            return;
        }

        var person = Add(character, "Person", new Vector3(-5.2f, FLOOR_Y, 0f), 0.8f, RigDemoWalker.IDLE);
        var pet = Add(cat, "Cat", new Vector3(-2.2f, FLOOR_Y, 0f), 0.9f, "General/Standing_Idle");
        var hound = Add(dog, "Dog", new Vector3(0.8f, FLOOR_Y, 0f), 0.9f, "General/Standing_Idle");
        // The dog is dressed once here and is not given to RigDemoSkins, so the button does not
        // change it.
        hound.Rig!.SetSkin(RigDemoSkins.DressPet(dog, "Breed_C"));
        var skins = new RigDemoSkins(character, cat, person.Rig!, pet.Rig!);
        // Gives the person and the cat their first clothes, Shirt_Casual/1 and Breed_A; Add itself
        // sets no skin.
        skins.Next(0);

        var walker = Add(character, "Walker", new Vector3(4.6f, FLOOR_Y, 0f), 0.8f, RigDemoWalker.IDLE);
        // The walker uses the same skeleton data as the person but its own rig, so it keeps this
        // shirt when the person is redressed.
        walker.Rig!.SetSkin(RigDemoSkins.Dress(character, s_personBase.Append("Shirt_Jobs/1")));
        var leader = walker.SceneObject.AddComponent<RigDemoWalker>();
        leader.Raycaster = raycaster;
        // Starts the walker in the pose it returns to after each drag. Sit finds the RigPlayer on
        // the same object, so it has to come after Add.
        leader.Sit();
        HoldBall(walker);

        MediaDemoScene.Label("Title", "Skeletons", 48f, new Vector3(0f, 4.3f, 0f));
        MediaDemoScene.Label("Hint", "drag the one on the right: it walks, then sits", 26f, new Vector3(3.2f, 3.4f, 0f));
        BuildCanvas(skins);
    }

    private static RigPlayer Add(RigData data, string name, Vector3 at, float scale, string animation)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = at;
        // The walker later flips the sign of x to face the way it is dragged and keeps the size,
        // so the scale given here should be positive.
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var player = obj.AddComponent<RigPlayer>();
        player.InitialAnimation = animation;
        player.Data = data;
        obj.AddComponent<RigMeshView>();
        return player;
    }

    /// <summary>A ball in the right hand, carried by a bone follower.</summary>
    private static void HoldBall(RigPlayer player)
    {
        // The follower carries this outer object, and the picture is a child of it. The art can
        // therefore have its own scale without touching the object that follows the bone.
        var ball = new SceneObject("Ball");
        var follow = ball.AddComponent<BoneFollow>();
        follow.Player = player;
        follow.BoneName = "Hold_Point_R";
        var view = new SceneObject("Ball Art", ball.Transform).AddComponent<SpriteView>();
        view.Sprite = DemoArt.Dot(ContentArt.Coral);
        view.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        view.SortingOrder = 10;
    }

    private static void BuildCanvas(RigDemoSkins skins)
    {
        var canvas = new SceneObject("UI Canvas").AddComponent<UiCanvas>();
        var scaler = canvas.SceneObject.AddComponent<UiScaler>();
        // Canvas positions and sizes below are in units of this 1280 by 720 layout; the blend of
        // 0.5 weighs width and height equally when the window has another shape.
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        scaler.WidthHeightBlend = 0.5f;
        canvas.SceneObject.AddComponent<UiRaycaster>();

        // The logo grows in from a fifth of its size, so it is drawn at a fixed scale rather than fitted to its first pose.
        AddRig(canvas, "Logo", LOGO, "Center", new Vector2(0f, 1f), new Vector2(120f, -70f), new Vector2(220f, 110f), pixelsPerUnit: 40f);
        // With no fixed scale given, the cat is fitted to its 240 by 240 rectangle.
        AddRig(canvas, "Bottom Cat", BOTTOM_CAT, "Idle_Loving", new Vector2(1f, 0f), new Vector2(-150f, 130f), new Vector2(240f, 240f), pixelsPerUnit: null);

        var image = new SceneObject("Skin Button", canvas.Transform).AddComponent<UiImage>();
        image.Sprite = DemoArt.WideButton(ContentArt.Sky, pressed: false);
        image.Type = UiImageType.Sliced;
        Anchor(image.Rect, new Vector2(0f, 0f), new Vector2(130f, 60f), new Vector2(200f, 72f));
        var button = image.SceneObject.AddComponent<UiButton>();
        button.Colors.Pressed = new Color(0.8f, 0.8f, 0.85f, 1f);
        var label = new SceneObject("Label", image.Transform).AddComponent<DemoOutlinedLabel>();
        Anchor(label.SceneObject.AddComponent<UiRect>(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180f, 56f));
        label.Build("New clothes", 28);
        var turn = 0;
        // The count is raised before use because Build has already shown turn 0. The first click
        // gives turn 1, Shirt_Formal/1 and Breed_B, and the fourth comes back to the first outfit.
        button.Clicked.AddListener(() => skins.Next(++turn));
    }

    private static void AddRig(UiCanvas canvas, string name, string path, string animation, Vector2 anchor, Vector2 position, Vector2 size, float? pixelsPerUnit)
    {
        // A missing skeleton here costs only this one graphic; the rest of the canvas is still
        // built.
        var data = EngineResources.Load<RigData>(path);
        if (data is null)
        {
            Log.Error($"RigDemoScene: skeleton[{path}] is missing");
            return;
        }

        var obj = new SceneObject(name, canvas.Transform);
        Anchor(obj.AddComponent<UiRect>(), anchor, position, size);
        var player = obj.AddComponent<RigPlayer>();
        player.InitialAnimation = animation;
        player.Data = data;
        var graphic = obj.AddComponent<RigUiGraphic>();
        graphic.Player = player;
        // A null pixelsPerUnit means fit to the rectangle and keep the graphic's own scale value;
        // a number turns fitting off and is used as the scale.
        graphic.FitToRect = pixelsPerUnit is null;
        graphic.PixelsPerUnit = pixelsPerUnit ?? graphic.PixelsPerUnit;
        graphic.RaycastTarget = false;
    }

    /// <summary>
    /// Both anchors are the same point, so the size is taken as given rather than stretched with
    /// the parent. Offsets run from that point: the bottom cat's anchor (1, 0) with (-150, 130)
    /// lies 150 in from the right edge and 130 up from the bottom.
    /// </summary>
    private static void Anchor(UiRect rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>The person's shirt and the cat's breed, dressed anew on each turn.</summary>
    private sealed class RigDemoSkins(RigData person, RigData cat, Rig personRig, Rig catRig)
    {
        /// <summary>
        /// The turn must not be negative, as the remainder would then be a negative index. Shirts
        /// and breeds each wrap by their own length, so the lists may differ in size.
        /// </summary>
        public void Next(int turn)
        {
            personRig.SetSkin(Dress(person, s_personBase.Append(s_shirts[turn % s_shirts.Length])));
            catRig.SetSkin(DressPet(cat, s_breeds[turn % s_breeds.Length]));
        }

        /// <summary>A pet of <paramref name="breed"/>: every part of that breed and the first face.</summary>
        public static RigSkin DressPet(RigData pet, string breed) =>
            Dress(pet, pet.Skins.Select(s => s.Name).Where(n => n.StartsWith(breed + "/", StringComparison.Ordinal)).Concat(s_petFace));

        /// <summary>One skin of the named parts; a name the skeleton lacks is logged and left out.</summary>
        public static RigSkin Dress(RigData data, IEnumerable<string> parts)
        {
            // Starts from an empty skin each time, so nothing from the last outfit stays on.
            var worn = new RigSkin("Worn");
            foreach (var name in parts)
            {
                if (data.TryGetSkin(name, out var part))
                {
                    worn.Merge(part);
                }
                else
                {
                    Log.Error($"RigDemoScene: skeleton[{data.Name}] has no skin[{name}]");
                }
            }

            return worn;
        }
    }
}
