namespace SparkleSalon.Game.Screens;

/// <summary>The web pages the front end opens: one place to change them for a release.</summary>
public static class SalonLinks
{
    public const string DeveloperPage = "https://sparkle-salon.example.com/more-games";
    public const string StorePage = "https://sparkle-salon.example.com/rate";
    public const string TermsOfUse = "https://sparkle-salon.example.com/terms";
    public const string PrivacyPolicy = "https://sparkle-salon.example.com/privacy";
}
