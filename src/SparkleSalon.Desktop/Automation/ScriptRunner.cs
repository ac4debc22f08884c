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
        switch (line.Command)
        {
            case ScriptCommand.Wait wait:
                if (host.Headless) driver.Wait(wait.Seconds);
                else host.WaitReal(wait.Seconds);
                break;
            case ScriptCommand.Click click:
                driver.Click(click.Target.Find(World));
                break;
            case ScriptCommand.Press press:
                driver.Press(press.Target.Find(World));
                break;
            case ScriptCommand.Release:
                driver.Release();
                break;
            case ScriptCommand.Drag drag:
                driver.Drag(drag.From.Find(World), drag.To.Find(World), drag.Frames);
                break;
            case ScriptCommand.Rub rub:
                driver.Rub(rub.Tool.Find(World), rub.Target.Find(World), rub.Times);
                break;
            case ScriptCommand.RubUntil rub:
                RubUntil(rub);
                break;
            case ScriptCommand.Back:
                driver.Back();
                break;
            case ScriptCommand.Shot shot:
                if (host.Shot is { } take) take(shot.File);
                else World.Log.Info($"Script line {line.Number}: '{shot}' is taken in the window only.");
                break;
            case ScriptCommand.ExpectState expected:
                var state = host.CurrentState();
                if (state != expected.State) throw new ScriptFailure($"the state is {state ?? "(no menu)"}, not {expected.State}");
                break;
            case ScriptCommand.ExpectActive expected:
                expected.Target.Find(World);
                break;
            case ScriptCommand.ExpectInactive expected:
                if (expected.Target.Matches(World).Count > 0) throw new ScriptFailure($"'{expected.Target}' is active");
                break;
            case ScriptCommand.ExpectPrefs expected:
                var has = World.Prefs.HasKey(expected.Key);
                var value = World.Prefs.GetInt(expected.Key);
                if (has ? value != expected.Value : expected.Value is not (null or 0))
                {
                    var actual = has ? value.ToString(CultureInfo.InvariantCulture) : ScriptCommand.ExpectPrefs.Absent;
                    var wanted = expected.Value?.ToString(CultureInfo.InvariantCulture) ?? ScriptCommand.ExpectPrefs.Absent;
                    throw new ScriptFailure($"prefs '{expected.Key}' is {actual}, not {wanted}");
                }
                break;
            case ScriptCommand.ExpectValue expected:
                ExpectValue(expected);
                break;
            case ScriptCommand.ExpectErrors expected:
                var errors = World.Log.ErrorCount;
                if (errors != expected.Count) throw new ScriptFailure($"the log holds {errors} errors, not {expected.Count}");
                break;
            default:
                throw new ScriptFailure($"'{line.Command}' is not played by this runner");
        }
    }

    /// <summary>
    /// Rubs as a player does until the treatment shows it is done: one pass at a time, each with its own
    /// press, until the watched object is active (or inactive), at most <see cref="MostRubs"/> passes. The
    /// tool and target are looked up again for every pass, as tools come and go.
    /// </summary>
    void RubUntil(ScriptCommand.RubUntil rub)
    {
        for (var pass = 0; rub.Watched.Matches(World).Count > 0 != rub.Active; pass++)
        {
            if (pass == MostRubs) throw new ScriptFailure($"{MostRubs} rubs did not make '{rub.Watched}' {(rub.Active ? "active" : "inactive")}");
            driver.Rub(rub.Tool.Find(World), rub.Target.Find(World));
        }
    }

    /// <summary>
    /// A field of the one enabled component of that type, or, with an object named, of the first component
    /// of that type on that object whether enabled or not (a finished tween disables itself).
    /// </summary>
    void ExpectValue(ScriptCommand.ExpectValue expected)
    {
        var on = expected.On?.Find(World);
        var typeName = expected.Type;
        var components = on is not null
            ? on.Components.Where(c => c.GetType().Name == typeName).Take(1).ToList()
            : World.AllObjects().Where(o => o.ActiveInHierarchy)
                   .SelectMany(o => o.Components).Where(c => c.GetType().Name == typeName && c.Enabled).ToList();
        if (on is not null && components.Count == 0) throw new ScriptFailure($"'{on.Name}' has no {typeName}");
        if (components.Count != 1) throw new ScriptFailure($"{components.Count} active components of type {typeName}, not one");
        var value = Read(components[0], expected.Member);
        if (!Same(value, expected.Expected)) throw new ScriptFailure($"#{typeName}.{expected.Member} is {Show(value)}, not {expected.Expected}");
    }

    static object? Read(Component component, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, flags) is { } field) return field.GetValue(component);
            // An indexer or a property without a getter holds no one value to compare.
            var property = type.GetProperties(flags).FirstOrDefault(p => p.Name == name && p.GetMethod is not null && p.GetIndexParameters().Length == 0);
            if (property is null) continue;
            try
            {
                return property.GetValue(component);
            }
            catch (TargetInvocationException error) when (error.InnerException is { } thrown)
            {
                // The getter's own fault is the script's finding, not a crash of the runner.
                throw new ScriptFailure($"reading {component.GetType().Name}.{name} threw {thrown.GetType().Name}: {thrown.Message}");
            }
            catch (NotSupportedException)
            {
                throw new ScriptFailure($"{component.GetType().Name}.{name} is of a type that cannot be read as a value");
            }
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
}
