using System.Text.Json.Nodes;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Scripting;

/// <summary>
/// What <c>dump</c> prints of one object: its state and pose, then what its components show
/// ("text", "sprite", "alpha", "kinematic", "enabled": the first component that has a key gives it),
/// then its motions.
/// </summary>
public static class ObjectDump
{
    public static JsonObject Of(SceneObject o)
    {
        var t = o.Transform;
        var dump = new JsonObject
        {
            ["dump"] = o.Name,
            ["active"] = o.ActiveSelf,
            ["activeInHierarchy"] = o.ActiveInHierarchy,
            ["localPosition"] = ReportJson.Vector(t.LocalPosition),
            ["localEuler"] = ReportJson.Vector(t.LocalEulerAngles),
            ["localScale"] = ReportJson.Vector(t.LocalScale),
            ["position"] = ReportJson.Vector(t.Position),
            ["euler"] = ReportJson.Vector(t.EulerAngles),
            ["tag"] = o.Tag,
        };

        var described = new Dictionary<string, object?>();
        foreach (var component in o.Components)
        {
            described.Clear();
            if (component is IDumpable dumpable) dumpable.Describe(described);
            if (component is Behaviour behaviour) described.TryAdd("enabled", behaviour.Enabled);
            foreach (var (key, value) in described)
                if (!dump.ContainsKey(key)) dump[key] = ReportJson.Value(value);
        }

        var tweens = Tween.Of(o);
        if (tweens.Count > 0)
            dump["tweens"] = new JsonArray(tweens.Select(m => (JsonNode)new JsonObject
            {
                ["kind"] = m.Kind.ToString().ToLowerInvariant(),
                ["paused"] = m.Paused,
            }).ToArray());
        return dump;
    }
}
