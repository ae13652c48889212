using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Effects;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// What puts a fire out: a carried thing whose tap starts its spray (an extinguisher's foam, a bucket's water) and
/// which, spraying over a fire, puts it out; and the puff of steam rising where a fire went out.
/// </summary>
public static class PlaceFireSpray
{
    private const int SPRAY_ORDER = 40;

    /// <summary>The picture and spray of one kind of fire sprayer; a heavy spray (water) falls as it flies.</summary>
    public sealed record Look(Sprite? Picture, Vector2 Size, Vector2 Nozzle, Sprite? Drop, string Sound, float Gravity = 0f);

    /// <summary>A sprayer standing at <paramref name="position"/>, off until tapped.</summary>
    public static LevelFireExtinguisher Sprayer(string name, string sprayName, string guid, Vector3 position, Look look)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SpriteView>().Sprite = look.Picture;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = look.Size.X, height = look.Size.Y, offset = new Vector2(0f, look.Size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;

        // The spray reaches ahead of the nozzle; only its shape meets the fire, never the finger.
        var spray = new SceneObject(sprayName, obj.Transform);
        spray.Transform.LocalPosition = new Vector3(look.Nozzle, 0f);
        var sprayShape = spray.AddComponent<CShape>();
        sprayShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.5f };
        sprayShape.Enabled = false;
        var drag = obj.AddComponent<LevelDragActionHandler>();
        drag.SetCShape(sprayShape);
        var sprayer = obj.AddComponent<LevelFireExtinguisher>();
        sprayer._dragActionHandler = drag;
        sprayer._particleSystem = Spray(spray, look);
        sprayer._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        sprayer._soundName = look.Sound;
        return sprayer;
    }

    /// <summary>A puff of steam on <paramref name="obj"/>, played when the fire there goes out.</summary>
    public static ParticleEmitter Steam(SceneObject obj, string key, int sortingOrder)
    {
        var sprite = ContentArt.Sprite(key, 30, 30, c => [VectorShape.Circle(c, 14f, ContentArt.Cream.Darken(0.05f)) with { OutlineWidth = 0f }], margin: 1);
        var steam = ParticleBursts.Add(obj, sprite, sortingOrder, 0.4f, new MinMaxValue(0.6f, 1f), new MinMaxValue(0.6f, 1.2f), new MinMaxValue(0.2f, 0.4f), 12);
        steam.Main.GravityMultiplier = -0.3f;
        return steam;
    }

    private static ParticleEmitter Spray(SceneObject spray, Look look)
    {
        var emitter = spray.AddComponent<ParticleEmitter>();
        emitter.Sprite = look.Drop;
        emitter.SortingOrder = SPRAY_ORDER;
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = 0.5f;
        emitter.Main.GravityMultiplier = look.Gravity;
        emitter.Main.StartSpeed = new MinMaxValue(0.8f, 1.4f);
        emitter.Main.StartSize = new MinMaxValue(0.15f, 0.3f);
        emitter.Emission.RateOverTime = 30f;
        emitter.Emission.Enabled = false;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 0.9f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }
}
