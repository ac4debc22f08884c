namespace SparkleSalon.Desktop.Hosting;

/// <summary>One option of the command line: its name, what it takes (none for a switch), and its help.</summary>
public sealed record CommandLineOption(string Name, string? Takes, string Description)
{
    /// <summary>Other names the option answers to ("-h" for "--help").</summary>
    public IReadOnlyList<string> Aliases { get; init; } = [];

    public bool IsSwitch => Takes is null;

    /// <summary>The option as the help lists it: "--seed &lt;N&gt;", "-h, -?, --help".</summary>
    public string Usage => (Aliases.Count > 0 ? string.Join(", ", Aliases) + ", " : "") + (IsSwitch ? Name : $"{Name} <{Takes}>");

    public bool IsCalled(string name)
    {
        if (name == Name) return true;
        foreach (var alias in Aliases)
            if (name == alias) return true;
        return false;
    }
}
