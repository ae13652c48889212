using Engine.Scenes;

namespace Engine.Tests.Scenes.CodeAhead;

/// <summary>A small place whose code is compiled ahead: its builder, in a folder of its own, makes one bloom.</summary>
internal static class GardenBuild
{
    public static void Build(Scene scene)
    {
        var bed = new SceneObject("bed");
        new SceneObject("bloom", bed.Transform).AddComponent<GardenBloom>().Open(Petals());
    }

    private static int Petals() => Enumerable.Range(1, 5).Sum();
}
