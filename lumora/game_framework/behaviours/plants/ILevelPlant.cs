namespace Trov.Behaviours;

/// <summary>A plant that grows stage by stage in a pot when it is watered.</summary>
public interface ILevelPlant
{
    bool DidGrowComplete();

    bool TryIncrementPlant();

    /// <summary>Plays the growth sound; the seconds a watering can waits before its next step.</summary>
    float PlayIncrementSound();

    void SetPlantPot(LevelPlantPot pot);

    bool IsAlive();
}
