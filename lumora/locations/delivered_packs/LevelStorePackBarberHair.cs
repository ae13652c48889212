using Engine;
using Game.Level.BarbershopMachine;

namespace Game.Level;

/// <summary>Travels in a hair pack: once it starts, every barber tablet of the place shows the pack's hair, then it goes.</summary>
public sealed class LevelStorePackBarberHair : Component
{
    public string _skinName = string.Empty;

    protected override void OnStart() => SetHair();

    public void SetHair()
    {
        foreach (var tablet in LevelBarbershopMachineTablet.Tablets.ToList())
        {
            tablet.SetHairBySkinName(_skinName);
        }

        Objects.Destroy(this);
    }
}
