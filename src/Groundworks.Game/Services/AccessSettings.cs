using System.Text.Json.Serialization;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Services;

/// <summary>
/// The "access" section of settings.json: the ways to play for players who need them, each off by default
/// so the game plays by its figures. Hold buttons that latch ("holdButtons": "hold" or "toggle"), a camera
/// that never shakes ("steadyCamera"), captions for the sounds that tell something ("captions") and marks
/// coloured to stay distinct in every common kind of colour blindness ("safeColours", see <see cref="MarkColors"/>).
/// Setters, not init: the generated reader sets every init property, so a missing key would read as its type's default.
/// </summary>
public sealed record AccessSettings
{
    public const string Section = "access";

    public const string Hold = "hold", Toggle = "toggle";

    /// <summary>"hold" or "toggle", as the player may type it; anything else reads as hold.</summary>
    public string? HoldButtons { get; set; } = Hold;

    public bool SteadyCamera { get; set; }

    public bool Captions { get; set; }

    public bool SafeColours { get; set; }

    [JsonIgnore]
    public bool ToggleHolds => string.Equals(HoldButtons?.Trim(), Toggle, StringComparison.OrdinalIgnoreCase);

    /// <summary>The settings of this run; the defaults until the program reads the file.</summary>
    public static AccessSettings Current { get; private set; } = new();

    public static void Load(SettingsFile file) => Use(file.Read(Section, AccessSettingsJson.Default.AccessSettings) ?? new AccessSettings());

    /// <summary>Takes <paramref name="settings"/> for this run: the hold buttons latch at once.</summary>
    public static void Use(AccessSettings settings)
    {
        Current = settings;
        Button.Latching = settings.ToggleHolds;
    }

    /// <summary>Takes <paramref name="settings"/> and stores it.</summary>
    public static void Change(AccessSettings settings, SettingsFile file)
    {
        Use(settings);
        file.Write(Section, settings, AccessSettingsJson.Default.AccessSettings);
    }
}
