using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.Scripting;

/// <summary>
/// The scene the runner's tests play in: a probe behaviour, a lever button bound to all three
/// events, two buttons called "OK" of which only the second is shown, a button on a hidden panel,
/// a label, and a faulty object kept inactive.
/// </summary>
public static class FixtureScene
{
    public const string Name = "Fixture";

    public static void Build(Scene scene)
    {
        var probe = new SceneObject("Probe").AddComponent<Probe>();

        var hiddenPanel = new SceneObject("HiddenPanel");
        hiddenPanel.AddComponent<Canvas>().Enabled = false;
        AddButton("OK", hiddenPanel).OnClick.Add(new Operation(probe, nameof(Probe.Hidden)));
        AddButton("Secret", hiddenPanel).OnClick.Add(new Operation(probe, nameof(Probe.Hidden)));

        var hud = new SceneObject("Hud");
        hud.AddComponent<Canvas>();
        AddButton("OK", hud).OnClick.Add(new Operation(probe, nameof(Probe.Ping)));
        var lever = AddButton("Lever", hud);
        lever.OnPress.Add(new Operation(probe, nameof(Probe.Down)));
        lever.OnRelease.Add(new Operation(probe, nameof(Probe.Up)));
        lever.OnClick.Add(new Operation(probe, nameof(Probe.Play)));

        var label = new SceneObject("Label", hud).Add(new TextLabel { Text = "Ready", Alpha = 0.5f });
        label.Enabled = false;

        var bomb = new SceneObject("Bomb");
        bomb.AddComponent<Thrower>();
        bomb.SetActive(false);
    }

    public static Probe Probe => SceneObject.Find("Probe")!.GetComponent<Probe>()!;

    static Button AddButton(string name, SceneObject parent) => new SceneObject(name, parent).AddComponent<Button>();
}
