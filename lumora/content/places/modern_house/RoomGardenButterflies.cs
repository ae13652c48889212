using Engine;
using Engine.Particles;
using Game.Level;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>The butterflies over the little garden: there from the start of every visit once the garden has brought them.</summary>
public sealed class RoomGardenButterflies : Component
{
    public SceneObject? Butterflies { get; set; }

    public ParticleEmitter? Sparkle { get; set; }

    public OneTimeEvent? Reward { get; set; }

    protected override void OnCreate() => LevelManager.OnPostInitAction += ShowIfEarned;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= ShowIfEarned;

    private void ShowIfEarned()
    {
        if (Reward is { HasFiredEvent: true })
        {
            Butterflies?.SetActive(true);
        }
    }
}
