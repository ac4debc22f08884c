using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Copying;

/// <summary>A designer-filled list of bindings, called in order: a button's click, a tween's finish.</summary>
public class BindingList : List<Binding>
{
    public void Add(Component target, string method, object? argument = null) => Add(new Binding(target, method, argument));

    public void Invoke() => Invoke(null);

    /// <summary>Calls every binding, handing the event's value to those that take it.</summary>
    public void Invoke(object? eventValue)
    {
        foreach (var binding in ToArray()) binding.Invoke(eventValue);
    }
}
