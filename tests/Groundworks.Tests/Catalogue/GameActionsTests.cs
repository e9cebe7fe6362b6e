/*
 * Guards the border between the engine's input code and the game's controls. One test searches the
 * compiled engine, both its string literals and its static members, for names or labels belonging
 * to the game. The others run start-up with a settings file, save the controls, or hand the input
 * map a faulty list, and then compare the map with GameActions.All. InputMap and DrivingActions
 * are static, so the start-up test first puts them back to what a bare engine has.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json;
using Groundworks.Engine.Input;
using Groundworks.Engine.Storage;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Startup;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Catalogue;

/// <summary>The game's controls are the game's: the engine names none of them, and start-up hands them to the input map with the settings file on top.</summary>
public sealed class GameActionsTests : StorageTest
{
    /// <summary>
    /// GameActions.All also contains the engine's standard actions, so they are taken out to leave
    /// what the engine must not know.
    /// </summary>
    static readonly InputAction[] GameOwn = GameActions.All.Except(InputAction.Standard).ToArray();

    static readonly Assembly Engine = typeof(InputAction).Assembly;

    /// <summary>Every string written in the engine's code.</summary>
    static List<string> Literals()
    {
        // Reads the assembly file's user-string heap, where the literals loaded by method bodies
        // are kept; a constant that no code loads does not appear there.
        using var pe = new PEReader(File.OpenRead(Engine.Location));
        var metadata = pe.GetMetadataReader();
        var literals = new List<string>();
        // Offset 0 of the heap is its empty entry, so the walk starts at 1 and ends when the next
        // handle is nil.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            literals.Add(metadata.GetUserString(handle));
        return literals;
    }

    /// <summary>Every action the engine holds as a member of its own, by the member's name and the action's.</summary>
    static IEnumerable<(string Member, string Action)> EngineHeldActions()
    {
        // Static members only, since they are read without an instance; DeclaredOnly lists a
        // member under the type that declares it.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // Static members of an open generic type cannot be read by reflection, so such types are
        // passed over.
        foreach (var type in Engine.GetTypes().Where(t => !t.ContainsGenericParameters))
        {
            // Only members typed exactly InputAction are seen, not lists of them, which is why the
            // test checks InputAction.Standard separately.
            foreach (var field in type.GetFields(all).Where(f => f.FieldType == typeof(InputAction)))
                if (field.GetValue(null) is InputAction action) yield return ($"{type.Name}.{field.Name}", action.Name);
            foreach (var property in type.GetProperties(all).Where(p => p.PropertyType == typeof(InputAction) && p.GetIndexParameters().Length == 0))
                if (property.GetValue(null) is InputAction action) yield return ($"{type.Name}.{property.Name}", action.Name);
        }
    }

    [Fact]
    public void The_engine_holds_no_action_of_the_game_nor_its_name_or_words()
    {
        var gameWords = GameOwn.SelectMany(a => new[] { a.Name, a.Label }).ToHashSet(StringComparer.Ordinal);
        var literals = Literals();
        var held = EngineHeldActions().ToArray();

        // The searches do see what the engine has of its own.
        Assert.Contains(InputAction.Back.Label, literals);
        Assert.Contains(($"{nameof(InputAction)}.{nameof(InputAction.Back)}", InputAction.Back.Name), held);
        // Keeps the searches below from passing on an empty or shrunken set of game actions.
        Assert.True(GameOwn.Length >= 17, string.Join(", ", GameOwn.Select(a => a.Name)));

        Assert.DoesNotContain(literals, gameWords.Contains);
        // Compares the part after the dot as well, so InputAction.Back is tested as Back and a
        // member named after a game action is caught whatever its action is called.
        Assert.DoesNotContain(held, h => gameWords.Contains(h.Action) || gameWords.Contains(h.Member[(h.Member.IndexOf('.') + 1)..]));
        Assert.DoesNotContain(InputAction.Standard, a => gameWords.Contains(a.Name));
    }

    [Fact]
    public void Start_up_gives_the_map_the_game_s_controls_and_the_settings_file_rebinds_them()
    {
        // A fresh engine knows its own actions only, and nothing to drive with.
        InputMap.Use(InputAction.Standard);
        DrivingActions.Current = null;
        Directory.CreateDirectory(DataDir);
        // Rebinds DriveAway alone; the assertions on Lever show that an action the file leaves out
        // keeps its default binding.
        File.WriteAllText(Path.Combine(DataDir, SettingsFile.FileName), """{"controls": {"DriveAway": {"keys": ["Y"]}}}""");

        Assert.True(GameStartup.TryOpen(new GameOptions { DataDirectory = DataDir, Headless = true }, out var startup, out string? problem), problem);
        using (startup)
        {
            Assert.Equal(GameActions.All, InputMap.Actions);
            Assert.Equal([Key.Y], InputMap.Binding(GameActions.DriveAway).Keys);
            Assert.Same(GameActions.Lever.Default, InputMap.Binding(GameActions.Lever));
            Assert.Same(GameActions.Gas, DrivingActions.Current?.Gas);
            // The map weighs the game's bindings against its own actions'.
            Assert.False(InputMap.TrySet(InputAction.Back, InputBinding.Of([Key.Y]), out string? said));
            Assert.Equal("Y already works leave for the truck; back / pause keeps what it had.", said);
            Assert.False(InputMap.TrySet(InputAction.ViewLeft, InputBinding.Of([Key.P]), out said));
            Assert.Equal("P already works pause; view: turn left keeps what it had.", said);
        }
    }

    [Fact]
    public void Every_control_is_stored_and_listed_under_the_name_and_in_the_place_it_always_had()
    {
        // Written out as literals so that renaming or reordering an action fails here. The
        // settings file is keyed by these names, and a renamed action would no longer find the
        // binding a player saved.
        string[] names =
        [
            "Back", "Pause", "Confirm", "MenuUp", "MenuDown", "MenuLeft", "MenuRight", "PageLeft", "PageRight",
            "Gas", "Brake", "SteerLeft", "SteerRight", "HardBrake", "SlewLeft", "SlewRight", "BoomUp", "BoomDown",
            "BucketCurl", "BucketOpen", "Lever", "DriveAway", "ExtraTime",
            "ViewLeft", "ViewRight", "ViewUp", "ViewDown", "ZoomIn", "ZoomOut", "ViewStickZooms", "Screenshot",
        ];
        Directory.CreateDirectory(DataDir);
        ControlSettings.Save(SettingsFile.Open(DataDir, canWrite: true));

        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, SettingsFile.FileName)));
        Assert.Equal(names, file.RootElement.GetProperty(ControlSettings.Section).EnumerateObject().Select(p => p.Name));
        Assert.Equal(names, InputMap.Actions.Select(a => a.Name));
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "Back", "The game's controls leave out Back, which the engine reads." },
        { "gas", "The game's controls name Gas more than once; the settings file could not tell them apart." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_list_without_an_action_the_engine_reads_or_with_a_name_twice_is_refused_and_the_map_kept(string name, string said)
    {
        // The filter is case-sensitive: Back is removed, while gas matches nothing and leaves the
        // list whole. The next line then adds gas beside Gas, which shows that the map treats
        // names differing only in case as the same.
        var asked = GameActions.All.Where(a => a.Name != name).ToList();
        if (asked.Count == GameActions.All.Count) asked.Add(new InputAction(name, "Gas again", GameActions.Driving, InputBinding.Of([Key.G])));

        var refusal = Assert.Throws<ArgumentException>(() => InputMap.Use(asked));

        Assert.StartsWith(said, refusal.Message, StringComparison.Ordinal);
        Assert.Equal(GameActions.All, InputMap.Actions);
    }
}
