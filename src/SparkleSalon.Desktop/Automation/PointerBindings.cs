using System.Reflection;
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Desktop.Automation;

/// <summary>The methods a component calls when it is pressed, released or clicked: its designer bindings.</summary>
public static class PointerBindings
{
    /// <summary>Whether the component is a pointer handler with a binding that calls the method.</summary>
    public static bool Calls(Component component, string method) =>
        component is IPointerClickHandler or IPointerDownHandler or IPointerUpHandler
        && Of(component).Any(b => b.Method == method);

    /// <summary>Every binding held in the component's fields, alone or in lists.</summary>
    public static IEnumerable<Binding> Of(Component component)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(flags | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(component))
                {
                    case Binding binding:
                        yield return binding;
                        break;
                    case IEnumerable<Binding> list:
                        foreach (var b in list) yield return b;
                        break;
                }
            }
        }
    }
}
