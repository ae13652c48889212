using System.Numerics;
using Engine;
using Trov;

namespace Lumora.Content.Places.Stadium;

/// <summary>The crowd on its stand jumps for joy while the podium's applause sounds, and sits still otherwise.</summary>
public sealed class StadiumCrowdCheer : Component
{
    public const float JUMP_HEIGHT = 0.25f;
    public const float SPEED = 14f;

    public GameSoundPlayer? Applause;
    public Transform? Crowd;

    private float _time;

    public bool IsCheering => Applause.IsAlive() && Applause!.IsPlaying();

    protected override void OnUpdate()
    {
        if (Crowd is null)
        {
            return;
        }

        _time = IsCheering ? _time + Time.DeltaTime : 0f;
        Crowd.LocalPosition = new Vector3(0f, MathF.Abs(MathF.Sin(_time * SPEED)) * JUMP_HEIGHT, 0f);
    }
}
