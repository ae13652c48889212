/*
 * Builds one umbrella object that carries a grip point, a splash area and the handler tying them
 * to a skin name. Build makes the body first, since the grip and the splash object are its
 * children, and the handler last, once the splash it refers to exists. The caller gets the handler
 * back, and UmbrellaSprite supplies the picture.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.World;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>An umbrella lying on the park's ground: opened in the rain, drops splash on it.</summary>
public static class ParkUmbrella
{
    public const string NAME = "Umbrella";
    public const string GUID = "c5ec6449-a2ef-427e-adca-42586a7e3f2e";
    public const string SKIN = "Item_Umbrella/1";
    public const float X = -14f;

    public static LevelCAUmbrellaItemHandler Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var umbrella = GirlsLivingRoomTable.Thing(NAME, GUID, new Vector2(X, groundTop), UmbrellaSprite(), 1.1f, 0.46f);
        // As a child it moves with the umbrella, staying 0.5 along and 0.2 up from its origin.
        var grip = new SceneObject("Umbrella Grip", umbrella.Transform);
        grip.Transform.LocalPosition = new Vector3(0.5f, 0.2f, 0f);
        umbrella.AddComponent<LevelItemInCharacterBoneTransformOverride>()!.SetPoint(grip.Transform);

        var rain = new SceneObject("Rain On Umbrella", umbrella.Transform);
        // Registering comes before the lookup two lines down, which finds the splash template by
        // its key.
        WorldMapWeather.RegisterTemplates();
        var splash = rain.AddComponent<LevelParticleSpawnOnDropArea>()!;
        splash.AddParticleSytem(TemplateRegistry.Find(WorldMapWeather.SPLASH_TEMPLATE), null, null);
        // The splash object starts inactive; the handler keeps its component, through which it can
        // be reached and switched on.
        rain.SetActive(false);

        var handler = umbrella.AddComponent<LevelCAUmbrellaItemHandler>()!;
        handler._umbrellaSkinName = SKIN;
        handler._particles = splash;
        return handler;
    }

    /// <summary>
    /// Picture y grows downwards, so bottom - 42 is the canopy's highest point and bottom - 2 its
    /// lowest, inside the 46 pixel height.
    /// </summary>
    private static Sprite? UmbrellaSprite() => PlaceFurniture.StandingSprite("park/umbrella", 112, 46, (c, bottom) =>
    [
        // Folded, but fat enough to read as an umbrella lying on the grass: its ribs show, its hook curls up.
        VectorShape.Capsule(new Vector2(c.X - 50f, bottom - 22f), new Vector2(c.X + 40f, bottom - 22f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 42f, bottom - 22f), new(c.X + 22f, bottom - 42f), new(c.X + 22f, bottom - 2f)], ContentArt.Lemon, 6f)) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 22f), new Vector2(c.X + 20f, bottom - 34f), 1.5f, ContentArt.Lemon.Darken(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 22f), new Vector2(c.X + 20f, bottom - 10f), 1.5f, ContentArt.Lemon.Darken(0.3f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 40f, bottom - 22f), new Vector2(c.X + 48f, bottom - 10f), 4f, ContentArt.Cocoa)),
    ]);
}
