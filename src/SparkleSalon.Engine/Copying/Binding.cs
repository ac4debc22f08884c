using System.Reflection;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Copying;

/// <summary>
/// A designer binding: a method of a target component called by name, with an optional argument. It is
/// data rather than a closure, so that a copy of the objects points the binding at the copied target.
/// </summary>
public sealed class Binding(Component? target, string method, object? argument = null)
{
    MethodInfo? resolved;
    bool withArgument;

    public Component? Target { get; } = target;

    public string Method { get; } = method;

    /// <summary>A number, text, flag, scene object or component handed to the method.</summary>
    public object? Argument { get; } = argument;

    public static Binding To(Component target, string method, object? argument = null) => new(target, method, argument);

    /// <summary>Calls the method; a missing target or method, or an error inside it, is logged.</summary>
    public void Invoke()
    {
        var log = (Target?.OwnerOrNull?.World ?? World.Current)?.Log;
        if (Target is null || Target.IsDestroyed)
        {
            log?.Error($"A binding to '{Method}' has no target.");
            return;
        }
        if (!Resolve())
        {
            log?.Error($"A binding calls '{Method}', which {Target.GetType().Name} does not have.", Target);
            return;
        }
        try
        {
            resolved!.Invoke(Target, withArgument ? [Argument] : null);
        }
        catch (TargetInvocationException error) when (error.InnerException is not null)
        {
            var world = Target.OwnerOrNull?.World ?? World.Current;
            if (world is null) throw error.InnerException;
            world.ReportError(Target, Method, error.InnerException);
        }
    }

    bool Resolve()
    {
        if (resolved is not null) return true;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var methods = Target!.GetType().GetMethods(flags).Where(m => m.Name == Method).ToArray();
        if (Argument is not null)
        {
            resolved = methods.FirstOrDefault(m => m.GetParameters() is [{ } p] && p.ParameterType.IsInstanceOfType(Argument));
            withArgument = resolved is not null;
        }
        resolved ??= methods.FirstOrDefault(m => m.GetParameters().Length == 0);
        return resolved is not null;
    }

    public override string ToString() => $"{Target?.GetType().Name}.{Method}({Argument})";
}
