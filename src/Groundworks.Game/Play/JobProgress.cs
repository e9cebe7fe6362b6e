using System.Globalization;
using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Play;

/// <summary>
/// A machine job's progress on the HUD: the count of steps made ("Load 3 of 8") and the hint line,
/// which says what to do next (hook it, then carry it). It sits in the stage's own controls, so it
/// shows and hides with them; the objectives tell it as each step is made.
/// </summary>
public sealed class JobProgress : Behaviour
{
    /// <summary>What a step is called on the count, e.g. "Load".</summary>
    public string Noun = "";

    /// <summary>How many steps the job has in the level being played.</summary>
    public Func<int> Total = () => 0;

    /// <summary>The count's text.</summary>
    public TextLabel Count = null!;

    /// <summary>The stage's hint line, and what it says before a step is taken up and while one is carried.</summary>
    public TextLabel Hint = null!;
    public string Next = "";
    public string Carry = "";

    int steps;
    // What the count says now: the same count is not written again.
    (int Made, int Total) shown = (-1, -1);

    // A step told before this came on screen is kept: the count starts from what was made.
    protected override void Start() => Done(steps);

    /// <summary><paramref name="made"/> steps are made: the count says so and the hint asks for the next.</summary>
    public void Done(int made)
    {
        steps = made;
        int total = Total();
        var count = (Math.Min(made, total), total);
        if (count != shown)
        {
            shown = count;
            Count.Text = string.Create(CultureInfo.InvariantCulture, $"{Noun} {count.Item1} of {total}");
        }
        // The last step asks for no next one.
        if (Next.Length > 0 && made < total) Hint.Text = Next;
    }

    /// <summary>A step is taken up (a load on the hook, sand in the bucket): the hint says where it goes.</summary>
    public void Carrying()
    {
        if (Carry.Length > 0) Hint.Text = Carry;
    }
}
