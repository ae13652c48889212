namespace KelmCore;

/// <summary>One value per remote feature; written as its name where it goes to the cloud.</summary>
public enum AddressablesFeatureType
{
    None,
    ActionBar,
    MyGames,
    Feed,
    Library,
}
