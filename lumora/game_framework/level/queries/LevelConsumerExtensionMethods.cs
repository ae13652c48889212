using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Trov.Level;

public static class LevelConsumerExtensionMethods
{
    /// <summary>The consumer is a scene component that has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] ILevelConsumer? levelConsumer) => levelConsumer is Component component && component.IsAlive();
}
