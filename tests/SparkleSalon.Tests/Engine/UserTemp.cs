namespace SparkleSalon.Tests.Engine;

/// <summary>
/// Where tests leave pictures to be looked at: a folder of the user's own under the temporary folder, so
/// that a second user running the tests on the same machine neither trips over the first one's files nor
/// overwrites them.
/// </summary>
static class UserTemp
{
    public static string Root { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"sparkle-salon-{Environment.UserName}");

    /// <summary>The named folder under the user's own, made (readable by the user alone) when missing.</summary>
    public static string Folder(string name)
    {
        if (!OperatingSystem.IsWindows()) Directory.CreateDirectory(Root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return Directory.CreateDirectory(System.IO.Path.Combine(Root, name)).FullName;
    }
}
