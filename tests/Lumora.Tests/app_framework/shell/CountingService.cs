using KelmCore;

namespace Lumora.Tests.app_framework.shell;

/// <summary>An app service that counts its own create and destroy steps.</summary>
public sealed class CountingService : AppService<CountingService>
{
    public int CreateSteps { get; private set; }

    public int DestroySteps { get; private set; }

    public int DuplicateSteps { get; private set; }

    protected override void OnServiceCreate() => CreateSteps++;

    protected override void OnServiceDestroy() => DestroySteps++;

    protected override void OnDuplicateCreate() => DuplicateSteps++;
}
