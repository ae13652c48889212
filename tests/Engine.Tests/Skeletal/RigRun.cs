using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>Drives tracks headless in exact binary steps, so times like 0.5 and 1 land on a step.</summary>
public static class RigRun
{
    public const float STEP = 1f / 32f;

    /// <summary>Advances by <paramref name="seconds"/> (a whole number of steps), applying and posing after each step.</summary>
    public static void For(RigTracks tracks, float seconds, Rig? rig = null)
    {
        var steps = (int)MathF.Round(seconds / STEP);
        for (var i = 0; i < steps; i++)
        {
            tracks.Advance(STEP);
            if (rig is not null)
            {
                tracks.ApplyTo(rig);
                rig.PoseWorld();
            }
        }
    }

    public static void Apply(RigTracks tracks, Rig rig)
    {
        tracks.ApplyTo(rig);
        rig.PoseWorld();
    }
}
