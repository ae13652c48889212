/*
 * Sets up a one-time secret and the wall rosette that marks it as solved. Build places the rosette
 * hidden, then creates a listener for the two wearables and binds its solved event to Celebrate,
 * which pops the rosette into view. On a later visit no such event is needed: ShowIfSolved runs
 * after the level's initialisation and reads the solved state from the listener.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;
using Trov.Secrets;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's secret: a person wearing the hat and the glasses at once makes a star rosette pop onto the wall with a
/// sparkle and a chime, the first time only; it stays there on every later visit.
/// </summary>
public sealed class DressingSecret : Component
{
    public const string LISTENER_GUID = "5b7d9f1a-3c5e-4a7b-8d0f-2b4d6f8a0c63";
    public const string ROSETTE_NAME = "Dressing Secret Rosette";
    public const float ROSETTE_X = -3.7f;
    public const float ROSETTE_ABOVE_GROUND = 3.8f;
    public const float POP_SECONDS = SecretReveal.POP_SECONDS;

    private const int ROSETTE_ORDER = -9;

    private SpriteView? _rosette;
    private LevelSecretAvatarPutClothingsListener? _listener;

    public static DressingSecret Build(float groundTop)
    {
        var rosette = PlaceSetting.Place(ROSETTE_NAME, new Vector3(ROSETTE_X, groundTop + ROSETTE_ABOVE_GROUND, 0f), ROSETTE_ORDER, RosetteSprite());
        // Hidden at first; Celebrate or ShowIfSolved brings it into view.
        rosette.SceneObject.SetActive(false);
        using var build = Objects.BeginBuild();
        var obj = new SceneObject("Dressing Secret");
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(LISTENER_GUID);
        var listener = obj.AddComponent<LevelSecretAvatarPutClothingsListener>()!;
        listener.SolvingSkins = [Wearables.HAT_SKIN, Wearables.GLASSES_SKIN];
        listener.AllTogether = true;
        var secret = obj.AddComponent<DressingSecret>()!;
        secret._rosette = rosette;
        secret._listener = listener;
        // The component is handed back to the lambda as s, so nothing is captured. The fields are
        // set before this, so Celebrate finds its rosette.
        listener.onSecretSolvedEvent.Bind(secret, s => s.Celebrate());
        return secret;
    }

    public SpriteView? Rosette => _rosette;

    /// <summary>
    /// The event is static and outlives this component, so OnDestroy has to remove the same
    /// handler.
    /// </summary>
    protected override void OnCreate() => LevelManager.OnPostInitAction += ShowIfSolved;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= ShowIfSolved;

    // Solved on an earlier visit: the rosette is simply there.
    private void ShowIfSolved()
    {
        // The rosette is a scene object of its own and may be gone before this one.
        if (_rosette.IsAlive())
        {
            // ActiveSelf keeps a rosette that is already showing from being hidden again. A
            // missing listener counts as unsolved.
            _rosette.SceneObject.SetActive(_rosette.SceneObject.ActiveSelf || _listener?.IsSolved == true);
        }
    }

    private void Celebrate()
    {
        SecretReveal.Pop(_rosette);
    }

    /// <summary>
    /// The ribbons come first so that the disc covers their tops: they start at y 10, and the disc
    /// reaches down to -12 + 30 = 18.
    /// </summary>
    private static Sprite? RosetteSprite() => ContentArt.Sprite("place/dressing-rosette", 80, 110, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-18f, 10f), c + new Vector2(-4f, 10f), c + new Vector2(-14f, 52f), c + new Vector2(-26f, 44f)], ContentArt.Berry, 3f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(4f, 10f), c + new Vector2(18f, 10f), c + new Vector2(26f, 44f), c + new Vector2(14f, 52f)], ContentArt.Berry, 3f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -12f), 30f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c + new Vector2(0f, -12f), 20f, 9f), ContentArt.Sand, 2f)),
    ]);
}
