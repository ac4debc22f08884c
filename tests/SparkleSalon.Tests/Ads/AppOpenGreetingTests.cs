using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Ads;

/// <summary>The app-open ad at the consent screen greets the player as what she is: new, or back.</summary>
public class AppOpenGreetingTests
{
    [Fact]
    public void The_first_launch_is_welcomed_and_only_a_later_launch_is_welcomed_back()
    {
        using var folder = new TempFolder();

        var first = TaglineOfTheLaunchAd(folder.Path, answerTheTerms: true);
        var later = TaglineOfTheLaunchAd(folder.Path, answerTheTerms: false);

        Assert.StartsWith("Welcome", first);
        Assert.DoesNotContain("back", first);
        Assert.StartsWith("Welcome back!", later);
    }

    /// <summary>One launch of the game on the folder, up to the app-open ad it shows 15 s into the consent screen.</summary>
    static string TaglineOfTheLaunchAd(string folder, bool answerTheTerms)
    {
        using var host = new GameHost(new HostOptions { Headless = true, DataDir = folder, Mute = true });
        host.World.Start();
        var driver = new Driver(host.World);
        driver.Wait(0.5);
        Assert.Equal(answerTheTerms, driver.FindNamed("TermsPanel") is not null);
        if (answerTheTerms) driver.Click(driver.FindNamed(nameof(Game.Screens.UserConsentManager.OnClickYes))!);
        driver.Wait(15);
        var tagline = driver.FindNamed("Tagline")?.GetComponent<TextLabel>()?.Text ?? "no app-open ad";
        driver.Click(driver.FindNamed(CloseAdButton.ObjectName)!);
        driver.Wait(3.5);
        host.World.Shutdown();
        return tagline;
    }
}
