/*
 * Plays the gameplay scene once per row of level and button name, then measures the button's label
 * against its image in the scene left loaded.
 */
using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.Scenes;

/// <summary>The longest words on the machines' hold buttons keep clear of their buttons' edges in the real scene.</summary>
public sealed class ButtonWordRoomTests : ScenarioTest
{
    public static TheoryData<int, string> LongWords => new() { { 2, "Boom Down" }, { 5, "Jib Down" } };

    [Theory]
    [MemberData(nameof(LongWords))]
    public void A_hold_buttons_word_leaves_room_at_both_sides_of_its_face(int level, string button)
    {
        Run($"pref set Level int 8\npref set levelConditions int {level}\nscene 2_GamePlay\nwait 0.5\n", null).Succeeded();
        var face = SceneManager.Find(button)!;
        var word = face.Transform.Children.Select(c => c.Object).Single(o => o.Name == button + " Label").GetComponent<TextLabel>()!;

        // The word must be at least 0.2 narrower than the face, so a centred word keeps 0.1 or
        // more free at each side.
        Assert.True(word.Size.X <= face.GetComponent<Image>()!.Size.X - 0.2f, $"\"{word.Text}\" has {word.Size.X} of its button's {face.GetComponent<Image>()!.Size.X}");
    }
}
