using System.Globalization;
using System.Reflection;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Automation;

/// <summary>
/// Plays an automation script through the driver, line by line, and stops at the first line that fails,
/// naming it. Waits are game frames headless (60 a second) and real seconds in the window.
/// </summary>
public sealed class ScriptRunner(Driver driver, ScriptRunner.Host host)
{
    /// <summary>More passes than any treatment needs: a rub that never finishes fails instead of running on.</summary>
    const int MostRubs = 60;

    /// <summary>
    /// What differs between the window and headless runs. A headless host without <see cref="Shot"/> notes
    /// its shots in the log; one with it (a picture check) takes them its own way.
    /// </summary>
    public sealed record Host(bool Headless, Func<string?> CurrentState, Action<string>? Shot, Action<double> WaitReal);

    World World => driver.World;

    /// <summary>Runs the script; returns nothing when every line passed, else the failure with its line.</summary>
    public string? Run(IReadOnlyList<ScriptLine> lines)
    {
        foreach (var line in lines)
        {
            if (World.IsShutDown) return $"line {line.Number}: the game quit before '{line.Text}'";
            try
            {
                Execute(line);
            }
            catch (Exception error) when (error is ScriptFailure or DriverException or GameClosedException)
            {
                return $"line {line.Number}: {error.Message} ('{line.Text}')";
            }
        }
        return null;
    }

    void Execute(ScriptLine line)
    {
        var w = line.Words;
        switch (line.Command)
        {
            case "wait":
                var seconds = Number(line, 0);
                if (host.Headless) driver.Wait(seconds);
                else host.WaitReal(seconds);
                break;
            case "click":
                driver.Click(Find(line, 0, expect: 1));
                break;
            case "press":
                driver.Press(Find(line, 0, expect: 1));
                break;
            case "release":
                Count(line, 0);
                driver.Release();
                break;
            case "drag":
                Keyword(line, 1, "to");
                driver.Drag(Find(line, 0, 3, 5), Find(line, 2, 3, 5), Optional(line, 3, "frames", 10));
                break;
            case "rub":
                Keyword(line, 1, "over");
                if (w.Count == 6 && w[3] == "until") RubUntil(line);
                else driver.Rub(Find(line, 0, 3, 5), Find(line, 2, 3, 5), Optional(line, 3, "times", 1));
                break;
            case "back":
                Count(line, 0);
                driver.Back();
                break;
            case "shot":
                Count(line, 1);
                if (host.Shot is { } shot) shot(w[0]);
                else World.Log.Info($"Script line {line.Number}: 'shot {w[0]}' is taken in the window only.");
                break;
            case "expect":
                Expect(line);
                break;
            default:
                throw new ScriptFailure($"'{line.Command}' is not a command");
        }
    }

    void Expect(ScriptLine line)
    {
        var w = line.Words;
        if (w.Count == 0) throw new ScriptFailure("expect what?");
        switch (w[0])
        {
            case "state":
                Count(line, 2);
                var state = host.CurrentState();
                if (state != w[1]) throw new ScriptFailure($"the state is {state ?? "(no menu)"}, not {w[1]}");
                break;
            case "active":
                Count(line, 2);
                Selector.Parse(w[1]).Find(World);
                break;
            case "inactive":
                Count(line, 2);
                if (Selector.Parse(w[1]).Matches(World).Count > 0) throw new ScriptFailure($"'{w[1]}' is active");
                break;
            case "prefs":
                Count(line, 3);
                var has = World.Prefs.HasKey(w[1]);
                var actual = has ? World.Prefs.GetInt(w[1]).ToString(CultureInfo.InvariantCulture) : "absent";
                if (actual != w[2] && !(w[2] == "0" && !has)) throw new ScriptFailure($"prefs '{w[1]}' is {actual}, not {w[2]}");
                break;
            case "value":
                if (w.Count == 5 && w[3] == "on") ExpectValue(w[1], w[2], Selector.Parse(w[4]).Find(World));
                else
                {
                    Count(line, 3);
                    ExpectValue(w[1], w[2], null);
                }
                break;
            case "errors":
                Count(line, 2);
                var errors = World.Log.ErrorCount;
                if (errors.ToString(CultureInfo.InvariantCulture) != w[1]) throw new ScriptFailure($"the log holds {errors} errors, not {w[1]}");
                break;
            default:
                throw new ScriptFailure($"'expect {w[0]}' is not a check");
        }
    }

    /// <summary>
    /// Rubs as a player does until the treatment shows it is done: one pass at a time, each with its own
    /// press, until the watched object is active (or inactive), at most <see cref="MostRubs"/> passes. The
    /// tool and target are looked up again for every pass, as tools come and go.
    /// </summary>
    void RubUntil(ScriptLine line)
    {
        var w = line.Words;
        var wanted = w[4] switch
        {
            "active" => true,
            "inactive" => false,
            _ => throw new ScriptFailure("'until active S' or 'until inactive S' expected"),
        };
        var watched = Selector.Parse(w[5]);
        for (var pass = 0; watched.Matches(World).Count > 0 != wanted; pass++)
        {
            if (pass == MostRubs) throw new ScriptFailure($"{MostRubs} rubs did not make '{w[5]}' {w[4]}");
            driver.Rub(Selector.Parse(w[0]).Find(World), Selector.Parse(w[2]).Find(World));
        }
    }

    /// <summary>
    /// A field of the one enabled component of that type, or, with an object named, of the first component
    /// of that type on that object whether enabled or not (a finished tween disables itself).
    /// </summary>
    void ExpectValue(string member, string expected, SceneObject? on)
    {
        var dot = member.IndexOf('.', StringComparison.Ordinal);
        if (!member.StartsWith('#') || dot < 2 || dot == member.Length - 1)
            throw new ScriptFailure($"'{member}' is not of the form #Type.field");
        var typeName = member[1..dot];
        var fieldName = member[(dot + 1)..];
        var components = on is not null
            ? on.Components.Where(c => c.GetType().Name == typeName).Take(1).ToList()
            : World.AllObjects().Where(o => o.ActiveInHierarchy)
                   .SelectMany(o => o.Components).Where(c => c.GetType().Name == typeName && c.Enabled).ToList();
        if (on is not null && components.Count == 0) throw new ScriptFailure($"'{on.Name}' has no {typeName}");
        if (components.Count != 1) throw new ScriptFailure($"{components.Count} active components of type {typeName}, not one");
        var value = Read(components[0], fieldName);
        if (!Same(value, expected)) throw new ScriptFailure($"{member} is {Show(value)}, not {expected}");
    }

    static object? Read(Component component, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, flags | BindingFlags.DeclaredOnly) is { } field) return field.GetValue(component);
            if (type.GetProperty(name, flags | BindingFlags.DeclaredOnly) is { } property) return property.GetValue(component);
        }
        throw new ScriptFailure($"{component.GetType().Name} has no field '{name}'");
    }

    static bool Same(object? value, string expected) => value switch
    {
        null => expected == "null",
        bool b => expected == (b ? "true" : "false"),
        Enum e => e.ToString() == expected,
        float or double or int or long or short or byte =>
            double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var n)
            && Math.Abs(Convert.ToDouble(value, CultureInfo.InvariantCulture) - n) <= 1e-4 * Math.Max(1, Math.Abs(n)),
        _ => Show(value) == expected,
    };

    static string Show(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    SceneObject Find(ScriptLine line, int word, int min = 1, int max = 1, int expect = -1)
    {
        if (expect >= 0) Count(line, expect);
        else if (line.Words.Count != min && line.Words.Count != max) throw new ScriptFailure($"'{line.Command}' takes {min} or {max} words after it");
        return Selector.Parse(line.Words[word]).Find(World);
    }

    static double Number(ScriptLine line, int word)
    {
        Count(line, word + 1);
        return double.TryParse(line.Words[word], NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n >= 0 && double.IsFinite(n)
            ? n
            : throw new ScriptFailure($"'{line.Words[word]}' is not a number of seconds");
    }

    static void Keyword(ScriptLine line, int word, string keyword)
    {
        if (line.Words.Count <= word || line.Words[word] != keyword) throw new ScriptFailure($"'{line.Command} S {keyword} S' expected");
    }

    static int Optional(ScriptLine line, int word, string keyword, int fallback)
    {
        if (line.Words.Count <= word) return fallback;
        if (line.Words[word] != keyword || line.Words.Count != word + 2
            || !int.TryParse(line.Words[word + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new ScriptFailure($"'{keyword} N' with a whole number from 1 expected");
        return n;
    }

    static void Count(ScriptLine line, int words)
    {
        if (line.Words.Count != words) throw new ScriptFailure($"'{line.Command}' takes {words} word{(words == 1 ? "" : "s")} after it");
    }
}
