/*
 * Duplicates a subtree of scene objects in two passes that share one map from originals to copies.
 * The first pass walks the tree, creating each object and its still-empty components and recording
 * them in the map. The second fills the components' fields, passing every value through a
 * recursive copy that looks references up in that map. The order matters: a field may point at an
 * object later in the tree, which has a copy to point at only once the whole tree exists.
 */
using System.Collections;
using System.Reflection;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Copying;

/// <summary>
/// Copies a subtree: every object with its name, tag, active flag and transform, and every component with
/// its designer fields (public fields and those marked <see cref="DesignerFieldAttribute"/>). A reference
/// to an object, transform or component inside the copied subtree points at its copy; one to anything
/// outside stays. Arrays, lists, bindings and <see cref="DesignerDataAttribute"/> classes are duplicated
/// with the same remapping; other values (sprites, clips, text) are shared. The copy starts detached.
/// </summary>
public static class ObjectCopier
{
    public static SceneObject Copy(SceneObject original)
    {
        var copier = new Copier();
        var copy = copier.CopyTree(original);
        copier.FillComponents();
        return copy;
    }

    sealed class Copier
    {
        /// <summary>
        /// Keyed by identity, so equal but distinct instances keep separate copies. Lists, arrays
        /// and bindings are not recorded, so one held by two fields becomes two.
        /// </summary>
        readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
        readonly List<(Component From, Component To)> components = [];
        readonly Dictionary<Type, FieldInfo[]> fieldsByType = [];

        public SceneObject CopyTree(SceneObject original)
        {
            var copy = new SceneObject(original.Name) { Tag = original.Tag };
            copy.Transform.CopyLocalFrom(original.Transform);
            if (!original.ActiveSelf) copy.SetActive(false);
            copies[original] = copy;
            copies[original.Transform] = copy.Transform;

            foreach (var component in original.ComponentList)
            {
                // A destroyed component gets no map entry, so a copied field that refers to it
                // keeps pointing at the original.
                if (component.IsDestroyed) continue;
                // Needs a parameterless constructor, which may be private; without one this
                // throws.
                var made = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
                copy.AttachQuietly(made);
                copies[component] = made;
                components.Add((component, made));
            }
            foreach (var child in original.ChildList)
            {
                if (child.IsDestroyed) continue;
                // The local transform is already copied, so the child must keep it rather than be
                // adjusted to hold its world position.
                CopyTree(child).SetParent(copy, keepWorldPlacement: false);
            }
            return copy;
        }

        public void FillComponents()
        {
            foreach (var (from, to) in components)
            {
                foreach (var field in DesignerFields(from.GetType()))
                    field.SetValue(to, CopyValue(field.GetValue(from)));
                // Set separately because the field walk stops short of Component's own fields.
                to.Enabled = from.Enabled;
            }
        }

        object? CopyValue(object? value)
        {
            switch (value)
            {
                case null:
                    return null;
                case SceneObject or Transform or Component:
                    return copies.TryGetValue(value, out var inside) ? inside : value;
                case string:
                    return value;
                case Binding binding:
                    // The new binding starts with no resolved method and looks it up on its own
                    // target when first invoked.
                    return new Binding((Component?)CopyValue(binding.Target), binding.Method, CopyValue(binding.Argument));
                case Array array:
                    return CopyArray(array);
            }

            var type = value.GetType();
            // Structs are taken whole, so references inside them are not remapped.
            if (type.IsValueType) return value;
            if (value is IList list && IsList(type))
            {
                // Creating the runtime type keeps subclasses: a BindingList stays a BindingList.
                var copy = (IList)Activator.CreateInstance(type)!;
                foreach (var item in list) copy.Add(CopyValue(item));
                return copy;
            }
            if (type.IsDefined(typeof(DesignerDataAttribute), inherit: true))
            {
                if (copies.TryGetValue(value, out var already)) return already;
                var copy = Activator.CreateInstance(type, nonPublic: true)!;
                // Recorded before its fields are filled, so data that refers back to itself finds
                // this copy instead of recursing forever.
                copies[value] = copy;
                foreach (var field in DesignerFields(type)) field.SetValue(copy, CopyValue(field.GetValue(value)));
                return copy;
            }
            return value;
        }

        Array CopyArray(Array array)
        {
            var element = array.GetType().GetElementType()!;
            if (element.IsPrimitive || element.IsEnum || element == typeof(string)) return (Array)array.Clone();
            var copy = Array.CreateInstance(element, array.Length);
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i)), i);
            return copy;
        }

        static bool IsList(Type type)
        {
            // Climbs the base types because a subclass such as BindingList is not itself generic;
            // its base, List<Binding>, matches.
            for (var t = type; t is not null; t = t.BaseType)
                if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return true;
            return false;
        }

        FieldInfo[] DesignerFields(Type type)
        {
            if (fieldsByType.TryGetValue(type, out var known)) return known;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var fields = new List<FieldInfo>();
            // Reflection omits a base class's private fields from a derived type, so each level is
            // read separately, with DeclaredOnly preventing repeats.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                fields.AddRange(t.GetFields(flags).Where(f => f.IsPublic || f.IsDefined(typeof(DesignerFieldAttribute))));
            }
            return fieldsByType[type] = [.. fields];
        }
    }
}
