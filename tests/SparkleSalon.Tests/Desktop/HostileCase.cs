namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// One hostile start of the game: what the case folder holds, the command line, and what the game must
/// do about it: its exit code, the words that must appear in what it says, and what must hold afterwards.
/// </summary>
sealed record HostileCase(Action<CaseFolder> Lay, Func<CaseFolder, string[]> Arguments, int ExitCode, string[] Said)
{
    /// <summary>Runs held by the permission bits (as nobody when the tests run as root).</summary>
    public bool Unprivileged { get; init; }

    /// <summary>Variables to set, or to remove (null), over the case folder's own.</summary>
    public Func<CaseFolder, IReadOnlyDictionary<string, string?>> Environment { get; init; } = _ => new Dictionary<string, string?>();

    /// <summary>What must hold once the game has ended.</summary>
    public Action<CaseFolder> Then { get; init; } = _ => { };
}
