/*
 * Inspects a built scene by reflection and lookup, returning each fault as a readable line, so an
 * empty sequence means the check passed. The field check asks a type test which fields count as
 * wiring and then reads their nullable annotations; the binding, name and tag checks compare the
 * scene's objects with what is asked of them. Results are lazy: a scene is examined only while its
 * sequence is enumerated, so enumerate before changing it.
 */
using System.Collections;
using System.Reflection;
using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// What a built scene's wiring must hold, as lines naming each fault: every scene-object, component
/// and list field of the game's behaviours filled (a field or list item declared nullable may stay
/// empty), every button, toggle and slider binding calling an operation that exists, and names
/// and tags the code looks up present in the scene.
/// </summary>
internal static class SceneWiring
{
    static readonly Assembly Game = typeof(Game.Play.GamePlayScript).Assembly;
    /// <summary>
    /// Nullable reference annotations are not part of a field's runtime Type, so this context reads
    /// them from metadata.
    /// </summary>
    static readonly NullabilityInfoContext Nullability = new();

    public static IEnumerable<string> EmptyFields(Scene scene)
    {
        foreach (var o in scene.Objects)
        {
            foreach (var behaviour in o.Components.OfType<Behaviour>().Where(b => b.GetType().Assembly == Game))
            {
                // Public instance fields include inherited ones; non-public and static fields are
                // not examined.
                foreach (var field in behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    if (!IsWiring(field.FieldType, out bool isList)) continue;
                    var nullability = Nullability.Create(field);
                    object? value = field.GetValue(behaviour);
                    string where = $"{behaviour.GetType().Name}.{field.Name} on \"{o.Name}\"";
                    if (value is null)
                    {
                        // Only a field annotated nullable may be null; one whose annotation state
                        // is unknown is reported too.
                        if (nullability.ReadState != NullabilityState.Nullable) yield return where + " is not wired";
                        continue;
                    }
                    if (!isList) continue;
                    var items = ((IList)value).Cast<object?>().ToList();
                    // An empty list is a fault even where the list field itself is nullable, since
                    // that allows null, not emptiness.
                    if (items.Count == 0) yield return where + " is an empty list";
                    // The annotation of the list's item type decides: a null third item in a
                    // List<SceneObject> reports slot 2, in a List<SceneObject?> nothing.
                    bool itemsMayBeNull = nullability.GenericTypeArguments[0].ReadState == NullabilityState.Nullable;
                    for (int i = 0; i < items.Count; i++)
                        if (items[i] is null && !itemsMayBeNull) yield return $"{where} has nothing in slot {i}";
                }
            }
        }
    }

    public static IEnumerable<string> BrokenBindings(Scene scene)
    {
        foreach (var o in scene.Objects)
        {
            foreach (var component in o.Components)
            {
                var bindings = component switch
                {
                    Button b => b.Bindings,
                    Toggle t => t.Bindings,
                    Slider s => s.Bindings,
                    _ => [],
                };
                foreach (var binding in bindings)
                {
                    // Existence is tested first, so a binding yields at most one line, and only an
                    // existing operation is checked for a target in another scene.
                    if (!Operations.Has(binding.Target, binding.Name))
                        yield return $"{component.GetType().Name} on \"{o.Name}\" calls {binding.Path}, which does not exist";
                    else if (binding.Target.Object.Scene != scene)
                        yield return $"{component.GetType().Name} on \"{o.Name}\" calls {binding.Path} outside its scene";
                }
            }
        }
    }

    /// <summary>
    /// One object with exactly that name, case included, is enough; duplicates in the scene pass.
    /// </summary>
    public static IEnumerable<string> MissingNames(Scene scene, IEnumerable<string> names) =>
        names.Where(name => !scene.Objects.Any(o => o.Name == name)).Select(name => $"no object \"{name}\"");

    public static IEnumerable<string> MissingTags(Scene scene, IEnumerable<string> tags) =>
        tags.Where(tag => !scene.Objects.Any(o => o.Tag == tag)).Select(tag => $"nothing tagged \"{tag}\"");

    /// <summary>The string constants and string lists a catalogue class publishes.</summary>
    public static IEnumerable<string> Catalogued(Type catalogue) =>
        catalogue.GetFields(BindingFlags.Public | BindingFlags.Static).SelectMany(f => f.GetValue(null) switch
        {
            string name => [name],
            IEnumerable<string> names => names,
            _ => Array.Empty<string>(),
        });

    static bool IsWiring(Type type, out bool isList)
    {
        // Only List<> itself is unwrapped, so an array of components is not wiring. For List<int>
        // isList is true but the result false, so callers must test the result first.
        isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        var item = isList ? type.GetGenericArguments()[0] : type;
        return item == typeof(SceneObject) || typeof(Component).IsAssignableFrom(item);
    }
}
