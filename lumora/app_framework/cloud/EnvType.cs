namespace KelmCore;

/// <summary>The cloud environment the app talks to; stored data of one environment must not mix with another's.</summary>
public enum EnvType
{
    LocalHost = 0,
    Dev = 1,
    Prod = 2,
    Staging = 3,
}
