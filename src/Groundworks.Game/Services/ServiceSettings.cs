using System.Globalization;
using System.Text;
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;

namespace Groundworks.Game.Services;

/// <summary>
/// The services' settings file in the data directory: how the stand-in ad network answers and paces its
/// full-screen cards, the ad-unit ids, and the addresses the game links to (the store page comes from the package name).
/// A missing file is written with the defaults, so a player can find and change it; a value that
/// cannot be read keeps its default and says so in the log. A file that is there is never written over,
/// so keys of the player's own in it stay.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    public AdFill Ads { get; init; } = AdFill.Fill;

    /// <summary>No interstitial sooner than this after the last full-screen card showed or closed.</summary>
    public double FullScreenAdCapSeconds { get; init; } = 180;

    /// <summary>No interstitial in a new player's first this many seconds of play, summed over runs.</summary>
    public double NewPlayerAdGraceSeconds { get; init; } = 300;
    public string BannerId { get; init; } = "groundworks-banner-top";
    public string RewardedId { get; init; } = "groundworks-rewarded-extra-time";
    public IReadOnlyList<string> InterstitialIds { get; init; } = ["groundworks-interstitial-a", "groundworks-interstitial-b", "groundworks-interstitial-c"];
    public string PackageName { get; init; } = App.DefaultIdentifier;
    public string DeveloperPage { get; init; } = "https://play.google.com/store/apps/developer?id=Groundworks";
    public string PrivacyPolicy { get; init; } = "https://groundworks.example/privacy";

    /// <summary>The settings of this run (defaults until the program reads the file).</summary>
    public static ServiceSettings Current { get; set; } = new();

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The word each network behaviour is written as, in the file and on the command line.</summary>
    public static string Word(AdFill fill) => fill switch { AdFill.NoFill => "nofill", AdFill.Offline => "offline", _ => "fill" };

    public static bool TryReadWord(string? word, out AdFill fill)
    {
        foreach (var f in Enum.GetValues<AdFill>())
        {
            if (!string.Equals(Word(f), word?.Trim(), StringComparison.OrdinalIgnoreCase)) continue;
            fill = f;
            return true;
        }
        fill = AdFill.Fill;
        return false;
    }

    /// <summary>
    /// Reads the file in <paramref name="dataDirectory"/> as a player may have edited it (comments and
    /// trailing commas are fine), writing the defaults there when it is missing. A file that cannot be
    /// read is set aside with a notice and the defaults written in its place; without
    /// <paramref name="canWrite"/> (a read-only data directory) the file is left as it is.
    /// </summary>
    public static ServiceSettings Load(string dataDirectory, bool canWrite)
    {
        string path = Path.Combine(dataDirectory, FileName);
        var defaults = new ServiceSettings();
        var read = StoredFile.Read(path, StoredFile.JsonLimit);
        string? problem = read.Problem;
        switch (read.Outcome)
        {
            case StoredFileOutcome.FolderUnreadable:
                // The preference store, opened first, has told the player the folder cannot be read.
                return defaults;
            case StoredFileOutcome.Unreadable:
                // Not damaged: left as it is, and no defaults are written over it.
                PlayerNotices.Warn($"The services' settings in {path} could not be read ({problem}), so the services use their defaults this run.");
                return defaults;
            case StoredFileOutcome.Read:
                string text = read.Text();
                try
                {
                    using var document = JsonDocument.Parse(text, StoredJson.Document);
                    if (document.RootElement.ValueKind == JsonValueKind.Object) return Read(path, document.RootElement, defaults);
                    problem = "it does not hold a JSON object";
                }
                catch (JsonException e)
                {
                    problem = StoredJson.Mistake(text, e);
                }
                break;
        }
        if (problem is not null) DamagedFile.SetAside(path, "The services' settings", problem, canWrite, "the services use their defaults");
        if (canWrite && !File.Exists(path) && !Directory.Exists(path)) WriteDefaults(path, defaults);
        return defaults;
    }

    static ServiceSettings Read(string path, JsonElement root, ServiceSettings defaults) => new()
    {
        Ads = Text(root, "ads") is { } word && TryReadWord(word, out var fill) ? fill : Warn(path, "ads", defaults.Ads, Text(root, "ads")),
        FullScreenAdCapSeconds = Seconds(path, root, CapKey, defaults.FullScreenAdCapSeconds),
        NewPlayerAdGraceSeconds = Seconds(path, root, GraceKey, defaults.NewPlayerAdGraceSeconds),
        BannerId = Text(root, "bannerId") ?? defaults.BannerId,
        RewardedId = Text(root, "rewardedId") ?? defaults.RewardedId,
        InterstitialIds = root.TryGetProperty("interstitialIds", out var ids) && ids.ValueKind == JsonValueKind.Array
            ? [.. ids.EnumerateArray().Where(i => i.ValueKind == JsonValueKind.String).Select(i => i.GetString()!)]
            : defaults.InterstitialIds,
        PackageName = Text(root, "packageName") ?? defaults.PackageName,
        DeveloperPage = Text(root, "developerPage") ?? defaults.DeveloperPage,
        PrivacyPolicy = Text(root, "privacyPolicy") ?? defaults.PrivacyPolicy,
    };

    /// <summary>A missing file is written with the defaults, so a player can find and change it.</summary>
    static void WriteDefaults(string path, ServiceSettings defaults)
    {
        try
        {
            // Whole or not at all: a half-written file would be read as broken on the next start.
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(Write(defaults)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the default {FileName}: {FileFailure.Reason(e, path)}.");
        }
    }

    public static string Write(ServiceSettings settings) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["ads"] = Word(settings.Ads),
        [CapKey] = settings.FullScreenAdCapSeconds,
        [GraceKey] = settings.NewPlayerAdGraceSeconds,
        ["bannerId"] = settings.BannerId,
        ["rewardedId"] = settings.RewardedId,
        ["interstitialIds"] = settings.InterstitialIds,
        ["packageName"] = settings.PackageName,
        ["developerPage"] = settings.DeveloperPage,
        ["privacyPolicy"] = settings.PrivacyPolicy,
    }, Json);

    const string CapKey = "fullScreenAdCapSeconds";
    const string GraceKey = "newPlayerAdGraceSeconds";

    /// <summary>A number of seconds, 0 or more; a file written before the key existed gets the default.</summary>
    static double Seconds(string path, JsonElement root, string name, double fallback)
    {
        if (!root.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double seconds) && seconds >= 0 && double.IsFinite(seconds)) return seconds;
        Log.Warning($"{path}: '{name}' is a number of seconds, 0 or more, not {v.GetRawText()}; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }

    static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    static AdFill Warn(string path, string name, AdFill fallback, string? found)
    {
        if (found is not null) Log.Warning($"{path}: '{name}' is fill, nofill or offline, not '{found}'; using {Word(fallback)}.");
        return fallback;
    }
}
