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
    public void Invoke() => Invoke(null);

    /// <summary>
    /// Calls the method with the binding's own argument or, when it has none, with the value the event
    /// carries (a link's name, a tapped item).
    /// </summary>
    public void Invoke(object? eventValue)
    {
        var argument = Argument ?? eventValue;
        var log = (Target?.OwnerOrNull?.World ?? World.Current)?.Log;
        if (Target is null || Target.IsDestroyed)
        {
            log?.Error($"A binding to '{Method}' has no target.");
            return;
        }
        if (!Resolve(argument))
        {
            log?.Error($"A binding calls '{Method}', which {Target.GetType().Name} does not have.", Target);
            return;
        }
        try
        {
            resolved!.Invoke(Target, withArgument ? [argument] : null);
        }
        catch (TargetInvocationException error) when (error.InnerException is not null)
        {
            var world = Target.OwnerOrNull?.World ?? World.Current;
            if (world is null) throw error.InnerException;
            world.ReportError(Target, Method, error.InnerException);
        }
    }

    bool Resolve(object? argument)
    {
        if (resolved is not null && (!withArgument || resolved.GetParameters()[0].ParameterType.IsInstanceOfType(argument)))
            return true;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var methods = Target!.GetType().GetMethods(flags).Where(m => m.Name == Method).ToArray();
        resolved = null;
        withArgument = false;
        if (argument is not null)
        {
            resolved = methods.FirstOrDefault(m => m.GetParameters() is [{ } p] && p.ParameterType.IsInstanceOfType(argument));
            withArgument = resolved is not null;
        }
        resolved ??= methods.FirstOrDefault(m => m.GetParameters().Length == 0);
        return resolved is not null;
    }

    public override string ToString() => $"{Target?.GetType().Name}.{Method}({Argument})";
}
