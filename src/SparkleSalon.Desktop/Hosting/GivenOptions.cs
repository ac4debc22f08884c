using System.Globalization;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// The options a command line gave, read against the known ones: "--name value", "--name=value" and
/// switches. Whatever cannot be read (an unknown option, a missing or badly written value, an option given
/// twice) is a problem; a value is read as a number only when asked for.
/// </summary>
public sealed class GivenOptions
{
    readonly Dictionary<string, string?> values = new(StringComparer.Ordinal);

    public GivenOptions(IReadOnlyList<string> args, IReadOnlyList<CommandLineOption> known)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var (name, value) = SplitAtEquals(args[i]);
            if (Find(name, known) is not { } option)
            {
                Problems.Add(args[i].StartsWith('-') ? $"'{args[i]}' is not an option." : $"'{args[i]}' is not an option; a value follows its option, as in --seed 7.");
                continue;
            }
            if (option.IsSwitch && value is not null)
            {
                Problems.Add($"{option.Name} is a switch and takes no value.");
                continue;
            }
            if (!option.IsSwitch && value is null)
            {
                // The next word is the value unless it is an option itself ("--seed -3" is a value).
                if (i + 1 >= args.Count || Find(SplitAtEquals(args[i + 1]).Name, known) is not null)
                {
                    Problems.Add($"{option.Name} needs a value: {option.Usage}.");
                    continue;
                }
                value = args[++i];
            }
            if (!values.TryAdd(option.Name, value)) Problems.Add($"{option.Name} is given more than once.");
        }
    }

    public List<string> Problems { get; } = [];

    public bool Has(CommandLineOption option) => values.ContainsKey(option.Name);

    public string? Text(CommandLineOption option) => values.GetValueOrDefault(option.Name);

    public int? WholeNumber(CommandLineOption option)
    {
        if (Text(option) is not { } text) return null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) return number;
        Problems.Add($"{option.Name} takes a whole number, not '{text}'.");
        return null;
    }

    public double? Number(CommandLineOption option)
    {
        if (Text(option) is not { } text) return null;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return number;
        Problems.Add($"{option.Name} takes a number, not '{text}'.");
        return null;
    }

    static CommandLineOption? Find(string name, IReadOnlyList<CommandLineOption> known)
    {
        foreach (var option in known)
            if (option.IsCalled(name)) return option;
        return null;
    }

    static (string Name, string? Value) SplitAtEquals(string arg)
    {
        var equals = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
        return equals < 0 ? (arg, null) : (arg[..equals], arg[(equals + 1)..]);
    }
}
