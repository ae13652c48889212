/*
 * Registers a scene builder under NAME and, when the scene is built, lays out separate demo
 * stations around one main camera. Build makes the camera, raycaster and pointer event system
 * first, then calls one Build method per station with the point it is centred on. The stations
 * take their objects from Prop, Sprite and Label, so a change there shows in several of them. Two
 * values travel between stations: the raycaster goes to both clickable props, and the render
 * target of the second camera goes to the photo button. After building, behaviour lives in the
 * added components and in the click handlers.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Imaging;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Text;
using Lumora.Content;

namespace Lumora.Desktop;

/// <summary>
/// A showcase of what the engine draws and plays: nested sorting groups, a sprite mask, multiply and overlay tints,
/// a box that beeps and bursts when clicked, a second camera shown live on a quad with a photo button, a seconds
/// counter and a looping three-frame video made at start.
/// </summary>
public static class MediaDemoScene
{
    public const string NAME = "MediaDemo";

    private const string PHOTO_FILE = "media-demo-photo.png";
    /// <summary>
    /// In pixels, for both sides. The target is square like the 2.4 by 2.4 quad that shows it, so
    /// the picture is not stretched; changing one shape means changing the other.
    /// </summary>
    private const int TARGET_SIZE = 256;
    private const float TONE_HZ = 660f;
    private const float TONE_SECONDS = 0.15f;
    private const int BURST_COUNT = 24;

    // The second camera looks at a spot far from the main view so each camera sees only its own props.
    private static readonly Vector3 s_studio = new(60f, 0f, 0f);

    private static readonly Color s_cream = Color.FromHex("#FFF4E0");
    private static readonly Color s_ink = Color.FromHex("#2E3A59");
    private static readonly Color s_coral = Color.FromHex("#FF7F6E");
    private static readonly Color s_berry = Color.FromHex("#D9486B");
    private static readonly Color s_lilac = Color.FromHex("#B58BE0");
    private static readonly Color s_sky = Color.FromHex("#7EC8F2");
    private static readonly Color s_teal = Color.FromHex("#3FB8AF");
    private static readonly Color s_leaf = Color.FromHex("#8CD27A");
    private static readonly Color s_lemon = Color.FromHex("#FFE066");

    /// <summary>
    /// Only hands Build over as a callback; no object is created here.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = s_cream;
        // Kept in a variable because each MediaDemoButton has to be given the raycaster that tests
        // it.
        var raycaster = cameraObject.AddComponent<RectHitRaycaster>();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();

        Label("Title", "Media demo", 48f, new Vector3(0f, 4.4f, 0f));
        BuildSortGroups(new Vector3(-6.5f, 1.8f, 0f));
        BuildMask(new Vector3(-2.2f, 1.8f, 0f));
        BuildTints(new Vector3(2.2f, 1.8f, 0f));
        BuildClickBox(raycaster, new Vector3(6.5f, 1.8f, 0f));
        // Must come before BuildPhotoButton, which needs the render target this returns.
        var target = BuildSecondCamera(new Vector3(-4.5f, -2.4f, 0f));
        BuildPhotoButton(raycaster, target, new Vector3(-1.6f, -2.4f, 0f));
        BuildVideo(new Vector3(2.4f, -2.4f, 0f));

        // The counter looks for a TextView on its own object, so it is added to the label's
        // object. It writes the same "0 s" form, so the starting text matches its first update.
        var counter = Label("Seconds", "0 s", 48f, new Vector3(6.5f, -2.4f, 0f));
        counter.SceneObject.AddComponent<MediaDemoSecondsCounter>();
    }


    // Group B sits inside group A at order 5, so it draws as one piece between A's children at orders 0 and 10,
    // whatever the orders of its own children.
    private static void BuildSortGroups(Vector3 at)
    {
        // Each position is worked out from the station's centre and set while the object still has
        // no parent. Setting LocalPosition after SetParent would measure it from the group
        // instead.
        var groupA = Group("Group A", 0, at);
        var groupB = Group("Group B", 5, at + new Vector3(0.5f, -0.5f, 0f));
        groupB.Transform.SetParent(groupA.Transform);
        Child(Prop("A Back", "media/a-back", 120, 120, s_coral, at + new Vector3(-0.6f, 0.3f, 0f)), groupA, 0);
        Child(Prop("A Front", "media/a-front", 120, 120, s_berry, at + new Vector3(0.4f, -0.2f, 0f)), groupA, 10);
        Child(Prop("B Back", "media/b-back", 120, 120, s_sky, at + new Vector3(-0.2f, -0.4f, 0f)), groupB, -5);
        // In one flat list, order 50 would put this in front of A Front at 10. It is compared only
        // inside group B, which itself counts as 5 in group A, so A Front still covers it.
        Child(Prop("B Front", "media/b-front", 120, 120, s_teal, at + new Vector3(0.1f, -0.7f, 0f)), groupB, 50);
        Label("Groups Label", "sort groups", 28f, at + new Vector3(0f, -1.6f, 0f));
    }

    private static SceneObject Group(string name, int order, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<SortGroup>().SortingOrder = order;
        return obj;
    }

    /// <summary>
    /// The order counts within the given group, so the same number in two groups does not put their
    /// sprites level.
    /// </summary>
    private static void Child(SpriteView view, SceneObject group, int order)
    {
        view.Transform.SetParent(group.Transform);
        view.SortingOrder = order;
    }

    /// <summary>
    /// Both bars are 220 wide and the round mask is 140 across. The inside bar therefore loses its
    /// ends, while the outside bar keeps its ends and is cut away in the middle.
    /// </summary>
    private static void BuildMask(Vector3 at)
    {
        var maskObject = new SceneObject("Mask");
        maskObject.Transform.LocalPosition = at;
        var mask = maskObject.AddComponent<MaskShape>();
        mask.Sprite = Sprite("media/mask", 140, 140, Color.White, round: true, outline: false);

        var inside = Prop("Inside Mask", "media/inside", 220, 80, s_leaf, at + new Vector3(0f, 0.35f, 0f));
        inside.MaskMode = SpriteMaskMode.InsideMask;
        var outside = Prop("Outside Mask", "media/outside", 220, 80, s_lilac, at + new Vector3(0f, -0.35f, 0f));
        outside.MaskMode = SpriteMaskMode.OutsideMask;
        Label("Mask Label", "mask in / out", 28f, at + new Vector3(0f, -1.6f, 0f));
    }

    private static void BuildTints(Vector3 at)
    {
        // Looked up before anything is made, so a missing shader leaves out the whole station,
        // label included, while Build carries on with the others.
        var shader = Shaders.Get(GameShaders.WEMB_SPRITE);
        if (shader is null)
        {
            Log.Error($"MediaDemoScene: shader[{GameShaders.WEMB_SPRITE}] is missing; tints left out");
            return;
        }

        Tinted("Multiply", shader, GameShaders.WEMBCOLOR_MULTIPLY, at + new Vector3(-0.8f, 0f, 0f));
        Tinted("Overlay", shader, GameShaders.WEMBCOLOR_OVERLAY, at + new Vector3(0.8f, 0f, 0f));
        Label("Tints Label", "multiply / overlay", 28f, at + new Vector3(0f, -1.6f, 0f));
    }

    private static void Tinted(string name, Shader shader, string keyword, Vector3 at)
    {
        var view = Prop(name, "media/tinted", 120, 120, s_lemon, at);
        // Both tinted props use the same sprite key, size and fill. Each gets its own material,
        // because the keyword and colour are set on the material and would otherwise change both
        // props.
        var material = new Material(shader);
        material.SetKeyword(keyword, true);
        material.SetColor("_WembColor", s_berry);
        view.SharedMaterial = material;
    }

    private static void BuildClickBox(RectHitRaycaster raycaster, Vector3 at)
    {
        var box = Prop("Click Box", "media/click", 140, 140, s_coral, at);
        var sound = box.SceneObject.AddComponent<SoundSource>();
        // Made once while building and captured by the click handler, so a click replays this clip
        // rather than generating a new one.
        var tone = SoundClip.Tone("Click Tone", TONE_HZ, TONE_SECONDS, 0.5f);

        var burstObject = new SceneObject("Click Burst");
        burstObject.Transform.LocalPosition = at;
        var burst = burstObject.AddComponent<ParticleEmitter>();
        // With looping and play on create off and a rate of zero over time, the emitter gives out
        // nothing by itself. Particles come only from the Burst call in the click handler, 24 at a
        // time.
        burst.Main.Looping = false;
        burst.Main.PlayOnCreate = false;
        burst.Main.StartLifetime = new MinMaxValue(0.4f, 0.8f);
        burst.Main.StartSpeed = new MinMaxValue(2f, 4f);
        burst.Main.StartSize = new MinMaxValue(0.1f, 0.2f);
        burst.Main.StartColor = new MinMaxColor(s_lemon, s_coral);
        burst.Emission.RateOverTime = 0f;
        burst.SortingOrder = 20;

        // Added to the sprite's own object, since the button is hit inside that sprite's bounds.
        var button = box.SceneObject.AddComponent<MediaDemoButton>();
        button.Raycaster = raycaster;
        button.ClickedAction += () =>
        {
            sound.PlayOnce(tone);
            burst.Burst(BURST_COUNT);
        };
        Label("Click Label", "click me", 28f, at + new Vector3(0f, -1.6f, 0f));
    }

    private static RenderTarget BuildSecondCamera(Vector3 at)
    {
        var target = new RenderTarget(TARGET_SIZE, TARGET_SIZE, name: "Studio Target");
        var studioCamera = new SceneObject("Studio Camera");
        studioCamera.Transform.LocalPosition = s_studio + new Vector3(0f, 0f, -10f);
        var camera = studioCamera.AddComponent<Camera>();
        // This is half the visible height, so the square target shows 3 by 3 world units: x from
        // 58.5 to 61.5 and y from -1.5 to 1.5 around the studio spot. Props meant for this camera
        // must fit in there.
        camera.OrthographicSize = 1.5f;
        camera.BackgroundColor = s_sky.Lighten(0.4f);
        camera.Depth = -1f;
        // Sends this camera's picture into the texture instead of the window.
        camera.Target = target;

        var spinner = Prop("Studio Spinner", "media/spinner", 180, 90, s_berry, s_studio);
        // At 60 degrees a second, a full turn takes six seconds.
        spinner.SceneObject.AddComponent<MediaDemoSpin>();

        // The quad holds the very texture the camera draws into, so it follows the live picture
        // without any copying or update code.
        MediaDemoQuad.Create("Studio Screen", at, new Vector2(2.4f, 2.4f), target.Texture);
        Label("Studio Label", "second camera", 28f, at + new Vector3(0f, -1.6f, 0f));
        return target;
    }

    private static void BuildPhotoButton(RectHitRaycaster raycaster, RenderTarget target, Vector3 at)
    {
        var button = Prop("Photo Button", "media/photo", 110, 110, s_sky, at, round: true).SceneObject.AddComponent<MediaDemoButton>();
        button.Raycaster = raycaster;
        // The handler keeps hold of the target itself, so the photo shows what the target holds at
        // the click, not at build time.
        button.ClickedAction += () => SavePhoto(target);
        Label("Photo Label", "photo", 28f, at + new Vector3(0f, -1.6f, 0f));
    }

    private static void SavePhoto(RenderTarget target)
    {
        // Both conditions are checked on each click: the path can be null, and the target may have
        // gone since the handler was attached. The file name is fixed, so a new photo takes the
        // place of the last one.
        var path = DataFolder.Combine(PHOTO_FILE);
        if (path is null || !target.IsAlive())
        {
            Log.Error("MediaDemoScene: no place or picture for the photo");
            return;
        }

        // The target's pixels live on the GPU, so they are read back into a copy before encoding.
        if (target.ReadPixels("Studio Photo") is { } photo && AtomicFile.WriteAllBytes(path, photo.ToPng()))
        {
            Log.Info($"MediaDemoScene: photo saved to path[{path}]");
        }
    }

    private static void BuildVideo(Vector3 at)
    {
        // White is what the quad shows until the first video frame arrives. It also fills texture
        // slot 0, which MediaDemoVideoScreen needs, as it replaces that entry and never adds one.
        var screen = MediaDemoQuad.Create("Video Screen", at, new Vector2(2.4f, 2.4f), Texture2D.White);
        screen.SceneObject.AddComponent<MediaDemoVideoScreen>();
        Label("Video Label", "video loop", 28f, at + new Vector3(0f, -1.6f, 0f));
    }

    /// <summary>
    /// Internal because RigDemoScene places its captions with it too. The view is returned so that
    /// a caller can add components to its object.
    /// </summary>
    internal static TextView Label(string name, string text, float size, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = at;
        var view = obj.AddComponent<TextView>();
        view.Text = text;
        view.FontSize = size;
        view.Color = s_ink;
        return view;
    }

    private static SpriteView Prop(string name, string key, int width, int height, Color fill, Vector3 position, bool round = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = Sprite(key, width, height, fill, round, outline: true);
        return view;
    }

    /// <summary>
    /// The key is what SpriteFactory finds the sprite by, so a drawing with another size, colour or
    /// shape needs a key of its own.
    /// </summary>
    private static Sprite? Sprite(string key, int width, int height, Color fill, bool round, bool outline)
    {
        // A margin keeps the outline inside the texture.
        const int MARGIN = 8;
        // The margin is added on both sides: a 120 by 120 shape gets a 136 by 136 drawing with its
        // centre at (68, 68).
        var drawing = new VectorDrawing(width + 2 * MARGIN, height + 2 * MARGIN);
        var center = new Vector2(width * 0.5f + MARGIN, height * 0.5f + MARGIN);
        // A circle takes the shorter side as its diameter, so 110 by 110 gives a radius of 55.
        var shape = round
            ? VectorShape.Circle(center, MathF.Min(width, height) * 0.5f, fill)
            : VectorShape.RoundedRectangle(center, new Vector2(width, height), fill);
        drawing.Add(outline ? shape with { OutlineWidth = 3f, Highlight = true } : shape);
        return SpriteFactory.GetOrCreate(key, drawing, new Vector2(0.5f, 0.5f));
    }
}
