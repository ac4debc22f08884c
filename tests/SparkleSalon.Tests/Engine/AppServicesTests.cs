/*
 * Checks which addresses and files the app services agree to open, and how the system opener is
 * launched. Two tests read the OpenedUrls and OpenedFiles lists of RecordingAppServices to see
 * what got through; the last runs SystemAppServices against a small shell script that writes down
 * the arguments it was given.
 */
using SparkleSalon.Engine.App;

namespace SparkleSalon.Tests.Engine;

public class AppServicesTests
{
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.sparkle&hl=en", true)]
    [InlineData("http://example.com/terms", true)]
    [InlineData("mailto:hello@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.com/`reboot`", false)]
    [InlineData("https://example.com/ && rm -rf ~", false)]
    [InlineData("$(reboot)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/\"quoted\"", false)]
    [InlineData("https:///nohost", false)]
    [InlineData("", false)]
    public void Only_plain_web_and_mail_addresses_are_opened(string url, bool opened)
    {
        // A new log and new services for each case make the counts exact: an accepted address
        // leaves one entry and no warning, a refused one no entry and one warning.
        var log = new Log();
        var services = new RecordingAppServices(RecordingAppServices.FreshDataFolder(), log);

        Assert.Equal(opened, services.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, services.OpenedUrls.Count);
        Assert.Equal(opened ? 0 : 1, log.WarningCount);
    }

    [Fact]
    public void Only_files_the_game_wrote_in_its_data_folder_are_opened()
    {
        using var folder = new TempFolder();
        var shared = folder.File("ScreenshotApp.png");
        File.WriteAllText(shared, "png");
        var services = new RecordingAppServices(folder.Path, new Log());

        Assert.True(services.OpenFile(shared));
        Assert.False(services.OpenFile(folder.File("missing.png")));
        // This path starts with the data folder's own text but climbs out through "..", so
        // comparing prefixes without resolving it would let it pass.
        Assert.False(services.OpenFile(Path.Combine(folder.Path, "..", "elsewhere.png")));
        Assert.False(services.OpenFile("/etc/passwd"));
        Assert.Equal([shared], services.OpenedFiles);
    }

    [Fact]
    public void The_system_opener_is_started_without_a_shell_with_the_address_as_one_argument()
    {
        // The script needs /bin/sh and Unix file modes; on other systems the test returns here and
        // counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var argsFile = folder.File("args.txt");
        var opener = folder.File("opener.sh");
        // The argument count goes on the first line and the first argument on the second, so an
        // address split in two would show as a count of 2.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{argsFile}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var services = new SystemAppServices(folder.Path, new Log(), () => { }, opener);

        Assert.True(services.OpenUrl("https://example.com/a;b?x=$(id)&y=1"));

        // The script is a process of its own and may write after OpenUrl has returned, so its file
        // is awaited for up to 100 times 20 ms, about two seconds.
        for (var i = 0; i < 100 && !File.Exists(argsFile); i++) Thread.Sleep(20);
        Assert.Equal(["1", "https://example.com/a;b?x=$(id)&y=1"], File.ReadAllLines(argsFile));
    }
}
