namespace Engine.Tests.Scenes.CodeAhead;

/// <summary>The garden's one component, opened by its builder.</summary>
internal sealed class GardenBloom : Component
{
    public int Petals { get; private set; }

    public void Open(int petals) => Petals = petals;
}
