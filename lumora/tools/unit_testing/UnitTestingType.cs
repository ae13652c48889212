/*
 * Numbers the kinds of unit test, with None as the default value.
 */
namespace KelmCore.UnitTesting;

public enum UnitTestingType
{
    None = 0,
    AnalyticsInstallEvents = 1,
}
