using System.Globalization;

namespace SparkleSalon.Desktop.Automation;

/// <summary>
/// One command of a script, read and checked before anything is played; its text is the command as a
/// script writes it, and reads back as the same command.
/// </summary>
public abstract record ScriptCommand
{
    /// <summary>Waits this many seconds (game frames headless, real time in the window).</summary>
    public sealed record Wait(double Seconds) : ScriptCommand
    {
        public override string ToString() => "wait " + Seconds.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>Presses and releases the pointer on the object.</summary>
    public sealed record Click(Selector Target) : ScriptCommand
    {
        public override string ToString() => $"click {Target}";
    }

    /// <summary>Presses the pointer on the object and holds it.</summary>
    public sealed record Press(Selector Target) : ScriptCommand
    {
        public override string ToString() => $"press {Target}";
    }

    /// <summary>Lets go of the pointer where it is.</summary>
    public sealed record Release : ScriptCommand
    {
        public override string ToString() => "release";
    }

    /// <summary>Drags from one object to another over so many frames.</summary>
    public sealed record Drag(Selector From, Selector To, int Frames) : ScriptCommand
    {
        public override string ToString() => $"drag {From} to {To} frames {Frames.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>Rubs the tool over the target so many times.</summary>
    public sealed record Rub(Selector Tool, Selector Target, int Times) : ScriptCommand
    {
        public override string ToString() => $"rub {Tool} over {Target} times {Times.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>Rubs the tool over the target, pass after pass, until the watched object is active (or inactive).</summary>
    public sealed record RubUntil(Selector Tool, Selector Target, bool Active, Selector Watched) : ScriptCommand
    {
        public override string ToString() => $"rub {Tool} over {Target} until {(Active ? "active" : "inactive")} {Watched}";
    }

    /// <summary>The back key.</summary>
    public sealed record Back : ScriptCommand
    {
        public override string ToString() => "back";
    }

    /// <summary>A screenshot to this file (taken in the window; noted in the log headless).</summary>
    public sealed record Shot(string File) : ScriptCommand
    {
        public override string ToString() => $"shot {File}";
    }

    /// <summary>The state of the panel on top is this one.</summary>
    public sealed record ExpectState(string State) : ScriptCommand
    {
        public override string ToString() => $"expect state {State}";
    }

    /// <summary>Something active matches the selector.</summary>
    public sealed record ExpectActive(Selector Target) : ScriptCommand
    {
        public override string ToString() => $"expect active {Target}";
    }

    /// <summary>Nothing active matches the selector.</summary>
    public sealed record ExpectInactive(Selector Target) : ScriptCommand
    {
        public override string ToString() => $"expect inactive {Target}";
    }

    /// <summary>The prefs key holds this number (an absent key holds 0), or is absent when none is given.</summary>
    public sealed record ExpectPrefs(string Key, int? Value) : ScriptCommand
    {
        public const string Absent = "absent";

        public override string ToString() => $"expect prefs {Key} {Value?.ToString(CultureInfo.InvariantCulture) ?? Absent}";
    }

    /// <summary>A field or property of a component (the one enabled of its type, or the first on the object named) shows this value.</summary>
    public sealed record ExpectValue(string Type, string Member, string Expected, Selector? On) : ScriptCommand
    {
        public override string ToString() => $"expect value #{Type}.{Member} {Expected}" + (On is null ? "" : $" on {On}");
    }

    /// <summary>The log holds this many errors.</summary>
    public sealed record ExpectErrors(int Count) : ScriptCommand
    {
        public override string ToString() => "expect errors " + Count.ToString(CultureInfo.InvariantCulture);
    }
}
