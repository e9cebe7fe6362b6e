namespace Groundworks.Scripting.Commands;

/// <summary><c>scene NAME</c>: load a scene by name and run the frame on which its behaviours start.</summary>
public static class SceneCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("scene", "scene NAME",
            "Load the scene and run one frame, so its behaviours have started. As the first command, the script starts there instead of on the first scene.",
            Scene),
    ];

    static void Scene(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        context.EnterScene(args.Word(0));
    }
}
