using System.Text;
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;

namespace Groundworks.Game.Services;

/// <summary>
/// The services' settings file in the data directory: how the stand-in ad network answers, the
/// ad-unit ids, and the addresses the game links to (the store page comes from the package name).
/// A missing file is written with the defaults, so a player can find and change it; a value that
/// cannot be read keeps its default and says so in the log.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    public AdFill Ads { get; init; } = AdFill.Fill;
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

    /// <summary>Reads the file in <paramref name="dataDirectory"/>, writing the defaults there when it is missing.</summary>
    public static ServiceSettings Load(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        var defaults = new ServiceSettings();
        if (!File.Exists(path))
        {
            try
            {
                // Whole or not at all: a half-written file would be read as broken on every later start.
                AtomicFile.Write(path, Encoding.UTF8.GetBytes(Write(defaults)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not write the default {FileName}: {e.Message}");
            }
            return defaults;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            return new ServiceSettings
            {
                Ads = Text(root, "ads") is { } word && TryReadWord(word, out var fill) ? fill : Warn(path, "ads", defaults.Ads, Text(root, "ads")),
                BannerId = Text(root, "bannerId") ?? defaults.BannerId,
                RewardedId = Text(root, "rewardedId") ?? defaults.RewardedId,
                InterstitialIds = root.TryGetProperty("interstitialIds", out var ids) && ids.ValueKind == JsonValueKind.Array
                    ? [.. ids.EnumerateArray().Where(i => i.ValueKind == JsonValueKind.String).Select(i => i.GetString()!)]
                    : defaults.InterstitialIds,
                PackageName = Text(root, "packageName") ?? defaults.PackageName,
                DeveloperPage = Text(root, "developerPage") ?? defaults.DeveloperPage,
                PrivacyPolicy = Text(root, "privacyPolicy") ?? defaults.PrivacyPolicy,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{path} could not be read ({e.Message}); the services use their defaults.");
            return defaults;
        }
    }

    public static string Write(ServiceSettings settings) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["ads"] = Word(settings.Ads),
        ["bannerId"] = settings.BannerId,
        ["rewardedId"] = settings.RewardedId,
        ["interstitialIds"] = settings.InterstitialIds,
        ["packageName"] = settings.PackageName,
        ["developerPage"] = settings.DeveloperPage,
        ["privacyPolicy"] = settings.PrivacyPolicy,
    }, Json);

    static string? Text(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    static AdFill Warn(string path, string name, AdFill fallback, string? found)
    {
        if (found is not null) Log.Warning($"{path}: '{name}' is fill, nofill or offline, not '{found}'; using {Word(fallback)}.");
        return fallback;
    }
}
