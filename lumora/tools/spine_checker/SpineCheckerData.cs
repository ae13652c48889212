namespace Trov.SpineChecker;

/// <summary>The skeleton checker's words and colours: the kinds of skeleton, the two sides compared, and each result.</summary>
public static class SpineCheckerData
{
    public const string NoType = "NoType";
    public const string Character = "Character";
    public const string Toddler = "Toddler";
    public const string Baby = "Baby";
    public const string CurrentSkel = "Current Skel";
    public const string NewSkel = "New Skel";
    public const string GreenColor = "#00FF00";
    public const string RedColor = "#FF0011";
    public const string YellowColor = "#FFFF00";
    public const string BlueColor = "#00C0FF";
    public const string OrangeColor = "#FF8B00";
    public const string NotFound = "Not Found";
    public const string New = "New";
    public const string Done = "Done";
}
