using Groundworks.Engine;

namespace Groundworks.Tests.Objectives;

/// <summary>Shows and hides written as "+name -name", the way the objective tables read.</summary>
internal static class Visibility
{
    public static void SetAll(IEnumerable<SceneObject?> objects, bool active)
    {
        foreach (var o in objects) o?.SetActive(active);
    }

    /// <summary>
    /// Each object named in <paramref name="steps"/> is shown (+) or hidden (-); every other one of
    /// <paramref name="objects"/> still has the state <paramref name="before"/> it had.
    /// </summary>
    public static void AssertSteps(string steps, IEnumerable<SceneObject?> objects, bool before)
    {
        var expected = steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToDictionary(s => s[1..], s => s[0] == '+');
        var all = objects.OfType<SceneObject>().ToList();
        Assert.All(expected.Keys, name => Assert.Contains(all, o => o.Name == name));
        foreach (var o in all)
        {
            bool want = expected.TryGetValue(o.Name, out var w) ? w : before;
            Assert.True(want == o.ActiveSelf, $"{o.Name}: expected {(want ? "shown" : "hidden")} (all {(before ? "shown" : "hidden")} before)");
        }
    }
}
