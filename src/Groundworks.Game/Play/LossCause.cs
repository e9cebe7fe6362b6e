using Groundworks.Engine;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>The game-over panel's line on what ended the level, in the player's words.</summary>
public static class LossCause
{
    public const string Water = "You drove into the water.";

    /// <summary>What the vehicle crashed into: a traffic car, or the obstacle by its name ("the construction truck").</summary>
    public static string Crash(SceneObject hit) =>
        hit.Tag == Tags.TrafficCar ? "You crashed into a traffic car." : $"You crashed into the {Plain(hit.Name)}.";

    // "Construction Truck 2" reads as "construction truck": the number tells the player nothing.
    static string Plain(string name)
    {
        string plain = string.Join(' ', name.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(w => !w.All(char.IsDigit))).ToLowerInvariant();
        return plain.Length > 0 ? plain : "obstacle";
    }
}
