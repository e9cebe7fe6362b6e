/*
 * Creates, places and shows or hides scene objects by name. Spawn builds a SceneObject, while Set
 * and Active look theirs up through ScriptContext.FindObject and change it at once. None of them
 * runs a frame, so the game's own code reacts only when a later command runs one.
 */
using Groundworks.Engine;

namespace Groundworks.Scripting.Commands;

/// <summary><c>spawn</c>, <c>set</c> and <c>active</c>: make and place objects.</summary>
public static class ObjectCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("spawn", "spawn NAME [PARENT]", "Create an empty active object in the loaded scene, under PARENT if given.", Spawn),
        new("set", "set NAME position|rotation|scale X Y Z [local|world]",
            "Place the object. Rotation is Euler degrees; world is the default; scale is always local.", Set),
        new("active", "active NAME true|false", "Show or hide the object.", Active),
    ];

    static void Spawn(ScriptContext context, Arguments args)
    {
        args.Expect(1, 2);
        var parent = args.Optional(1) is { } parentName ? ScriptContext.FindObject(parentName) : null;
        _ = new SceneObject(args.Word(0), parent);
    }

    static void Set(ScriptContext context, Arguments args)
    {
        // Five words are the name, the property and X Y Z at indexes 2 to 4; the sixth, at index
        // 5, is the optional space.
        args.Expect(5, 6);
        var target = ScriptContext.FindObject(args.Word(0)).Transform;
        string what = args.OneOf(1, "what to set", "position", "rotation", "scale");
        var value = args.Vector(2, $"the {what}");
        // False both for "world" and for no word at all, which is how world becomes the default
        // for position and rotation.
        bool local = args.Optional(5) is not null && args.OneOf(5, "the space", "local", "world") == "local";
        switch (what)
        {
            case "position" when local: target.LocalPosition = value; break;
            case "position": target.Position = value; break;
            case "rotation" when local: target.LocalEulerAngles = value; break;
            case "rotation": target.EulerAngles = value; break;
            // Scale has no world form, so an explicit "world" is refused here. Leaving the space
            // out also makes local false, hence the check on the word itself: "set Box scale 2 2
            // 2" and the same with "local" both fall through to LocalScale.
            case "scale" when args.Optional(5) is not null && !local: throw new ScriptError("scale is always local");
            default: target.LocalScale = value; break;
        }
    }

    static void Active(ScriptContext context, Arguments args)
    {
        args.Expect(2);
        var target = ScriptContext.FindObject(args.Word(0));
        // The flag is read before SetActive runs, so a word other than true or false leaves the
        // object as it was.
        target.SetActive(args.Flag(1, "active"));
    }
}
