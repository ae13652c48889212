namespace Engine.Tests.Core;

/// <summary>Receives text sent by object name, as the native bridge sends it.</summary>
public sealed class MessageReceiver : Component
{
    public List<string?> Received { get; } = new();

    private void Receive(string? text) => Received.Add(text);
}
