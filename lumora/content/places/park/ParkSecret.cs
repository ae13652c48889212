using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.PersistentData;
using Trov.Secrets;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park's secret: a ladybug hides in the grass at the foot of a tree. A tap finds it: it flies off, the secret is
/// written, and a gold star pops out on the tree top with a sparkle and a chime. On later visits the star is there
/// and the ladybug is gone.
/// </summary>
public sealed class ParkSecret : StationaryInteractableItem, IPointerClickReceiver
{
    public const int SECRET_NUMBER = 1;
    public const LevelType SECRET_LOCATION = LevelType.Park_L40;
    public const string LADYBUG_GUID = "d3a7c5e1-2b94-4f06-8e1d-7c5a3b9f0e21";
    public const string CELEBRATION_GUID = "e8b2f4a6-1c37-4d95-a0e8-5f2c9d6b7a34";
    public const string LOOK_GUID = "f1c9e3b7-4d28-4a6f-b3c1-8e7d2a5f9b46";
    public const float FLY_SECONDS = 0.5f;
    public const float STAR_POP_SECONDS = SecretReveal.POP_SECONDS;

    private const float LADYBUG_SIZE = 0.44f;
    private const int LADYBUG_ORDER = 2;
    private const int GRASS_ORDER = 3;
    private const int STAR_ORDER = -9;
    private const float FLY_HEIGHT = 2.5f;

    private SpriteView? _star;
    private bool _isFound;

    public SpriteView? Star => _star;

    /// <summary>Builds the ladybug at the foot of the tree at <paramref name="treeX"/>, with the star for its top.</summary>
    public static ParkSecret Build(float treeX, float groundTop, float treeTop)
    {
        var ladybug = new SceneObject("Secret Ladybug");
        ladybug.Transform.Position = new Vector3(treeX + 1.25f, groundTop + 0.16f, 0f);
        var star = PlaceSetting.Place("Secret Star", new Vector3(treeX, treeTop, 0f), STAR_ORDER, StarSprite());
        star.SceneObject.SetActive(false);
        using (Objects.BeginBuild())
        {
            ladybug.AddComponent<SpriteView>()!.Sprite = LadybugSprite();
            ladybug.GetComponent<SpriteView>()!.SortingOrder = LADYBUG_ORDER;
            ladybug.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = LADYBUG_SIZE };
            ladybug.AddComponent<PDSceneObject>()!.SetSceneGuid(LADYBUG_GUID);
            ladybug.AddComponent<LevelSecretSolveBroadcaster>()!.Secret = new SecretFullId(SECRET_NUMBER, SECRET_LOCATION);
            // A living thing, not a prop: what tells beings apart (a crossing, a slide) counts it among them.
            ladybug.AddComponent<Game.Level.LevelStaticLivingBeingItemHandler>();
            var secret = ladybug.AddComponent<ParkSecret>()!;
            secret._star = star;

            // The grass in front hides half of it; it takes no taps.
            PlaceSetting.Place("Secret Grass", new Vector3(treeX + 1.1f, groundTop + 0.08f, 0f), GRASS_ORDER, GrassSprite());

            // Every visit while the secret stays solved shows the found look; the first time also celebrates.
            var look = SecretEvent("Secret Look", LOOK_GUID, oneTime: false);
            look.onSecretSolvedEvent.Bind(secret, s => s.ShowFound());
            var celebration = SecretEvent("Secret Celebration", CELEBRATION_GUID, oneTime: true);
            celebration.onSecretSolvedEvent.Bind(secret, s => s.Celebrate());
            return secret;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _isFound)
        {
            return;
        }

        _isFound = true;
        Tweens.Cancel(SceneObject);
        Tweens.Move(Transform, Transform.Position + new Vector3(0.6f, FLY_HEIGHT, 0f), FLY_SECONDS).WithEase(Ease.InSine);
        Tweens.Scale(Transform, Vector3.Zero, FLY_SECONDS).WithEase(Ease.InBack).OnDone(() => GetComponent<LevelSecretSolveBroadcaster>()?.BroadcastSolvedSecret());
    }

    /// <summary>The ladybug has flown off and the star stands on the tree.</summary>
    public void ShowFound()
    {
        _isFound = true;
        SceneObject.SetActive(false);
        if (_star.IsAlive())
        {
            _star.SceneObject.SetActive(true);
        }
    }

    /// <summary>The first time only: the star pops in with a sparkle and a chime.</summary>
    public void Celebrate()
    {
        SecretReveal.Pop(_star);
    }

    private static LevelOnSecretSolvedEvent SecretEvent(string name, string guid, bool oneTime)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
        var secretEvent = obj.AddComponent<LevelOnSecretSolvedEvent>()!;
        secretEvent.IsOneTimeResolved = oneTime;
        secretEvent.SecretsToCheckList = [new SecretFullId(SECRET_NUMBER, SECRET_LOCATION)];
        return secretEvent;
    }

    private static Sprite? LadybugSprite() => ContentArt.Sprite("place/secret-ladybug", 44, 34, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-15f, 2f), 8f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(3f, 0f), new Vector2(36f, 30f), ContentArt.Berry)),
        VectorShape.Circle(c + new Vector2(-2f, -5f), 3.5f, ContentArt.Ink),
        VectorShape.Circle(c + new Vector2(9f, 4f), 3.5f, ContentArt.Ink),
        VectorShape.Circle(c + new Vector2(-3f, 7f), 3f, ContentArt.Ink),
    ]);

    private static Sprite? GrassSprite() => ContentArt.Sprite("place/secret-grass", 60, 34, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-14f, 4f), new Vector2(16f, 30f), ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 2f), new Vector2(16f, 34f), ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(14f, 5f), new Vector2(14f, 28f), ContentArt.Leaf)),
    ]);

    private static Sprite? StarSprite() => ContentArt.Sprite("place/secret-star", 90, 90, c =>
        [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, 44f, 20f), ContentArt.Lemon, 3f))]);
}
