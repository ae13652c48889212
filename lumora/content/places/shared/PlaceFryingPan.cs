/*
 * Dress hangs a drop area inside the pan and hands it to a fry handler on the pan's own scene
 * object, along with a smoke emitter instantiated from the cookable items' template.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Content;

/// <summary>Makes a drawn item a frying pan: what is put in it fries while it stands on something hot, under a little smoke.</summary>
public static class PlaceFryingPan
{
    private const int SMOKE_ORDER = 5;

    public static LevelFryApplianceHandler Dress(LevelItem pan, string insideGuid, Vector2 insideCentre, Vector2 insideSize)
    {
        var inside = PlaceFurniture.Area<LevelDropArea>(pan.SceneObject.Name + " Inside", pan.SceneObject, insideGuid, insideCentre, insideSize);
        var appliance = pan.SceneObject.AddComponent<LevelFryApplianceHandler>();
        appliance.DropArea = inside;
        // Without a registered smoke template the pan still gets its drop area and handler; only
        // ParticleSystem is left unassigned here.
        if (TemplateRegistry.Find(LevelCookableItemHandler.SMOKE_TEMPLATE_PATH) is { } smoke && Objects.Instantiate(smoke, pan.Transform) is { } sizzle)
        {
            sizzle.Name = pan.SceneObject.Name + " Smoke";
            sizzle.Transform.LocalPosition = new Vector3(insideCentre.X, insideCentre.Y + 0.14f, 0f);
            var emitter = sizzle.GetComponent<ParticleEmitter>()!;
            // Emission is switched off so that a freshly dressed pan does not smoke.
            emitter.Emission.Enabled = false;
            emitter.SortingOrder = SMOKE_ORDER;
            appliance.ParticleSystem = emitter;
        }

        return appliance;
    }
}
